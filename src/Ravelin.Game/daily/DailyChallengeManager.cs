using Ravelin.Engine.Core;
using Ravelin.Game.content;
using Ravelin.Game.services;

namespace Ravelin.Game.daily;

/// <summary>
/// Which daily challenge is today's and whether it may still be played. (The streak, timer and save
/// file come with the daily-challenge work; completion is not recorded yet.)
/// </summary>
public sealed class DailyChallengeManager : Component, IDailyRounds
{
    public const int START_TIME = 0;

    /// <summary>The DailyChallengeManager of the runtime being stepped (an alias over its registry).</summary>
    public static DailyChallengeManager? instance => EngineRuntime.Current?.Registry.Find<DailyChallengeManager>();

    public DateTime startDate { get; private set; }
    public long lastCompletedDateTime { get; private set; }
    public long lastStartedDateTime { get; private set; }
    public bool trackTodaysTime { get; private set; }
    public float todaysTimeSeconds { get; private set; }

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<IDailyRounds>(this);
        startDate = ContentRegion.UsesPlainSet(Runtime.Platform.RegionCode) ? new DateTime(2022, 9, 6) : new DateTime(2023, 5, 18);
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<IDailyRounds>(this);
    }

    private DateTime Now => Runtime.Platform.Now;

    /// <summary>Whole days since the start date, repeating over the table; -1 while there is no table.</summary>
    public int GetLevelIndex()
    {
        int d = (int)(Now - startDate).TotalDays;
        int length = GameManager.instance?.GetDailyChallengesLength() ?? -1;
        if (length < 1) return -1;
        if (d < 0) d = 0;
        return d >= length ? d % length : d;
    }

    public bool IsCurrentDayAvailable() => GameManager.instance?.IsDailyChallengeAvailable(GetLevelIndex()) == true;

    public bool CanPlayDailyChallenge()
    {
        if (Now < startDate || !IsCurrentDayAvailable()) return false;
        return lastCompletedDateTime == 0 || !IsTodaysChallenge(lastCompletedDateTime);
    }

    public bool IsTodaysChallenge(long fileTime)
    {
        if (fileTime == 0) return false;
        DateTime t = DateTime.FromFileTime(fileTime);
        DateTime today = Now.Date.AddHours(START_TIME);
        return t >= today && t < today.AddDays(1);
    }

    public string GetDailyChallengeDayString() => RoundLabels.Daily(GetLevelIndex());

    public float GetTodaysTime() => todaysTimeSeconds;

    /// <summary>A daily round was loaded: time it, from zero when it was last started on another day.</summary>
    public void OnDailyChallengeStarted()
    {
        trackTodaysTime = true;
        if (!IsTodaysChallenge(lastStartedDateTime)) todaysTimeSeconds = 0;
        lastStartedDateTime = Now.ToFileTime();
    }

    /// <summary>
    /// Today's challenge was finished: stop the clock and mark today as done. (The streak, its rewards
    /// and the save file come with the daily-challenge work, so no streak is reported yet.)
    /// </summary>
    public DailyChallengeCompletion OnDailyChallengeCompleted()
    {
        trackTodaysTime = false;
        lastCompletedDateTime = IsTodaysChallenge(lastStartedDateTime) ? Now.ToFileTime() : Now.Date.AddHours(START_TIME).AddMilliseconds(-1).ToFileTime();
        return new DailyChallengeCompletion(0, false, 0);
    }

    protected override void Update()
    {
        if (trackTodaysTime) todaysTimeSeconds += Time.deltaTime;
    }
}
