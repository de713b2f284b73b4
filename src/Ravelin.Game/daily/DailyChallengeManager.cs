using Ravelin.Engine.Core;
using Ravelin.Game.content;
using Ravelin.Game.persistence;
using Ravelin.Game.services;

namespace Ravelin.Game.daily;

/// <summary>
/// Which daily challenge is today's, whether it may still be played, the time spent on it and the
/// streak of days with a finished challenge. Days follow the local calendar and change at
/// <see cref="START_TIME"/> o'clock; moments are kept as file times of local moments. The streak and
/// its counters change only when a challenge is finished; the schedule needs no action at all, as the
/// day boundary moves on by itself.
/// </summary>
public sealed partial class DailyChallengeManager() : Saveable<DailyChallengeSaveData>(DailySaveDataJsonContext.Default.DailyChallengeSaveData), IDailyRounds
{
    /// <summary>The hour at which one day's challenge gives way to the next.</summary>
    public const int START_TIME = 0;

    /// <summary>Started days kept in the save file, newest last.</summary>
    public const int PLAYED_INDEXES_KEPT = 5;

    /// <summary>A streak that is a multiple of this many days is a milestone. (Every fourth day, although the push tag speaks of five.)</summary>
    public const int STREAK_MILESTONE_DAYS = 4;

    /// <summary>Points a streak milestone is worth, on top of the challenge's own.</summary>
    public const int STREAK_BONUS_POINTS = 4;

    /// <summary>The DailyChallengeManager of the runtime being stepped (an alias over its registry).</summary>
    public static DailyChallengeManager? instance => EngineRuntime.Current?.Registry.Find<DailyChallengeManager>();

    /// <summary>Day 0 of the schedule, midnight local time; chosen by region when the manager wakes.</summary>
    public DateTime startDate { get; private set; }

    public long lastCompletedDateTime { get; private set; }
    public long lastStartedDateTime { get; private set; }
    public int playStreak { get; private set; }
    public int completedDailyChallengesCount { get; private set; }
    public List<int> lastPlayedIndexes { get; private set; } = new();

    /// <summary>True while a daily round is on screen; not saved.</summary>
    public bool trackTodaysTime { get; private set; }

    public float todaysTimeSeconds { get; private set; }

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<IDailyRounds>(this);
        startDate = ContentRegion.UsesPlainSet(Runtime.Platform.RegionCode) ? new DateTime(2022, 9, 6) : new DateTime(2023, 5, 18);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<IDailyRounds>(this);
    }

    public override DailyChallengeSaveData GetCurrentData()
    {
        if (lastPlayedIndexes.Count > PLAYED_INDEXES_KEPT) lastPlayedIndexes.RemoveRange(0, lastPlayedIndexes.Count - PLAYED_INDEXES_KEPT);
        return new DailyChallengeSaveData
        {
            lastCompletedDateTime = lastCompletedDateTime,
            lastStartedDateTime = lastStartedDateTime,
            playStreak = playStreak,
            completedDailyChallengesCount = completedDailyChallengesCount,
            todaysTimeSeconds = todaysTimeSeconds,
            lastPlayedIndexes = [.. lastPlayedIndexes],
        };
    }

    public override DailyChallengeSaveData GetDefaultData() => new();

    /// <summary>
    /// Takes a record in, refusing (by throwing, so the file is replaced by the defaults) one whose
    /// moments no date can hold or whose time no span can: such a file would otherwise fail every
    /// question about today, every frame, and the time on the level-complete screen.
    /// </summary>
    public override void UseData(DailyChallengeSaveData data)
    {
        if (!IsStorable(data.lastCompletedDateTime) || !IsStorable(data.lastStartedDateTime))
            throw new InvalidDataException("a moment of the daily challenge lies outside the calendar");
        if (!(data.todaysTimeSeconds >= 0 && data.todaysTimeSeconds < TimeSpan.MaxValue.TotalSeconds))
            throw new InvalidDataException($"today's time of {data.todaysTimeSeconds} s is not a time");
        lastCompletedDateTime = data.lastCompletedDateTime;
        lastStartedDateTime = data.lastStartedDateTime;
        playStreak = data.playStreak;
        completedDailyChallengesCount = data.completedDailyChallengesCount;
        todaysTimeSeconds = data.todaysTimeSeconds;
        lastPlayedIndexes = new List<int>(data.lastPlayedIndexes ?? throw new InvalidDataException("the played days are missing"));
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

    /// <summary>Today's challenge exists, the schedule has begun, and today's has not been finished yet.</summary>
    public bool CanPlayDailyChallenge()
    {
        if (Now < startDate || !IsCurrentDayAvailable()) return false;
        return lastCompletedDateTime == 0 || !IsTodaysChallenge(lastCompletedDateTime);
    }

    /// <summary>Time left until the next day boundary.</summary>
    public TimeSpan GetRemainingTime() => TodayStart.AddDays(1) - Now;

    public bool IsTodaysChallenge(long fileTime) => IsWithinDay(fileTime, TodayStart);

    private bool IsYesterdaysChallenge(long fileTime) => IsWithinDay(fileTime, TodayStart.AddDays(-1));

    /// <summary>The streak as the player sees it: the saved one while the last completion was yesterday or today, otherwise 0.</summary>
    public int GetPlayStreak() => IsYesterdaysChallenge(lastCompletedDateTime) || IsTodaysChallenge(lastCompletedDateTime) ? playStreak : 0;

    public float GetTodaysTime() => todaysTimeSeconds;

    public int GetCompletedDailyChallengesCount() => completedDailyChallengesCount;

    public IReadOnlyList<int> GetLastPlayedIndexes() => lastPlayedIndexes;

    /// <summary>Today's challenge as analytics names it: "Daily Challenge Day " and the day's number.</summary>
    public string GetDailyChallengeDayString() => RoundLabels.Daily(GetLevelIndex());

    /// <summary>A daily round was loaded, fresh or resumed: time it, from zero when it was last started on another day.</summary>
    public void OnDailyChallengeStarted()
    {
        trackTodaysTime = true;
        int index = GetLevelIndex();
        if (!lastPlayedIndexes.Contains(index)) lastPlayedIndexes.Add(index);
        if (!IsTodaysChallenge(lastStartedDateTime)) todaysTimeSeconds = 0;
        lastStartedDateTime = Now.ToFileTime();
        SaveData(GetCurrentData());
    }

    /// <summary>The daily round left the screen: its clock stops, and the time so far is kept.</summary>
    public void HasLeftGame()
    {
        if (!trackTodaysTime) return;
        trackTodaysTime = false;
        SaveData(GetCurrentData());
    }

    protected override void Update()
    {
        if (trackTodaysTime) todaysTimeSeconds += Time.deltaTime;
    }

    /// <summary>The time spent today lives in memory between saves; quitting keeps it.</summary>
    protected override void OnApplicationQuit() => SaveData(GetCurrentData());

    /// <summary>Where today began: <see cref="START_TIME"/> o'clock today, or yesterday while the hour is still below it.</summary>
    private DateTime TodayStart
    {
        get
        {
            DateTime now = Now;
            DateTime start = now.Date.AddHours(START_TIME);
            return now.Hour < START_TIME ? start.AddDays(-1) : start;
        }
    }

    /// <summary>Whether a file time lies in the day that begins at <paramref name="dayStart"/>; 0 and times no date can hold lie in none.</summary>
    private static bool IsWithinDay(long fileTime, DateTime dayStart)
    {
        if (fileTime == 0 || !IsStorable(fileTime)) return false;
        DateTime t = DateTime.FromFileTime(fileTime);
        return t >= dayStart && t < dayStart.AddDays(1);
    }

    /// <summary>0 (never), or a file time that converts to a date.</summary>
    private static bool IsStorable(long fileTime) => fileTime >= 0 && fileTime <= MaxFileTime;

    /// <summary>The last file time a date can hold; beyond it conversion fails.</summary>
    private static readonly long MaxFileTime = DateTime.MaxValue.Ticks - new DateTime(1601, 1, 1).Ticks;
}
