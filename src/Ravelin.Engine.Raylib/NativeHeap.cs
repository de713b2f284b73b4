using System.Runtime.InteropServices;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Keeps the C heap of the process small. The software GL draws on a thread a core, and the C library
/// gives each thread that allocates a heap of its own, each keeping what was freed in it; two heaps
/// serve as well, and freed memory above a modest size goes back to the system.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThresholdOption = -1, ArenaMaxOption = -8;
    private const int Arenas = 2, TrimThresholdBytes = 128 * 1024;

    /// <summary>Call first thing, before the threads that allocate start; does nothing off the GNU C library.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMaxOption, Arenas);
            mallopt(TrimThresholdOption, TrimThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int option, int value);
}
