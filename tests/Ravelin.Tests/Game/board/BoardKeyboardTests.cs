using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Game.board;

namespace Ravelin.Tests.Game.board;

/// <summary>Keyboard play on a real round: the focus ring over the board's places, Space or Enter as a tap, and no tap where a pointer could not reach.</summary>
public class BoardKeyboardTests
{
    private static void Press(GameFixture f, Key key)
    {
        f.Host.Input.Key(key);
        f.Host.Frame();
    }

    [Theory]
    // A new round's ring stands on the top-left tile; it stops at the board's edges.
    [InlineData("", "Space", 0)]
    [InlineData("Right", "Space", 1)]
    [InlineData("Right Right Down", "Space", 6)]
    [InlineData("Down Down Down Up Left Right", "Enter", 9)]
    [InlineData("Up Up Left", "Space", 0)]
    [InlineData("Down Down Down Down Down Right Right Right Right Right", "Enter", 15)]
    public void Arrows_move_the_ring_over_the_places_and_a_press_taps_the_tile_there(string moves, string tap, int place)
    {
        using var f = GameFixture.InRound();
        GameObject ring = f.Find("BoardArea").GetComponent<BoardKeyboard>()!.focusRing!;
        Assert.True(ring.activeSelf);
        foreach (string key in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Press(f, Enum.Parse<Key>(key));
        Press(f, Enum.Parse<Key>(tap));

        GameObject dummy = f.Board.dummyTileHolder.gameObject.GetChild(place);
        Tile tile = f.Board.tiles[dummy.GetComponent<Tile>()!.GetWord()];
        Assert.True(ring.activeSelf);
        // Drawn over the tiles, round the one it stands on.
        Assert.Same(ring, ring.parent!.Children[^1]);
        Assert.Equal(tile.transform.localPosition, ring.transform.localPosition);
        Assert.Equal(TileState.selected, tile.GetTileState());
        Assert.Equal([tile.GetWord()], f.Board.round!.Selection);
    }

    [Fact]
    public void The_keyboard_taps_no_tile_through_an_open_popup()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Press("SkipButton");
        f.Host.Advance(0.6);
        f.Host.Input.Key(Key.Escape);
        f.Host.Frame();
        Assert.Equal(0, f.Board.selectedCount);

        f.Host.Advance(0.6);
        f.Host.Input.Key(Key.Space);
        f.Host.Frame();
        Assert.Equal(1, f.Board.selectedCount);

        // Open, the popup takes Space for its own button: the skip goes ahead and no tile is tapped.
        f.Press("SkipButton");
        f.Host.Advance(0.6);
        f.Host.Input.Key(Key.Space);
        f.Host.Frame();
        Assert.Equal(1, f.Board.selectedCount);
        Assert.True(f.Board.isSkipping);
    }
}
