using System.Diagnostics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;

namespace Ravelin.Bench;

/// <summary>
/// Runs an engine's frames as the window's host does (update, then draw; the delta measured, a stall
/// cut short), only flat out, and measures them.
/// </summary>
public sealed class FrameLoop(EngineRuntime runtime, EndFrameTimer timer)
{
    private long last = Stopwatch.GetTimestamp();

    /// <summary>Runs at least <paramref name="frames"/> frames and at least <paramref name="seconds"/> of game time.</summary>
    public void Run(int frames, double seconds)
    {
        double end = runtime.Time.unscaledTime + seconds;
        for (int i = 0; i < frames || runtime.Time.unscaledTime < end; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; throws after <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 30)
    {
        double end = runtime.Time.unscaledTime + seconds;
        while (!condition())
        {
            if (runtime.Time.unscaledTime > end) throw new TimeoutException($"{what} did not happen within {seconds} s");
            Frame();
        }
    }

    /// <summary>Measures at least <paramref name="frames"/> frames and at least <paramref name="seconds"/> of game time.</summary>
    public FrameSamples Measure(int frames, double seconds)
    {
        List<double> cpu = new(frames), wall = new(frames), whole = new(frames), allocated = new(frames);
        double end = runtime.Time.unscaledTime + seconds;
        while (cpu.Count < frames || runtime.Time.unscaledTime < end)
        {
            // The lists grow outside the frame, so their growth is not counted as the frame's.
            (double c, double beforeEnd, double w, long a) = Frame();
            cpu.Add(c);
            wall.Add(beforeEnd);
            whole.Add(w);
            allocated.Add(a);
        }
        return new FrameSamples(cpu.ToArray(), wall.ToArray(), whole.ToArray(), allocated.ToArray());
    }

    private (double Cpu, double BeforeEnd, double Whole, long Allocated) Frame()
    {
        double cpuStart = ThreadClock.NowMs();
        long start = Stopwatch.GetTimestamp();
        double delta = Math.Min(Stopwatch.GetElapsedTime(last, start).TotalSeconds, GameTime.MaxFrameDelta);
        last = start;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        runtime.Update(delta);
        runtime.Draw();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        double whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return (timer.EndFrameStartedCpuMs - cpuStart, whole - timer.LastEndFrame.TotalMilliseconds, whole, allocated);
    }
}
