using System.Diagnostics;

namespace Ravelin.Bench;

/// <summary>Times an action run many times over, after one untimed run that compiles it and warms the caches.</summary>
public static class RepeatedRun
{
    /// <summary>
    /// The median milliseconds of <paramref name="runs"/> timed calls; each call is given its run number.
    /// With <paramref name="collectBetween"/>, an untimed full collection comes before each call, so what
    /// the last call left behind is not collected, or marked through, in the next one's time.
    /// </summary>
    public static double MedianMilliseconds(int runs, Action<int> run, bool collectBetween = false)
    {
        run(-1);
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            if (collectBetween) GC.Collect();
            long start = Stopwatch.GetTimestamp();
            run(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Percentiles.Median(times);
    }
}
