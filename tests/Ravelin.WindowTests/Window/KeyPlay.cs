namespace Ravelin.WindowTests.Window;

/// <summary>
/// Keyboard play in the window, one key at a time: after each key it waits for the state dump to show
/// what the key did before it decides on the next, so a slow frame or a key the window got twice
/// cannot push the focus past its goal unseen.
/// </summary>
public static class KeyPlay
{
    /// <summary>How long a key may take to show before it counts as lost and is pressed again: long, since a late key pressed twice overshoots.</summary>
    private const double KeyWaitSeconds = 10;

    /// <summary>The name of the element holding the keyboard focus, or null.</summary>
    public static string? Focused(StateDump d) => d.Elements.FirstOrDefault(e => e.Focused)?.Name;

    /// <summary>Presses <paramref name="key"/> until the named element (none: null) holds the focus, waiting for each press to move it.</summary>
    public static void FocusBy(GameProcess game, string window, string? name, string key = "Tab")
    {
        // A screen that has just come up gives the focus to its main control by itself: a Tab sent
        // before that would be taken for the move, and arrive later as one Tab too many.
        try
        {
            game.PollDump(d => Focused(d) != null ? d : null, 2, "a control focused");
        }
        catch (TimeoutException)
        {
        }
        for (int i = 0; i < 40; i++)
        {
            string? now = Focused(game.PollDump(d => d));
            if (now == name) return;
            XDriver.Key(window, key);
            // The focus has moved when the dump shows another element focused (or none, past the last one).
            try
            {
                game.PollDump(d => Focused(d) != now ? d : null, KeyWaitSeconds, $"the focus off {now}");
            }
            catch (TimeoutException)
            {
                // A key lost on the way: the loop presses again.
            }
        }
        game.PollDump(d => Focused(d) == name ? d : null, what: $"{name ?? "nothing"} focused");
    }

    /// <summary>Presses one key and waits until the focus has moved off the element that held it; returns the element now focused.</summary>
    public static string? Step(GameProcess game, string window, string key)
    {
        string? before = Focused(game.PollDump(d => d));
        XDriver.Key(window, key);
        return Focused(game.PollDump(d => Focused(d) != before ? d : null, what: $"the focus moved off {before} by {key}"));
    }

    /// <summary>Focuses the named element with Tab and presses Enter.</summary>
    public static void Press(GameProcess game, string window, string name)
    {
        FocusBy(game, window, name);
        XDriver.Key(window, "Return");
    }

    /// <summary>Moves the board's ring onto the word with the arrow keys, one step at a time toward where it stands now.</summary>
    public static void RingTo(GameProcess game, string window, string word)
    {
        for (int i = 0; i < 40; i++)
        {
            // The ring hides while the tiles slide after a solve.
            BoardState board = game.PollDump(d => BoardState.From(d) is { KeyboardFocus: not null } b ? b : null, what: "the ring shown");
            if (board.KeyboardFocus == word) return;
            BoardTile from = board.Tiles.First(t => t.Word == board.KeyboardFocus), to = board.Tiles.First(t => t.Word == word);
            int dx = to.Slot % 4 - from.Slot % 4, dy = to.Slot / 4 - from.Slot / 4;
            XDriver.Key(window, dx != 0 ? (dx > 0 ? "Right" : "Left") : dy > 0 ? "Down" : "Up");
            try
            {
                game.PollDump(d => BoardState.From(d)?.KeyboardFocus != from.Word ? d : null, KeyWaitSeconds, $"the ring off {from.Word}");
            }
            catch (TimeoutException)
            {
            }
        }
        game.PollDump(d => BoardState.From(d)?.KeyboardFocus == word ? d : null, what: $"the ring on {word}");
    }
}
