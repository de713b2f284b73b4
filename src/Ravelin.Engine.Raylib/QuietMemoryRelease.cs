using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Hands memory back to the system when the game falls quiet after a busy spell. The managed heap
/// keeps the room its allocations grew it to (a scene built, a save written), and the C heap keeps
/// what was freed in it (glyph atlases, the GL's shader builds); both go back while nothing moves,
/// where the pause of a collection shows nowhere.
/// </summary>
public sealed partial class QuietMemoryRelease
{
    /// <summary>A sleep at least this long ahead is a quiet spell (the menu looks at the clock every second).</summary>
    public const double QuietSeconds = 0.5;

    // Less than this allocated since the last release leaves too little to be worth a collection.
    private const long AllocatedBytesBeforeRelease = 4 << 20;
    private static readonly long TicksBetweenReleases = 5 * Stopwatch.Frequency;

    // The first quiet spell may release at once: start-up is the busiest spell of all.
    private long allocatedAtLast, lastRelease = Stopwatch.GetTimestamp() - TicksBetweenReleases;
    private bool canTrim = OperatingSystem.IsLinux();

    /// <summary>How many times memory has been handed back.</summary>
    public int Releases { get; private set; }

    /// <summary>Called when the game is about to sleep for a while; releases memory when enough has been through the heaps since the last time.</summary>
    public void OnQuiet()
    {
        long now = Stopwatch.GetTimestamp(), allocated = GC.GetTotalAllocatedBytes();
        if (now - lastRelease < TicksBetweenReleases || allocated - allocatedAtLast < AllocatedBytesBeforeRelease) return;
        lastRelease = now;
        allocatedAtLast = allocated;
        Releases++;
        // Aggressive: the heap is compacted and the room it no longer needs decommitted.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!canTrim) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its heap is left as it is.
            canTrim = false;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
