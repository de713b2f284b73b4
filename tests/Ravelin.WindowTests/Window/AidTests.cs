/*
 * Plays the real game as a separate process, sending clicks and keys to its X window and reading
 * its state dumps to see what happened. The helpers come from RoundDriver, imported as static.
 * Each wait is a PollDump whose function returns null until the dump shows what is wanted, so
 * every input is followed by a wait for its effect before the next step builds on it. Both tests
 * run in a tall and a wide window, and the size goes into the names of the pictures.
 */
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>The player's aids in the real window: shuffle, deselect all, the one-away notice, colour-blind rows and the answers of a lost round.</summary>
public class AidTests(ITestOutputHelper log)
{
    /// <summary>
    /// Lists slots in the order of the words, so two results can be compared position by position:
    /// they differ only if some word has moved, whatever order the dump lists its tiles in.
    /// </summary>
    private static int[] Slots(BoardState b) => [.. b.Tiles.OrderBy(t => t.Word, StringComparer.Ordinal).Select(t => t.Slot)];

    /// <summary>
    /// False both when the element is missing and when it is there but cannot be used.
    /// </summary>
    private static bool Usable(StateDump d, string name) => d.Find(name) is { Interactable: true };

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Shuffle_and_deselect_all_work_by_clicks_and_keys_and_a_guess_one_away_says_so(int width, int height)
    {
        string size = $"{width}x{height}";
        using GameProcess game = GameProcess.Start("--window-size", size);
        string window = StartRound(game, log);
        BoardState board = Board(game);
        string[] first = [.. board.WordsOf(board.RemainingWordGroups[0])];
        // With nothing selected there is nothing to take back, so the button must not be usable
        // yet.
        Assert.False(Usable(game.PollDump(d => d), "DeselectAllButton"));
        ClickTiles(game, window, first.Take(2));
        game.PollDump(d => Usable(d, "DeselectAllButton") ? d : null, what: "deselect all usable");
        Capture(game, window, $"aids-board-{size}.png");

        int[] before = Slots(board);
        Press(game, window, "ShuffleButton");
        // Waits for the button to be usable again as well as for moved tiles, so the S key below
        // is not sent in the middle of this shuffle.
        BoardState shuffled = game.PollDump(d => BoardState.From(d) is { } b && !Slots(b).SequenceEqual(before) && Usable(d, "ShuffleButton") ? b : null, what: "the tiles shuffled");
        // The two chosen words must stay selected through the shuffle. Both sides are sorted
        // because only the set of words matters.
        Assert.Equal(first.Take(2).Order(), shuffled.Selected.Order());
        Capture(game, window, $"aids-shuffled-{size}.png");
        XDriver.Key(window, "s");
        game.PollDump(d => BoardState.From(d) is { } b && !Slots(b).SequenceEqual(Slots(shuffled)) ? b : null, what: "S shuffled again");

        Press(game, window, "DeselectAllButton");
        // Checks the button too: it must go back to being unusable once the selection is empty.
        game.PollDump(d => BoardState.From(d) is { Selected.Count: 0 } && !Usable(d, "DeselectAllButton") ? d : null, what: "the selection taken back");
        // Selects a tile again so that Backspace has something to take back.
        ClickTiles(game, window, first.Take(1));
        XDriver.Key(window, "BackSpace");
        game.PollDump(d => BoardState.From(d) is { Selected.Count: 0 } ? d : null, what: "Backspace took the selection back");

        board = Board(game);
        // Three words of one group and one of another make a guess that is one away. An earlier
        // selection would spoil the four, so it had to be emptied first.
        ClickTiles(game, window, [.. first.Take(3), board.WordsOf(board.RemainingWordGroups[1]).First()]);
        game.PollDump(d => d.Elements.Any(e => e.Text == "One away\u2026") ? d : null, what: "the one-away notice");
        Capture(game, window, $"aids-one-away-{size}.png");
        Assert.Equal(3, Board(game).RemainingLives);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Colour_blind_rows_are_switched_on_in_settings_and_a_lost_round_shows_its_answers_in_them(int width, int height)
    {
        string size = $"{width}x{height}";
        using GameProcess game = GameProcess.Start("--window-size", size);
        log.WriteLine($"ready in {game.WaitForReady()} ms");
        string window = XDriver.FindWindow(game.ProcessId);
        // Waits for the menu before pressing, as a ready game need not show the button yet.
        game.PollDump(d => d.Ready ? d.Find("SettingsButton") : null, what: "the menu");
        Press(game, window, "SettingsButton");
        Press(game, window, "ColourBlindToggle");
        // The switch must report itself on before the page is left, or the round could start with
        // the ordinary colours.
        game.PollDump(d => d.Find("ColourBlindToggle") is { On: true } ? d : null, what: "the switch on");
        Capture(game, window, $"aids-settings-{size}.png");
        Press(game, window, "HomeButton");
        Press(game, window, "PlayButton");
        game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } ? d : null, what: "a board of sixteen tiles");

        LoseRound(game, window);
        // Being listed is not enough: the button must be wider than 100 pixels, which a popup
        // still growing would not satisfy.
        game.PollDump(d => d.Find("ShowAnswersButton") is { W: > 100 } ? d : null, what: "the game-over popup");
        Capture(game, window, $"aids-game-over-{size}.png");
        Press(game, window, "ShowAnswersButton");
        // The answers laid out count as correct groups, so a lost round also reaches four here.
        StateDump shown = game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 4 } && d.Find("AnswersHomeButton") is { W: > 100 } ? d : null, 20, "the answers laid out");
        Assert.All(BoardState.From(shown)!.Tiles, t => Assert.Equal("answer", t.State));
        Picture picture = Capture(game, window, $"aids-answers-{size}.png");

        // Beside each row's first tile the band shows the row's own colour: yellow, sky blue, vermilion, deep blue.
        (int R, int G, int B)[] palette = [(0xF0, 0xE4, 0x42), (0x56, 0xB4, 0xE9), (0xD5, 0x5E, 0x00), (0x00, 0x5A, 0x8C)];
        // Sorted from top to bottom and left to right, every fourth of the sixteen tiles, at 0, 4,
        // 8 and 12, begins a row.
        DumpElement[] rowStarts = [.. shown.Tiles.OrderBy(t => t.Y).ThenBy(t => t.X).Where((_, i) => i % 4 == 0)];
        // Samples three pixels left of the row's first tile, at half its height, where the band
        // and not the tile is drawn.
        for (int row = 0; row < 4; row++)
        {
            (byte r, byte g, byte b) = picture.At(rowStarts[row].X - 3, rowStarts[row].CentreY);
            // Adds up the differences of the three channels: 19 off in each makes 57 and passes,
            // 20 in each makes 60 and fails.
            Assert.True(Math.Abs(r - palette[row].R) + Math.Abs(g - palette[row].G) + Math.Abs(b - palette[row].B) < 60, $"row {row} is drawn ({r}, {g}, {b})");
        }

        // The way home takes the keyboard's focus as it shows: Enter alone goes.
        game.PollDump(d => d.Find("AnswersHomeButton") is { Focused: true } ? d : null, what: "the way home focused");
        XDriver.Key(window, "Return");
        // The play button alone is not proof of the menu, so the board must be gone as well.
        game.PollDump(d => d.Find("PlayButton") != null && BoardState.From(d) == null ? d : null, what: "back at the menu");
    }
}
