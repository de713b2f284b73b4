using System.Globalization;
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;

namespace Ravelin.Game.progression;

/// <summary>
/// The statistics page: the figures, the mistakes chart and a month of daily challenges, all read
/// from the statistics manager each time the page shows (no round ends while it does). The
/// calendar opens on this month and steps back as far as the first month with a challenge played.
/// </summary>
public sealed class StatisticsPage : Component
{
    public TextLabel playedText { get; set; } = null!;
    public TextLabel wonText { get; set; } = null!;
    public TextLabel winRateText { get; set; } = null!;
    public TextLabel streakText { get; set; } = null!;
    public TextLabel bestStreakText { get; set; } = null!;
    public BarChart mistakesChart { get; set; } = null!;
    public MonthCalendar calendar { get; set; } = null!;

    /// <summary>How many of the shown month's days had a challenge played.</summary>
    public TextLabel monthSummaryText { get; set; } = null!;

    /// <summary>Shown over the empty chart until the player has solved a round.</summary>
    public GameObject emptyChartText { get; set; } = null!;

    public Button previousMonthButton { get; set; } = null!;
    public Button nextMonthButton { get; set; } = null!;

    private StatisticsManager? statistics;

    /// <summary>The shown month, as months since year 0.</summary>
    public int shownMonth { get; private set; }

    protected override void Start() => RequireReferences((nameof(playedText), playedText), (nameof(wonText), wonText), (nameof(winRateText), winRateText),
        (nameof(streakText), streakText), (nameof(bestStreakText), bestStreakText), (nameof(mistakesChart), mistakesChart), (nameof(calendar), calendar),
        (nameof(monthSummaryText), monthSummaryText), (nameof(emptyChartText), emptyChartText), (nameof(previousMonthButton), previousMonthButton), (nameof(nextMonthButton), nextMonthButton));

    protected override void OnEnable()
    {
        statistics = Runtime.Registry.Find<StatisticsManager>();
        shownMonth = MonthOf(Today);
        Show(growBars: true);
    }

    public void ShowPreviousMonth() => ShowMonth(shownMonth - 1);

    public void ShowNextMonth() => ShowMonth(shownMonth + 1);

    private void ShowMonth(int month)
    {
        shownMonth = Math.Clamp(month, FirstMonth, MonthOf(Today));
        Show(growBars: false);
    }

    private DateOnly Today => DateOnly.FromDateTime(Runtime.Platform.Now);

    private int FirstMonth => statistics?.dailyChallengeDays is { Count: > 0 } days ? Math.Min(MonthOf(days.Min()), MonthOf(Today)) : MonthOf(Today);

    private static int MonthOf(DateOnly d) => d.Year * 12 + d.Month - 1;

    /// <summary>Shows the figures; the bars grow from nothing as the page comes into view.</summary>
    private void Show(bool growBars)
    {
        if (statistics is not { } s || playedText == null) return;
        playedText.text = Number(s.roundsPlayed);
        wonText.text = Number(s.roundsWon);
        // No rate before the first round: a dash, not a discouraging 0%.
        winRateText.text = s.roundsPlayed == 0 ? "–" : Number(s.winRatePercent) + "%";
        int streak = s.currentDailyStreak;
        streakText.text = Number(streak);
        bestStreakText.text = Number(Math.Max(s.bestDailyStreak, streak));
        mistakesChart.Show(s.mistakes, s.lastMistakeBar, growBars);
        emptyChartText.SetActive(s.lastMistakeBar < 0);
        int year = shownMonth / 12, month = shownMonth % 12 + 1;
        calendar.Show(year, month, s.dailyChallengeDays, Today);
        int played = s.dailyChallengeDays.Count(d => d.Year == year && d.Month == month);
        monthSummaryText.text = played switch
        {
            0 => "No daily challenge finished",
            1 => "1 daily challenge finished",
            _ => Number(played) + " daily challenges finished",
        };
        previousMonthButton.interactable = shownMonth > FirstMonth;
        nextMonthButton.interactable = shownMonth < MonthOf(Today);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
