using Ravelin.Engine.Core;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.persistence;
using Ravelin.Game.services;

namespace Ravelin.Game.progression;

/// <summary>
/// Where the player stands in the fixed sequence of standard rounds, and what a finished round
/// changes. Every change is saved at once.
/// </summary>
public sealed class LevelManager() : Saveable<LevelManagerSaveData>(ProgressionSaveDataJsonContext.Default.LevelManagerSaveData), IStandardRounds
{
    /// <summary>The LevelManager of the runtime being stepped (an alias over its registry).</summary>
    public static LevelManager? instance => EngineRuntime.Current?.Registry.Find<LevelManager>();

    public int currentLevelIndex { get; private set; }
    public int completedLevelsCount { get; private set; }
    public int currentLevelIndexBeforeReset { get; private set; }
    public int completedLevelsAnyCount { get; private set; }
    public bool hasViewedLevelAd { get; private set; } = true;
    public bool isBeingSentToNewRounds { get; private set; }
    public bool hasViewedVeryBigHintParticles { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<IStandardRounds>(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<IStandardRounds>(this);
    }

    public override LevelManagerSaveData GetCurrentData() => new()
    {
        levelIndex = currentLevelIndex,
        completedLevelsCount = completedLevelsCount,
        completedLevelsAnyCount = completedLevelsAnyCount,
        levelIndexBeforeReset = currentLevelIndexBeforeReset,
        hasViewedLevelAd = hasViewedLevelAd,
        hasViewedVeryBigHintParticles = hasViewedVeryBigHintParticles,
    };

    public override LevelManagerSaveData GetDefaultData() => new();

    protected override bool IsInRange(LevelManagerSaveData data) =>
        data is { levelIndex: >= 0, completedLevelsCount: >= 0, completedLevelsAnyCount: >= 0, levelIndexBeforeReset: >= 0 };

    public override void UseData(LevelManagerSaveData data)
    {
        currentLevelIndex = data.levelIndex;
        completedLevelsCount = data.completedLevelsCount;
        completedLevelsAnyCount = data.completedLevelsAnyCount;
        currentLevelIndexBeforeReset = data.levelIndexBeforeReset;
        hasViewedLevelAd = data.hasViewedLevelAd;
        hasViewedVeryBigHintParticles = data.hasViewedVeryBigHintParticles;
    }

    public int GetCurrentLevelIndex() => currentLevelIndex;
    public int GetCompletedRoundsCount() => completedLevelsCount;
    public int GetCompletedRoundsCountAny() => completedLevelsAnyCount;
    public bool GetIsBeingSentToNewRounds() => isBeingSentToNewRounds;
    public bool GetHasViewedLevelAd() => hasViewedLevelAd;
    public bool GetHasViewedVeryBigHintParticles() => hasViewedVeryBigHintParticles;

    public void SetHasViewedLevelAd(bool value)
    {
        hasViewedLevelAd = value;
        SaveData(GetCurrentData());
    }

    public void SetHasViewedVeryBigHintParticles(bool value)
    {
        hasViewedVeryBigHintParticles = value;
        SaveData(GetCurrentData());
    }

    /// <summary>The player has run through the whole sequence and is replaying its first round.</summary>
    public bool IsOnLastRound() => currentLevelIndex == 0 && currentLevelIndexBeforeReset != 0;

    /// <summary>
    /// Keeps the next round inside the level table that was loaded. An index at or beyond its end
    /// was saved with a longer level file, so the player has finished every round this file holds:
    /// that is a run-through, as if its last round had just been finished. They replay from the
    /// first round, and the last round they had finished is remembered, so a later file that is
    /// long enough again sends them on to the round they were about to play.
    /// </summary>
    public void OnLevelsLoaded(int totalNumberOfLevels)
    {
        if (totalNumberOfLevels < 1 || currentLevelIndex < totalNumberOfLevels) return;
        currentLevelIndexBeforeReset = currentLevelIndex - 1;
        currentLevelIndex = 0;
        SaveData(GetCurrentData());
    }

    /// <summary>
    /// Counts a won round: a standard one moves the sequence on, a daily one goes to the daily
    /// challenge manager, whose answer is returned (null for a standard round).
    /// </summary>
    public DailyChallengeCompletion? OnLevelComplete(FinishedRound round)
    {
        DailyChallengeCompletion? daily = null;
        if (round.isDailyChallenge) daily = Runtime.Registry.Find<DailyChallengeManager>()?.OnDailyChallengeCompleted(round.levelIndex, round.level, round.numberOfGuesses, round.numberOfGuessesLastLine);
        else CompleteStandardRound(round);
        completedLevelsAnyCount = Saturating.Add(completedLevelsAnyCount, 1);
        int n = completedLevelsAnyCount;
        if (n == 9 || (n >= 11 && n <= 210 && (n - 9) % 4 == 0) || (n > 210 && (n - 9) % 3 == 0)) hasViewedLevelAd = false;
        SaveData(GetCurrentData());
        return daily;
    }

    private void CompleteStandardRound(FinishedRound round)
    {
        int i = currentLevelIndex;
        GameManager game = GameManager.instance!;
        AnalyticsParameter[] parameters = GetLevelParameters(round);
        AnalyticsService.instance?.LogEvent(AnalyticsService.EVENT_LEVEL_END, parameters);
        AttributionService.instance?.TrackEvent(AttributionEventTokens.ROUND_COMPLETED);
        if (RoundBands.GetEventName(start: false, daily: false, i) is { } band) AnalyticsService.instance?.LogEvent(band, parameters);
        AdvanceFrom(i, game.GetTotalNumberOfLevels());
        completedLevelsCount = Saturating.Add(completedLevelsCount, 1);
        string? milestone = AttributionEventTokens.RoundMilestone(completedLevelsCount);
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

    /// <summary>The completion parameters of a standard round, with the guesses it took.</summary>
    public AnalyticsParameter[] GetLevelParameters(FinishedRound round) =>
        LevelParameters.ForCompletion(RoundLabels.Standard(currentLevelIndex), round.level, GameManager.instance!.GetTopic, round.numberOfGuesses, round.numberOfGuessesLastLine);
}
