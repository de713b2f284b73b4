using Ravelin.Engine.Platform;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Testing;

/// <summary>
/// A platform with a fixed region and clock and a data directory: a temporary one of its own, or a
/// given one (a second run on the first run's files), which it leaves in place.
/// </summary>
public sealed class TestPlatform : IPlatform, IDisposable
{
    private readonly bool ownsDataDirectory;
    private string clipboard = "";

    public TestPlatform(string region = "GBR", DateTime? now = null, string? dataDirectory = null)
    {
        RegionCode = region;
        Now = now ?? new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Local);
        ownsDataDirectory = dataDirectory == null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "ravelin-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
    }

    public string RegionCode { get; set; }
    public DateTime Now { get; set; }
    public string DataDirectory { get; }
    public string PlatformName { get; set; } = "Linux";
    public List<string> OpenedUrls { get; } = new();

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public string GetClipboard() => clipboard;

    public void SetClipboard(string text) => clipboard = text;

    public string ApplicationVersion { get; set; } = "1.0.0";

    public (int Width, int Height) ScreenSize { get; set; } = (720, 1280);

    /// <summary>The whole screen unless a test sets a smaller one.</summary>
    public RectF? safeArea { get; set; }

    public RectF SafeArea => safeArea ?? new RectF(0, 0, ScreenSize.Width, ScreenSize.Height);

    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    public bool isQuitRequested { get; private set; }

    public void Quit() => isQuitRequested = true;

    public void Dispose()
    {
        if (!ownsDataDirectory) return;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
