namespace Ravelin.Game.progression;

/// <summary>The level manager's saved record.</summary>
public sealed record LevelManagerSaveData
{
    /// <summary>The standard round to play next.</summary>
    public int levelIndex { get; set; }

    /// <summary>Standard rounds completed, skipped ones included.</summary>
    public int completedLevelsCount { get; set; }

    /// <summary>Rounds completed of both kinds.</summary>
    public int completedLevelsAnyCount { get; set; }

    /// <summary>The last round, held while the player replays the sequence from the start; 0 when none is held.</summary>
    public int levelIndexBeforeReset { get; set; }

    /// <summary>False while an interstitial advertisement is due.</summary>
    public bool hasViewedLevelAd { get; set; } = true;

    public bool hasViewedVeryBigHintParticles { get; set; }
}
