namespace Ravelin.Engine.Core;

/// <summary>
/// Runs a runtime's first frames on a worker while the thread that will draw is busy opening the
/// window: the state (the engine and what it runs on) is set up there, then undrawn frames in which
/// no time passes load and start the first scenes, so the first drawn frame can already show the
/// first screen, with its entrance still to play. The worker stops at the end of a frame once it is
/// told to hand over, once <c>isDone</c> holds, or after <see cref="MaxFrames"/>; from the handover
/// on, the runtime belongs to the caller's thread alone.
/// </summary>
public sealed class HeadStart<T>
{
    /// <summary>Loading that waits for time to pass cannot finish in these frames; they stop here rather than spin.</summary>
    public const int MaxFrames = 240;

    private readonly Task<(T State, int Frames)> work;
    private volatile bool handingOver;

    public HeadStart(Func<T> setUp, Func<T, EngineRuntime> runtimeOf, Func<T, bool> isDone)
    {
        work = Task.Run(() =>
        {
            T state = setUp();
            EngineRuntime runtime = runtimeOf(state);
            int frames = 0;
            for (; frames < MaxFrames && !handingOver && !isDone(state); frames++)
            {
                runtime.Update(0);
                runtime.EndFrame();
            }
            return (state, frames);
        });
    }

    /// <summary>Waits for the worker's frame to end and returns the state and how many frames ran; rethrows what the worker threw.</summary>
    public (T State, int Frames) HandOver()
    {
        handingOver = true;
        return work.GetAwaiter().GetResult();
    }
}
