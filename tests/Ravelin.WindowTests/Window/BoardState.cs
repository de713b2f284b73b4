/*
 * Turns the optional "board" object of a state dump into typed records, so that window tests can
 * ask about progress, selection and tiles without walking the JSON. Everything is copied out at
 * once, which makes the result a snapshot: a test that waits for a change has to call From again
 * on each new dump.
 */
using System.Text.Json;

namespace Ravelin.WindowTests.Window;

/// <summary>The "board" part of the state dump: the round's progress and every tile.</summary>
public sealed record BoardState(int CorrectWordGroupCount, int RemainingLives, IReadOnlyList<string> RemainingWordGroups, IReadOnlyList<string> Selected, IReadOnlyList<BoardTile> Tiles,
    string? KeyboardFocus)
{
    public static BoardState? From(StateDump dump)
    {
        // A dump without a board gives null, which a PollDump probe takes as "not yet" and keeps
        // polling. Once the board is there its properties are required: a missing one throws
        // instead of being passed over.
        if (!dump.Root.TryGetProperty("board", out JsonElement b)) return null;
        return new BoardState(
            b.GetProperty("correctWordGroupCount").GetInt32(),
            b.GetProperty("remainingLives").GetInt32(),
            b.GetProperty("remainingWordGroups").EnumerateArray().Select(e => e.GetString()!).ToArray(),
            b.GetProperty("selected").EnumerateArray().Select(e => e.GetString()!).ToArray(),
            b.GetProperty("tiles").EnumerateArray().Select(t => new BoardTile(t.GetProperty("word").GetString()!, t.GetProperty("group").GetString()!,
                t.GetProperty("slot").GetInt32(), t.GetProperty("state").GetString()!,
                t.GetProperty("isHint1").GetBoolean() || t.GetProperty("isHint2").GetBoolean() || t.GetProperty("isHint3").GetBoolean())).ToArray(),
            b.GetProperty("keyboardFocus").GetString());
    }

    /// <summary>The words of a group still on the board.</summary>
    public IEnumerable<string> WordsOf(string group) => Tiles.Where(t => t.Group == group).Select(t => t.Word);
}
