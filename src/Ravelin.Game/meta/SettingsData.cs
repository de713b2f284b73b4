namespace Ravelin.Game.meta;

/// <summary>The settings manager's saved record.</summary>
public sealed record SettingsData
{
    public bool isAudioOn { get; set; } = true;
}
