/*
 * Checks that a tile lands on the rect of the dummy it is sent to, whether it jumps or glides.
 * Each test finds a dummy by its place in the holder, finds the real tile through the dummy's
 * word, then calls MoveTo and compares world rects.
 */
using Ravelin.Engine.Core;
using Ravelin.Game.board;

namespace Ravelin.Tests.Game.board;

/// <summary>A tile of a real round moved over the dummies of its board.</summary>
public class TileMoveTests
{
    private static GameObject Dummy(GameFixture f, int place) => f.Board.dummyTileHolder.gameObject.GetChild(place);

    private static Tile TileOver(GameFixture f, int place) => f.Board.tiles[Dummy(f, place).GetComponent<Tile>()!.GetWord()];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moved_tile_ends_exactly_over_its_dummy_at_once_or_after_half_the_move_duration(bool instantly)
    {
        using var f = GameFixture.InRound();
        Tile tile = TileOver(f, 0);
        GameObject dummy = Dummy(f, 0);
        Assert.Equal(dummy.transform.WorldRect, tile.transform.WorldRect);
        dummy.SetSiblingIndex(6);
        // The layout is rebuilt before MoveTo so the dummy's rect already stands at its new place.
        f.Board.dummyTileHolder.ForceRebuild();
        tile.MoveTo(dummy.transform, instantly);
        f.Host.Frame();
        // After one frame a jump has arrived and a glide has not.
        Assert.Equal(instantly, tile.transform.WorldRect == dummy.transform.WorldRect);
        f.Host.Advance(tile.moveDuration / 2);
        Assert.Equal(dummy.transform.WorldRect, tile.transform.WorldRect);
    }

    [Fact]
    public void A_new_move_replaces_a_glide_under_way()
    {
        using var f = GameFixture.InRound();
        Tile tile = TileOver(f, 0);
        tile.MoveTo(Dummy(f, 5).transform, false);
        f.Host.Frame();
        tile.MoveTo(Dummy(f, 2).transform, true);
        // A full second gives a surviving first glide time to pull the tile off towards dummy 5.
        f.Host.Advance(1);
        Assert.Equal(Dummy(f, 2).transform.WorldRect, tile.transform.WorldRect);
    }
}
