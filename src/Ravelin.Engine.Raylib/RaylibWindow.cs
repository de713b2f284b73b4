using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// The game's one window: resizable down to a minimum, vsynced, high-DPI aware, letterboxing the
/// design canvas of its shape (tall or wide). It also carries what raylib ties to the window: the
/// clipboard and borderless fullscreen. It is made first and opened later, so what draws into it or
/// reads its input can be set up while it opens.
/// </summary>
public sealed partial class RaylibWindow : IDisposable
{
    // A fitted window takes this share of the monitor's height, at the canvas's proportions.
    private const float FitHeightShare = 0.85f;

    // The longest slice of a wait on a display where no wake-up can be arranged; input waits at most this long.
    private const double PolledWaitSlice = 0.01;

    private readonly WindowOptions options;
    private volatile bool isOpen;
    private bool isFullscreen;
    // Made at the first wait, off the start-up's path.
    private volatile X11Wakeup? wakeup;
    private bool triedWakeup;
    private Vector2 canvasSize;
    private (int, int) sizeKept;

    public RaylibWindow(WindowOptions options)
    {
        this.options = options;
        // Until the window is open, the canvas is the one the asked-for size will letterbox.
        canvasSize = options.Size is { } size ? options.CanvasFor(size.Width, size.Height) : options.CanvasSize;
    }

    /// <summary>The canvas letterboxed now, picked by the window's shape; a window with no size (minimised) keeps the last.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            if (!isOpen) return canvasSize;
            int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
            if (w > 0 && h > 0) canvasSize = options.CanvasFor(w, h);
            return canvasSize;
        }
    }

    /// <summary>True once <see cref="Open"/> has finished; until then nothing may ask raylib about the window.</summary>
    public bool IsOpen => isOpen;

    /// <summary>Where the canvas sits in the window right now.</summary>
    public Letterbox Letterbox => Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), CanvasSize);

    /// <summary>Framebuffer pixels per screen pixel (2 on a doubled display).</summary>
    public float PixelDensity => MathF.Max(1, RL.GetWindowScaleDPI().X);

    /// <summary>True once the player has asked the window to close.</summary>
    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>How many times the window has taken in its events; input read between two takes is the same.</summary>
    public int EventPolls { get; private set; }

    /// <summary>Shows the drawn frame and takes in the events that came meanwhile.</summary>
    public void EndDrawing()
    {
        RL.EndDrawing();
        EventPolls++;
    }

    /// <summary>
    /// Sleeps until an event arrives (input, a resize, an exposed part of the window) or
    /// <paramref name="seconds"/> have passed, then takes in the events. It may return early, with nothing new.
    /// </summary>
    public void WaitForEvents(double seconds)
    {
        if (!triedWakeup)
        {
            triedWakeup = true;
            wakeup = X11Wakeup.Open();
        }
        if (wakeup == null)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Clamp(seconds, 0, PolledWaitSlice)));
            RL.PollInputEvents();
        }
        else
        {
            wakeup.WakeAt(double.IsFinite(seconds) ? Stopwatch.GetTimestamp() + (long)(Math.Max(0, seconds) * Stopwatch.Frequency) : long.MaxValue);
            RL.EnableEventWaiting();
            RL.PollInputEvents();
            RL.DisableEventWaiting();
        }
        EventPolls++;
    }

    /// <summary>Ends a wait for events under way, or the next one, at once; callable from any thread.</summary>
    public void Wake() => wakeup?.WakeNow();

    /// <summary>Whether part of the window has been uncovered since the last call and shows nothing until drawn again.</summary>
    public bool TakeExposed() => wakeup?.TakeExposed() == true;

    // The connection that proved the display, held until the window has its own: an X server with
    // no client left resets itself (a virtual screen does), and the window would wait for that.
    private static IntPtr displayProbe;

    /// <summary>
    /// Throws <see cref="WindowUnavailableException"/> when there is no display to open a window on. On
    /// Linux raylib draws through X11 (XWayland under Wayland), and it carries on after failing to reach
    /// the display and crashes, so the display is tried here first.
    /// </summary>
    public static void CheckDisplay()
    {
        if (!OperatingSystem.IsLinux() || displayProbe != IntPtr.Zero) return;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new WindowUnavailableException(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "no X display to open a window on (DISPLAY is not set; under Wayland the game needs XWayland)");
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            throw new WindowUnavailableException($"cannot open the display {display} (the X11 library libX11.so.6 is missing)");
        }
        if (connection == IntPtr.Zero) throw new WindowUnavailableException($"cannot open the display {display}");
        displayProbe = connection;
    }

    /// <summary>Opens the window, on the thread that will draw; throws <see cref="WindowUnavailableException"/> when there is no display to open it on.</summary>
    private static unsafe void SetIcon(byte[] rgba, int size)
    {
        if (rgba.Length != size * size * 4) throw new ArgumentException("the icon is not square RGBA pixels", nameof(rgba));
        fixed (byte* pixels = rgba)
        {
            // raylib copies the pixels into the window system's icon; the image stays ours.
            RL.SetWindowIcon(new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public void Open()
    {
        if (isOpen) throw new InvalidOperationException("the window is already open");
        CheckDisplay();
        RaylibTrace.ErrorsOnly();
        // No multisampling: it slows the window's opening, and the renderer smooths its own edges.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow;
        // A fitted window is sized once the monitor is known; it stays hidden until then so it does not jump.
        if (options.Size == null) flags |= ConfigFlags.HiddenWindow;
        RL.SetConfigFlags(flags);
        (int w, int h) = options.AtLeastMinimum(options.Size ?? (540, 960));
        try
        {
            InitWithoutScreenCapture(w, h, options.Title);
        }
        finally
        {
            if (displayProbe != IntPtr.Zero) XCloseDisplay(displayProbe);
            displayProbe = IntPtr.Zero;
        }
        if (!RL.IsWindowReady())
            throw new WindowUnavailableException($"could not open a window on display {Environment.GetEnvironmentVariable("DISPLAY")}");
        RL.SetExitKey(KeyboardKey.Null);
        if (options.Icon is { } icon) SetIcon(icon.Rgba, icon.Size);
        RL.SetWindowMinSize(options.MinimumSize.Width, options.MinimumSize.Height);
        if (options.Size == null) FitToMonitor();
        int monitor = RL.GetCurrentMonitor();
        int refresh = RL.GetMonitorRefreshRate(monitor);
        // Vsync may be unavailable (a virtual screen): the frame cap keeps the loop from spinning.
        RL.SetTargetFPS(refresh > 0 ? refresh : 60);
        if (options.Fullscreen) ToggleFullscreen();
        isOpen = true;
    }

    /// <summary>The window's size in screen pixels; (0, 0) while it is minimised or not yet open.</summary>
    public (int Width, int Height) ScreenSize => isOpen && !RL.IsWindowMinimized() ? (RL.GetScreenWidth(), RL.GetScreenHeight()) : (0, 0);

    /// <summary>
    /// Grows the window back to its minimum size after something shrank it below: the minimum is only
    /// a hint to the window manager, which may ignore it (or there may be none).
    /// </summary>
    public void KeepMinimumSize()
    {
        if (isFullscreen || RL.IsWindowMinimized()) return;
        // Once a size: a window manager that insists on a smaller one is not asked again every frame.
        (int, int) now = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (now == sizeKept) return;
        sizeKept = now;
        (int width, int height) = options.AtLeastMinimum(now);
        if ((width, height) != now) RL.SetWindowSize(width, height);
    }

    /// <summary>Whether the window covers its monitor; kept here, so asking needs no call into raylib.</summary>
    public bool IsFullscreen => isFullscreen;

    /// <summary>Borderless fullscreen on the window's monitor, or back; it leaves the monitor's mode alone.</summary>
    public void ToggleFullscreen()
    {
        RL.ToggleBorderlessWindowed();
        isFullscreen = !isFullscreen;
    }

    /// <summary>Goes fullscreen or back to a window; asked of a window not yet open, it does nothing.</summary>
    public void SetFullscreen(bool fullscreen)
    {
        if (isOpen && fullscreen != isFullscreen) ToggleFullscreen();
    }

    public string GetClipboard() => RL.GetClipboardText_() ?? "";

    public void SetClipboard(string text) => RL.SetClipboardText(text);

    public void Dispose()
    {
        wakeup?.Dispose();
        wakeup = null;
        if (isOpen) RL.CloseWindow();
        isOpen = false;
    }

    /// <summary>
    /// raylib saves its own screenshot into the working directory of the moment the window opened
    /// whenever F12 is pressed. Opening the window from a folder that is removed right after leaves
    /// that capture nowhere to write, so F12 saves only the game's own screenshot.
    /// </summary>
    private static void InitWithoutScreenCapture(int width, int height, string title)
    {
        string previous = Directory.GetCurrentDirectory();
        string scratch = Directory.CreateTempSubdirectory("ravelin-window-").FullName;
        try
        {
            Directory.SetCurrentDirectory(scratch);
            RL.InitWindow(width, height, title);
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
            Directory.Delete(scratch, recursive: true);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private void FitToMonitor()
    {
        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        if (mw > 0 && mh > 0)
        {
            Vector2 canvas = options.CanvasSize;
            float h = mh * FitHeightShare, w = h * canvas.X / canvas.Y;
            if (w > mw * 0.95f)
            {
                w = mw * 0.95f;
                h = w * canvas.Y / canvas.X;
            }
            Vector2 origin = RL.GetMonitorPosition(monitor);
            RL.SetWindowSize((int)w, (int)h);
            RL.SetWindowPosition((int)(origin.X + (mw - w) / 2), (int)(origin.Y + (mh - h) / 2));
        }
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
    }
}
