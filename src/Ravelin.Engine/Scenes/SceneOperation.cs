namespace Ravelin.Engine.Scenes;

/// <summary>
/// Loading a scene: it is built on the second frame (objects exist, inactive) and activated on the
/// third, when it reports done. Unloading destroys the objects on the first frame and is done on the second.
/// </summary>
public sealed class SceneOperation : AsyncOperation
{
    private readonly Action<int> stepAction;
    private readonly int frames;
    private int frame;

    internal SceneOperation(int frames, Action<int> stepAction)
    {
        this.frames = frames;
        this.stepAction = stepAction;
    }

    internal override void Step()
    {
        if (isDone) return;
        frame++;
        stepAction(frame);
        progress = frame >= frames ? 1f : 0.9f * frame / frames;
        if (frame >= frames) isDone = true;
    }
}
