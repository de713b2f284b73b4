using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ravelin.Bench;

/// <summary>
/// CPU time the calling thread has used, in milliseconds. Waiting (for the software GL's threads to
/// finish the last picture, say) uses none, so a frame's CPU cost is told apart from its stalls.
/// Where the thread clock is not available, wall time stands in.
/// </summary>
public static partial class ThreadClock
{
    private const int ClockThreadCpuTime = 3;

    public static bool IsThreadTime { get; } = OperatingSystem.IsLinux();

    public static double NowMs()
    {
        if (!IsThreadTime) return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
        ClockGetTime(ClockThreadCpuTime, out TimeSpec t);
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
