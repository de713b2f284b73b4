using Xunit.Abstractions;

namespace Ravelin.WindowTests.Window;

/// <summary>Plays a round in the window with real clicks, from where the state dump says the tiles stand.</summary>
public static class RoundDriver
{
    /// <summary>Waits for the menu, presses the button that starts a round and waits for its sixteen tiles; returns the window.</summary>
    public static string StartRound(GameProcess game, ITestOutputHelper log, string button = "PlayButton")
    {
        log.WriteLine($"ready in {game.WaitForReady()} ms");
        string window = XDriver.FindWindow(game.ProcessId);
        DumpElement play = game.PollDump(d => d.Ready ? d.Find(button) : null, what: button);
        XDriver.Click(window, play.CentreX, play.CentreY);
        game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } && d.Tiles.Count == 16 ? d : null, what: "a board of sixteen tiles");
        return window;
    }

    public static BoardState Board(GameProcess game) => game.PollDump(BoardState.From, what: "the board");

    /// <summary>
    /// Clicks each word's tile where the dump says it stands now, waiting for the tile to take the
    /// click. Tiles a hint selected count as picked; a solved group's, still selected for a moment, do not.
    /// </summary>
    public static void ClickTiles(GameProcess game, string window, IEnumerable<string> words)
    {
        int picked = Board(game).Tiles.Count(t => t.IsHinted && t.State == "selected");
        foreach (string word in words)
        {
            DumpElement tile = game.PollDump(d => d.Find("Tile (" + word + ")") is { State: "deselected" } t && BoardState.From(d) is { Selected.Count: var n } && n == picked ? t : null,
                what: $"{word} ready to pick");
            XDriver.Click(window, tile.CentreX, tile.CentreY);
            picked++;
            if (picked < 4) game.PollDump(d => BoardState.From(d) is { Selected.Count: var n } && n == picked ? d : null, what: $"{word} selected");
        }
    }

    /// <summary>Solves the first unsolved group by clicks and waits until the board counts it.</summary>
    public static void SolveNextGroup(GameProcess game, string window)
    {
        BoardState board = Board(game);
        int solved = board.CorrectWordGroupCount + 1;
        ClickTiles(game, window, board.WordsOf(board.RemainingWordGroups[0]));
        game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: var c } && c >= solved ? d : null, what: $"{solved} groups solved");
    }

    /// <summary>Solves two groups, then spends the three lives of the last row on wrong guesses.</summary>
    public static void LoseRound(GameProcess game, string window)
    {
        SolveNextGroup(game, window);
        SolveNextGroup(game, window);
        for (int lives = 2; lives >= 0; lives--)
        {
            BoardState board = Board(game);
            string[] wrong = [.. board.WordsOf(board.RemainingWordGroups[0]).Take(3), board.WordsOf(board.RemainingWordGroups[1]).First()];
            ClickTiles(game, window, wrong);
            game.PollDump(d => BoardState.From(d) is { RemainingLives: var l, Selected.Count: 0 } && l == lives ? d : null, what: $"{lives} lives left");
        }
    }

    /// <summary>Clicks the named element once the dump shows it at its full size (a popup's button has grown in).</summary>
    public static DumpElement Press(GameProcess game, string window, string name, int minWidth = 40)
    {
        DumpElement e = game.PollDump(d => d.Find(name) is { } b && b.W >= minWidth ? b : null, what: name);
        // A popup's panel grows in; its buttons stand still once it has.
        Thread.Sleep(500);
        e = game.PollDump(d => d.Find(name), what: name);
        XDriver.Click(window, e.CentreX, e.CentreY);
        return e;
    }

    /// <summary>Clicks the element once it takes input and has come to rest (a popup grows in, a row pops in).</summary>
    public static void ClickWhenSettled(GameProcess game, string window, string name)
    {
        DumpElement? before = null;
        DumpElement e = game.PollDump(d =>
        {
            DumpElement? now = d.Find(name) is { Interactable: true } b ? b : null;
            bool settled = now != null && now == before;
            before = now;
            if (!settled) Thread.Sleep(150);
            return settled ? now : null;
        }, 30, name);
        XDriver.Click(window, e.CentreX, e.CentreY);
    }

    /// <summary>Saves the window's picture among the test artifacts once the screen has settled.</summary>
    public static Picture Capture(GameProcess game, string window, string name)
    {
        Thread.Sleep(600);
        return XDriver.Capture(window, Path.Combine(GameProcess.ArtifactFolder, name));
    }

    /// <summary>Finds the first three groups in turn, which wins the round.</summary>
    public static void Win(GameProcess game, string window)
    {
        for (int solved = 1; solved <= 3; solved++) SolveNextGroup(game, window);
    }

    /// <summary>The close button of a full-screen advert (top right), once it may be pressed.</summary>
    public static DumpElement? AdClose(StateDump d)
    {
        int width = d.Root.GetProperty("window").GetProperty("width").GetInt32();
        return d.Elements.FirstOrDefault(e => e is { Name: "CloseButton", Interactable: true } && e.X > width / 2 && e.Y < 200);
    }
}
