using System.Diagnostics;

namespace Ravelin.Bench;

/// <summary>Times an action run many times over, after one untimed run that compiles it and warms the caches.</summary>
public static class RepeatedRun
{
    /// <summary>The median milliseconds of <paramref name="runs"/> timed calls; each call is given its run number.</summary>
    public static double MedianMilliseconds(int runs, Action<int> run)
    {
        run(-1);
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            run(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Percentiles.Median(times);
    }
}
