/*
 * Covers the figures behind the statistics page at the level of the manager and its file. Fixture
 * starts a StatisticsManager in a save directory that a callback may fill beforehand, so a test
 * can begin with no file, a good one or a damaged one. Rounds are then fed in through
 * OnRoundFinished, and the outcome is read from the saved JSON or from the manager's properties.
 * The last test checks the calendar's weekday arithmetic alone.
 */
using System.Text.Json;
using Ravelin.Engine.Platform;
using Ravelin.Game.content;
using Ravelin.Game.progression;
using Ravelin.Game.scenes;
using Ravelin.Game.ui;
using Ravelin.Tests.Game.persistence;

namespace Ravelin.Tests.Game.progression;

/// <summary>The statistics: what finished rounds add up to on disk, damaged files, and the page that shows them.</summary>
public class StatisticsTests
{
    private static readonly Level AnyLevel = new();

    /// <summary>
    /// The file name is set as the component is added, before the manager loads. The local variable
    /// is needed because a lambda cannot assign an out parameter.
    /// </summary>
    private static SaveFixture Fixture(out StatisticsManager stats, Action<string>? beforeStart = null)
    {
        StatisticsManager made = null!;
        var f = new SaveFixture(o =>
        {
            made = o.AddComponent<StatisticsManager>();
            made.fileName = SaveFileNames.STATISTICS_MANAGER;
        }, beforeStart);
        stats = made;
        return f;
    }

    private static JsonElement Saved(SaveFixture f) => JsonDocument.Parse(f.SaveFile(SaveFileNames.STATISTICS_MANAGER)!).RootElement;

    // Each round: daily?, guesses, outcome, the streak its end reported, and the day it ended on.
    public static TheoryData<(bool Daily, int Guesses, RoundOutcome Outcome, int Streak, int Day)[], string> Rounds => new()
    {
        { [], """{"played":0,"won":0,"lost":0,"skipped":0,"best":0,"mistakes":[0,0,0,0,0],"last":-1,"days":[]}""" },
        // A clean win, one with two wrong guesses, and six wrong guesses counted in the last bar.
        { [(false, 3, RoundOutcome.Won, 0, 1), (false, 5, RoundOutcome.Won, 0, 1), (false, 9, RoundOutcome.Won, 0, 1)],
            """{"played":3,"won":3,"lost":0,"skipped":0,"best":0,"mistakes":[1,0,1,0,1],"last":4,"days":[]}""" },
        // A skip is played but neither won nor charted; a rescued round is charted but lost.
        { [(false, 4, RoundOutcome.Skipped, 0, 1), (false, 7, RoundOutcome.Lost, 0, 1), (false, 4, RoundOutcome.Won, 0, 1)],
            """{"played":3,"won":1,"lost":1,"skipped":1,"best":0,"mistakes":[0,1,0,0,1],"last":1,"days":[]}""" },
        // Daily challenges mark their days once each, in order, and keep the longest streak reported.
        { [(true, 3, RoundOutcome.Won, 1, 3), (true, 4, RoundOutcome.Won, 2, 4), (true, 3, RoundOutcome.Won, 2, 4), (true, 3, RoundOutcome.Won, 1, 1)],
            """{"played":4,"won":4,"lost":0,"skipped":0,"best":2,"mistakes":[3,1,0,0,0],"last":0,"days":["2026-06-01","2026-06-03","2026-06-04"]}""" },
    };

    /// <summary>
    /// Three guesses are the fewest that solve a round, so the mistakes are the guesses less three:
    /// 5 guesses go into bar 2, and 9 into bar 4, which takes four mistakes or more. In the daily
    /// row the fourth of June is finished twice and stored once, and the first, reported last, is
    /// sorted to the front.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rounds))]
    public void Finished_rounds_add_up_to_the_saved_figures((bool Daily, int Guesses, RoundOutcome Outcome, int Streak, int Day)[] rounds, string expected)
    {
        using SaveFixture f = Fixture(out StatisticsManager stats);
        foreach ((bool daily, int guesses, RoundOutcome outcome, int streak, int day) in rounds)
        {
            // A minute before midnight local time: where the clock runs behind UTC, a day taken in
            // UTC would come out one too late.
            f.Host.Platform.Now = new DateTime(2026, 6, day, 23, 59, 0, DateTimeKind.Local);
            stats.OnRoundFinished(new FinishedRound(daily, 0, AnyLevel, guesses, 1), outcome, streak);
        }
        JsonElement s = Saved(f);
        // The serializer writes the properties in the order they are declared here, so this order
        // must match the expected strings.
        string figures = JsonSerializer.Serialize(new
        {
            played = s.GetProperty("roundsPlayed").GetInt32(),
            won = s.GetProperty("roundsWon").GetInt32(),
            lost = s.GetProperty("roundsLost").GetInt32(),
            skipped = s.GetProperty("roundsSkipped").GetInt32(),
            best = s.GetProperty("bestDailyStreak").GetInt32(),
            mistakes = s.GetProperty("mistakeCounts").EnumerateArray().Select(e => e.GetInt32()),
            last = s.GetProperty("lastMistakeBar").GetInt32(),
            days = s.GetProperty("dailyDays").EnumerateArray().Select(e => e.GetString()),
        });
        Assert.Equal(expected, figures);
    }

    [Fact]
    public void The_figures_come_back_from_the_file_and_the_win_rate_rounds_to_a_whole_percent()
    {
        using SaveFixture first = Fixture(out StatisticsManager stats);
        // All three rounds end on the fixture's default day, so they mark one day between them.
        // Two wins in three are 66.7%, shown as 67, and the lost round is charted like the others.
        foreach (RoundOutcome o in new[] { RoundOutcome.Won, RoundOutcome.Won, RoundOutcome.Lost })
            stats.OnRoundFinished(new FinishedRound(true, 0, AnyLevel, 3, 1), o, 2);
        string saved = first.SaveFile(SaveFileNames.STATISTICS_MANAGER)!;

        using SaveFixture again = Fixture(out StatisticsManager read, dir => File.WriteAllText(Path.Combine(dir, "statistics.json"), saved));
        Assert.Equal((3, 2, 67, 2), (read.roundsPlayed, read.roundsWon, read.winRatePercent, read.bestDailyStreak));
        Assert.Equal([new DateOnly(2026, 6, 15)], read.dailyChallengeDays);
        Assert.Equal([3, 0, 0, 0, 0], read.mistakes);
    }

    /// <summary>
    /// Each row breaks one rule of the file: counts are not negative even if they add up, there are
    /// five bars, the last bar lies between -1 and 4, and days are real dates in rising order. A
    /// single breach discards everything, not just the bad field.
    /// </summary>
    [Theory]
    [InlineData("""{ "roundsPlayed": 2, "roundsWon": 1 }""")] // the outcomes do not add up to the rounds played
    [InlineData("""{ "roundsPlayed": -1, "roundsSkipped": -1 }""")]
    [InlineData("""{ "mistakeCounts": [0, 0, 0] }""")]
    [InlineData("""{ "roundsPlayed": 1, "roundsWon": 1, "mistakeCounts": [1, 1, 0, 0, 0] }""")] // more charted than solved
    [InlineData("""{ "lastMistakeBar": 5 }""")]
    [InlineData("""{ "dailyDays": ["2026-13-01"] }""")]
    [InlineData("""{ "dailyDays": ["2026-06-02", "2026-06-01"] }""")]
    [InlineData("""{ "dailyDays": null }""")]
    [InlineData("""[1, 2]""")]
    public void A_damaged_file_takes_the_corrupted_path_and_starts_from_nothing(string json)
    {
        using SaveFixture f = Fixture(out StatisticsManager stats, dir => File.WriteAllText(Path.Combine(dir, "statistics.json"), json));
        Assert.Contains("statistics is corrupted! Deleting file...", f.LogLines(LogLevel.Warning));
        Assert.Equal((0, -1), (stats.roundsPlayed, stats.lastMistakeBar));
        // The bad file has been replaced on disk as well: what is read here is a fresh save with
        // zero rounds.
        Assert.Equal(0, Saved(f).GetProperty("roundsPlayed").GetInt32());
    }

    [Fact]
    public void A_year_of_days_beyond_the_limit_drops_the_oldest()
    {
        // Exactly as many consecutive days as may be kept, so the file still loads and the next
        // new day is one too many. The day added in 2026 pushes out 1 January 2010 and leaves the
        // count unchanged.
        string[] days = [.. Enumerable.Range(0, StatisticsManager.MAX_DAILY_DAYS).Select(i => new DateOnly(2010, 1, 1).AddDays(i).ToString("yyyy-MM-dd"))];
        string json = JsonSerializer.Serialize(new { roundsPlayed = 0, dailyDays = days });
        using SaveFixture f = Fixture(out StatisticsManager stats, dir => File.WriteAllText(Path.Combine(dir, "statistics.json"), json));
        stats.OnRoundFinished(new FinishedRound(true, 0, AnyLevel, 3, 1), RoundOutcome.Won, 1);
        Assert.Equal(StatisticsManager.MAX_DAILY_DAYS, stats.dailyChallengeDays.Count);
        Assert.Equal((new DateOnly(2010, 1, 2), new DateOnly(2026, 6, 15)), (stats.dailyChallengeDays.Min(), stats.dailyChallengeDays.Max()));
    }

    /// <summary>
    /// Columns run from Monday at 0 to Sunday at 6, unlike DayOfWeek, which starts at Sunday. The
    /// cell of a day is this column plus the day less one: 2 January 2027 is 4 + 2 - 1 = 5.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 4)] // a Friday
    [InlineData(2026, 6, 0)] // a Monday
    [InlineData(2026, 11, 6)] // a Sunday
    public void A_month_starts_in_its_weekday_column(int year, int month, int column) => Assert.Equal(column, MonthCalendar.FirstCellOf(year, month));
}
