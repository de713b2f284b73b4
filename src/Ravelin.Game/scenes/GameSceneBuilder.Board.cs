/*
 * Builds the board of a round and hands its parts to the RavelinGameplay it is given. BuildGrid
 * makes the board area, has BoardLayers stack the group tabs, the layout grid and the tile holder
 * in it, then adds the cover, the sparkles and the keyboard focus ring on top. BoardLayers gets
 * each tab from BuildTab. BuildOnboarding reads board.tileHolder and board.wordGroupTabs, so the
 * grid has to be built before the walkthrough.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.board;
using Ravelin.Game.meta;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class GameSceneBuilder
{
    private static void BuildGrid(GameObject root, RavelinGameplay board)
    {
        Vector2 size = GameLayout.BoardSize;
        // ArrangeLandscape finds this node by its name to move and scale it, so a rename has to be
        // made there too.
        GameObject area = Node(root, "BoardArea", TopCentre, new Vector2(0, GameLayout.BoardCentreY), size);
        board.tileHolderHolder = area;

        (board.wordGroupTabs, board.dummyTileHolder, GameObject tiles) = BoardLayers(area);
        // The magnify view lifts the tabs out and puts them back here.
        board.wordGroupTabHolder = board.wordGroupTabs[0].gameObject.parent!;
        board.tileHolder = tiles;
        board.tileTemplate = TileFactory.Create;

        // Added after the layers, so it lies over the tiles. It takes presses while active, even
        // at alpha 0, which is why it starts inactive.
        GameObject cover = Fill(area, "GridCover");
        CanvasGroup coverGroup = cover.AddComponent<CanvasGroup>();
        coverGroup.alpha = 0;
        Panel(cover, Palette.Overlay, 24, catchesPointer: true).transform.Stretch(-12, -12, -12, -12);
        Animator coverAnimator = cover.AddComponent<Animator>();
        coverAnimator.AddState("Idle", new FadeState(0.01f, 0, 0, target: coverGroup));
        coverAnimator.AddState("GridCoverAnim", new FadeState(0.5f, 0, 0.55f, Ease.easeOutCubic, target: coverGroup));
        cover.SetActive(false);
        board.gridCoverAnimator = coverAnimator;

        var sparkles = new List<Animator>();
        // y grows downwards, so the three stand at x -220, 0 and 220, 10 above the board's top
        // edge.
        for (int i = 0; i < 3; i++) sparkles.Add(SparkleBuilder.Sparkles(area, "Sparkle " + i, Centre, new Vector2(-220 + i * 220, -size.Y / 2 - 10), 18, 20, 220, 260));
        board.sparkleAnimators = sparkles.ToArray();

        // A child of the tile holder, so it shares the tiles' coordinates and rises with them in
        // the walkthrough. It reaches 7 past a tile on each side.
        GameObject focus = Node(tiles, "FocusRing", Centre, Vector2.Zero, GameLayout.TileSize + new Vector2(14, 14));
        Image ring = Panel(focus, Colour.Transparent, 22);
        ring.outlineColour = Palette.Accent;
        ring.outlineThickness = 4;
        focus.SetActive(false);
        BoardKeyboard keys = area.AddComponent<BoardKeyboard>();
        keys.board = board;
        keys.focusRing = focus;
        board.keyboard = keys;
    }

    /// <summary>
    /// A board's layers, lowest first: the group tabs, the hidden grid whose cells place the tiles,
    /// and the holder of the tiles themselves.
    /// </summary>
    private static (WordGroupTab[] tabs, GridLayout grid, GameObject tiles) BoardLayers(GameObject area)
    {
        GameObject tabsHolder = Fill(area, "WordGroupTabs");
        var tabs = new WordGroupTab[RavelinGameplay.TOTAL_WORD_GROUPS];
        for (int r = 0; r < tabs.Length; r++) tabs[r] = BuildTab(tabsHolder, r);

        GameObject dummies = Fill(area, "DummyTileHolder");
        // Kept active but transparent and deaf to the pointer, so that the cells are laid out
        // without being seen or taking presses meant for the tiles.
        CanvasGroup hidden = dummies.AddComponent<CanvasGroup>();
        hidden.alpha = 0;
        hidden.blocksRaycasts = false;
        GridLayout grid = dummies.AddComponent<GridLayout>();
        grid.columns = RavelinGameplay.WORD_GROUP_LENGTH;
        grid.cellSize = GameLayout.TileSize;
        grid.spacing = GameLayout.TileSpacing;

        return (tabs, grid, Fill(area, "TileHolder"));
    }

    /// <summary>A solved row's tab: its colour band with the group's name; for colour-blind players, their palette and the row's symbol at both ends.</summary>
    private static WordGroupTab BuildTab(GameObject holder, int row)
    {
        // The tab is 46 taller than a tile and 14 lower, so it shows 9 above a tile centred on the
        // row and 37 below, where the name strip fits (2 to 36 from the bottom).
        float y = GameLayout.RowCentre(row) + 14;
        GameObject tabObj = Node(holder, "WordGroupTab " + row, Centre, new Vector2(0, y), new Vector2(GameLayout.BoardSize.X + 20, GameLayout.TileSize.Y + 46));
        WordGroupTab tab = tabObj.AddComponent<WordGroupTab>();
        GameObject band = Fill(tabObj, "Band");
        // Read once, as the tab is built; with no manager found it counts as off.
        bool colourBlind = holder.scene.Runtime.Registry.Find<AccessibilityManager>() is { isColourBlindRows: true };
        // Indexed by row, so both palettes need a colour for every word group.
        Colour colour = (colourBlind ? Palette.ColourBlindRows : Palette.Rows)[row];
        Panel(band, colour, 22, shadow: true);
        GameObject nameStrip = Node(band, "Name", BottomCentre, new Vector2(0, -19), new Vector2(GameLayout.BoardSize.X - 20, 34));
        tab.text = Label(nameStrip, "Text", "", 26, Palette.TextOn(colour));
        if (colourBlind)
        {
            // The symbols are 24 wide, centred 26 from each end, so they cover 14 to 38; the inset
            // of 48 keeps the name clear of them.
            tab.text.transform.Stretch(48, 0, 48, 0);
            foreach (float x in new[] { 26f, -26f })
                Picture(Node(nameStrip, "Symbol", new Vector2(x > 0 ? 0 : 1, 0.5f), new Vector2(x, 0), new Vector2(24, 24)), new RowSymbolPicture(row, Palette.TextOn(colour)));
        }
        // The band waits off to the left, slides to zero and later leaves to the right. The tab
        // object stays active; only the band is switched off, so it must be switched on to be
        // seen.
        band.transform.anchoredPosition = new Vector3(-900, 0, 0);
        tab.graphicsHolder = band;
        tab.moveInTween = new TweenMove(band.transform, Vector3.Zero, Ease.easeOutCubic, 0.7f, 0);
        tab.moveOutTween = new TweenMove(band.transform, new Vector3(900, 0, 0), Ease.easeInCubic, 0.6f, 0);
        tab.pulseTween = new TweenPulse(band.transform, 1.04f, Ease.easeOutCubic, 0.4f, 0);
        band.SetActive(false);
        return tab;
    }
}
