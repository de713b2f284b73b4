namespace Ravelin.Game.assists;

/// <summary>The magnify manager's saved record.</summary>
public sealed record MagnifySaveData
{
    /// <summary>The popup explaining the magnify view has been shown.</summary>
    public bool hasBeenOnboarded { get; set; }
}
