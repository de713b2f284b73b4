namespace Ravelin.Game.content;

/// <summary>Where the player stands in the sequence of standard rounds, as the game manager needs it.</summary>
public interface IStandardRounds
{
    /// <summary>The index of the standard round to play next.</summary>
    int currentLevelIndex { get; }

    /// <summary>False when an interstitial advertisement is due as the next round loads.</summary>
    bool hasViewedLevelAd { get; }

    void SetHasViewedLevelAd(bool value);

    /// <summary>The level table has loaded with this many rounds.</summary>
    void OnLevelsLoaded(int totalNumberOfLevels);
}
