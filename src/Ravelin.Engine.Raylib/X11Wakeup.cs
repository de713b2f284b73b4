using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Ends the window's wait for events at a set time, and when part of the window needs painting again.
/// raylib waits for events without a timeout and does not pass on an expose, so a thread with an X
/// connection of its own watches the window's exposures and a deadline, and either sends the window
/// a client message of no meaning, which ends the wait.
/// </summary>
internal sealed unsafe partial class X11Wakeup : IDisposable
{
    private const int Expose = 12, ClientMessage = 33;
    private const nint ExposureMask = 1 << 15;
    private const short PollIn = 1;
    private const int EventFdNonBlocking = 0x800, EventFdCloseOnExec = 0x80000;
    // XEvent is a union of 24 longs.
    private const int XEventSize = 24 * 8;

    private readonly IntPtr display;
    private readonly nuint window;
    private readonly nuint wakeAtom;
    private readonly int signal;
    private readonly Thread thread;
    private long deadline = long.MaxValue;
    private int exposed, wakeNow;
    private volatile bool stopping;

    private X11Wakeup(IntPtr display, nuint window, int signal)
    {
        this.display = display;
        this.window = window;
        this.signal = signal;
        wakeAtom = XInternAtom(display, "RAVELIN_WAKE", 0);
        XSelectInput(display, window, ExposureMask);
        XFlush(display);
        thread = new Thread(Watch) { IsBackground = true, Name = "window wake-up" };
        thread.Start();
    }

    /// <summary>Watches the top-level window of this process on the display; null when there is none to find.</summary>
    public static X11Wakeup? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (display == IntPtr.Zero) return null;
        nuint window = FindWindowOfProcess(display, XDefaultRootWindow(display), XInternAtom(display, "_NET_WM_PID", 1), (uint)Environment.ProcessId);
        int signal = window == 0 ? -1 : eventfd(0, EventFdNonBlocking | EventFdCloseOnExec);
        if (signal < 0)
        {
            XCloseDisplay(display);
            return null;
        }
        return new X11Wakeup(display, window, signal);
    }

    /// <summary>Ends the coming wait at <paramref name="timestamp"/> (a <see cref="Stopwatch"/> timestamp), or not at all for <see cref="long.MaxValue"/>.</summary>
    public void WakeAt(long timestamp)
    {
        Volatile.Write(ref deadline, timestamp);
        Signal();
    }

    /// <summary>Ends the wait under way, or else the next one, at once; a later deadline does not undo it.</summary>
    public void WakeNow()
    {
        Volatile.Write(ref wakeNow, 1);
        Signal();
    }

    private void Signal()
    {
        long one = 1;
        write(signal, &one, 8);
    }

    /// <summary>Whether part of the window was exposed since the last call.</summary>
    public bool TakeExposed() => Interlocked.Exchange(ref exposed, 0) == 1;

    public void Dispose()
    {
        stopping = true;
        Signal();
        thread.Join();
        close(signal);
        XCloseDisplay(display);
    }

    private void Watch()
    {
        int connection = XConnectionNumber(display);
        byte* xEvent = stackalloc byte[XEventSize];
        PollFd* fds = stackalloc PollFd[2];
        while (!stopping)
        {
            bool wake = false;
            while (XPending(display) > 0)
            {
                XNextEvent(display, xEvent);
                if (*(int*)xEvent == Expose)
                {
                    Volatile.Write(ref exposed, 1);
                    wake = true;
                }
            }
            if (Interlocked.Exchange(ref wakeNow, 0) == 1) wake = true;
            long due = Volatile.Read(ref deadline);
            if (due != long.MaxValue && Stopwatch.GetTimestamp() >= due)
            {
                Interlocked.CompareExchange(ref deadline, long.MaxValue, due);
                wake = true;
            }
            if (wake)
            {
                SendWake(xEvent);
                continue;
            }
            fds[0] = new PollFd { fd = connection, events = PollIn };
            fds[1] = new PollFd { fd = signal, events = PollIn };
            int timeout = due == long.MaxValue ? -1 : (int)Math.Clamp(Math.Ceiling(Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due).TotalMilliseconds), 0, int.MaxValue);
            poll(fds, 2, timeout);
            if ((fds[1].revents & PollIn) != 0)
            {
                long drained;
                read(signal, &drained, 8);
            }
        }
    }

    private void SendWake(byte* xEvent)
    {
        new Span<byte>(xEvent, XEventSize).Clear();
        *(int*)xEvent = ClientMessage;
        *(IntPtr*)(xEvent + 24) = display;
        *(nuint*)(xEvent + 32) = window;
        *(nuint*)(xEvent + 40) = wakeAtom;
        *(int*)(xEvent + 48) = 32;
        // No event mask: the event goes to the client that made the window, which is raylib's.
        XSendEvent(display, window, 0, 0, xEvent);
        XFlush(display);
    }

    private static nuint FindWindowOfProcess(IntPtr display, nuint under, nuint pidAtom, uint pid)
    {
        if (pidAtom == 0) return 0;
        if (XQueryTree(display, under, out _, out _, out nuint* children, out uint count) == 0) return 0;
        try
        {
            for (uint i = 0; i < count; i++)
                if (PidOf(display, children[i], pidAtom) == pid) return children[i];
            // Under a window manager the game's window sits inside its frame.
            for (uint i = 0; i < count; i++)
                if (FindWindowOfProcess(display, children[i], pidAtom, pid) is var found and not 0) return found;
            return 0;
        }
        finally
        {
            if (children != null) XFree(children);
        }
    }

    private static uint PidOf(IntPtr display, nuint window, nuint pidAtom)
    {
        const nuint Cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out byte* data) != 0) return 0;
        try
        {
            // Format-32 properties arrive as an array of C longs.
            return format == 32 && items == 1 && data != null ? (uint)*(nuint*)data : 0;
        }
        finally
        {
            if (data != null) XFree(data);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int fd;
        public short events;
        public short revents;
    }

    private const string X11 = "libX11.so.6", LibC = "libc.so.6";

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* data);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial int XSelectInput(IntPtr display, nuint window, nint mask);

    [LibraryImport(X11)]
    private static partial int XSendEvent(IntPtr display, nuint window, int propagate, nint mask, byte* xEvent);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, byte* xEvent);

    [LibraryImport(X11)]
    private static partial int XConnectionNumber(IntPtr display);

    [LibraryImport(LibC)]
    private static partial int eventfd(uint initial, int flags);

    [LibraryImport(LibC)]
    private static partial int poll(PollFd* fds, nuint count, int timeout);

    [LibraryImport(LibC)]
    private static partial nint read(int fd, void* buffer, nuint count);

    [LibraryImport(LibC)]
    private static partial nint write(int fd, void* buffer, nuint count);

    [LibraryImport(LibC)]
    private static partial int close(int fd);
}
