using System.Globalization;
using Ravelin.Engine.Core;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.persistence;

namespace Ravelin.Game.progression;

/// <summary>
/// The player's figures over the rounds finished since it began: counted once per round as the
/// round's end hands it on, and saved at once. It changes nothing the rounds themselves keep.
/// </summary>
public sealed class StatisticsManager() : Saveable<StatisticsSaveData>(ProgressionSaveDataJsonContext.Default.StatisticsSaveData)
{
    /// <summary>Bars of the mistakes chart: no wrong guess, one, two, three, and four or more.</summary>
    public const int MISTAKE_BARS = 5;

    /// <summary>Ten years of daily challenges; the oldest day goes first beyond that.</summary>
    public const int MAX_DAILY_DAYS = 3660;

    public const string DAY_FORMAT = "yyyy-MM-dd";

    /// <summary>Guesses a won round needs: the last group completes itself.</summary>
    private const int GUESSES_TO_WIN = ContentValidator.GROUPS_PER_LEVEL - 1;

    private readonly int[] mistakeCounts = new int[MISTAKE_BARS];
    private readonly SortedSet<DateOnly> dailyDays = new();

    public int roundsPlayed { get; private set; }
    public int roundsWon { get; private set; }
    public int roundsLost { get; private set; }
    public int roundsSkipped { get; private set; }
    public int bestDailyStreak { get; private set; }
    public int lastMistakeBar { get; private set; } = -1;
    public IReadOnlyList<int> mistakes => mistakeCounts;
    public IReadOnlySet<DateOnly> dailyChallengeDays => dailyDays;

    /// <summary>Won rounds as a whole percentage of those played; 0 before the first.</summary>
    public int winRatePercent => roundsPlayed == 0 ? 0 : (int)Math.Round(100.0 * roundsWon / roundsPlayed, MidpointRounding.AwayFromZero);

    protected override void Awake()
    {
        base.Awake();
        Runtime.Registry.Add(this);
    }

    protected override void OnDestroy() => Runtime.Registry.Remove(this);

    /// <summary>
    /// Counts one finished round. The mistakes are the wrong guesses of a round the player solved
    /// (a skipped one is not charted); a daily challenge marks the local day and may raise the best streak.
    /// </summary>
    public void OnRoundFinished(FinishedRound round, RoundOutcome outcome, int dailyStreak)
    {
        roundsPlayed = Saturating.Add(roundsPlayed, 1);
        switch (outcome)
        {
            case RoundOutcome.Won: roundsWon = Saturating.Add(roundsWon, 1); break;
            case RoundOutcome.Lost: roundsLost = Saturating.Add(roundsLost, 1); break;
            default: roundsSkipped = Saturating.Add(roundsSkipped, 1); break;
        }
        if (outcome != RoundOutcome.Skipped)
        {
            lastMistakeBar = Math.Clamp(round.numberOfGuesses - GUESSES_TO_WIN, 0, MISTAKE_BARS - 1);
            mistakeCounts[lastMistakeBar] = Saturating.Add(mistakeCounts[lastMistakeBar], 1);
        }
        if (round.isDailyChallenge)
        {
            dailyDays.Add(DateOnly.FromDateTime(Runtime.Platform.Now));
            while (dailyDays.Count > MAX_DAILY_DAYS) dailyDays.Remove(dailyDays.Min);
            bestDailyStreak = Math.Max(bestDailyStreak, dailyStreak);
        }
        SaveData(GetCurrentData());
    }

    /// <summary>Today's daily streak, as the daily schedule counts it (0 once a day was missed).</summary>
    public int currentDailyStreak => Runtime.Registry.Find<DailyChallengeManager>()?.GetPlayStreak() ?? 0;

    public override StatisticsSaveData GetCurrentData() => new()
    {
        roundsPlayed = roundsPlayed,
        roundsWon = roundsWon,
        roundsLost = roundsLost,
        roundsSkipped = roundsSkipped,
        bestDailyStreak = bestDailyStreak,
        mistakeCounts = [.. mistakeCounts],
        lastMistakeBar = lastMistakeBar,
        dailyDays = [.. dailyDays.Select(d => d.ToString(DAY_FORMAT, CultureInfo.InvariantCulture))],
    };

    public override StatisticsSaveData GetDefaultData() => new();

    /// <summary>Counts that add up, a chart of the right width, and days that are dates, in order and within bounds.</summary>
    protected override bool IsInRange(StatisticsSaveData data)
    {
        if (data is not { roundsPlayed: >= 0, roundsWon: >= 0, roundsLost: >= 0, roundsSkipped: >= 0, bestDailyStreak: >= 0 }) return false;
        if ((long)data.roundsWon + data.roundsLost + data.roundsSkipped != data.roundsPlayed) return false;
        if (data.mistakeCounts is not { Length: MISTAKE_BARS } counts || counts.Any(c => c < 0)) return false;
        if (counts.Sum(c => (long)c) > (long)data.roundsWon + data.roundsLost) return false;
        if (data.lastMistakeBar < -1 || data.lastMistakeBar >= MISTAKE_BARS) return false;
        if (data.dailyDays is not { Length: <= MAX_DAILY_DAYS } days) return false;
        DateOnly previous = DateOnly.MinValue;
        for (int i = 0; i < days.Length; i++)
        {
            if (!DateOnly.TryParseExact(days[i], DAY_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly day)) return false;
            if (i > 0 && day <= previous) return false;
            previous = day;
        }
        return true;
    }

    public override void UseData(StatisticsSaveData data)
    {
        roundsPlayed = data.roundsPlayed;
        roundsWon = data.roundsWon;
        roundsLost = data.roundsLost;
        roundsSkipped = data.roundsSkipped;
        bestDailyStreak = data.bestDailyStreak;
        data.mistakeCounts.CopyTo(mistakeCounts, 0);
        lastMistakeBar = data.lastMistakeBar;
        dailyDays.Clear();
        foreach (string d in data.dailyDays) dailyDays.Add(DateOnly.ParseExact(d, DAY_FORMAT, CultureInfo.InvariantCulture));
    }
}
