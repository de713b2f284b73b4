/*
 * Opens and closes the enlarged board and checks what it changes and what it puts back. Opening
 * moves the tile holder into a scaled-up holder and locks the tiles; closing must restore parents,
 * sibling order, scale and input. Toggle presses the one button that does both, so a test has to
 * keep count of whether the view is open. Tests not concerned with the one-time explanation load a
 * save that marks it as seen, which keeps its popup out of the way.
 */
using System.Numerics;
using System.Text.Json;
using Ravelin.Game.board;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.board;

/// <summary>The enlarged board: its one-time explanation, locked tiles, the buttons that close it, and the input it gives back.</summary>
public class MagnifyTests
{
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    private static bool ExplanationShown(GameFixture f) => f.Find("MagnifyPopup").Find("Panel")!.activeSelf;

    private static int MagnifyEvents(GameFixture f)
    {
        // Events reach the file only when flushed, so without this the count could come out short.
        // Each line of the file is a JSON document of its own.
        AnalyticsService.instance!.Flush();
        return File.ReadAllLines(Path.Combine(f.Host.Platform.DataDirectory, AnalyticsService.FILE_NAME))
            .Count(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString() == "magnify_used");
    }

    private static void Toggle(GameFixture f)
    {
        f.Press("MagnifyButton");
        // Lets the opening or closing finish. Tests that need the state straight after the press
        // use MagnifyButton directly.
        f.Host.Advance(0.6);
    }

    [Fact]
    public void The_first_opening_explains_the_view_once_for_good_and_every_opening_is_reported()
    {
        // Both games below share this directory, which is how the second one learns that the
        // explanation was seen.
        string data = Directory.CreateTempSubdirectory("ravelin-magnify-").FullName;
        try
        {
            // The block disposes the first game before the second is started on the same data.
            using (var f = new GameFixture(dataDirectory: data))
            {
                f.StartRound();
                Toggle(f);
                Assert.True(ExplanationShown(f));
                f.Press("CloseButton");
                f.Host.Advance(0.6);
                // The view is still open after its popup was closed, so this first Toggle closes
                // it and the next one opens it again: two openings, hence two events.
                Toggle(f);
                Toggle(f);
                Assert.False(ExplanationShown(f));
                Assert.Equal(2, MagnifyEvents(f));
            }
            using var again = new GameFixture(dataDirectory: data);
            again.StartRound();
            Toggle(again);
            Assert.False(ExplanationShown(again));
            // Events are added to the same file across games: two from the first and one from
            // this.
            Assert.Equal(3, MagnifyEvents(again));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void While_open_the_tiles_are_locked_and_twice_open_and_closed_the_board_is_as_it_was()
    {
        using var f = new GameFixture(saves: new Dictionary<string, string> { ["magnify"] = """{ "hasBeenOnboarded": true }""" });
        f.StartRound();
        RavelinGameplay board = f.Board;
        // Sibling positions are noted before the first opening, since being back under the right
        // parent does not prove being back in the right order.
        int tilesAt = board.tileHolder.GetSiblingIndex();
        int[] tabsAt = [.. board.wordGroupTabs.Select(t => t.gameObject.GetSiblingIndex())];
        Toggle(f);
        Assert.Same(board.magnifyContentHolder, board.tileHolder.parent);
        Assert.Equal(new Vector3(1.25f, 1.25f, 1.25f), board.magnifyContentHolder.transform.localScale);
        Assert.False(board.upperTextHolder.activeSelf);
        Assert.All(board.tiles.Values, t => Assert.True(t.isLocked));
        f.Host.Click(f.Tile("A0W0").gameObject);
        Assert.Equal(0, board.selectedCount);

        // Together with the opening above, these three make two full cycles: open, close, open,
        // close. A shift that builds up with each cycle would show in the checks below.
        Toggle(f);
        Toggle(f);
        Toggle(f);
        Assert.Same(board.tileHolderHolder, board.tileHolder.parent);
        Assert.Equal(tilesAt, board.tileHolder.GetSiblingIndex());
        Assert.Equal(tabsAt, board.wordGroupTabs.Select(t => t.gameObject.GetSiblingIndex()));
        Assert.All(board.wordGroupTabs, t => Assert.Same(board.wordGroupTabHolder, t.gameObject.parent));
        Assert.Equal(Vector3.One, board.magnifyContentHolder.transform.localScale);
        Assert.All(board.tiles.Values, t => Assert.False(t.isLocked));
        // Unlocked flags alone do not prove that tiles take clicks, so a whole group is guessed.
        f.Guess(Group(0));
        Assert.Equal(1, board.correctWordGroupCount);
    }

    [Theory]
    [InlineData("SmallHintButton", "SmallHintPopup")]
    [InlineData("SkipButton", "SkipPopup")]
    public void Another_round_button_closes_the_view_and_does_its_own_job(string button, string popup)
    {
        using var f = new GameFixture(saves: new Dictionary<string, string> { ["magnify"] = """{ "hasBeenOnboarded": true }""" });
        f.StartRound();
        Toggle(f);
        f.Press(button);
        f.Host.Advance(0.6);

        Assert.False(f.Board.IsMagnified());
        Assert.True(f.Find(popup).Find("Panel")!.activeSelf);
    }

    /// <summary>
    /// Judging releases its input block when it ends, while a skip keeps it. With openFor 0 the
    /// guess is still being judged when the view closes; with 2 seconds it ends while the view is
    /// open.
    /// </summary>
    [Theory]
    [InlineData("a guess being judged", 0.0, false)]
    [InlineData("a guess being judged", 2.0, false)]
    [InlineData("a skip", 0.0, true)]
    public void Closing_the_view_gives_back_the_input_the_round_asks_for_not_a_blanket_release(string during, double openFor, bool staysBlocked)
    {
        using var f = new GameFixture(saves: new Dictionary<string, string> { ["magnify"] = """{ "hasBeenOnboarded": true }""" });
        f.StartRound();
        if (during == "a skip")
        {
            f.Press("SkipButton");
            f.Host.Advance(0.6);
            f.Press("SkipUseButton");
            f.Host.Advance(0.5);
        }
        else foreach (string w in Group(0)) f.Host.Click(f.Tile(w).gameObject);
        // Pressed directly, since the wait in Toggle would let the judging run on.
        f.Press("MagnifyButton");
        Assert.True(f.Board.IsMagnified());
        f.Host.Advance(openFor);
        // While the view is open nothing takes a tap, whatever the round's flows have released meanwhile.
        Assert.All(f.Board.tiles.Values, t => Assert.True(t.GetInhibitSelection()));
        f.Press("MagnifyButton");
        Assert.False(f.Board.IsMagnified());
        // Closed at once, the round's own block must still hold even though the view's has gone.
        if (openFor == 0) Assert.All(f.Board.tiles.Values, t => Assert.True(t.GetInhibitSelection()));
        f.Host.Advance(2);

        // Tiles of the solved group are left out, as their input says nothing about the round's
        // block.
        Assert.All(f.Board.tiles.Values.Where(t => t.GetTileState() != TileState.answer), t => Assert.Equal(staysBlocked, t.GetInhibitSelection()));
        if (!staysBlocked)
        {
            f.Guess(Group(1));
            // The group clicked at the start was correct, so this is the second one.
            Assert.Equal(2, f.Board.correctWordGroupCount);
        }
    }
}
