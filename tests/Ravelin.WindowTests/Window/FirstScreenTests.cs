/*
 * Drives the demo screen with real mouse and key events and checks what follows in three places:
 * the state dump, the window's pixels and the game's printed lines. Each test starts its own game
 * and calls Open, which waits until the window can take input. After an input a test polls for its
 * effect, with PollDump for state and WaitFor for printed lines, since the game reacts in its own
 * time. Pictures that are compared come from Settled, so that a running animation on the watched
 * tiles is not mistaken for a change.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Ravelin.WindowTests.Window;

/// <summary>The first screen in a real window, driven by real X input and checked by its state dump and its pixels.</summary>
public partial class FirstScreenTests(ITestOutputHelper log)
{
    [Fact]
    public void A_click_selects_the_tile_under_it_and_changes_only_that_tile()
    {
        using GameProcess game = GameProcess.Start("--demo");
        (string window, StateDump dump) = Open(game);
        Assert.Equal(16, dump.Tiles.Count);
        Assert.All(dump.Tiles, t => Assert.Equal("deselected", t.State));
        DumpElement tile = dump.Tiles[5];
        // The tile farthest away, by horizontal plus vertical distance between centres, serves as
        // the control that must stay the same.
        DumpElement far = dump.Tiles.MaxBy(t => Math.Abs(t.CentreX - tile.CentreX) + Math.Abs(t.CentreY - tile.CentreY))!;
        // The pointer rests on the tile before the first picture, so hovering is not what the pictures compare.
        XDriver.MoveTo(window, tile.CentreX, tile.CentreY);
        Picture before = Settled(window, "first-screen.png", tile, far);
        // More than 100 colours over the area of all the tiles rules out a blank or flat board,
        // which the dump alone could not show.
        int colours = before.DistinctColours(PixelRect.Union(dump.Tiles));
        Assert.True(colours > 100, $"the board area shows only {colours} colours");

        XDriver.Click(window, tile.CentreX, tile.CentreY);
        game.PollDump(d => d.Find(tile.Name)?.State == "selected" ? d : null, what: $"{tile.Name} selected");
        Picture after = Settled(window, "tile-selected.png", tile, far);
        // The clicked tile is measured 10 pixels in, on its face and clear of its edge. The far
        // tile is measured almost whole, so that a change near its border counts too.
        double changed = after.MeanDifference(before, tile.Inner(10)), unchanged = after.MeanDifference(before, far.Inner(2));
        Assert.True(changed > 20, $"the clicked tile changed by only {changed:F1}");
        Assert.True(unchanged < 0.5, $"a far tile changed by {unchanged:F1}");
    }

    [Fact]
    public void The_popup_opens_on_a_click_and_Escape_closes_it()
    {
        using GameProcess game = GameProcess.Start("--demo");
        (string window, StateDump dump) = Open(game);
        // A closed popup has no close button in the dump at all, so finding one later proves that
        // it opened.
        Assert.Null(dump.Find("ClosePopupButton"));
        DumpElement show = dump.Find("ShowPopupButton") ?? throw new Xunit.Sdk.XunitException("no ShowPopupButton");

        XDriver.Click(window, show.CentreX, show.CentreY);
        DumpElement close = game.PollDump(d => d.Find("ClosePopupButton"), what: "the popup's close button");
        Assert.True(close.Interactable);
        Assert.Equal("Got it", close.Text);
        // The button appears in the dump before it has its full size. Settled compares the
        // rectangle it is given, so that rectangle must come from a dump of the grown panel.
        Settled(window, "popup.png", game.PollDump(d => d.Find("ClosePopupButton") is { W: > 200 } c ? c : null, what: "the grown panel"));

        XDriver.Key(window, "Escape");
        // Both conditions are needed: the popup is gone and the screen beneath it is back.
        game.PollDump(d => d.Find("ClosePopupButton") == null && d.Find("ShowPopupButton") != null ? d : null, what: "the popup closed");
    }

    [Fact]
    public void Arrow_keys_move_the_focus_and_Space_taps_the_focused_tile()
    {
        using GameProcess game = GameProcess.Start("--demo");
        (string window, StateDump dump) = Open(game);
        // The keys go out one after another with no check between them; only the final selection
        // is awaited.
        foreach (string key in (string[])["Right", "Down", "space"]) XDriver.Key(window, key);
        // The focus starts on the first tile; one step right and one down is the second tile of the second row.
        string expected = dump.Tiles[5].Name;
        StateDump after = game.PollDump(d => d.Find(expected)?.State == "selected" ? d : null, what: $"{expected} selected");
        // The tiles that the focus passed over on its way must not be selected.
        Assert.Single(after.Tiles, t => t.State == "selected");
    }

    [Fact]
    public void A_window_wider_than_the_canvas_shows_it_between_bars_of_their_own_colour()
    {
        // The later size wins over the harness's usual one; the canvas is 700 high there, so about 394 wide.
        using GameProcess game = GameProcess.Start("--demo", "--window-size", "900x700");
        (string window, _) = Open(game);
        Picture picture = XDriver.Capture(window, Path.Combine(GameProcess.ArtifactFolder, "letterboxed.png"));
        Assert.Equal((900, 700), (picture.Width, picture.Height));
        (byte R, byte G, byte B) bar = (0x0B, 0x17, 0x1B);
        // A canvas about 394 wide, centred in 900, covers roughly x 253 to 647. These four points
        // lie in the bars on both sides, at different heights, while x 450 below is in the middle
        // of the canvas.
        foreach ((int x, int y) in new[] { (5, 5), (120, 350), (890, 690), (780, 20) }) Assert.Equal(bar, picture.At(x, y));
        Assert.NotEqual(bar, picture.At(450, 350));
    }

    [Fact]
    public void F12_saves_a_screenshot_in_the_data_directory_and_nowhere_else()
    {
        // The saved path is an information line, on the console only when verbose.
        using GameProcess game = GameProcess.Start("--demo", "--verbose");
        (string window, _) = Open(game);
        XDriver.Key(window, "F12");
        string saved = WaitFor(() => game.Errors.FirstOrDefault(l => l.Contains("screenshot saved to ", StringComparison.Ordinal)), "the screenshot line");
        // The path is everything after the marker, whatever the log puts in front of it.
        string path = saved[(saved.IndexOf("screenshot saved to ", StringComparison.Ordinal) + "screenshot saved to ".Length)..];
        Assert.Equal(Path.Combine(game.DataDirectory, "screenshots"), Path.GetDirectoryName(path));
        Assert.Matches(ScreenshotName(), Path.GetFileName(path));
        // The first four bytes of the PNG signature show that a real image was written and not
        // just a file with that name.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(path)[..4]);
        // The game's working directory is this folder. The search does not go into subfolders, so
        // the screenshot below the data directory is not counted.
        Assert.Empty(Directory.GetFiles(game.Folder, "*.png"));
    }

    [Fact]
    public void F12_with_a_file_in_place_of_the_screenshot_folder_warns_and_the_game_goes_on()
    {
        using GameProcess game = GameProcess.Start("--demo");
        (string window, _) = Open(game);
        // A plain file with the folder's name makes it impossible to create or use the folder.
        File.WriteAllText(Path.Combine(game.DataDirectory, "screenshots"), "not a folder");

        XDriver.Key(window, "F12");
        WaitFor(() => game.Errors.FirstOrDefault(l => l.Contains("no screenshot taken: cannot use the folder", StringComparison.Ordinal)), "the warning");
        XDriver.Key(window, "F12");
        // WaitFor takes any non-null object as success, so the string only signals that the count
        // is reached. Two lines after two presses show that the game survived the first failure
        // and still answers the key.
        WaitFor(() => game.Errors.Count(l => l.Contains("no screenshot taken", StringComparison.Ordinal)) == 2 ? "" : null, "a second warning");
        Assert.True(game.PollDump(d => d.Ready ? d : null, what: "the game still running").Ready);
    }

    /// <summary>
    /// The order matters: the ready line shows that the game has started, then its window is looked
    /// up by process, and last comes a dump that reports ready, whose positions the tests click on.
    /// </summary>
    private (string Window, StateDump Dump) Open(GameProcess game)
    {
        log.WriteLine($"ready in {game.WaitForReady()} ms");
        string window = XDriver.FindWindow(game.ProcessId);
        return (window, game.PollDump(d => d.Ready ? d : null, what: "ready"));
    }

    /// <summary>
    /// Captures the window until two pictures in a row agree on the given elements (tweens elsewhere keep
    /// moving), and keeps the last one as a test artefact.
    /// </summary>
    private static Picture Settled(string window, string artefact, params DumpElement[] watched)
    {
        string path = Path.Combine(GameProcess.ArtifactFolder, artefact);
        // Every capture goes to the same path, so the last picture is kept even when the wait
        // times out.
        Picture previous = XDriver.Capture(window, path);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 10)
        {
            Picture next = XDriver.Capture(window, path);
            // Each picture is compared with the one just before it, not with the first, and the
            // whole rectangle of each watched element must be identical.
            if (watched.All(e => next.MeanDifference(previous, e.Inner(0)) == 0)) return next;
            previous = next;
        }
        throw new TimeoutException($"the window did not settle for {artefact}");
    }

    /// <summary>
    /// Polls every 25 ms for what no dump shows, such as printed lines. T must be a class so that
    /// null can mean "not yet".
    /// </summary>
    private static T WaitFor<T>(Func<T?> probe, string what) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 10)
        {
            if (probe() is { } found) return found;
            Thread.Sleep(25);
        }
        throw new TimeoutException($"no {what} within 10 s");
    }

    [GeneratedRegex(@"^ravelin-\d{8}-\d{6}-\d{3}\.png$")]
    private static partial Regex ScreenshotName();
}
