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
}
