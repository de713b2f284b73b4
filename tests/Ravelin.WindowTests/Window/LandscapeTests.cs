using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>
/// The game in wide windows: how much of the window the menu and a round take, a window turned from
/// tall to wide in the middle of a round, the smallest window, and every screen pictured in both shapes.
/// </summary>
public class LandscapeTests(ITestOutputHelper log)
{
    private static readonly (byte R, byte G, byte B) Bar = (0x0B, 0x17, 0x1B);

    /// <summary>How much of the window's width the screen's elements spread over, from the leftmost one's edge to the rightmost's.</summary>
    private static double WidthUsed(StateDump d) => (d.Elements.Max(e => e.X + e.W) - d.Elements.Min(e => e.X)) / (double)d.Window.Width;

    /// <summary>Everything the dump lists lies inside the window.</summary>
    private static void AssertInsideWindow(StateDump d, string screen)
    {
        (int w, int h) = d.Window;
        string[] outside = [.. d.Elements.Where(e => e.X < -1 || e.Y < -1 || e.X + e.W > w + 1 || e.Y + e.H > h + 1).Select(e => $"{e.Name} ({e.Text}) at {e.X},{e.Y} {e.W}x{e.H}")];
        Assert.True(outside.Length == 0, $"{screen}: outside the window: {string.Join("; ", outside)}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_menu_and_a_round_fill_a_wide_window(int width, int height)
    {
        using GameProcess game = GameProcess.StartOnScreen(1920, 1200, "--window-size", $"{width}x{height}");
        log.WriteLine($"ready in {game.WaitForReady()} ms");
        string window = XDriver.FindWindow(game.ProcessId);
        StateDump menu = game.PollDump(d => d.Ready && d.Screen == "MainMenu" && d.Overlay == 0 && d.Find("PlayButton") != null ? d : null, what: "the menu");
        Assert.Equal(((width, height), "landscape"), (menu.Window, menu.Shape));
        Assert.True(WidthUsed(menu) >= 0.7, $"the menu spreads over {WidthUsed(menu):P0} of the width");
        AssertInsideWindow(menu, "menu");
        // The canvas has the window's proportions: no bars at its sides.
        Picture menuPicture = Capture(game, window, $"landscape-menu-{width}x{height}.png");
        Assert.NotEqual(Bar, menuPicture.At(3, height / 2));
        Assert.NotEqual(Bar, menuPicture.At(width - 4, height / 2));

        DumpElement play = menu.Find("PlayButton")!;
        // A full-HD frame drawn in software can outlast the usual click.
        XDriver.Click(window, play.CentreX, play.CentreY, holdMilliseconds: 500);
        StateDump round = game.PollDump(d => d.Tiles.Count == 16 && BoardState.From(d) != null ? d : null, what: "a board of sixteen tiles");
        PixelRect tiles = PixelRect.Union(round.Tiles);
        log.WriteLine($"tiles {tiles.H} of {height} pixels high, elements over {WidthUsed(round):P0} of the width");
        Assert.True(tiles.H >= 0.55 * height, $"the tiles take {tiles.H} of {height} pixels");
        Assert.True(WidthUsed(round) >= 0.7, $"the round spreads over {WidthUsed(round):P0} of the width");
        // The board stands in the middle.
        Assert.InRange(tiles.X + tiles.W / 2, width / 2 - 2, width / 2 + 2);
        AssertInsideWindow(round, "round");
        Picture roundPicture = Capture(game, window, $"landscape-round-{width}x{height}.png");
        Assert.True(roundPicture.DistinctColours(tiles) > 100, "the board shows hardly any colours");
    }

    [Fact]
    public void A_round_carries_on_as_its_window_turns_from_tall_to_wide_and_back()
    {
        using GameProcess game = GameProcess.Start();
        string window = StartRound(game, log);
        SolveNextGroup(game, window);
        BoardState board = Board(game);
        string[] group = [.. board.WordsOf(board.RemainingWordGroups[0])];
        ClickTiles(game, window, group.Take(2));
        StateDump tall = game.PollDump(d => d.Find("HomeButton") != null ? d : null, what: "the round in a tall window");

        // From the screen's corner, so that the widened window lies on the screen whole.
        XDriver.MoveWindow(window, 0, 0);
        XDriver.Resize(window, 1280, 720);
        StateDump wide = game.PollDump(d => d.Shape == "landscape" && d.Window == (1280, 720) ? d : null, what: "the round in a wide window");
        BoardState kept = BoardState.From(wide)!;
        Assert.Equal((1, 3), (kept.CorrectWordGroupCount, kept.RemainingLives));
        Assert.Equal(group.Take(2), kept.Selected);
        Assert.True(PixelRect.Union(wide.Tiles).H >= 0.55 * 720);
        Picture turned = Capture(game, window, "landscape-turned-mid-round.png");
        Assert.Equal((1280, 720), (turned.Width, turned.Height));

        // Played on where the tiles stand now, the group is found.
        foreach (string word in group.Skip(2))
        {
            DumpElement tile = game.PollDump(d => d.Find("Tile (" + word + ")") is { State: "deselected" } t ? t : null, what: $"{word} in the wide window");
            XDriver.Click(window, tile.CentreX, tile.CentreY);
            game.PollDump(d => d.Find("Tile (" + word + ")") is { State: "selected" or "answer" } ? d : null, what: $"{word} picked");
        }
        game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 2 } ? d : null, what: "the second group found in the wide window");

        XDriver.Resize(window, 540, 960);
        StateDump back = game.PollDump(d => d.Shape == "portrait" && d.Window == (540, 960) ? d : null, what: "the round in a tall window again");
        foreach (string name in (string[])["HomeButton", "SmallHintButton", "SkipButton", "MagnifyButton"])
            Assert.Equal(tall.Find(name) is { } t ? (t.X, t.Y, t.W, t.H) : default, back.Find(name) is { } b ? (b.X, b.Y, b.W, b.H) : default);
    }

    [Fact]
    public void The_window_is_not_let_shrink_below_its_minimum()
    {
        using GameProcess game = GameProcess.Start("--window-size", "200x150");
        game.WaitForReady();
        string window = XDriver.FindWindow(game.ProcessId);
        Assert.Equal((480, 480), game.PollDump(d => d.Ready ? d : null, what: "the menu").Window);

        XDriver.Resize(window, 1000, 300);
        StateDump grown = game.PollDump(d => d.Window == (1000, 480) ? d : null, what: "the window grown back to 480 high");
        Assert.Equal("landscape", grown.Shape);
        AssertInsideWindow(grown, "a short wide window");
    }
}
