using System.Text.Json;
using Xunit.Abstractions;

using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>
/// The desktop services in a real window: sharing a finished round, an interstitial that falls due,
/// in-app messages and their actions, the review dialog, the leaderboard page and a rewarded advert.
/// </summary>
public class ServicesTests(ITestOutputHelper log)
{
    /// <summary>Adverts that count down for two seconds, so the tests wait less.</summary>
    private const string ShortAdverts = """{ "ads": { "countdownSeconds": 2, "responseSeconds": 0.2 } }""";

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_round_is_shared_an_interstitial_falls_due_messages_run_their_actions_and_the_leaderboard_lists_the_points(int width, int height)
    {
        string size = $"{width}x{height}";
        string dataDirectory = Directory.CreateTempSubdirectory("ravelin-services-").FullName;
        try
        {
            // Seven rounds behind the player: the eighth asks for a rating, the ninth makes an interstitial due.
            File.WriteAllText(Path.Combine(dataDirectory, "levels.json"), """
                { "levelIndex": 7, "completedLevelsCount": 7, "completedLevelsAnyCount": 7, "levelIndexBeforeReset": 0, "hasViewedLevelAd": true, "hasViewedVeryBigHintParticles": false }
                """);
            File.WriteAllText(Path.Combine(dataDirectory, "services.json"), ShortAdverts);
            using GameProcess game = GameProcess.Start("--data-dir", dataDirectory, "--window-size", size);
            string window = Open(game);
            Click(game, window, "PlayButton");
            SolveRound(game, window);

            // The eighth round's closing prompt, and the review flow its button launches.
            WaitFor(game, "InAppMessageButton (action_id_rate_us)");
            Capture(window, $"services-message-{size}.png");
            Click(game, window, "InAppMessageButton (action_id_rate_us)");
            WaitFor(game, "InAppMessageButton (rate)");
            Capture(window, $"services-review-{size}.png");
            Click(game, window, "InAppMessageButton (rate)");
            game.PollDump(d => d.Find("InAppMessageButton (rate)") == null ? d : null, what: "the review dialog closed");

            int coins = Saved(dataDirectory, "coins", "coins");
            Click(game, window, "GenericShareButton");
            WaitFor(game, "ShareCopyButton");
            Capture(window, $"services-share-{size}.png");
            Click(game, window, "ShareCopyButton");
            PollFile(dataDirectory, "coins", "coins", coins + 15);
            string shared = PollLine(Path.Combine(dataDirectory, "analytics.jsonl"), "\"name\":\"share\"");
            Assert.Contains("Generic Unknown", shared);
            Assert.Contains("Round 8", shared);

            Click(game, window, "NextRoundButton");
            game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 0, Tiles.Count: 16 } && d.Elements.Any(e => e.Text == "ROUND 9") ? d : null, what: "round 9");
            SolveRound(game, window);
            Click(game, window, "NextRoundButton");

            // Round ten starts behind the interstitial that the ninth round made due; it closes once its countdown has run out.
            game.PollDump(d => d.Elements.Any(e => e.Text.StartsWith("Ad · ", StringComparison.Ordinal)) ? d : null, what: "the interstitial");
            Assert.Null(AdClose(game.PollDump(d => d)));
            Capture(window, $"services-interstitial-{size}.png");
            DumpElement close = game.PollDump(AdClose, what: "the interstitial's close button");
            XDriver.Click(window, close.CentreX, close.CentreY);
            PollFile(dataDirectory, "ads", "interstitialAdsClosed", 1);

            // The first closed interstitial raises the reminder, whose button pays ten coins.
            coins = Saved(dataDirectory, "coins", "coins");
            Click(game, window, "InAppMessageButton (action_id_reward_10_coins)");
            PollFile(dataDirectory, "coins", "coins", coins + 10);

            Click(game, window, "HomeButton");
            game.PollDump(d => d.Ready && d.Screen == "MainMenu" && d.Find("PlayButton") != null ? d : null, what: "the menu");
            // Now that rounds are behind the player, the menu offers today's challenge; not now.
            WaitFor(game, "InAppMessageButton (action_id_daily_challenge)");
            Click(game, window, "CloseButton");
            game.PollDump(d => d.Find("InAppMessageButton (action_id_daily_challenge)") == null ? d : null, what: "the message closed");
            Click(game, window, "LeaderboardButton");
            Click(game, window, "InAppMessageButton (sign_in)");
            StateDump page = game.PollDump(d => d.Screen == "Leaderboard" && d.Overlay == 0 && d.Find("HomeButton") != null ? d : null, what: "the leaderboard page");
            string points = Saved(dataDirectory, "points", "points").ToString();
            Assert.True(int.Parse(points) > 0);
            Assert.Contains(page.Elements, e => e.Text == points);
            Assert.Contains(page.Elements, e => e.Text == "1st");
            Capture(window, $"services-leaderboard-{size}.png");
            using (JsonDocument games = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDirectory, "games_service.json"))))
                Assert.Equal(int.Parse(points), games.RootElement.GetProperty("bestScores").EnumerateObject().Single().Value.GetInt32());
            AssertNoProblems(game);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    [Fact]
    public void A_rewarded_advert_shows_the_previous_day_only_once_its_countdown_has_run_out()
    {
        string dataDirectory = Directory.CreateTempSubdirectory("ravelin-rewarded-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dataDirectory, "services.json"), ShortAdverts);
            using GameProcess game = GameProcess.Start("--data-dir", dataDirectory);
            string window = Open(game);
            Click(game, window, "DailyChallengeButton");
            game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } && d.Root.GetProperty("board").GetProperty("isDailyChallenge").GetBoolean() ? d : null, what: "the daily challenge");

            // Closed during its countdown, the advert forfeits the view.
            Click(game, window, "PreviousDCButton");
            Click(game, window, "PreviousDailyChallengeUseButton");
            DumpElement early = game.PollDump(d => d.Elements.Any(e => e.Text.StartsWith("Reward in", StringComparison.Ordinal)) ? AdClose(d) : null, what: "the rewarded advert");
            XDriver.Click(window, early.CentreX, early.CentreY);
            game.PollDump(d => !d.Elements.Any(e => e.Text.StartsWith("Reward in", StringComparison.Ordinal)) ? d : null, what: "the advert closed");
            Thread.Sleep(500);
            Assert.DoesNotContain(game.PollDump(d => d).Elements, e => e.Text == "Yesterday's Daily Challenge");

            Click(game, window, "PreviousDCButton");
            Click(game, window, "PreviousDailyChallengeUseButton");
            StateDump earned = game.PollDump(d => d.Elements.Any(e => e.Text == "Reward earned!") ? d : null, what: "the reward earned");
            Capture(window, "services-rewarded-540x960.png");
            XDriver.Click(window, AdClose(earned)!.CentreX, AdClose(earned)!.CentreY);
            StateDump view = game.PollDump(d => d.Elements.Any(e => e.Text == "Yesterday's Daily Challenge") && d.Tiles.Count == 32 ? d : null, what: "the previous day's board");
            Capture(window, "services-previous-day-540x960.png");
            // The previous puzzle is another one: none of its words is on today's board.
            string[] today = [.. BoardState.From(view)!.Tiles.Select(t => t.Word)];
            Assert.Equal(16, view.Tiles.Select(t => t.Text).Except(today).Count());
            AssertNoProblems(game);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static void AssertNoProblems(GameProcess game)
    {
        string[] problems = [.. game.Errors.Where(l => l.Contains(" WARN ", StringComparison.Ordinal) || l.Contains(" ERROR ", StringComparison.Ordinal))];
        Assert.True(problems.Length == 0, string.Join("\n", problems));
    }

    private string Open(GameProcess game)
    {
        log.WriteLine($"ready in {game.WaitForReady()} ms");
        string window = XDriver.FindWindow(game.ProcessId);
        game.PollDump(d => d.Ready && d.Find("PlayButton") != null ? d : null, what: "the menu");
        return window;
    }

    private static StateDump WaitFor(GameProcess game, string name) =>
        game.PollDump(d => d.Find(name) is { Interactable: true } ? d : null, 30, name);

    private static void Click(GameProcess game, string window, string name) => RoundDriver.ClickWhenSettled(game, window, name);

    /// <summary>The advert's close button: the one in the window's top right corner.</summary>
    /// <summary>Solves the four groups of the round on the board by clicking their tiles.</summary>
    private static void SolveRound(GameProcess game, string window)
    {
        // The last group falls into place by itself.
        for (int solved = 1; solved <= 3; solved++)
        {
            BoardState board = game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } b ? b : null, what: "the board");
            RoundDriver.ClickTiles(game, window, board.WordsOf(board.RemainingWordGroups[0]));
            game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: var c } && c >= solved ? d : null, what: $"{solved} groups solved");
        }
    }

    private static int Saved(string dataDirectory, string file, string key)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDirectory, file + ".json")));
        return doc.RootElement.GetProperty(key).GetInt32();
    }

    private static void PollFile(string dataDirectory, string file, string key, int expected)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int last = Saved(dataDirectory, file, key);
        while (last != expected && clock.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(50);
            last = Saved(dataDirectory, file, key);
        }
        Assert.Equal(expected, last);
    }

    /// <summary>The one line of a file that holds <paramref name="text"/>, once the writer that appends lines off the frame has written it.</summary>
    private static string PollLine(string path, string text)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string[] found = [];
        while (found.Length == 0 && clock.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(50);
            found = [.. File.ReadAllLines(path).Where(l => l.Contains(text, StringComparison.Ordinal))];
        }
        return Assert.Single(found);
    }

    private static void Capture(string window, string name)
    {
        // Lets the popup's grow-in finish before the picture is taken.
        Thread.Sleep(700);
        XDriver.Capture(window, Path.Combine(GameProcess.ArtifactFolder, name));
    }
}
