/*
 * Builds the demo screen's object tree in code and wires it to the components that run it. Build
 * creates the root, adds a DemoScreen to it and passes that screen to the board, button and popup
 * builders, which store references in it or bind its methods to taps and clicks. The helpers at
 * the end position an object (Place, At) or dress it (Fill, Label, PillButton), so calls nest with
 * the positioning innermost. The one piece of instance state is the seed, which decides the word
 * order.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.meta;
using Ravelin.Game.ui;

namespace Ravelin.Game.scenes;

/// <summary>
/// The first screen until the real scenes exist: the title, a four-by-four board of placeholder words
/// that select and deselect (by pointer, or by arrow keys and Space/Enter) with the game's tile sounds,
/// a "how to play" popup, and a row of shapes moving with different easing curves. The seed shuffles the board.
/// </summary>
public sealed partial class DemoSceneBuilder(int seed)
{
    public const string SCENE_NAME = "Demo";

    /// <summary>
    /// Four tiles and three 12-unit gaps give 4 * 153 + 3 * 12 = 648, the width of the easing
    /// panel, so the two blocks line up at both edges. TILE_PADDING serves both as the label's side
    /// inset and in the width the font is fitted to, which keeps the measured and the real space
    /// equal.
    /// </summary>
    private const float TILE_WIDTH = 153, TILE_HEIGHT = 116, TILE_PADDING = 14;
    private const float MAX_TILE_FONT_SIZE = 34, MIN_TILE_FONT_SIZE = 14;

    private static readonly Colour BackgroundTop = Colour.Hex("#1F444D"), BackgroundBottom = Colour.Hex("#0E2328");
    private static readonly Colour Glow = Colour.Hex("#3C8A8C44");
    private static readonly Colour Ivory = Colour.Hex("#F7F2E8"), Ink = Colour.Hex("#1F3238"), SoftInk = Colour.Hex("#4E6268");
    private static readonly Colour Amber = Colour.Hex("#F2B04A"), Coral = Colour.Hex("#EE7D69"), Mint = Colour.Hex("#5CC8B8"), Lilac = Colour.Hex("#A99BEA");
    private static readonly Colour Mist = Colour.Hex("#A9C6C6"), Shadow = Colour.Hex("#0009104D");

    // Four groups of four, our own placeholders: trees, dances, weather, the night sky.
    private static readonly string[] Words =
    [
        "MAPLE", "CEDAR", "BIRCH", "ALDER",
        "TANGO", "WALTZ", "SAMBA", "POLKA",
        "FROST", "SLEET", "GUST", "HAZE",
        "COMET", "ORBIT", "NOVA", "LUNAR",
    ];

    /// <summary>
    /// An entry's position decides its row in the panel and also its shape, because
    /// BuildEasingPanel switches on the index; reordering the list gives curves different shapes. A
    /// sixth entry would sit at y = 74 + 5 * 42 = 284, below the panel's height of 272.
    /// </summary>
    private static readonly (Ease Ease, Colour Colour)[] Curves =
    [
        (Ease.easeInOutSine, Amber), (Ease.easeOutBack, Coral), (Ease.easeOutBounce, Mint), (Ease.easeInOutCubic, Lilac), (Ease.easeOutElastic, Ivory),
    ];

    public void Build(Scene scene)
    {
        scene.Runtime.ClearColour = BackgroundBottom;
        var root = new GameObject("DemoScreen", scene);
        root.transform.Stretch();
        root.AddComponent<AudioManager>();
        Image backdrop = root.AddComponent<Image>();
        // The picture supplies the whole look, so the plain rectangle fill is off. Turning
        // raycastTarget off keeps this full-screen image from taking pointer hits.
        backdrop.fillRect = false;
        backdrop.raycastTarget = false;
        backdrop.picture = new BackdropPicture(BackgroundTop, BackgroundBottom, Glow);

        Label(Place(new GameObject("Title", root), new Vector2(640, 104), 70), "Ravelin", 92, FontWeight.Bold, Ivory);
        Label(Place(new GameObject("Subtitle", root), new Vector2(640, 40), 178), "Find four groups of four", 30, FontWeight.Regular, Mist);
        Colour[] groupColours = [Amber, Coral, Mint, Lilac];
        for (int i = 0; i < groupColours.Length; i++)
        {
            GameObject dot = Place(new GameObject("GroupDot", root), new Vector2(14, 14), 236);
            // Replaces the centred position that Place has just set, keeping its anchor.
            // Subtracting 1.5, the middle of indexes 0 to 3, spreads the dots evenly about the
            // centre at x = -39, -13, 13 and 39; another number of colours needs another midpoint.
            dot.transform.anchoredPosition = new Vector3((i - 1.5f) * 26, 236, 0);
            Fill(dot, groupColours[i], 7).raycastTarget = false;
        }

        // The screen has to exist before the builders run, since they fill its tile list and bind
        // its methods. Its popup is assigned last, after the button that opens it is wired; that
        // order works because binding a handler does not call it.
        DemoScreen screen = root.AddComponent<DemoScreen>();
        BuildBoard(scene.Runtime, root, screen);
        BuildShowPopupButton(root, screen);
        BuildEasingPanel(root);
        screen.popup = BuildPopup(scene, screen);
    }

    private void BuildBoard(EngineRuntime runtime, GameObject root, DemoScreen screen)
    {
        // The height is 4 * 116 + 3 * 14 = 506, so the board runs from 282 to 788 and clears the
        // button at 826. The gaps 12 and 14 are repeated in layout.spacing below and must change
        // together with these.
        GameObject board = Place(new GameObject("Board", root), new Vector2(4 * TILE_WIDTH + 3 * 12, 4 * TILE_HEIGHT + 3 * 14), 282);
        // The tiles get a grid object of their own inside the board, so that the focus ring can be
        // the grid's sibling and is not laid out as a seventeenth cell.
        var grid = new GameObject("Grid", board);
        grid.transform.Stretch();
        GridLayout layout = grid.AddComponent<GridLayout>();
        layout.columns = 4;
        layout.cellSize = new Vector2(TILE_WIDTH, TILE_HEIGHT);
        layout.spacing = new Vector2(12, 14);
        float fontSize = CommonTileFontSize(runtime.TextMeasurer);
        foreach (string word in Shuffled())
        {
            var tile = new GameObject($"Tile ({word})", grid);
            Image face = Fill(tile, Ivory, 18);
            face.shadowColour = Shadow;
            face.shadowOffset = new Vector2(0, 6);
            face.shadowSoftness = 12;
            var text = new GameObject("Label", tile);
            text.transform.Stretch(TILE_PADDING, 8, TILE_PADDING, 8);
            Label(text, word, fontSize, FontWeight.Bold, Ink);
            DemoTile demoTile = tile.AddComponent<DemoTile>();
            demoTile.face = face;
            // The Label call above has just added this component to the same object, so the lookup
            // finds it.
            demoTile.label = text.GetComponent<TextLabel>()!;
            demoTile.onTapped = screen.OnTileTapped;
            // Tiles enter this list in the same shuffled order in which they become children of
            // the grid, so list order and layout order agree.
            screen.tiles.Add(demoTile);
        }
        // Comes after the loop so that all sixteen tiles are already children of the grid when it
        // is laid out.
        layout.ForceRebuild();
        var ring = new GameObject("FocusRing", board);
        // The extra 14 units let the ring stand 7 units outside a tile on each side. It starts
        // hidden and is given no tile position here; the screen receives it through focusRing.
        ring.transform.sizeDelta = new Vector2(TILE_WIDTH + 14, TILE_HEIGHT + 14);
        Image outline = ring.AddComponent<Image>();
        outline.colour = Colour.Transparent;
        outline.outlineColour = Mint;
        outline.outlineThickness = 4;
        outline.cornerRadius = 24;
        outline.raycastTarget = false;
        ring.SetActive(false);
        screen.focusRing = ring;
    }

    private static void BuildShowPopupButton(GameObject root, DemoScreen screen)
    {
        Button button = PillButton(Place(new GameObject("ShowPopupButton", root), new Vector2(360, 80), 826), "How to play", Mint);
        button.onClick += screen.OpenPopup;
    }

    private static void BuildEasingPanel(GameObject root)
    {
        GameObject panel = Place(new GameObject("EasingPanel", root), new Vector2(648, 272), 952);
        Image card = Fill(panel, Colour.White.WithAlpha(0.06f), 24);
        card.raycastTarget = false;
        card.outlineColour = Colour.White.WithAlpha(0.08f);
        card.outlineThickness = 1.5f;
        TextLabel heading = Label(At(new GameObject("Heading", panel), new Vector2(28, 22), new Vector2(400, 24)), "EASING CURVES", 18, FontWeight.Bold, Mist.WithAlpha(0.7f));
        heading.alignment = TextAlign.Left;
        for (int i = 0; i < Curves.Length; i++)
        {
            (Ease ease, Colour colour) = Curves[i];
            // Gives the centre line of a row: 74, 116, 158, 200 and 242. The label, track and
            // shape are all placed around it, for example the 6-unit track starts at y - 3.
            float y = 74 + i * 42;
            TextLabel name = Label(At(new GameObject($"{ease}Label", panel), new Vector2(28, y - 15), new Vector2(210, 30)), ease.ToString(), 21, FontWeight.Regular, Mist);
            name.alignment = TextAlign.Left;
            Fill(At(new GameObject("Track", panel), new Vector2(262, y - 3), new Vector2(340, 6)), Colour.White.WithAlpha(0.1f), 3).raycastTarget = false;
            var shape = new GameObject($"{ease}Shape", panel);
            // The pivot is set to the shape's middle, unlike in At, so the from and to positions
            // below describe its centre.
            shape.transform.SetAnchor(Vector2.Zero, new Vector2(30, 30), new Vector2(0.5f, 0.5f));
            Image look = shape.AddComponent<Image>();
            look.colour = colour;
            look.raycastTarget = false;
            look.shadowColour = Shadow;
            look.shadowOffset = new Vector2(0, 3);
            look.shadowSoftness = 5;
            switch (i)
            {
                // Half of the 30-unit size, which turns the square into a circle.
                case 0: look.cornerRadius = 15; break;
                case 1: look.cornerRadius = 7; break;
                // Indexes 2 and up draw a picture instead of the rectangle, so the fill is
                // switched off, and so is the shadow set above. Any index past 3 gets the star.
                default:
                    look.fillRect = false;
                    look.shadowColour = Colour.Transparent;
                    look.picture = i switch { 2 => ShapePicture.Diamond(), 3 => ShapePicture.Hexagon(), _ => ShapePicture.Star(5, 0.45f) };
                    break;
            }
            EaseDemo demo = shape.AddComponent<EaseDemo>();
            demo.ease = ease;
            // The track spans x = 262 to 602. Insetting both ends by 15, half the shape's width,
            // gives 277 and 587, so a resting shape ends flush with the track. Curves that
            // overshoot, such as easeOutBack, carry it past that end for a moment.
            demo.from = new Vector3(277, y, 0);
            demo.to = new Vector3(587, y, 0);
        }
    }

    private static PopupScreen BuildPopup(Scene scene, DemoScreen screen)
    {
        // The popup is a separate root in the scene with its own sorting order, not a child of
        // DemoScreen. This root stays active while the overlay and panel under it start inactive,
        // so the PopupScreen component sits on an active object.
        var root = new GameObject("HowToPlayPopup", scene);
        root.transform.Stretch();
        root.AddComponent<SortingLayer>().sortingOrder = 10;
        var overlay = new GameObject("Overlay", root);
        overlay.transform.Stretch();
        Fill(overlay, Colour.Hex("#061418B8"), 0);
        CanvasGroup fade = overlay.AddComponent<CanvasGroup>();
        overlay.SetActive(false);

        var panel = new GameObject("Panel", root);
        panel.transform.sizeDelta = new Vector2(600, 540);
        Image card = Fill(panel, Ivory, 32);
        card.shadowColour = Colour.Hex("#00000066");
        card.shadowOffset = new Vector2(0, 14);
        card.shadowSoftness = 28;
        Label(Place(new GameObject("Title", panel), new Vector2(520, 60), 48), "How to play", 46, FontWeight.Bold, Ink);
        TextLabel body = Label(Place(new GameObject("Body", panel), new Vector2(500, 150), 128),
            "Sixteen words hide four groups of four. Pick four words that belong together and submit them. Find every group to clear the board.",
            29, FontWeight.Regular, SoftInk);
        // The text is far too long for one line, so it wraps, and autoSize may shrink it from 29
        // down to 18 to fit the 500 by 150 box.
        body.wrap = true;
        body.autoSize = true;
        body.minFontSize = 18;
        body.maxFontSize = 29;
        Colour[] chips = [Amber, Coral, Mint, Lilac];
        for (int i = 0; i < chips.Length; i++)
        {
            GameObject chip = Place(new GameObject("Chip", panel), new Vector2(96, 14), 318);
            chip.transform.anchoredPosition = new Vector3((i - 1.5f) * 110, 318, 0);
            Fill(chip, chips[i], 7).raycastTarget = false;
        }
        GameObject close = new("ClosePopupButton", panel);
        // Anchored to the panel's bottom edge, so the offset of -48 lifts the button into the
        // panel; y grows downwards. A change of panel height leaves that margin intact.
        close.transform.SetAnchor(new Vector2(0.5f, 1), new Vector2(300, 80));
        close.transform.anchoredPosition = new Vector3(0, -48, 0);
        Button gotIt = PillButton(close, "Got it", Amber);
        gotIt.onClick += screen.ClosePopup;
        // On the light panel a warm, fainter shadow reads as depth rather than a grey rim.
        ((Image)gotIt.targetGraphic!).shadowColour = Colour.Hex("#6B45102E");
        panel.SetActive(false);

        PopupScreen popup = root.AddComponent<PopupScreen>();
        popup.onShowSoundName = "POPUP_OPEN";
        popup.onHideSoundName = "GENERIC_BUTTON_CLICK";
        // The overlay fades while the panel scales. On hiding, both take 0.4, so they finish
        // together; on showing, the panel takes 0.1 longer than the fade.
        popup.overlayShow = new TweenFade(fade, 1f, Ease.linear, 0.5f, 0);
        popup.overlayHide = new TweenFade(fade, 0f, Ease.linear, 0.4f, 0);
        popup.additionalShow = [new TweenScale(panel.transform, Vector3.One, Ease.easeOutBack, 0.6f, 0)];
        popup.additionalHide = [new TweenScale(panel.transform, Vector3.Zero, Ease.easeInBack, 0.4f, 0)];
        return popup;
    }

    /// <summary>The largest size at which every word fits one line of a tile, so all tiles read alike.</summary>
    private static float CommonTileFontSize(ITextMeasurer measurer)
    {
        float width = TILE_WIDTH - 2 * TILE_PADDING;
        // Tries whole steps from 34 down to 15 and returns the first size at which the widest word
        // fits in 153 - 2 * 14 = 125 units. If that word measures 126 at size 33 and 122 at size
        // 32, the result is 32. When nothing fits, the minimum of 14 is returned without being
        // measured. Bold must match the weight used for the tile labels.
        for (float size = MAX_TILE_FONT_SIZE; size > MIN_TILE_FONT_SIZE; size--)
            if (Words.All(w => measurer.MeasureWidth(w, size, FontWeight.Bold) <= width)) return size;
        return MIN_TILE_FONT_SIZE;
    }

    private string[] Shuffled()
    {
        // Shuffle works in place, so it is given a copy; otherwise the shared static list would be
        // reordered for later builders. A new Random from the same seed makes repeated calls
        // return the same order.
        string[] words = (string[])Words.Clone();
        new Random(seed).Shuffle(words);
        return words;
    }

    /// <summary>Centres an element horizontally with its top edge <paramref name="top"/> below its parent's.</summary>
    private static GameObject Place(GameObject o, Vector2 size, float top)
    {
        o.transform.SetAnchor(new Vector2(0.5f, 0), size);
        o.transform.anchoredPosition = new Vector3(0, top, 0);
        return o;
    }

    /// <summary>Puts an element's top-left corner at <paramref name="topLeft"/> in its parent.</summary>
    private static GameObject At(GameObject o, Vector2 topLeft, Vector2 size)
    {
        o.transform.SetAnchor(Vector2.Zero, size);
        o.transform.anchoredPosition = new Vector3(topLeft, 0);
        return o;
    }

    private static Image Fill(GameObject o, Colour colour, float cornerRadius)
    {
        Image image = o.AddComponent<Image>();
        image.colour = colour;
        image.cornerRadius = cornerRadius;
        return image;
    }

    private static TextLabel Label(GameObject o, string text, float size, FontWeight weight, Colour colour)
    {
        TextLabel label = o.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.weight = weight;
        label.colour = colour;
        return label;
    }

    private static Button PillButton(GameObject o, string text, Colour colour)
    {
        // The radius is half the height, which rounds the ends fully: 80 gives 40. The object must
        // therefore have its size before it is passed in, as Place or SetAnchor does for the
        // callers here.
        Image face = Fill(o, colour, o.transform.sizeDelta.Y / 2);
        face.shadowColour = Shadow;
        face.shadowOffset = new Vector2(0, 4);
        face.shadowSoftness = 8;
        Button button = o.AddComponent<Button>();
        button.targetGraphic = face;
        var caption = new GameObject("Label", o);
        caption.transform.Stretch(20, 0, 20, 0);
        Label(caption, text, 30, FontWeight.Bold, Ink);
        return button;
    }
}
