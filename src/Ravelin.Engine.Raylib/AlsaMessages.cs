using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// The ALSA library prints its own errors on the standard error stream while the sound device is
/// sought (a few dozen lines on a machine without a sound card). The game says once itself that it
/// runs silently, so the library's handler is replaced with one that drops them.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Drops the library's messages; nothing happens where there is no ALSA library.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out IntPtr library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set)(&Drop);
    }

    // The library passes the message's arguments after the format; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
