namespace Ravelin.Engine.Timing;

/// <summary>The frame clock. Scaled time drives tweens and waits; the physics step is fixed.</summary>
public sealed class GameTime
{
    /// <summary>The longest frame the clock accepts; a stall (start-up, a dragged window) is cut to this.</summary>
    public const double MaxFrameDelta = 0.1;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public float timeScale { get; set; } = 1f;
    public int frameCount { get; private set; }
    public float fixedDeltaTime { get; } = 0.02f;

    /// <summary>Scaled time at the physics step being run.</summary>
    public double fixedTime { get; private set; }

    private double fixedAccumulator;

    /// <summary>
    /// The unscaled time by which the next frame is wanted, gathered afresh every frame from whatever
    /// moves (<see cref="RequestFrame"/>) or is due to change (<see cref="RequestFrameAt"/>); infinity
    /// when nothing is, and a window may then sleep until input arrives.
    /// </summary>
    public double nextFrameDue => requestedElsewhere ? Math.Min(due, unscaledTime) : due;

    // Before the first frame, a frame is due at once.
    private double due;
    private volatile bool requestedElsewhere;

    /// <summary>Raised on the asking thread by <see cref="RequestFrameFromAnyThread"/>: a sleeping window wakes for it.</summary>
    public event Action? frameRequestedElsewhere;

    /// <summary>Asks for the next frame from any thread: something arrived there that a frame must take in.</summary>
    public void RequestFrameFromAnyThread()
    {
        requestedElsewhere = true;
        frameRequestedElsewhere?.Invoke();
    }

    /// <summary>Asks for the next frame at once: something is moving, or has changed since the frame was drawn.</summary>
    public void RequestFrame() => due = Math.Min(due, unscaledTime);

    /// <summary>Asks for a frame once scaled time reaches <paramref name="at"/> (never while time is stopped).</summary>
    public void RequestFrameAt(double at)
    {
        if (timeScale > 0) RequestFrameAtUnscaled(unscaledTime + Math.Max(0, at - time) / timeScale);
    }

    /// <summary>Asks for a frame once unscaled time reaches <paramref name="at"/>.</summary>
    public void RequestFrameAtUnscaled(double at) => due = Math.Min(due, at);

    /// <summary>
    /// Advances one frame; returns how many physics steps are due. <paramref name="idleSeconds"/> is
    /// time the window slept beforehand with nothing moving: it counts in full (a wait is due on
    /// time), though no physics steps are run for it.
    /// </summary>
    internal int Advance(double unscaledDelta, double idleSeconds = 0)
    {
        double d = Math.Clamp(unscaledDelta, 0, MaxFrameDelta);
        double idle = Math.Max(0, idleSeconds);
        due = double.PositiveInfinity;
        requestedElsewhere = false;
        unscaledDeltaTime = (float)(d + idle);
        deltaTime = (float)((d + idle) * timeScale);
        unscaledTime += d + idle;
        time += (d + idle) * timeScale;
        fixedTime += idle * timeScale;
        frameCount++;
        fixedAccumulator += d * timeScale;
        int steps = 0;
        // The small tolerance keeps 1/60 s frames from drifting a step late through rounding.
        while (fixedAccumulator >= fixedDeltaTime - 1e-9)
        {
            fixedAccumulator -= fixedDeltaTime;
            steps++;
        }
        return steps;
    }

    internal void StepFixed() => fixedTime += fixedDeltaTime;
}
