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

    /// <summary>Advances one frame; returns how many physics steps are due.</summary>
    internal int Advance(double unscaledDelta)
    {
        double d = Math.Clamp(unscaledDelta, 0, MaxFrameDelta);
        unscaledDeltaTime = (float)d;
        deltaTime = (float)(d * timeScale);
        unscaledTime += d;
        time += d * timeScale;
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
