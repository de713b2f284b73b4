/*
 * Plays rounds from start to win, loss or restart, each test in game processes of its own. Most
 * steps follow one pattern: read the board from the state dump, click through RoundDriver, then
 * poll until the dump shows the effect. Other tests cover a full disk, repainting after another
 * window has covered the game, and the regional puzzle sets. Tests that pass their own data
 * directory also delete it, after the games using it have been disposed.
 */
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>A whole round of the real game in a real window, played with real X input from what the state dump shows.</summary>
public class RoundTests(ITestOutputHelper log)
{
    [Fact]
    public void A_round_solved_by_clicks_pays_its_rewards_and_a_restart_remembers_them()
    {
        // A folder of the test's own: each game process removes its own folder when it ends.
        string dataDirectory = Directory.CreateTempSubdirectory("ravelin-round-").FullName;
        try
        {
            PlayAndRestart(dataDirectory);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>
    /// The directory must start empty: 103 coins, "ROUND 2" and "ROUND 1" are the values after
    /// exactly one round won by a new player.
    /// </summary>
    private void PlayAndRestart(string dataDirectory)
    {
        using (GameProcess game = GameProcess.Start("--data-dir", dataDirectory))
        {
            string window = StartRound(game, log);
            // Three groups are enough, since the game counts the last four tiles itself; the check
            // for 4 after the loop relies on that. The loop is written out here to take a picture
            // after the first group.
            for (int solved = 1; solved <= 3; solved++)
            {
                BoardState board = Board(game);
                ClickTiles(game, window, board.WordsOf(board.RemainingWordGroups[0]));
                // The count may jump from 2 to 4 between two dumps when the third group wins the
                // round, so a test for exactly 3 could miss it.
                game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: var c } && c >= solved ? d : null, what: $"{solved} groups solved");
                if (solved == 1) Capture(game, window, "round-in-progress.png");
            }
            DumpElement next = game.PollDump(d => d.Find("NextRoundButton") is { W: > 300 } b ? b : null, 30, "the next-round button popped in");
            Assert.Equal(4, Board(game).CorrectWordGroupCount);
            Capture(game, window, "round-solved.png");
            Assert.Equal("103", game.PollDump(d => d.Elements.FirstOrDefault(e => e.Name == "Text" && e.Text == "103"), what: "the coin counter at 103").Text);
            XDriver.Click(window, next.CentreX, next.CentreY);
            // The solved board also has sixteen tiles, so the new round is known by its count of 0
            // together with its title.
            game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 0 } && d.Elements.Any(e => e.Text == "ROUND 2") ? d : null, what: "round 2");
        }

        using GameProcess again = GameProcess.Start("--data-dir", dataDirectory);
        again.WaitForReady();
        StateDump menu = again.PollDump(d => d.Ready && d.Find("PlayButton") != null ? d : null, what: "the menu");
        // The menu names the round before the next one: the round just played.
        Assert.Contains(menu.Elements, e => e.Text == "ROUND 1");
        Assert.Contains(menu.Elements, e => e.Text == "4");
    }

    [Fact]
    public void Three_wrong_guesses_on_the_last_row_end_the_round_on_the_game_over_popup()
    {
        using GameProcess game = GameProcess.Start();
        string window = StartRound(game, log);
        LoseRound(game, window);
        // The width limit holds the click back until the popup's button has grown in.
        DumpElement home = game.PollDump(d => d.Find("GameOverHomeButton") is { W: > 200 } b ? b : null, what: "the game-over popup");
        Capture(game, window, "game-over.png");
        XDriver.Click(window, home.CentreX, home.CentreY);
        game.PollDump(d => d.Find("PlayButton") != null && BoardState.From(d) == null ? d : null, what: "back at the menu");
    }

    /// <summary>
    /// The data directory is a 128 KB file system filled to the brim, so saves fail while the game
    /// has to keep playing.
    /// </summary>
    [Fact]
    public void On_a_full_disk_the_game_starts_and_plays_a_round_warning_once_for_each_file()
    {
        string full = Directory.CreateTempSubdirectory("ravelin-full-").FullName;
        // A small file system of its own, filled up: root may mount one, anyone else skips this.
        if (!Run("mount", "-t", "tmpfs", "-o", "size=128k", "tmpfs", full))
        {
            log.WriteLine("no tmpfs could be mounted; skipped");
            Directory.Delete(full);
            return;
        }
        try
        {
            // Before the disk fills: the round must be the round itself, not the first-time walkthrough.
            GameProcess.MarkWalkthroughDone(full);
            using (FileStream filler = File.Create(Path.Combine(full, "filler")))
            {
                // The endless loop has one expected way out: the IOException raised when no space
                // is left.
                try
                {
                    while (true) filler.Write(new byte[4096]);
                }
                catch (IOException)
                {
                }
            }
            using GameProcess game = GameProcess.Start("--data-dir", full);
            string window = StartRound(game, log);
            BoardState board = Board(game);
            ClickTiles(game, window, board.WordsOf(board.RemainingWordGroups[0]));
            game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 1 } ? d : null, what: "a group solved on a full disk");

            // Assert.Single fails on no match as well as on two, so the warning must appear and
            // must not be repeated.
            Assert.Single(game.Errors, l => l.Contains("the log file stopped taking lines"));
            foreach (string record in (string[])["coins", "levels", "points"])
                Assert.Single(game.Errors, l => l.Contains($"{record} could not be saved"));
        }
        finally
        {
            // The file system has to be unmounted before its folder can be removed. The game was
            // declared inside the try, so it is already disposed here and does not keep the mount
            // busy.
            Run("umount", full);
            Directory.Delete(full, recursive: true);
        }
    }

    /// <summary>
    /// True means the program ran and ended with code 0. A program that cannot be started gives
    /// false like one that fails, so a machine without mount skips the test instead of breaking it.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        try
        {
            using System.Diagnostics.Process p = System.Diagnostics.Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public void A_still_round_paints_itself_again_where_another_window_uncovered_it()
    {
        using GameProcess game = GameProcess.Start();
        string window = StartRound(game, log);
        // The pointer rests off the board, and the board's entrance plays out; then nothing moves.
        XDriver.MoveTo(window, 2, 2);
        Thread.Sleep(1500);
        string before = Path.Combine(GameProcess.ArtifactFolder, "still-round.png");
        Picture still = XDriver.Capture(window, before);
        var area = new PixelRect(0, 0, still.Width, still.Height);
        // The cover goes away when this block is left. The check inside proves that it was really
        // visible; without it, an unchanged picture afterwards would prove nothing.
        using (XDriver.Cover(window, game.Folder))
        {
            Thread.Sleep(300);
            Assert.True(XDriver.Capture(window, Path.Combine(game.Folder, "covered.png")).MeanDifference(still, area) > 20, "the cover did not show");
        }
        Thread.Sleep(300);
        Picture again = XDriver.Capture(window, Path.Combine(GameProcess.ArtifactFolder, "still-round-uncovered.png"));
        // The mean runs over the whole window on a scale of 0 to 255. A tenth of the window left
        // wrong by 10 per channel gives 1.0 and fails.
        double changed = again.MeanDifference(still, area);
        Assert.True(changed < 0.5, $"the uncovered window differs from its last frame by {changed:F1}");
    }

    /// <summary>
    /// Two regions with two buttons make four rounds, each in a new process. The label serves the
    /// picture's name alone; the region goes to the game and is looked up in its log.
    /// </summary>
    [Theory]
    [InlineData("GBR", "UK")]
    [InlineData("USA", "US")]
    public void Each_regional_set_opens_its_rounds_and_its_daily_challenge_on_the_board(string region, string label)
    {
        foreach (string button in (string[])["PlayButton", "DailyChallengeButton"])
        {
            using GameProcess game = GameProcess.Start("--region", region);
            string window = StartRound(game, log, button);
            BoardState board = Board(game);
            Assert.Equal(4, board.RemainingWordGroups.Count);
            Assert.All(board.Tiles, t => Assert.Equal("deselected", t.State));
            Capture(game, window, $"round-{label}-{button}.png");
            Assert.Contains("iso: " + region, File.ReadAllText(Path.Combine(game.DataDirectory, "ravelin.log")));
        }
    }
}
