/*
 * Adds a snapshot of the board to a JSON object the caller has already opened, since a named
 * object can only be written inside another one. Progress, selection and hint marks come from the
 * round model, while each tile's state comes from its widget.
 */
using System.Text.Json;
using Ravelin.Engine.Diagnostics;
using Ravelin.Game.content;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay : IStateDumpContributor
{
    /// <summary>The board's keys, for the word under their ring.</summary>
    public BoardKeyboard? keyboard { get; set; }

    /// <summary>The round as the window tests read it: progress, selection, the keyboard's tile and every tile with its place.</summary>
    public void WriteStateDump(Utf8JsonWriter writer)
    {
        // Before a level is loaded nothing is written, so a reader finds no "board" key rather
        // than an empty object.
        if (round == null) return;
        writer.WriteStartObject("board");
        writer.WriteBoolean("isDailyChallenge", isDailyChallenge);
        writer.WriteNumber("levelIndex", levelIndex);
        writer.WriteNumber("correctWordGroupCount", correctWordGroupCount);
        writer.WriteNumber("remainingLives", round.Lives);
        writer.WriteStartArray("remainingWordGroups");
        foreach (string g in remainingWordGroups) writer.WriteStringValue(g);
        writer.WriteEndArray();
        writer.WriteStartArray("selected");
        foreach (Tile t in selectedTiles) writer.WriteStringValue(t.GetWord().word);
        writer.WriteEndArray();
        if (keyboard?.RingTile is { } ring) writer.WriteString("keyboardFocus", ring.GetWord().word);
        else writer.WriteNull("keyboardFocus");
        writer.WriteStartArray("tiles");
        foreach ((Word w, Tile t) in tiles)
        {
            writer.WriteStartObject();
            writer.WriteString("word", w.word);
            writer.WriteString("group", w.group);
            // The index is the dummy tile's, because the layout grid orders the dummies and the
            // visible tile only takes over its position.
            writer.WriteNumber("slot", dummyTiles[w].gameObject.GetSiblingIndex());
            writer.WriteString("state", t.GetTileState().ToString());
            // Marks are combined flags, so one word can report several hints as true.
            HintMarks marks = round.HintsOf(w);
            writer.WriteBoolean("isHint1", marks.HasFlag(HintMarks.Hint1));
            writer.WriteBoolean("isHint2", marks.HasFlag(HintMarks.Hint2));
            writer.WriteBoolean("isHint3", marks.HasFlag(HintMarks.Hint3));
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
