using System.ComponentModel;
using System.Diagnostics;
using Ravelin.Engine.Platform;

namespace Ravelin.Desktop;

/// <summary>
/// The machine as the game sees it on the desktop. Addresses open with the desktop's default handler,
/// only for http, https and mailto, and always as one argument of the handler, never through a shell.
/// </summary>
public sealed class DesktopPlatform(string dataDirectory, string regionCode, ILogSink log, Func<string> readClipboard, Action<string> writeClipboard) : IPlatform
{
    public string RegionCode { get; } = regionCode;
    public DateTime Now => DateTime.Now;
    public string DataDirectory { get; } = dataDirectory;

    public string PlatformName { get; } =
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : Environment.OSVersion.Platform.ToString();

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
