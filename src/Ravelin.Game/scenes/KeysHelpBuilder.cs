/*
 * Builds the card that lists the keyboard controls, one row for each entry in a fixed table, with
 * a close button beneath. Build sizes the card from the number of rows, creates the dialog, and
 * returns a KeysHelp component that holds it and can hide it.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The keys card: each key as a small cap beside what it does, over every scene.</summary>
public static class KeysHelpBuilder
{
    /// <summary>
    /// Rows appear in this order. The table is only text and binds no keys, so a changed shortcut
    /// has to be changed here too.
    /// </summary>
    private static readonly (string Keys, string Does)[] Rows =
    [
        ("Tab", "Next button (Shift+Tab: back)"),
        ("Arrows", "Move on the board and between buttons"),
        ("Enter  Space", "Press, pick a tile, hurry the rewards"),
        ("S  Backspace", "Shuffle the board, deselect all"),
        ("Esc", "Close a popup, go back, leave a round"),
        ("F11", "Fullscreen (also Alt+Enter)"),
        ("F12", "Save a screenshot"),
        ("F1", "Show or hide these keys"),
    ];

    /// <summary>
    /// RowHeight is the step from one row to the next, and FirstRowY is the centre of the first
    /// row, measured from the card's top.
    /// </summary>
    private const float RowHeight = 70, FirstRowY = 150;

    public static KeysHelp Build(Scene scene)
    {
        // With eight rows this gives 150 + 8 * 70 + 130 = 840. The last row is centred at 640 and
        // ends at 668, and the close button starts at 740, so added rows lengthen the card and
        // keep that gap.
        float height = FirstRowY + Rows.Length * RowHeight + 130;
        (GameObject root, GameObject card) = DialogBuilder.Dialog(scene, "KeysHelp", new Vector2(640, height), 80);
        Label(Node(card, "Title", TopCentre, new Vector2(0, 70), new Vector2(560, 60)), "Text", "Keys", 44, Palette.Text);
        for (int i = 0; i < Rows.Length; i++)
        {
            GameObject row = Node(card, "Row " + i, TopCentre, new Vector2(0, FirstRowY + i * RowHeight), new Vector2(580, 56));
            GameObject cap = Node(row, "Key", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(180, 52));
            Panel(cap, Palette.SurfaceRaised, 12, shadow: true);
            Label(cap, "Text", Rows[i].Keys, 24, Palette.Accent);
            // The text box starts 195 from the row's left edge, 15 past the end of the 180-wide
            // key cap.
            Label(Node(row, "Does", new Vector2(1, 0.5f), new Vector2(-195, 0), new Vector2(380, 52)), "Text", Rows[i].Does, 24, Palette.Text, FontWeight.Regular, TextAlign.Left);
        }
        // KeysHelp sits on an object of its own and not on the dialog, so hiding the dialog does
        // not switch off the component that has to show it again.
        var holder = new GameObject("KeysHelpHolder", scene);
        KeysHelp help = holder.AddComponent<KeysHelp>();
        help.dialog = root;
        // Made after the component because its click handler is help.Hide.
        Button close = TextButton(card, "CloseButton", "CLOSE", BottomCentre, new Vector2(0, -62), new Vector2(320, 76), Palette.Accent, Palette.AccentText, help.Hide, 30);
        DialogBuilder.Keys(root, card, close, close);
        return help;
    }
}
