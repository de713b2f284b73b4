/*
 * Solves one group, closes the window and checks that the same round returns, first in a new game
 * process and then after a trip to the menu. Both processes share one data directory, which
 * carries the saved round and the analytics log between them. SettledTiles records where the tiles
 * stood before closing, and AssertAsLeft compares each return with that record.
 */
using System.Text.Json;
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>An unfinished round left by closing the window, put back after a restart and again after the home button.</summary>
public class ResumeTests(ITestOutputHelper log)
{
    [Fact]
    public void A_round_closed_with_a_group_solved_comes_back_after_a_restart_with_every_tile_in_its_place_and_one_start_logged()
    {
        string dataDirectory = Directory.CreateTempSubdirectory("ravelin-resume-").FullName;
        try
        {
            Dictionary<string, (int X, int Y)> left;
            using (GameProcess game = GameProcess.Start("--data-dir", dataDirectory))
            {
                string window = StartRound(game, log);
                SolveNextGroup(game, window);
                left = SettledTiles(game);
                Capture(game, window, "resume-left.png");
                XDriver.Close(window);
                // The game must have ended by itself with code 0 before the resume file is looked
                // for and a second process opens the same directory.
                Assert.Equal(0, game.WaitForExit());
            }
            Assert.True(File.Exists(Path.Combine(dataDirectory, "levelresumedata.json")));

            using GameProcess again = GameProcess.Start("--data-dir", dataDirectory);
            // StartRound is content with any sixteen tiles; whether they are the old round is
            // decided by AssertAsLeft.
            string againWindow = StartRound(again, log);
            AssertAsLeft(again, left);
            Capture(again, againWindow, "resume-back.png");
            // Home keeps it as well.
            Press(again, againWindow, "HomeButton");
            DumpElement play = again.PollDump(d => BoardState.From(d) == null ? d.Find("PlayButton") : null, what: "the menu");
            Thread.Sleep(500);
            XDriver.Click(againWindow, play.CentreX, play.CentreY);
            again.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } ? d : null, what: "the round again");
            AssertAsLeft(again, left);

            string[] events = [.. File.ReadAllLines(Path.Combine(dataDirectory, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)];
            // The round is entered three times in all, yet the log must hold exactly one start:
            // resuming does not count as starting.
            Assert.Single(events, e => e == "level_start");
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>Where each tile stands once nothing moves any more, by its word.</summary>
    private static Dictionary<string, (int X, int Y)> SettledTiles(GameProcess game)
    {
        // The poll checks the number of tiles, not their rest, so the pause has to outlast their
        // movement. Words must differ, as ToDictionary throws on a repeated key.
        Thread.Sleep(1500);
        return game.PollDump(d => d.Tiles.Count == 16 ? d : null, what: "the tiles").Tiles.ToDictionary(t => t.Name, t => (t.X, t.Y));
    }

    private static void AssertAsLeft(GameProcess game, Dictionary<string, (int X, int Y)> left)
    {
        BoardState board = game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 1 } b ? b : null, what: "the solved group back");
        Assert.Equal(4, board.Tiles.Count(t => t.State == "answer"));
        string solved = board.Tiles.First(t => t.State == "answer").Group;
        // The group's name is taken from one of its answered tiles, then awaited as text on the
        // screen.
        game.PollDump(d => d.Elements.Any(e => e.Text == solved) ? d : null, what: "the solved group's tab");
        Dictionary<string, (int X, int Y)> back = SettledTiles(game);
        Assert.Equal(16, back.Count);
        // One pixel of drift is allowed on each axis: a tile left at (100, 200) may return at
        // (101, 199), but not at (102, 200).
        Assert.All(left, p => Assert.True(Math.Abs(back[p.Key].X - p.Value.X) <= 1 && Math.Abs(back[p.Key].Y - p.Value.Y) <= 1,
            $"{p.Key} stands at {back[p.Key]}, not at {p.Value}"));
    }
}
