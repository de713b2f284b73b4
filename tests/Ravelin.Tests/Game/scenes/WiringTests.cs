/*
 * Plays a standard and a daily round through to the level-complete screen and then searches the
 * log for components that reported a missing reference. A second test breaks a tile on purpose,
 * which proves that such a report is really written and that the search finds it.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Testing;
using Ravelin.Game.board;
using Ravelin.Game.scenes;

namespace Ravelin.Tests.Game.scenes;

/// <summary>The scene builders wire every reference the game's components cannot do without.</summary>
public class WiringTests
{
    /// <summary>
    /// Picks out error lines only; the spaces around the words keep longer words that contain them
    /// from matching.
    /// </summary>
    private static string[] Missing(TestHost host) => [.. host.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Message.Contains(" is missing ")).Select(l => l.Message)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_a_round_and_its_level_complete_screen_are_wired_whole(bool daily)
    {
        using var f = new GameFixture();
        f.StartRound(daily);
        // The words are read off the board, so the same code serves both kinds of round. The
        // second character is the group number: A1W3 falls under prefix 1.
        string[] words = [.. f.Board.tiles.Keys.Select(w => w.word)];
        foreach (string prefix in new[] { "0", "1", "2" }) f.Guess([.. words.Where(w => w[1..2] == prefix)]);
        // The end of the round and the whole level-complete count-up.
        f.Host.Advance(30);

        Assert.True(f.Find("LevelCompleteScreen").Find("Panel")!.activeSelf);
        Assert.Empty(Missing(f.Host));
    }

    [Fact]
    public void A_tile_missing_a_look_is_named_when_it_starts()
    {
        using var host = new TestHost();
        host.LoadScene("tiles", scene =>
        {
            // The looks are cleared while the scene is being built, before the first frame, in
            // which the tile starts. Both end up in one line, in the order shown below.
            Tile tile = TileFactory.Create(new GameObject("Board", scene));
            tile.selectedImage = null;
            tile.thinkingImage = null;
        });
        host.Frame();

        Assert.Equal(["Tile on Tile is missing selectedImage, thinkingImage"], Missing(host));
    }
}
