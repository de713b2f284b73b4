/*
 * Plays one daily challenge from a prepared save to the next start of the game. PlayAndRestart
 * writes a three-day streak, wins the day with clicks, quits through the settings, checks the
 * saved progress and the analytics events, then starts the game again on the same folder to see
 * that the day stays closed. Both runs share the data folder and the time zone from AtLocalNoon,
 * so they agree on which day it is. Every click takes its position from a polled dump.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>The daily challenge in a real window: won with clicks, counted into the saved streak, paid once, and closed for the day across a restart.</summary>
public partial class DailyChallengeTests(ITestOutputHelper log)
{
    [Fact]
    public void A_daily_challenge_won_in_the_window_counts_into_the_streak_pays_once_and_stays_done_after_a_restart()
    {
        string dataDirectory = Directory.CreateTempSubdirectory("ravelin-daily-").FullName;
        try
        {
            // Both games are disposed inside this call, so neither still uses the folder when it
            // is deleted.
            PlayAndRestart(dataDirectory);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private void PlayAndRestart(string dataDirectory)
    {
        (Dictionary<string, string?> environment, long yesterdayNoon) = AtLocalNoon();
        // Three days in a row, the last one yesterday: today's win is the fourth, a streak milestone.
        File.WriteAllText(Path.Combine(dataDirectory, "daily.json"), $$"""
            {
              "lastCompletedDateTime": {{yesterdayNoon}},
              "lastStartedDateTime": {{yesterdayNoon}},
              "playStreak": 3,
              "completedDailyChallengesCount": 3,
              "todaysTimeSeconds": 61,
              "lastPlayedIndexes": []
            }
            """);
        // The harness passes a --data-dir of its own first and the later one wins, so the files
        // are read from dataDirectory and not from game.DataDirectory. The block ends the first
        // process before the second starts, as two copies cannot share a folder.
        using (GameProcess game = GameProcess.Start(["--data-dir", dataDirectory], environment))
        {
            log.WriteLine($"ready in {game.WaitForReady()} ms");
            string window = XDriver.FindWindow(game.ProcessId);
            StateDump menu = game.PollDump(d => d.Ready && d.Find("DailyChallengeButton") is { Interactable: true } ? d : null, what: "the daily button open");
            // The prepared streak was loaded, and no countdown shows while the day is still open.
            Assert.Equal("3", menu.Find("StreakText")?.Text);
            Assert.Null(menu.Find("TimeRemainingText"));
            Capture(window, "daily-menu-open.png");
            DumpElement daily = menu.Find("DailyChallengeButton")!;
            XDriver.Click(window, daily.CentreX, daily.CentreY);
            game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } ? d : null, what: "the daily board");

            Win(game, window);
            game.PollDump(d => d.Elements.Any(e => e.Text == "Day streak") && d.Elements.Any(e => e.Text == "4") ? d : null, 30, "the streak");
            Capture(window, "daily-level-complete.png");
            // The restarted game is later expected to show 14, so the 4 bonus points are part of
            // the 14 and do not come on top.
            game.PollDump(d => d.Elements.Any(e => e.Text == "+14 points") && d.Elements.Any(e => e.Text == "Streak bonus: +4 points") ? d : null, 10, "the milestone's bonus");
            // Taken directly, without the 600 ms pause in Capture, as soon as the poll has seen
            // the bonus.
            XDriver.Capture(window, Path.Combine(GameProcess.ArtifactFolder, "daily-level-complete-milestone.png"));
            // The width condition keeps polling while the button is narrower than 299 pixels, so
            // the click uses the centre of the grown button.
            DumpElement home = game.PollDump(d => d.Find("LevelCompleteHomeButton") is { W: >= 299 } b ? b : null, 30, "the way home");
            Capture(window, "daily-level-complete-end.png");
            XDriver.Click(window, home.CentreX, home.CentreY);

            // Back at the menu the day is done; the game is closed from the settings, as a player would.
            game.PollDump(d => d.Find("DailyChallengeButton") is { Interactable: false } && d.Find("TimeRemainingText") != null ? d : null, what: "the countdown");
            ClickWhenReady(game, window, "SettingsButton");
            game.PollDump(d => d.Screen == "Settings" && d.Overlay == 0 ? d : null, what: "the settings page");
            ClickWhenReady(game, window, "QuitButton");
            // Waiting for the exit also makes sure that the game has finished with its files
            // before they are read.
            Assert.Equal(0, game.WaitForExit());
        }

        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDirectory, "daily.json")));
        Assert.Equal((4, 4), (saved.RootElement.GetProperty("playStreak").GetInt32(), saved.RootElement.GetProperty("completedDailyChallengesCount").GetInt32()));
        // Each event becomes its name and the value of its first parameter, such as "level_start
        // Daily Challenge Day 412". An event without parameters would throw here.
        string[] events = [.. File.ReadAllLines(Path.Combine(dataDirectory, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => e.GetProperty("name").GetString() + " " + e.GetProperty("parameters")[0].GetProperty("value"))];
        // Single also proves that the level was started just once.
        string start = events.Single(e => e.StartsWith("level_start ", StringComparison.Ordinal));
        string day = start["level_start ".Length..];
        Assert.StartsWith("Daily Challenge Day ", day);
        int end = Array.IndexOf(events, "level_end " + day);
        Assert.True(end > 0, "no level end for " + day + " in:\n" + string.Join("\n", events));
        // Days are grouped by 200, counted from 1. Day 412 gives 411 / 200 = 2, hence 401 to 600;
        // taking off one first keeps day 400 in 201 to 400.
        int band = (int.Parse(day["Daily Challenge Day ".Length..]) - 1) / 200;
        // The band's event must come directly after the level's end.
        Assert.Equal($"level_end_daily_{band * 200 + 1}_to_{band * 200 + 200} {day}", events[end + 1]);

        using GameProcess again = GameProcess.Start(["--data-dir", dataDirectory], environment);
        again.WaitForReady();
        string againWindow = XDriver.FindWindow(again.ProcessId);
        StateDump done = again.PollDump(d => d.Ready && d.Find("TimeRemainingText") is { Text.Length: > 0 } ? d : null, what: "the countdown after the restart");
        Assert.Matches(Countdown(), done.Find("TimeRemainingText")!.Text);
        Assert.Equal("4", done.Find("StreakText")?.Text);
        Assert.False(done.Find("DailyChallengeButton")!.Interactable);
        Assert.Contains(done.Elements, e => e.Text == "14");
        Capture(againWindow, "daily-menu-done.png");
        DumpElement closed = done.Find("DailyChallengeButton")!;
        XDriver.Click(againWindow, closed.CentreX, closed.CentreY);
        // That nothing happens cannot be polled for, so the click gets a fixed time to take
        // effect; the next probe then accepts the first dump it reads.
        Thread.Sleep(1500);
        StateDump still = again.PollDump(d => d);
        Assert.Null(BoardState.From(still));
        // The points are unchanged, so the day was not paid a second time.
        Assert.Contains(still.Elements, e => e.Text == "14");
    }

    /// <summary>
    /// Runs the game in a fixed-offset time zone where it is now about noon, so that no midnight falls
    /// within the test, and gives yesterday's noon there as a file time. Without the zone files the
    /// machine's own zone is kept.
    /// </summary>
    private static (Dictionary<string, string?> Environment, long YesterdayNoon) AtLocalNoon()
    {
        DateTime utc = DateTime.UtcNow;
        // The offset runs from -11 to 12, all of which have an Etc zone. Those names have their
        // sign reversed: at 03:30 UTC the offset is 9 and the zone is Etc/GMT-9, nine hours ahead.
        int offset = 12 - utc.Hour;
        string zone = offset == 0 ? "Etc/GMT" : $"Etc/GMT{(offset > 0 ? "-" : "+")}{Math.Abs(offset)}";
        if (!File.Exists(Path.Combine("/usr/share/zoneinfo", zone))) return (new(), DateTime.Today.AddDays(-1).AddHours(12).ToFileTime());
        // Goes to local time, takes noon of the day before and comes back to UTC. At 03:30 UTC on
        // the 10th with offset 9 it is 12:30 local time, yesterday's noon is 12:00 on the 9th, and
        // the result is 03:00 UTC on the 9th.
        DateTime yesterdayNoon = utc.AddHours(offset).Date.AddDays(-1).AddHours(12).AddHours(-offset);
        return (new() { ["TZ"] = zone }, DateTime.SpecifyKind(yesterdayNoon, DateTimeKind.Utc).ToFileTimeUtc());
    }

    /// <summary>
    /// The position comes from the same dump that showed the element interactable, so the click
    /// cannot use an older layout.
    /// </summary>
    private static void ClickWhenReady(GameProcess game, string window, string name)
    {
        DumpElement e = game.PollDump(d => d.Find(name) is { Interactable: true } b ? b : null, what: name);
        XDriver.Click(window, e.CentreX, e.CentreY);
    }

    private static void Capture(string window, string name)
    {
        // Gives running animations time to move on; the pictures are for people and no check reads
        // them.
        Thread.Sleep(600);
        XDriver.Capture(window, Path.Combine(GameProcess.ArtifactFolder, name));
    }

    [GeneratedRegex(@"^\d\d:\d\d:\d\d$")]
    private static partial Regex Countdown();
}
