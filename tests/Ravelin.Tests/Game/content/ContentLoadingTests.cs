/*
 * Delays one content file by 90 frames and checks that the menu, once reached, already has its
 * three levels and starts a 16-tile round.
 */
using Ravelin.Game.content;

namespace Ravelin.Tests.Game.content;

public class ContentLoadingTests
{
    [Fact]
    public void The_loading_overlay_waits_for_the_last_content_file_so_PLAY_always_finds_a_round()
    {
        using var f = new GameFixture(files: store => store.ReadFrames["Levels/levels.json"] = 90);
        f.ReachMenu();

        Assert.Equal(3, GameManager.instance!.GetTotalNumberOfLevels());
        f.StartRound();
        Assert.Equal(16, f.Board.tiles.Count);
    }
}
