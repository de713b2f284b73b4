/*
 * Checks that a tile moved to a grid anchor ends exactly over it, whether it jumps or glides. The
 * holders of tiles and anchors share one rectangle, but the tile hangs from a different anchor
 * point, so copying a raw offset from anchor to tile would miss. Tests reorder the grid or pick
 * another anchor, call MoveTo, step the host clock and compare world rectangles.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Testing;
using Ravelin.Game.board;

namespace Ravelin.Tests.Game.board;

public class TileMoveTests
{
    /// <summary>
    /// A tile holder and a grid of dummy anchors sharing one rectangle; the tile is anchored so that
    /// its anchor point lies the move offset above the holder's origin: 740 × (0.5 − 0.3) = 148.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public readonly List<GameObject> Dummies = new();
        public GridLayout Grid = null!;
        public Tile Tile = null!;

        public Fixture()
        {
            Host.LoadScene("board", scene =>
            {
                var board = new GameObject("board", scene);
                var tiles = new GameObject("tiles", board);
                tiles.transform.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(600, 740), new Vector2(0.5f, 0.5f));
                var dummies = new GameObject("dummies", board);
                dummies.transform.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(600, 740), new Vector2(0.5f, 0.5f));
                Grid = dummies.AddComponent<GridLayout>();
                Grid.cellSize = new Vector2(140, 140);
                // Four cells take 4 × 140 + 3 × 10 = 590 of the 600 width, so a row has room for
                // four and no more.
                Grid.spacing = new Vector2(10, 10);
                for (int i = 0; i < 8; i++) Dummies.Add(new GameObject("Dummy Tile (" + i + ")", dummies));
                var o = new GameObject("Tile (APPLE)", tiles);
                o.transform.SetAnchor(new Vector2(0.5f, 0.3f), new Vector2(140, 140), new Vector2(0.5f, 0.5f));
                Tile = o.AddComponent<Tile>();
            });
            // The layout must place the anchors before the next line reads a position from one.
            Grid.ForceRebuild();
            Tile.SetLocalPosition(Dummies[0].transform.localPosition);
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moved_tile_ends_exactly_over_its_dummy_at_once_or_after_half_the_move_duration(bool instantly)
    {
        using var f = new Fixture();
        Assert.Equal(f.Dummies[0].transform.WorldRect, f.Tile.transform.WorldRect);
        f.Dummies[0].SetSiblingIndex(6);
        // Rebuilds now, so that MoveTo reads the position of cell 6 and not that of cell 0.
        f.Grid.ForceRebuild();
        GameObject dummy = f.Dummies[0];
        f.Tile.MoveTo(dummy.transform, instantly);
        f.Host.Frame();
        // One frame later a jump has arrived and a glide has not, so the flag itself is the
        // expected result.
        Assert.Equal(instantly, f.Tile.transform.WorldRect == dummy.transform.WorldRect);
        f.Host.Advance(f.Tile.moveDuration / 2);
        Assert.Equal(dummy.transform.WorldRect, f.Tile.transform.WorldRect);
    }

    [Fact]
    public void A_new_move_replaces_a_glide_under_way()
    {
        using var f = new Fixture();
        f.Tile.MoveTo(f.Dummies[5].transform, false);
        f.Host.Frame();
        f.Tile.MoveTo(f.Dummies[2].transform, true);
        // Gives the first glide, were it still running, time to drag the tile away from
        // Dummies[2].
        f.Host.Advance(1);
        Assert.Equal(f.Dummies[2].transform.WorldRect, f.Tile.transform.WorldRect);
    }
}
