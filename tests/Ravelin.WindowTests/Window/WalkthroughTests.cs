using System.Text.Json;
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>A first-time player's first round, walked through screen by screen: by clicks in a portrait window, by keys alone in a landscape one.</summary>
public class WalkthroughTests(ITestOutputHelper log)
{
    private static readonly string[] Titles = ["Find the four groups", "Watch one come together", "Mistakes are free, at first", "Three groups win the round"];

    [Theory]
    [InlineData("540x960", "portrait", false)]
    [InlineData("1280x720", "landscape", true)]
    public void A_new_players_first_round_is_walked_through_once_and_kept_as_done(string size, string name, bool byKeys)
    {
        using GameProcess game = GameProcess.StartAsNewPlayer("--window-size", size);
        string window = StartRound(game, log);
        for (int screen = 0; screen < Titles.Length; screen++)
        {
            string title = Titles[screen];
            game.PollDump(d => d.Elements.Any(e => e.Text == title) && d.Find("ScreenDismissButton") != null ? d : null, 15, $"the screen \"{title}\"");
            // The soft prompt for notifications comes up over the last screen; the player answers it first.
            if (screen == Titles.Length - 1)
            {
                if (!byKeys) Press(game, window, "CloseButton");
                else
                {
                    game.PollDump(d => d.Find("CloseButton") is { W: >= 40 } ? d : null, what: "the notification prompt");
                    Thread.Sleep(500);
                    XDriver.Key(window, "Escape");
                }
            }
            Capture(game, window, $"walkthrough-{name}-{screen}.png");
            // Keys go to the dismiss button once it holds the focus, which it takes as it comes up.
            DumpElement dismiss = game.PollDump(d => d.Find("ScreenDismissButton") is { } b && (b.Focused || !byKeys) && d.Find("CloseButton") == null ? b : null,
                what: "the dismiss button");
            if (byKeys) XDriver.Key(window, "Return");
            else XDriver.Click(window, dismiss.CentreX, dismiss.CentreY);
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
