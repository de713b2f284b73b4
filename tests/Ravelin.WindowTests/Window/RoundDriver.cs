namespace Ravelin.WindowTests.Window;

/// <summary>Plays a round in the window with real clicks, from where the state dump says the tiles stand.</summary>
public static class RoundDriver
{
    public static BoardState Board(GameProcess game) => game.PollDump(BoardState.From, what: "the board");

    /// <summary>Clicks each word's tile where the dump says it stands now, waiting for the tile to take the click.</summary>
    public static void ClickTiles(GameProcess game, string window, IEnumerable<string> words)
    {
        int picked = 0;
        foreach (string word in words)
        {
            DumpElement tile = game.PollDump(d => d.Find("Tile (" + word + ")") is { State: "deselected" } t && BoardState.From(d) is { Selected.Count: var n } && n == picked ? t : null,
                what: $"{word} ready to pick");
            XDriver.Click(window, tile.CentreX, tile.CentreY);
            picked++;
            if (picked < 4) game.PollDump(d => BoardState.From(d) is { Selected.Count: var n } && n == picked ? d : null, what: $"{word} selected");
        }
    }

    /// <summary>Finds the first three groups in turn, which wins the round.</summary>
    public static void Win(GameProcess game, string window)
    {
        for (int solved = 1; solved <= 3; solved++)
        {
            BoardState board = Board(game);
            ClickTiles(game, window, board.WordsOf(board.RemainingWordGroups[0]));
            game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: var c } && c >= solved ? d : null, what: $"{solved} groups solved");
        }
    }
}
