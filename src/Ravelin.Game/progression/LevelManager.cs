using Ravelin.Engine.Core;
using Ravelin.Game.content;
using Ravelin.Game.services;

namespace Ravelin.Game.progression;

/// <summary>
/// Where the player stands in the fixed sequence of standard rounds, and what a finished round
/// changes. (Kept in memory for now; the save file comes with the saveable store.)
/// </summary>
public sealed class LevelManager : Component
{
    public static LevelManager? instance { get; private set; }

    public int currentLevelIndex { get; private set; }
    public int completedLevelsCount { get; private set; }
    public int currentLevelIndexBeforeReset { get; private set; }
    public int completedLevelsAnyCount { get; private set; }
    public bool hasViewedLevelAd { get; private set; } = true;
    public bool isBeingSentToNewRounds { get; private set; }
    public bool hasViewedVeryBigHintParticles { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public int GetCurrentLevelIndex() => currentLevelIndex;
    public int GetCompletedRoundsCount() => completedLevelsCount;
    public int GetCompletedRoundsCountAny() => completedLevelsAnyCount;
    public bool GetIsBeingSentToNewRounds() => isBeingSentToNewRounds;
    public bool GetHasViewedLevelAd() => hasViewedLevelAd;
    public void SetHasViewedLevelAd(bool value) => hasViewedLevelAd = value;
    public bool GetHasViewedVeryBigHintParticles() => hasViewedVeryBigHintParticles;
    public void SetHasViewedVeryBigHintParticles(bool value) => hasViewedVeryBigHintParticles = value;

    /// <summary>The player has run through the whole sequence and is replaying its first round.</summary>
    public bool IsOnLastRound() => currentLevelIndex == 0 && currentLevelIndexBeforeReset != 0;

    public void OnLevelComplete(bool isDailyChallenge)
    {
        // A finished daily challenge is recorded by the daily schedule once it keeps a streak.
        if (!isDailyChallenge) CompleteStandardRound();
        completedLevelsAnyCount++;
        int n = completedLevelsAnyCount;
        if (n == 9 || (n >= 11 && n <= 210 && (n - 9) % 4 == 0) || (n > 210 && (n - 9) % 3 == 0)) hasViewedLevelAd = false;
    }

    private void CompleteStandardRound()
    {
        int i = currentLevelIndex;
        GameManager game = GameManager.instance!;
        AnalyticsParameter[] parameters = GetLevelParameters(game.GetLevel(i));
        AnalyticsService.instance?.LogEvent(AnalyticsService.EVENT_LEVEL_END, parameters);
        AttributionService.instance?.TrackEvent(AttributionEventTokens.ROUND_COMPLETED);
        if (RoundBands.GetEventName(start: false, daily: false, i) is { } band) AnalyticsService.instance?.LogEvent(band, parameters);
        AdvanceFrom(i, game.GetTotalNumberOfLevels());
        completedLevelsCount++;
        string? milestone = completedLevelsCount switch
        {
            1 => AttributionEventTokens.ROUND_1_COMPLETED,
            4 => AttributionEventTokens.ROUND_4_COMPLETED,
            8 => AttributionEventTokens.ROUND_8_COMPLETED,
            16 => AttributionEventTokens.ROUND_16_COMPLETED,
            24 => AttributionEventTokens.ROUND_24_COMPLETED,
            50 => AttributionEventTokens.ROUND_50_COMPLETED,
            _ => null,
        };
        if (milestone != null) AttributionService.instance?.TrackEvent(milestone);
        PushService.instance?.SetTag("round_completed", completedLevelsCount);
    }

    /// <summary>
    /// Next round: straight to unseen rounds when a longer table arrived after a run-through,
    /// back to the start after the last round, otherwise the next one.
    /// </summary>
    private void AdvanceFrom(int i, int total)
    {
        int b = currentLevelIndexBeforeReset;
        if (b >= 1 && b < total - 1)
        {
            currentLevelIndexBeforeReset = 0;
            currentLevelIndex = b + 1;
            isBeingSentToNewRounds = true;
        }
        else if (i + 1 >= total)
        {
            currentLevelIndex = 0;
            currentLevelIndexBeforeReset = i;
            isBeingSentToNewRounds = false;
        }
        else
        {
            currentLevelIndex = i + 1;
            isBeingSentToNewRounds = false;
        }
    }

    public AnalyticsParameter[] GetLevelParameters(Level level)
    {
        GameManager game = GameManager.instance!;
        return LevelParameters.ForCompletion(RoundLabels.Standard(currentLevelIndex), level, game.GetTopic, game.GetNumberOfGuesses(), game.GetNumberOfGuessesLastLine());
    }
}
