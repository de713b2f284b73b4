using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Raylib;
using Ravelin.Engine.Rendering;

namespace Ravelin.Desktop;

/// <summary>
/// The machine as the game sees it on the desktop. Addresses open with the desktop's default handler,
/// only for http, https and mailto, and always as one argument of the handler, never through a shell.
/// The screen is the game's window: all of it is safe to draw on.
/// </summary>
public sealed class DesktopPlatform(string dataDirectory, string regionCode, ILogSink log, Func<string> readClipboard, Action<string> writeClipboard) : IPlatform
{
    public string RegionCode { get; } = regionCode;
    public DateTime Now => DateTime.Now;
    public string DataDirectory { get; } = dataDirectory;

    public string PlatformName { get; } =
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : Environment.OSVersion.Platform.ToString();

    private volatile bool quitRequested;

    /// <summary>The window the game runs in; without one the screen reads as closed.</summary>
    public RaylibWindow? window { get; init; }

    /// <summary>Starts the handler process; replaced in tests.</summary>
    public Action<ProcessStartInfo> launch { get; init; } = static info => Process.Start(info)?.Dispose();

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            log.Write(LogLevel.Warning, $"refused to open an address that is not http, https or mailto: {url}");
            return false;
        }
        try
        {
            launch(HandlerFor(url));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write(LogLevel.Error, $"could not open {url}: {e.Message}");
            return false;
        }
    }

    public string GetClipboard() => readClipboard();

    public void SetClipboard(string text) => writeClipboard(text);

    /// <summary>The program's informational version without the source revision a build may append ("1.0.0+abc123").</summary>
    public string ApplicationVersion { get; } = VersionOf(Assembly.GetEntryAssembly() ?? typeof(DesktopPlatform).Assembly);

    public (int Width, int Height) ScreenSize => window?.ScreenSize ?? (0, 0);

    public RectF SafeArea => new(0, 0, ScreenSize.Width, ScreenSize.Height);

    public bool IsFullscreen => window?.IsFullscreen ?? false;

    public void SetFullscreen(bool fullscreen) => window?.SetFullscreen(fullscreen);

    /// <summary>Whether <see cref="Quit"/> was called; the main loop ends when it sees it.</summary>
    public bool isQuitRequested => quitRequested;

    public void Quit() => quitRequested = true;

    public static string VersionOf(Assembly assembly)
    {
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "";
        int plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }

    /// <summary>The desktop's opener with the address as its single argument.</summary>
    private static ProcessStartInfo HandlerFor(string url)
    {
        // Windows has no opener program that takes an argument list; its shell-execute of the address runs no command shell.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
