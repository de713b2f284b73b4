namespace Ravelin.Engine.Scenes;

/// <summary>Something that finishes over several frames and reports how far it has got.</summary>
public abstract class AsyncOperation
{
    public bool isDone { get; protected set; }

    /// <summary>0..1.</summary>
    public float progress { get; protected set; }

    /// <summary>Advances the operation by one frame; called by the runtime.</summary>
    internal abstract void Step();
}
