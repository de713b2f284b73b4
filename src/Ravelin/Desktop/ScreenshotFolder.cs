using System.Globalization;
using Ravelin.Engine.Platform;

namespace Ravelin.Desktop;

/// <summary>Where F12 puts its pictures: "screenshots" in the data directory, one file per moment.</summary>
public sealed class ScreenshotFolder(string dataDirectory, Func<DateTime> now, Log log)
{
    public const string FOLDER_NAME = "screenshots";

    /// <summary>A new file's path, the folder made if need be; null, with a warning, when there is no such folder to be had.</summary>
    public string? NextPath()
    {
        string folder = Path.Combine(dataDirectory, FOLDER_NAME);
        string path = Path.Combine(folder, $"ravelin-{now().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png");
        try
        {
            Directory.CreateDirectory(folder);
            // The picture is written by name: something already there (a link, say) is left alone.
            if (SafeFile.KindOf(path) == FileKind.None) return path;
            log.Warning($"no screenshot taken: {path} is already there");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"no screenshot taken: cannot use the folder {folder} ({e.Message})");
        }
        return null;
    }
}
