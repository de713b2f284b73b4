using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ravelin.WindowTests.Window;

/// <summary>
/// Real X input and screenshots through xdotool and ImageMagick. A window is named "display window-id"
/// (as <see cref="FindWindow"/> returns it), so each call goes to the screen the window is on.
/// </summary>
public static class XDriver
{
    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(20);
    private static readonly Dictionary<int, string> Displays = new();

    /// <summary>Tells which screen a game process was started on (the tests' own when never told).</summary>
    public static void UseDisplay(int processId, string display)
    {
        lock (Displays) Displays[processId] = display;
    }

    /// <summary>The visible window of a process, waiting until it is mapped.</summary>
    public static string FindWindow(int processId)
    {
        string display;
        lock (Displays) display = Displays.GetValueOrDefault(processId) ?? Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        string ids = Run(display, "xdotool", "search", "--sync", "--onlyvisible", "--pid", processId.ToString());
        return display + " " + ids.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).First();
    }

    public static void MoveTo(string window, int x, int y) => Run(DisplayOf(window), "xdotool", "mousemove", "--window", IdOf(window), x.ToString(), y.ToString());

    /// <summary>
    /// A click that holds the button long enough for a game that looks at the mouse once a frame: a
    /// press and release within one frame are lost. Frames drawn in software on a busy machine, in
    /// a wide window, can take a good part of this; a full-HD window wants a longer hold.
    /// </summary>
    public static void Click(string window, int x, int y, int holdMilliseconds = 250)
    {
        MoveTo(window, x, y);
        Run(DisplayOf(window), "xdotool", "mousedown", "1");
        Thread.Sleep(holdMilliseconds);
        Run(DisplayOf(window), "xdotool", "mouseup", "1");
    }

    /// <summary>Moves the window's top-left corner to a point of the screen.</summary>
    public static void MoveWindow(string window, int x, int y) =>
        Run(DisplayOf(window), "xdotool", "windowmove", "--sync", IdOf(window), x.ToString(), y.ToString());

    /// <summary>Resizes the window as a player dragging its edge would, and waits for the screen to take the new size.</summary>
    public static void Resize(string window, int width, int height) =>
        Run(DisplayOf(window), "xdotool", "windowsize", "--sync", IdOf(window), width.ToString(), height.ToString());

    /// <summary>Gives the window the keyboard focus and presses keys (X key names such as Escape or F12, separated by spaces).</summary>
    public static void Key(string window, string keys)
    {
        Run(DisplayOf(window), "xdotool", "windowfocus", "--sync", IdOf(window));
        Run(DisplayOf(window), ["xdotool", "key", "--delay", "40", .. keys.Split(' ')]);
    }

    /// <summary>The window's title.</summary>
    public static string Title(string window) => Run(DisplayOf(window), "xdotool", "getwindowname", IdOf(window)).Trim();

    /// <summary>Gives the window the keyboard focus and types the text.</summary>
    public static void Type(string window, string text)
    {
        Run(DisplayOf(window), "xdotool", "windowfocus", "--sync", IdOf(window));
        Run(DisplayOf(window), "xdotool", "type", "--delay", "40", text);
    }

    /// <summary>The window's position on the screen and its size.</summary>
    public static (int X, int Y, int W, int H) Geometry(string window)
    {
        var values = Run(DisplayOf(window), "xdotool", "getwindowgeometry", "--shell", IdOf(window)).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1]));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>
    /// Puts another program's window of one colour over the window and waits until it shows; disposing
    /// the result closes it, which exposes what it covered.
    /// </summary>
    public static IDisposable Cover(string window, string folder)
    {
        (int X, int Y, int W, int H) area = Geometry(window);
        string display = DisplayOf(window), png = Path.Combine(folder, "cover.png");
        Run(display, "convert", "-size", $"{area.W}x{area.H}", "xc:magenta", png);
        var info = new ProcessStartInfo("display") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        foreach (string a in (string[])["-title", "cover", "-geometry", $"+{area.X}+{area.Y}", png]) info.ArgumentList.Add(a);
        var cover = Process.Start(info)!;
        Run(display, "xdotool", "search", "--sync", "--onlyvisible", "--name", "^cover$");
        return new Covering(cover);
    }

    private sealed class Covering(Process cover) : IDisposable
    {
        public void Dispose()
        {
            cover.Kill();
            cover.WaitForExit();
            cover.Dispose();
        }
    }

    /// <summary>Saves the window as a PNG and returns its pixels.</summary>
    public static Picture Capture(string window, string pngPath)
    {
        Run(DisplayOf(window), "import", "-window", IdOf(window), "png:" + pngPath);
        return Picture.FromPpm(RunBytes(DisplayOf(window), "convert", pngPath, "-depth", "8", "ppm:-"));
    }

    /// <summary>
    /// Asks the window to close as a window manager's close button does (a WM_DELETE_WINDOW message),
    /// so the game quits as a player quits it. The virtual screens run no window manager to ask.
    /// </summary>
    public static void Close(string window)
    {
        IntPtr display = XOpenDisplay(DisplayOf(window));
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open display " + DisplayOf(window));
        IntPtr message = Marshal.AllocHGlobal(XEventSize);
        try
        {
            for (int i = 0; i < XEventSize; i += 8) Marshal.WriteInt64(message, i, 0);
            // XClientMessageEvent on a 64-bit system: type, serial, send_event, display, window, message_type, format, data.
            Marshal.WriteInt32(message, 0, ClientMessage);
            Marshal.WriteIntPtr(message, 24, display);
            Marshal.WriteInt64(message, 32, long.Parse(IdOf(window)));
            Marshal.WriteInt64(message, 40, (long)XInternAtom(display, "WM_PROTOCOLS", 0));
            Marshal.WriteInt32(message, 48, 32);
            Marshal.WriteInt64(message, 56, (long)XInternAtom(display, "WM_DELETE_WINDOW", 0));
            if (XSendEvent(display, ulong.Parse(IdOf(window)), 0, 0, message) == 0) throw new InvalidOperationException("the close message was not sent");
            XFlush(display);
        }
        finally
        {
            Marshal.FreeHGlobal(message);
            XCloseDisplay(display);
        }
    }

    private const int ClientMessage = 33;
    private const int XEventSize = 192;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, int propagate, long eventMask, IntPtr message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    private static string DisplayOf(string window) => window[..window.LastIndexOf(' ')];

    private static string IdOf(string window) => window[(window.LastIndexOf(' ') + 1)..];

    private static string Run(string display, string tool, params string[] args) => System.Text.Encoding.UTF8.GetString(RunBytes(display, tool, args));

    private static void Run(string display, string[] command) => RunBytes(display, command[0], command[1..]);

    private static byte[] RunBytes(string display, string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        foreach (string a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var stdout = new MemoryStream();
        Task copy = p.StandardOutput.BaseStream.CopyToAsync(stdout);
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit((int)ToolTimeout.TotalMilliseconds))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish");
        }
        copy.Wait();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed ({p.ExitCode}): {stderr.Result}");
        return stdout.ToArray();
    }
}
