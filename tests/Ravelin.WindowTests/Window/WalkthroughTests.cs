using System.Text.Json;
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>A first-time player's first round, walked through screen by screen in a portrait and a landscape window.</summary>
public class WalkthroughTests(ITestOutputHelper log)
{
    private static readonly string[] Titles = ["Find the four groups", "Watch one come together", "Mistakes are free, at first", "Three groups win the round"];

    [Theory]
    [InlineData("540x960", "portrait")]
    [InlineData("1280x720", "landscape")]
    public void A_new_players_first_round_is_walked_through_once_and_kept_as_done(string size, string name)
    {
        using GameProcess game = GameProcess.StartAsNewPlayer("--window-size", size);
        string window = StartRound(game, log);
        for (int screen = 0; screen < Titles.Length; screen++)
        {
            string title = Titles[screen];
            game.PollDump(d => d.Elements.Any(e => e.Text == title) && d.Find("ScreenDismissButton") != null ? d : null, 15, $"the screen \"{title}\"");
            // The soft prompt for notifications comes up over the last screen; the player answers it first.
            if (screen == Titles.Length - 1) Press(game, window, "CloseButton");
            Capture(game, window, $"walkthrough-{name}-{screen}.png");
            DumpElement dismiss = game.PollDump(d => d.Find("ScreenDismissButton") is { } b && d.Find("CloseButton") == null ? b : null, what: "the dismiss button");
            XDriver.Click(window, dismiss.CentreX, dismiss.CentreY);
            if (screen == 1)
            {
                game.PollDump(d => BoardState.From(d) is { Tiles: var tiles } && tiles.Count(t => t.State == "answer") is >= 2 and < 4 ? d : null, 10, "the demonstration under way");
                Capture(game, window, $"walkthrough-{name}-demonstration.png");
            }
        }

        game.PollDump(d => d.Find("ScreenDismissButton") == null && !d.Elements.Any(e => Titles.Contains(e.Text)) ? d : null, what: "the walkthrough gone");
        BoardState board = Board(game);
        Assert.Equal(1, board.CorrectWordGroupCount);
        Capture(game, window, $"walkthrough-{name}-done.png");
        // The round is the player's now.
        SolveNextGroup(game, window);
        Assert.Contains("\"hasCompleted\": true", File.ReadAllText(Path.Combine(game.DataDirectory, "onboarding.json")));
        string[] events = [.. File.ReadAllLines(Path.Combine(game.DataDirectory, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)];
        Assert.Equal(["tutorial_begin", "tutorial_complete"], events.Where(e => e.StartsWith("tutorial", StringComparison.Ordinal)));
    }
}
