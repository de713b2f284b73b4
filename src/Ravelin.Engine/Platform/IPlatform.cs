using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>ISO 3166-1 alpha-3 code of the device region, or "" when unknown.</summary>
    string RegionCode { get; }

    /// <summary>The local clock.</summary>
    DateTime Now { get; }

    /// <summary>The folder where save files, logs and screenshots live; it exists.</summary>
    string DataDirectory { get; }

    /// <summary>"Linux", "Windows", "macOS" or another name; never "iOS" on the desktop.</summary>
    string PlatformName { get; }

    /// <summary>Opens an http, https or mailto address with the desktop's handler; false when refused or failed.</summary>
    bool OpenUrl(string url);

    string GetClipboard();

    void SetClipboard(string text);

    /// <summary>The game's version as the player sees it, such as "1.0.0".</summary>
    string ApplicationVersion { get; }

    /// <summary>The screen's (on the desktop, the window's) size in pixels; (0, 0) while it is minimised or not open.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>The part of the screen clear of notches and rounded corners, in pixels from its top-left corner.</summary>
    RectF SafeArea { get; }

    /// <summary>Whether the game fills the whole screen.</summary>
    bool IsFullscreen { get; }

    void SetFullscreen(bool fullscreen);

    /// <summary>Asks the game to close once the current frame is over.</summary>
    void Quit();
}
