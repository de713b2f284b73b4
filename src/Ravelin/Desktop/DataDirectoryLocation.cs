namespace Ravelin.Desktop;

/// <summary>
/// Where the game keeps its files: the command line's folder, else the platform's convention —
/// $XDG_DATA_HOME/ravelin (or ~/.local/share/ravelin) on Linux, %APPDATA%\Ravelin on Windows,
/// ~/Library/Application Support/Ravelin on macOS.
/// </summary>
public static class DataDirectoryLocation
{
    public static string Resolve(string? commandLine, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Ravelin");
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Ravelin");
        return Path.Combine(XdgDataHome(environment, home), "ravelin");
    }

    /// <summary>$XDG_DATA_HOME when it is an absolute path (XDG has relative ones ignored), else ~/.local/share.</summary>
    private static string XdgDataHome(Func<string, string?> environment, string home) =>
        environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
}
