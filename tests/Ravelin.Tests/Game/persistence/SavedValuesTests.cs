/*
 * Starts the game on hand-written save files and checks what the coin, points and level managers
 * make of them. Each test writes its files into a TestPlatform folder first, then builds a
 * GameFixture on that folder, because the managers take their values from disk as the game starts.
 * The results are read from the managers' static instances, the log and, after a played round, the
 * files.
 */
using Ravelin.Engine.Platform;
using Ravelin.Engine.Testing;
using Ravelin.Game.assists;
using Ravelin.Game.progression;

namespace Ravelin.Tests.Game.persistence;

/// <summary>The managers' records as the game reads them back: values out of range, fields left out, balances at the top of the range.</summary>
public class SavedValuesTests
{
    /// <summary>
    /// The caller keeps ownership of the folder and must declare it before the fixture, so that the
    /// fixture is disposed first.
    /// </summary>
    private static GameFixture StartOn(TestPlatform folder, string fileName, string text)
    {
        File.WriteAllText(Path.Combine(folder.DataDirectory, fileName + ".json"), text);
        var f = new GameFixture(dataDirectory: folder.DataDirectory);
        f.ReachMenu();
        return f;
    }

    /// <summary>
    /// One bad field condemns the whole record: in the second case levelIndex is valid and only the
    /// count is negative. The last value is int.MinValue.
    /// </summary>
    [Theory]
    [InlineData("levels", "{ \"levelIndex\": -4 }")]
    [InlineData("levels", "{ \"levelIndex\": 0, \"completedLevelsCount\": -1 }")]
    [InlineData("levels", "{ \"levelIndexBeforeReset\": -2 }")]
    [InlineData("coins", "{ \"coins\": -5 }")]
    [InlineData("points", "{ \"points\": -2147483648 }")]
    public void A_value_out_of_range_is_a_damaged_record_and_the_next_round_plays(string fileName, string text)
    {
        using var folder = new TestPlatform();
        using GameFixture f = StartOn(folder, fileName, text);

        Assert.Contains($"{fileName} is corrupted! Deleting file...", f.Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
        // All the managers are checked in every case, since those whose files are missing start
        // from their defaults too. A new player has 100 coins and zero for the rest.
        Assert.Equal((0, 0, 100, 0), (LevelManager.instance!.currentLevelIndex, LevelManager.instance.completedLevelsCount, CoinManager.instance!.currentCoins, PointsManager.instance!.currentPoints));
        f.StartRound();
        Assert.Equal(16, f.Board.tiles.Count);
        Assert.Equal("ROUND 1", f.Board.currentLevelText!.currentLevelText!.text);
    }

    [Fact]
    public void A_record_with_fields_left_out_takes_the_managers_defaults_for_them()
    {
        using var folder = new TestPlatform();
        using GameFixture f = StartOn(folder, "coins", "{}");

        // The 100 is the manager's own default; a bare CoinsSaveData holds 0.
        Assert.Equal(100, CoinManager.instance!.currentCoins);
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Balances_and_counts_at_the_top_of_the_range_stay_there_when_a_round_adds_to_them()
    {
        using var folder = new TestPlatform();
        // Leaves room for exactly one more. Adding 2 without a limit would wrap round to
        // int.MinValue, a negative value that the next start would treat as damage.
        const int nearTop = int.MaxValue - 1;
        File.WriteAllText(Path.Combine(folder.DataDirectory, "coins.json"), $"{{ \"coins\": {nearTop} }}");
        File.WriteAllText(Path.Combine(folder.DataDirectory, "points.json"), $"{{ \"points\": {nearTop} }}");
        File.WriteAllText(Path.Combine(folder.DataDirectory, "levels.json"), $"{{ \"completedLevelsCount\": {nearTop}, \"completedLevelsAnyCount\": {nearTop} }}");
        using var f = new GameFixture(dataDirectory: folder.DataDirectory);
        f.StartRound();

        // Guesses three groups of four words, "A0W0" to "A2W3", which is 12 of the 16 tiles; the
        // test makes no guess for the last four.
        for (int g = 0; g < 3; g++) f.Guess(Enumerable.Range(0, 4).Select(w => $"A{g}W{w}").ToArray());
        f.FinishLevelComplete();

        Assert.Equal((int.MaxValue, int.MaxValue), (CoinManager.instance!.currentCoins, PointsManager.instance!.currentPoints));
        Assert.Equal((int.MaxValue, int.MaxValue), (LevelManager.instance!.completedLevelsCount, LevelManager.instance.completedLevelsAnyCount));
        // The capped balance must reach the file too, not only the manager in memory.
        Assert.Contains($"\"coins\": {int.MaxValue}", File.ReadAllText(Path.Combine(folder.DataDirectory, "coins.json")));
    }
}
