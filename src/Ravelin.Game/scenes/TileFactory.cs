/*
 * Builds a tile as one object with a stack of same-sized layers, one for each look, plus a text
 * label. Every layer is a canvas group that exists from the start, so a look can be shown or
 * hidden through its alpha without creating anything. Create makes the layers through Look and
 * HintLook and stores each in the matching Tile field; a new tile shows only its deselected look.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>Builds a word tile with its stack of state looks.</summary>
public static class TileFactory
{
    /// <summary>
    /// Shared by every layer so their corners line up when one replaces another.
    /// </summary>
    private const float Radius = 16;

    public static Tile Create(GameObject parent)
    {
        var o = new GameObject("Tile", parent);
        o.transform.SetAnchor(GameLayout.TileAnchor, GameLayout.TileSize, Centre);
        // An invisible image that takes the pointer for the whole tile, because the layers are
        // built with raycasts off.
        Image hit = o.AddComponent<Image>();
        hit.colour = Colour.Transparent;
        hit.raycastTarget = true;
        Tile tile = o.AddComponent<Tile>();
        tile.deselectedImage = Look(o, "Deselected", Palette.Tile, 1, shadow: true);
        // Two separate alphas: 0.55 belongs to the colour and stays, while the final 0 is the
        // group's and hides the look. With the group at 1 the tile still appears at 55 per cent.
        tile.unselectedLockedImage = Look(o, "DeselectedLocked", Palette.Tile.WithAlpha(0.55f), 0);
        tile.deselectedHint1Image = HintLook(o, "DeselectedHint1", Palette.Tile, 1);
        tile.deselectedHint2Image = HintLook(o, "DeselectedHint2", Palette.Tile, 2);
        tile.deselectedHint3Image = HintLook(o, "DeselectedHint3", Palette.Tile, 3);
        tile.selectedImage = Look(o, "Selected", Palette.Selected, 0, shadow: true);
        tile.selectedLockedImage = Look(o, "SelectedLocked", Palette.Selected.WithAlpha(0.55f), 0);
        tile.selectedHint1Image = HintLook(o, "SelectedHint1", Palette.Selected, 1);
        tile.selectedHint2Image = HintLook(o, "SelectedHint2", Palette.Selected, 2);
        tile.selectedHint3Image = HintLook(o, "SelectedHint3", Palette.Selected, 3);
        tile.incorrectImage = Look(o, "Incorrect", Palette.Incorrect, 0, shadow: true);
        tile.answerImage = Look(o, "Answer", Palette.Answer, 0);
        // The fill is transparent, so the layer adds just the glowing outline set below.
        CanvasGroup thinking = Layer(o, "Thinking", Colour.Transparent, Radius);
        Image glow = thinking.gameObject.GetComponent<Image>()!;
        glow.outlineColour = Palette.Glow;
        glow.outlineThickness = 5;
        tile.thinkingImage = thinking;
        TextLabel label = Label(o, "Text", "", 34, Palette.TileText);
        label.minFontSize = 14;
        // The label already covers the tile; this second stretch insets it from the edges.
        label.transform.Stretch(7, 8, 7, 8);
        tile.text = label;
        return tile;
    }

    /// <summary>
    /// The alpha is the group's starting value: 1 shows the look, 0 hides it.
    /// </summary>
    private static CanvasGroup Look(GameObject tile, string name, Colour colour, float alpha, bool shadow = false)
    {
        CanvasGroup g = Layer(tile, name, colour, Radius, alpha);
        if (shadow)
        {
            // Layer puts an Image on the group's object through Panel, so this lookup finds one.
            Image img = g.gameObject.GetComponent<Image>()!;
            img.shadowColour = Palette.Shadow;
            img.shadowOffset = new Vector2(0, 5);
            img.shadowSoftness = 8;
        }
        return g;
    }

    /// <summary>A hint look: the base colour with one, two or three marks in the corner and an accent edge.</summary>
    private static CanvasGroup HintLook(GameObject tile, string name, Colour colour, int marks)
    {
        // Starts hidden.
        CanvasGroup g = Look(tile, name, colour, 0, shadow: true);
        Image img = g.gameObject.GetComponent<Image>()!;
        img.outlineColour = Palette.Accent;
        img.outlineThickness = 3;
        for (int i = 0; i < marks; i++)
        {
            // Marks run leftwards from the top right corner at -16, -32 and -48; being 10 wide,
            // they sit 6 apart. They are children of the look, so they fade with its group.
            GameObject dot = Node(g.gameObject, "Mark" + i, TopRight, new Vector2(-16 - i * 16, 16), new Vector2(10, 10));
            Panel(dot, Palette.Accent, 5);
        }
        return g;
    }
}
