/*
 * Lays out the statistics page and hands its labels, chart and calendar to a StatisticsPage
 * component; no player data is read here, so the value labels start at "0" or empty.
 * BuildStatisticsPage adds that component first, because BuildCalendar fills in its fields and
 * wires its methods to the month arrows. BuildMistakesChart and BuildCalendar fill arrays in loops
 * whose index ties a drawn element to its text, so the order of creation matters. Heights are
 * measured down from the top of the page or card.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.progression;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class MainMenuSceneBuilder
{
    /// <summary>
    /// One bar is built for each name, so the length sets the number of bars; the last one stands
    /// for four or more.
    /// </summary>
    private static readonly string[] MistakeBarNames = ["0", "1", "2", "3", "4+"];
    /// <summary>
    /// Monday comes first. The calendar indexes this by column up to DAYS_PER_WEEK, so it must not
    /// be shorter than that.
    /// </summary>
    private static readonly string[] WeekdayLetters = ["M", "T", "W", "T", "F", "S", "S"];

    /// <summary>
    /// The baseline lies 236 below the card's top; with a maxBarHeight of 140 the tallest bar
    /// reaches up to 96, clear of the caption at 36.
    /// </summary>
    private const float BarSpacing = 112, BarWidth = 68, BarsBaseline = 236;
    private const float DayCellSize = 52, DaySpacingX = 80, DaySpacingY = 56;

    /// <summary>The figures, the mistakes chart and the month of daily challenges, behind the page switcher.</summary>
    private static void BuildStatisticsPage(Pages pages)
    {
        GameObject page = pages.Stats;
        Heading(page, "Statistics", () => pages.Show(pages.Main));
        StatisticsPage stats = page.AddComponent<StatisticsPage>();

        GameObject figures = Card(page, "Figures", 212, 140);
        // Each value is named after its figure ("PlayedValue"), so that the figures can be read off the screen.
        TextLabel Figure(int column, string key, string caption)
        {
            // Five columns of 128 fill the 640 wide card: centres at 64, 192, 320, 448 and 576,
            // with cells of 124 leaving 4 between them.
            GameObject cell = Node(figures, key + "Figure", new Vector2(0, 0.5f), new Vector2(64 + column * 128, 0), new Vector2(124, 120));
            Label(Node(cell, "Caption", TopCentre, new Vector2(0, 96), new Vector2(124, 30)), "Text", caption, 22, Palette.TextMuted, FontWeight.Regular);
            return LabelOn(Node(cell, key + "Value", TopCentre, new Vector2(0, 46), new Vector2(124, 60)), "0", 48, column == 2 ? Palette.Accent : Palette.Text);
        }
        stats.playedText = Figure(0, "Played", "Played");
        stats.wonText = Figure(1, "Won", "Won");
        stats.winRateText = Figure(2, "WinRate", "Win rate");
        stats.streakText = Figure(3, "Streak", "Streak");
        stats.bestStreakText = Figure(4, "BestStreak", "Best streak");

        GameObject mistakes = Card(page, "MistakesCard", 458, 316);
        stats.mistakesChart = BuildMistakesChart(mistakes);
        // The field takes the node, not its label, so the message can be switched as a whole. At
        // 140 it lies within the bars' area, from 96 to 236.
        stats.emptyChartText = Node(mistakes, "EmptyChart", TopCentre, new Vector2(0, 140), new Vector2(520, 40));
        Label(stats.emptyChartText, "Text", "Solve a round to see how it went here.", 24, Palette.TextMuted, FontWeight.Regular);
        BuildCalendar(Card(page, "CalendarCard", 888, 516), stats);
    }

    /// <summary>Five bars for the solved rounds by their wrong guesses, the last round's bar in the accent colour.</summary>
    private static BarChart BuildMistakesChart(GameObject card)
    {
        Label(Node(card, "Caption", TopCentre, new Vector2(0, 36), new Vector2(580, 36)), "Text", "Mistakes in the rounds you solved", 26, Palette.Text);
        BarChart chart = card.AddComponent<BarChart>();
        chart.maxBarHeight = 140;
        chart.growDuration = 0.6f;
        chart.barColour = Palette.SurfaceRaised;
        chart.highlightColour = Palette.Accent;
        var bars = new Image[MistakeBarNames.Length];
        var counts = new TextLabel[MistakeBarNames.Length];
        // Centres the row: -112 * 4 / 2 = -224, so the bars stand at -224, -112, 0, 112 and 224.
        float left = -BarSpacing * (MistakeBarNames.Length - 1) / 2;
        for (int i = 0; i < MistakeBarNames.Length; i++)
        {
            float x = left + i * BarSpacing;
            GameObject bar = new("Bar " + MistakeBarNames[i], card);
            // The pivot is at the bar's foot, so a change of height moves the top edge and leaves
            // the foot on the baseline.
            bar.transform.SetAnchor(TopCentre, new Vector2(BarWidth, chart.minBarHeight), BottomCentre);
            bar.transform.anchoredPosition = new Vector3(x, BarsBaseline, 0);
            bars[i] = Panel(bar, Palette.SurfaceRaised, 12);
            GameObject count = Node(card, "Count " + MistakeBarNames[i], TopCentre, new Vector2(x, BarsBaseline - 30), new Vector2(BarSpacing, 34));
            counts[i] = LabelOn(count, "0", 26, Palette.Text);
            Label(Node(card, "Mistakes " + MistakeBarNames[i], TopCentre, new Vector2(x, BarsBaseline + 28), new Vector2(BarSpacing, 34)), "Text",
                MistakeBarNames[i], 26, Palette.TextMuted);
        }
        Panel(Node(card, "Baseline", TopCentre, new Vector2(0, BarsBaseline + 4), new Vector2(560, 4)), Palette.TextMuted.WithAlpha(0.35f), 2);
        Label(Node(card, "Legend", TopCentre, new Vector2(0, 290), new Vector2(580, 30)), "Text", "wrong guesses per round", 20, Palette.TextMuted, FontWeight.Regular);
        chart.bars = bars;
        chart.countTexts = counts;
        return chart;
    }

    /// <summary>The month's title between its two arrows, the weekday letters and six weeks of days.</summary>
    private static void BuildCalendar(GameObject card, StatisticsPage stats)
    {
        MonthCalendar calendar = card.AddComponent<MonthCalendar>();
        stats.calendar = calendar;
        calendar.monthText = LabelOn(Node(card, "Month", TopCentre, new Vector2(0, 46), new Vector2(380, 50)), "", 34, Palette.Text);
        stats.monthSummaryText = LabelOn(Node(card, "MonthSummary", TopCentre, new Vector2(0, 86), new Vector2(440, 30)), "", 22, Palette.TextMuted, FontWeight.Regular);
        stats.previousMonthButton = IconButton(card, "PreviousMonthButton", TopLeft, new Vector2(70, 58), 64, new ChevronPicture(Palette.Text, pointsRight: false),
            stats.ShowPreviousMonth);
        stats.nextMonthButton = IconButton(card, "NextMonthButton", TopRight, new Vector2(-70, 58), 64, new ChevronPicture(Palette.Text, pointsRight: true),
            stats.ShowNextMonth);
        // With seven days this is -80 * 6 / 2 = -240, so the columns run from -240 to 240 and the
        // middle one stands at 0.
        float left = -DaySpacingX * (MonthCalendar.DAYS_PER_WEEK - 1) / 2;
        for (int c = 0; c < MonthCalendar.DAYS_PER_WEEK; c++)
            Label(Node(card, "Weekday " + c, TopCentre, new Vector2(left + c * DaySpacingX, 136), new Vector2(60, 30)), "Text", WeekdayLetters[c], 22,
                Palette.TextMuted);
        var cells = new Image[MonthCalendar.WEEKS * MonthCalendar.DAYS_PER_WEEK];
        var texts = new TextLabel[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            // Cells run row by row: in a seven-day week cell 9 is row 1, column 2, at x = -240 +
            // 160 = -80 and y = 184 + 56 = 240.
            int row = i / MonthCalendar.DAYS_PER_WEEK, column = i % MonthCalendar.DAYS_PER_WEEK;
            GameObject cell = Node(card, "Day " + i, TopCentre, new Vector2(left + column * DaySpacingX, 184 + row * DaySpacingY), new Vector2(DayCellSize, DayCellSize));
            // A radius of half the size makes the cell a circle. Its fill starts invisible, and
            // the outline's thickness is set in advance for marking today.
            cells[i] = Panel(cell, Colour.Transparent, DayCellSize / 2);
            cells[i].outlineThickness = 3;
            texts[i] = Label(cell, "Date " + i, "", 24, Palette.Text);
        }
        calendar.dayCells = cells;
        calendar.dayTexts = texts;
        calendar.markedColour = Palette.Accent;
        calendar.markedTextColour = Palette.AccentText;
        calendar.dayTextColour = Palette.Text;
        calendar.futureTextColour = Palette.TextMuted.WithAlpha(0.45f);
        calendar.todayOutlineColour = Palette.Selected;
    }
}
