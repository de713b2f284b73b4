using System.Runtime.InteropServices;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Keeps the C heap of the process small: freed memory above a modest size goes back to the system
/// rather than waiting at the top of a heap. (Fewer heaps for the software GL's many threads would
/// save a little more, but its threads then wait on each other while the window opens.)
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int TrimThresholdBytes = 128 * 1024;

    /// <summary>Call first thing; does nothing off the GNU C library.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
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
