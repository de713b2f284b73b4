namespace Ravelin.Game.persistence;

/// <summary>
/// Where save files report their problems, one per runtime: a file that could not be read back is
/// announced here by name, and whoever keeps watch (the analytics service) reports it on.
/// </summary>
public sealed class SaveFileAlerts
{
    /// <summary>A save file could not be read and was replaced by its defaults; the argument is its base name.</summary>
    public event Action<string>? corrupted;

    public void ReportCorrupted(string fileName) => corrupted?.Invoke(fileName);
}
