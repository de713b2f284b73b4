/*
 * Plays whole rounds through the game's own buttons and guesses, then opens the statistics page
 * from the menu and reads its labels, chart and calendar. The static helpers carry the steps the
 * tests share, and each waits for the scene to settle before it hands back control. Tests that
 * need a past start from a prepared save, and those that depend on the date also fix the clock.
 */
using Ravelin.Engine.Input;
using Ravelin.Engine.Widgets;
using Ravelin.Game.scenes;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.progression;

/// <summary>The statistics page on the menu, fed by rounds played on the real board.</summary>
public class StatisticsPageTests
{
    /// <summary>
    /// The four words of one group are named by level letter, group and place: Group("A", 0) gives
    /// A0W0 to A0W3.
    /// </summary>
    private static string[] Group(string level, int g) => [.. Enumerable.Range(0, 4).Select(w => $"{level}{g}W{w}")];

    private static void OpenStatistics(GameFixture f)
    {
        // Both pages can be active during the change, so the wait is for the menu to be gone as
        // well; the further second lets the page settle.
        f.Press("StatsButton");
        f.Host.RunUntil(() => f.Find("StatsPage").activeSelf && !f.Find("MainPage").activeSelf);
        f.Host.Advance(1);
    }

    /// <summary>The text of the label at this path of names under the page.</summary>
    private static string Text(GameFixture f, string path) =>
        path.Split('/').Aggregate(f.Find("StatsPage"), (o, name) => o.Find(name)!).GetComponent<TextLabel>()!.text;

    private static void NextRound(GameFixture f, string level)
    {
        f.FinishLevelComplete();
        f.Press("NextRoundButton");
        // The old board may still be there after the press, so a full set of 16 tiles is not
        // enough: one of them must carry a word of the new level.
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<Ravelin.Game.board.RavelinGameplay>() is { tiles.Count: 16 } b && b.tiles.Keys.Any(w => w.word == level + "0W0"));
        f.Host.Frames(2);
    }

    /// <summary>Two groups, the three lives of the last row spent on wrong guesses, a life bought, and the third group.</summary>
    private static void LoseAndBuyTheWayOut(GameFixture f, string level)
    {
        // With two groups found, only the last eight tiles are left, and wrong guesses cost lives.
        // Each mixes three words of group 2 with one of group 3. After the purchase group 2 is
        // enough, as the fourth group never has to be guessed.
        f.Guess(Group(level, 0));
        f.Guess(Group(level, 1));
        for (int i = 0; i < 3; i++) f.Guess($"{level}2W0", $"{level}2W1", $"{level}2W2", $"{level}3W0");
        f.Host.Advance(1);
        f.Press("BuyLifeButton");
        f.Host.Advance(1);
        f.Guess(Group(level, 2));
    }

    [Fact]
    public void A_won_a_rescued_and_a_skipped_round_show_as_played_won_and_charted()
    {
        using var f = new GameFixture(saves: new Dictionary<string, string> { ["coins"] = """{ "coins": 100 }""" });
        f.StartRound();
        // One wrong guess before the last row: no life lost, one mistake.
        f.Guess("A0W0", "A0W1", "A0W2", "A1W0");
        for (int g = 0; g < 3; g++) f.Guess(Group("A", g));
        NextRound(f, "B");
        LoseAndBuyTheWayOut(f, "B");
        NextRound(f, "C");
        f.Press("SkipButton");
        f.Host.Advance(0.6);
        f.Press("SkipUseButton");
        f.Host.RunUntil(() => f.Find("LevelCompleteScreen").Find("Panel")!.activeSelf, 30);
        f.FinishLevelComplete();
        f.Press("LevelCompleteHomeButton");
        // The home button starts a scene change; the menu is ready only once its play button
        // exists and the board is gone.
        f.Host.RunUntil(() => f.Exists("PlayButton") && !f.Exists("Board"));
        f.ReachMenu();
        OpenStatistics(f);

        // Three rounds played and one won without rescue give 33%. The chart counts the first
        // round under one mistake and the rescued one under three; the skipped round appears in
        // neither.
        Assert.Equal(("3", "1", "33%"), (Text(f, "PlayedValue"), Text(f, "WonValue"), Text(f, "WinRateValue")));
        BarChart chart = f.Find("MistakesCard").GetComponent<BarChart>()!;
        Assert.Equal(["0", "1", "0", "1", "0"], chart.countTexts.Select(t => t.text));
        // The highest count sets the scale at 140, and an empty bar keeps a height of 10 so that
        // it stays visible.
        Assert.Equal([10, 140, 10, 140, 10], chart.bars.Select(b => (int)b.transform.sizeDelta.Y));
        // The rescued round was the last one solved: its bar is picked out.
        Assert.Equal(Palette.Accent, chart.bars[3].colour);
        Assert.Equal(Palette.SurfaceRaised, chart.bars[1].colour);
        string saved = File.ReadAllText(Path.Combine(f.Host.Platform.DataDirectory, "statistics.json"));
        Assert.Contains("\"roundsLost\": 1", saved);
        Assert.Contains("\"roundsSkipped\": 1", saved);
    }

    /// <summary>
    /// The saved days lie in November and January, with none in December, so stepping back must
    /// pass through an empty month. November holds the earliest day, which is where the previous
    /// button goes dead; the next button is dead in the current month.
    /// </summary>
    [Fact]
    public void The_calendar_opens_on_this_month_and_steps_back_no_further_than_the_first_challenge()
    {
        const string Saved = """{ "roundsPlayed": 3, "roundsWon": 3, "mistakeCounts": [3, 0, 0, 0, 0], "dailyDays": ["2026-11-01", "2026-11-30", "2027-01-02"] }""";
        using var f = new GameFixture(now: new DateTime(2027, 1, 2, 9, 0, 0, DateTimeKind.Local), saves: new Dictionary<string, string> { ["statistics"] = Saved });
        f.ReachMenu();
        OpenStatistics(f);
        MonthCalendar calendar = f.Find("CalendarCard").GetComponent<MonthCalendar>()!;
        Button previous = f.Find("PreviousMonthButton").GetComponent<Button>()!, next = f.Find("NextMonthButton").GetComponent<Button>()!;

        Assert.Equal(("January 2027", "1 daily challenge finished"), (calendar.monthText.text, Text(f, "MonthSummary")));
        Assert.Equal((true, false), (previous.interactable, next.interactable));
        // 2 January 2027 is a Saturday: cell 5, marked and ringed as today; the 3rd is still to come.
        Assert.Equal(("2", Palette.Accent, Palette.Selected), (calendar.dayTexts[5].text, calendar.dayCells[5].colour, calendar.dayCells[5].outlineColour));
        // 1 January 2027 is a Friday in cell 4, so cell 3 lies before the month and is hidden.
        Assert.False(calendar.dayCells[3].gameObject.activeSelf);

        f.Press("PreviousMonthButton");
        Assert.Equal(("December 2026", "No daily challenge finished"), (calendar.monthText.text, Text(f, "MonthSummary")));
        f.Press("PreviousMonthButton");
        Assert.Equal(("November 2026", "2 daily challenges finished", false, true), (calendar.monthText.text, Text(f, "MonthSummary"), previous.interactable, next.interactable));
        // 1 November 2026 is a Sunday, the last cell of the first week.
        Assert.Equal(("1", Palette.Accent), (calendar.dayTexts[6].text, calendar.dayCells[6].colour));
        // Cell 7 is 2 November, a day of the month without a finished challenge, so it stays
        // visible but unfilled.
        Assert.Equal(Ravelin.Engine.Rendering.Colour.Transparent, calendar.dayCells[7].colour);
        f.Press("NextMonthButton");
        f.Press("NextMonthButton");
        Assert.Equal("January 2027", calendar.monthText.text);
    }

    /// <summary>
    /// The calendar and the streak ask only whether the daily challenge was finished, the win rate
    /// whether it was won without rescue. One rescued round therefore shows 0% beside a best streak
    /// of 1.
    /// </summary>
    [Fact]
    public void A_daily_challenge_rescued_by_a_life_marks_the_day_and_counts_as_lost()
    {
        using var f = new GameFixture(now: new DateTime(2026, 6, 15, 9, 0, 0, DateTimeKind.Local), saves: new Dictionary<string, string> { ["coins"] = """{ "coins": 100 }""" });
        f.StartRound(daily: true);
        LoseAndBuyTheWayOut(f, "D");
        f.FinishLevelComplete();
        f.Press("LevelCompleteHomeButton");
        f.Host.RunUntil(() => f.Exists("PlayButton") && !f.Exists("Board"));
        f.ReachMenu();
        OpenStatistics(f);

        Assert.Equal(("1", "0", "0%", "1"), (Text(f, "PlayedValue"), Text(f, "WonValue"), Text(f, "WinRateValue"), Text(f, "BestStreakValue")));
        Assert.Equal("1 daily challenge finished", Text(f, "MonthSummary"));
        // 15 June 2026 is a Monday in the third week.
        Assert.Equal(("15", Palette.Accent), (f.Find("CalendarCard").GetComponent<MonthCalendar>()!.dayTexts[14].text, f.Find("CalendarCard").GetComponent<MonthCalendar>()!.dayCells[14].colour));
    }

    /// <summary>
    /// The saved day in December gives the calendar a month to step back to; without it the
    /// previous button would have nowhere to go. Focus must land on the home button when the page
    /// opens and return to the button that opened it after Escape, or a player without a mouse
    /// loses their place.
    /// </summary>
    [Fact]
    public void The_page_is_reached_paged_and_left_by_keys_alone()
    {
        const string Saved = """{ "dailyDays": ["2026-12-01"] }""";
        using var f = new GameFixture(now: new DateTime(2027, 1, 2, 9, 0, 0, DateTimeKind.Local), saves: new Dictionary<string, string> { ["statistics"] = Saved });
        f.ReachMenu();
        f.Host.Advance(1);
        MenuKeys.TabTo(f, "StatsButton");
        MenuKeys.Press(f, Key.Enter);
        f.Host.RunUntil(() => f.Find("StatsPage").activeSelf && !f.Find("MainPage").activeSelf);
        f.Host.Advance(1);
        Assert.Equal("HomeButton", MenuKeys.Focused(f));
        MenuKeys.TabTo(f, "PreviousMonthButton");
        MenuKeys.Press(f, Key.Enter);
        Assert.Equal("December 2026", f.Find("CalendarCard").GetComponent<MonthCalendar>()!.monthText.text);

        MenuKeys.Press(f, Key.Escape);
        f.Host.RunUntil(() => f.Find("MainPage").activeSelf && !f.Find("StatsPage").activeSelf);
        f.Host.Advance(1);
        Assert.Equal("StatsButton", MenuKeys.Focused(f));
    }
}
