/*
 * Checks what the level, points and coin managers write to their files and what a later start
 * makes of them. A restart is played by building a second GameFixture on the same data folder. The
 * managers are reached through static instance properties, which refer to the newest game, so they
 * must be read again after each start. ReachMenu or StartRound has to run first, so that the
 * managers have loaded.
 */
using Ravelin.Engine.Testing;
using Ravelin.Game.assists;
using Ravelin.Game.meta;
using Ravelin.Game.progression;

using Ravelin.Tests.Game.progression;

namespace Ravelin.Tests.Game.persistence;

public class ManagerFilesTests
{
    private static string Read(GameFixture f, string fileName) => File.ReadAllText(Path.Combine(f.Host.Platform.DataDirectory, fileName + ".json"));

    [Fact]
    public void The_first_start_writes_every_managers_defaults_and_the_next_start_reads_what_changed()
    {
        using var first = new GameFixture();
        first.ReachMenu();
        Assert.Equal("{\n  \"levelIndex\": 0,\n  \"completedLevelsCount\": 0,\n  \"completedLevelsAnyCount\": 0,\n  \"levelIndexBeforeReset\": 0,\n"
            + "  \"hasViewedLevelAd\": true,\n  \"hasViewedVeryBigHintParticles\": false\n}", Read(first, "levels"));
        Assert.Equal("{\n  \"points\": 0\n}", Read(first, "points"));
        Assert.Equal("{\n  \"coins\": 100\n}", Read(first, "coins"));

        LevelManager.instance!.OnLevelComplete(WonRounds.Won());
        LevelManager.instance.SetHasViewedVeryBigHintParticles(true);
        PointsManager.instance!.AddPoints(4);
        CoinManager.instance!.AddCoins(7, shouldUpdateText: false);
        // Coins go from 100 to 107 and then to 77, the amount the second start must read.
        Assert.True(CoinManager.instance.TryUseCoins(30, "Buy Life", "Round 1"));
        // Adding points also tries to report a score, which is dropped with a log line because
        // nobody is signed in.
        Assert.Contains("ReportLatestScore cancelled as not authenticated.", first.Host.Log.Lines.Select(l => l.Message));

        using var second = new GameFixture(dataDirectory: first.Host.Platform.DataDirectory);
        second.ReachMenu();
        Assert.Equal((1, 1, 1, true), (LevelManager.instance!.currentLevelIndex, LevelManager.instance.completedLevelsCount,
            LevelManager.instance.completedLevelsAnyCount, LevelManager.instance.hasViewedVeryBigHintParticles));
        Assert.Equal(4, PointsManager.instance!.currentPoints);
        Assert.Equal(77, CoinManager.instance!.currentCoins);
        // The label names the round before the next one.
        Assert.Equal("ROUND 1", second.Find("MainMenuRoundText").GetComponent<MainMenuRoundText>()!.roundText!.text);
    }

    /// <summary>
    /// The saved index is 5. With three rounds it lies well outside, with five it is just one past
    /// the last index, 4, and with one round the first is also the last.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(1)]
    public void A_round_index_beyond_a_shorter_level_file_replays_from_the_first_round_and_a_longer_file_sends_the_player_back_on(int shorterLength)
    {
        string[][][] Puzzles(int n) => Enumerable.Range(0, n).Select(i => GameFixture.Puzzle("L" + i)).ToArray();
        // Saved by a version whose level file was longer.
        using var folder = new TestPlatform();
        File.WriteAllText(Path.Combine(folder.DataDirectory, "levels.json"), "{ \"levelIndex\": 5, \"completedLevelsCount\": 5, \"completedLevelsAnyCount\": 5 }");

        using var shorter = new GameFixture(levels: Puzzles(shorterLength), dataDirectory: folder.DataDirectory);
        shorter.StartRound();
        Assert.Equal("ROUND 1", shorter.Board.currentLevelText!.currentLevelText!.text);
        Assert.Contains(shorter.Board.tiles.Keys, w => w.word == "L00W0");
        // Play restarts at index 0 while 4, one less than the saved 5, is remembered. It is 4 for
        // all three lengths, so it comes from the saved index and not from the file's size.
        Assert.Equal((0, 4, true), (LevelManager.instance!.currentLevelIndex, LevelManager.instance.currentLevelIndexBeforeReset, LevelManager.instance.IsOnLastRound()));
        Assert.Contains("\"levelIndexBeforeReset\": 4", Read(shorter, "levels"));

        using var longer = new GameFixture(levels: Puzzles(10), dataDirectory: folder.DataDirectory);
        longer.ReachMenu();
        LevelManager.instance!.OnLevelComplete(WonRounds.Won());
        // Finishing a round with new ones available jumps to 4 + 1 = 5, clears the remembered
        // index and raises the flag for that one move.
        Assert.Equal((5, 0, true), (LevelManager.instance.currentLevelIndex, LevelManager.instance.currentLevelIndexBeforeReset, LevelManager.instance.isBeingSentToNewRounds));
        LevelManager.instance.OnLevelComplete(WonRounds.Won());
        // From here the index goes up by one as usual and the flag drops.
        Assert.Equal((6, false), (LevelManager.instance.currentLevelIndex, LevelManager.instance.isBeingSentToNewRounds));
    }
}
