using Ravelin.Engine.Input;

namespace Ravelin.Tests.Game.board;

/// <summary>Keyboard play on the board reaches a tile only where a pointer could.</summary>
public class BoardKeyboardTests
{
    [Fact]
    public void The_keyboard_taps_no_tile_through_an_open_popup()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Press("SkipButton");
        f.Host.Advance(0.6);
        f.Host.Input.Key(Key.Space);
        f.Host.Frame();
        Assert.Equal(0, f.Board.selectedCount);

        f.Press("CloseButton");
        f.Host.Advance(0.6);
        f.Host.Input.Key(Key.Space);
        f.Host.Frame();
        Assert.Equal(1, f.Board.selectedCount);
    }
}
