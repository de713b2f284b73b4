using System.Text.Json;
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>The statistics page in a real window, after rounds finished there: its figures and charts are the saved ones.</summary>
public class StatisticsTests(ITestOutputHelper log)
{
    private static readonly (byte R, byte G, byte B) Accent = (0xF2, 0xB8, 0x4B), BarColour = (0x34, 0x50, 0x5C);
    private static readonly string[] Bars = ["0", "1", "2", "3", "4+"];

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 40;

    /// <summary>Back from a round's end to the menu, and on to the statistics page.</summary>
    private static StateDump OpenStatistics(GameProcess game, string window)
    {
        game.PollDump(d => d.Ready && d.Find("StatsButton") is { Interactable: true } ? d : null, 30, "the menu");
        Press(game, window, "StatsButton", 30);
        return game.PollDump(d => d.Screen == "Statistics" && d.Overlay == 0 && d.Find("PlayedValue") != null ? d : null, 20, "the statistics page");
    }

    /// <summary>The offer's button if a message shows it within a few seconds, otherwise the page's own button.</summary>
    private static string OfferOrButton(GameProcess game, string offer, string button)
    {
        try
        {
            return game.PollDump(d => d.Find(offer) is { W: > 200 } ? offer : null, 4, offer);
        }
        catch (TimeoutException)
        {
            return button;
        }
    }

    /// <summary>From the round's end to the menu, taking up any message the end brought first (the first daily challenge's gift).</summary>
    private static void Home(GameProcess game, string window)
    {
        game.PollDump(d => d.Find("LevelCompleteHomeButton") is { W: >= 299 } ? d : null, 60, "the round's end");
        Thread.Sleep(1000);
        if (game.PollDump(d => d).Elements.FirstOrDefault(e => e.Name.StartsWith("InAppMessageButton (", StringComparison.Ordinal)) is { } offer)
        {
            Press(game, window, offer.Name, 200);
            game.PollDump(d => d.Find(offer.Name) == null ? d : null, what: "the message gone");
        }
        Press(game, window, "LevelCompleteHomeButton", 299);
    }

    /// <summary>Checks the page's figures and bars against the saved file, in the dump and in the picture.</summary>
    private static void AssertShowsSaved(StateDump page, Picture picture, JsonElement saved)
    {
        int played = saved.GetProperty("roundsPlayed").GetInt32(), won = saved.GetProperty("roundsWon").GetInt32();
        Assert.Equal(played.ToString(), page.Find("PlayedValue")!.Text);
        Assert.Equal(won.ToString(), page.Find("WonValue")!.Text);
        Assert.Equal($"{Math.Round(100.0 * won / played, MidpointRounding.AwayFromZero)}%", page.Find("WinRateValue")!.Text);
        int[] counts = [.. saved.GetProperty("mistakeCounts").EnumerateArray().Select(e => e.GetInt32())];
        DumpElement[] labels = [.. Bars.Select(b => page.Find("Count " + b)!)];
        Assert.Equal(counts.Select(c => c.ToString()), labels.Select(l => l.Text));
        int highlighted = saved.GetProperty("lastMistakeBar").GetInt32();
        // Window pixels per canvas unit, from a count's label, which is 34 units high whatever the window's shape.
        double scale = labels[0].H / 34.0;
        for (int i = 0; i < Bars.Length; i++)
        {
            // Each count stands just above its bar, so a larger count stands higher, an equal one level.
            for (int j = 0; j < Bars.Length; j++)
                if (counts[i] > counts[j]) Assert.True(labels[i].CentreY < labels[j].CentreY, $"bar {Bars[i]} stands above bar {Bars[j]}");
            // Inside the bar, just under its top (an empty bar is a sliver 10 units high, 22 under its count's centre):
            // the last solved round's bar in the accent colour.
            (byte, byte, byte) inside = picture.At(labels[i].CentreX, labels[i].CentreY + (int)Math.Round(27 * scale));
            Assert.True(Near(inside, i == highlighted ? Accent : BarColour), $"bar {Bars[i]} is {inside}");
        }
    }

    [Fact]
    public void Rounds_finished_in_the_window_show_as_the_saved_figures_and_charts()
    {
        // A data folder of the test's own, since each game's goes with it.
        string dataDirectory = Directory.CreateTempSubdirectory("ravelin-statistics-").FullName;
        try
        {
            ShowsTheFiguresOfRoundsPlayed(dataDirectory);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private void ShowsTheFiguresOfRoundsPlayed(string dataDirectory)
    {
        JsonElement saved;
        using (GameProcess game = GameProcess.Start("--data-dir", dataDirectory))
        {
            log.WriteLine($"ready in {game.WaitForReady()} ms");
            string window = XDriver.FindWindow(game.ProcessId);
            // The daily challenge, lost on its last row and finished with a bought life. The menu may
            // first offer it in a message of its own, which is a way in too.
            game.PollDump(d => d.Ready && d.Find("DailyChallengeButton") is { Interactable: true } ? d : null, 30, "the menu");
            Press(game, window, OfferOrButton(game, "InAppMessageButton (action_id_daily_challenge)", "DailyChallengeButton"));
            game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } && d.Root.GetProperty("board").GetProperty("isDailyChallenge").GetBoolean() ? d : null, 30, "the daily challenge");
            LoseRound(game, window);
            Press(game, window, "BuyLifeButton", 250);
            game.PollDump(d => BoardState.From(d) is { RemainingLives: 1 } && d.Find("BuyLifeButton") == null ? d : null, what: "a life bought");
            SolveNextGroup(game, window);
            Home(game, window);
            // A standard round with a wrong guess before the last row, which costs no life but is a mistake.
            game.PollDump(d => d.Ready && d.Find("PlayButton") is { Interactable: true } ? d : null, 30, "the menu");
            if (OfferOrButton(game, "CloseButton", "PlayButton") == "CloseButton") Press(game, window, "CloseButton", 200);
            Press(game, window, "PlayButton");
            game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } && !d.Root.GetProperty("board").GetProperty("isDailyChallenge").GetBoolean() ? d : null, 30, "a round");
            BoardState board = Board(game);
            ClickTiles(game, window, [.. board.WordsOf(board.RemainingWordGroups[0]).Take(3), board.WordsOf(board.RemainingWordGroups[1]).First()]);
            game.PollDump(d => BoardState.From(d) is { Selected.Count: 0 } ? d : null, what: "the wrong guess judged");
            Win(game, window);
            Home(game, window);

            StateDump page = OpenStatistics(game, window);
            Picture picture = Capture(game, window, "statistics-portrait.png");
            saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDirectory, "statistics.json"))).RootElement.Clone();
            Assert.Equal((2, 1, 1), (saved.GetProperty("roundsPlayed").GetInt32(), saved.GetProperty("roundsWon").GetInt32(), saved.GetProperty("roundsLost").GetInt32()));
            AssertShowsSaved(page, picture, saved);
            // Today's daily challenge is marked on this month's calendar.
            string today = DateTime.Now.Day.ToString();
            DumpElement date = page.Elements.First(e => e.Name.StartsWith("Date ") && e.Text == today);
            // Under the digits and inside today's ring.
            Assert.True(Near(picture.At(date.CentreX, date.CentreY + date.H * 35 / 100), Accent), "today is marked");
            Assert.Equal("1 daily challenge finished", page.Find("MonthSummary")!.Text);
        }
        // The same figures on a wide window.
        using (GameProcess wide = GameProcess.Start("--data-dir", dataDirectory, "--window-size", "1280x720"))
        {
            log.WriteLine($"ready in {wide.WaitForReady()} ms");
            string window = XDriver.FindWindow(wide.ProcessId);
            StateDump page = OpenStatistics(wide, window);
            Picture picture = Capture(wide, window, "statistics-wide.png");
            AssertShowsSaved(page, picture, saved);
        }
    }
}
