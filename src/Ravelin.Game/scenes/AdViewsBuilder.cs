/*
 * Builds the two advert views and the service that runs them. Build adds a LocalAdService to the
 * given services object, hands it the settings, then creates a bottom strip and a full-screen
 * layer as separate roots of the scene. Each root is its own view's holder and is left inactive,
 * so building them shows nothing. The views get references to the labels and buttons they need,
 * and the full-screen one also gets the list of house adverts.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;
using Ravelin.Game.services;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The local ad service and what it draws: the banner strip and the full-screen house adverts.</summary>
public static partial class AdViewsBuilder
{
    /// <summary>
    /// The strip's height in canvas units; the 80-unit card centred in it leaves 8 above and below.
    /// </summary>
    public const float BANNER_HEIGHT = 96;

    /// <summary>Our adverts, for the game's own features, shown in turn.</summary>
    private static readonly HouseAd[] HouseAds =
    [
        new("A new grid every day", "The Daily Challenge brings one fresh puzzle each day. Solve it on consecutive days to grow your streak.",
            ["DAILY", "FRESH", "GRID", "STREAK"], "Find it on the main menu"),
        new("Stuck on a group?", "Hints mark a tile, name a group or pick a whole group for you. Pay for them with the coins you win.",
            ["MARK", "NAME", "PICK", "SOLVE"], "Tap a hint during any round"),
        new("Challenge your friends", "Share a finished grid and see who cracks it fastest. Every share earns you coins.",
            ["SHARE", "LINK", "FRIENDS", "COINS"], "Share from the round-complete screen"),
        new("Climb the ranks", "Every round earns points. Eight rounds make a level, five levels a rank: how high can you go?",
            ["ROUNDS", "POINTS", "LEVELS", "RANKS"], "Your rank is on the main menu"),
    ];

    public static LocalAdService Build(GameObject services, Scene scene, AdServiceSettings settings)
    {
        LocalAdService ads = services.AddComponent<LocalAdService>();
        ads.settings = settings;
        ads.banner = Banner(scene);
        ads.overlay = Overlay(scene);
        return ads;
    }

    private static AdBanner Banner(Scene scene)
    {
        var root = new GameObject("AdBanner", scene);
        // Y grows downwards in this layout, so (0.5, 1) is the middle of the bottom edge, and
        // using it as both anchor and pivot rests the strip on that edge.
        root.transform.SetAnchor(new Vector2(0.5f, 1), new Vector2(720, BANNER_HEIGHT), new Vector2(0.5f, 1));
        // Lower than the overlay's 90, so a full-screen advert covers the strip.
        root.AddComponent<SortingLayer>().sortingOrder = 50;
        AdBanner banner = root.AddComponent<AdBanner>();
        banner.holder = root;
        // Transparent but still catching the pointer, so a tap in the margin around the card lands
        // on the strip and not on the scene under it.
        banner.background = Panel(root, Colour.Transparent, catchesPointer: true);
        GameObject card = Node(root, "Card", Centre, Vector2.Zero, new Vector2(700, 80));
        Panel(card, Palette.SurfaceRaised, 18, shadow: true);
        Tag(card, new Vector2(0, 0.5f), new Vector2(36, 0));
        GameObject tiles = Node(card, "Tiles", new Vector2(0, 0.5f), new Vector2(112, 0), new Vector2(56, 56));
        // Positions are tile centres in a 2 × 2 grid: i % 2 is the column, i / 2 the row. Tile 3
        // sits at (43, 43) and ends at 56, the holder's edge, with gaps of 4 between tiles.
        for (int i = 0; i < 4; i++)
            Panel(Node(tiles, "Tile " + i, TopLeft, new Vector2(13 + i % 2 * 30, 13 + i / 2 * 30), new Vector2(26, 26)), Palette.Rows[i], 6);
        GameObject words = Node(card, "Words", new Vector2(0, 0.5f), new Vector2(430, -13), new Vector2(500, 34));
        Label(words, "Text", "Today's Daily Challenge is waiting", 26, Palette.Text, align: TextAlign.Left);
        GameObject sub = Node(card, "Sub", new Vector2(0, 0.5f), new Vector2(430, 17), new Vector2(500, 28));
        Label(sub, "Text", "A new grid every day · keep your streak going", 20, Palette.TextMuted, FontWeight.Regular, TextAlign.Left);
        root.SetActive(false);
        return banner;
    }

    private static AdOverlay Overlay(Scene scene)
    {
        var root = new GameObject("AdOverlay", scene);
        root.transform.Stretch();
        root.AddComponent<SortingLayer>().sortingOrder = 90;
        AdOverlay view = root.AddComponent<AdOverlay>();
        view.holder = root;
        view.ads = HouseAds;
        Panel(root, Palette.Background, catchesPointer: true);

        GameObject countdown = Node(root, "Countdown", TopLeft, new Vector2(110, 70), new Vector2(160, 56));
        Panel(countdown, Palette.Surface, 28);
        view.countdownText = Label(countdown, "Text", "", 26, Palette.Text);
        GameObject from = Node(root, "From", TopCentre, new Vector2(0, 150), new Vector2(600, 36));
        Label(from, "Text", "AN ADVERT FROM RAVELIN", 22, Palette.TextMuted);

        GameObject card = Node(root, "Card", TopCentre, new Vector2(0, 600), new Vector2(620, 760));
        Panel(card, Palette.Surface, 36, shadow: true);
        GameObject grid = Node(card, "Tiles", TopCentre, new Vector2(0, 190), new Vector2(440, 260));
        // One label for each word of an advert; the entries of HouseAds have four words each, so
        // change the two together.
        view.wordTexts = new TextLabel[4];
        for (int i = 0; i < 4; i++)
        {
            // Each tile is centred in a 220 × 130 cell, a quarter of the 440 × 260 grid. Tile 3
            // lands at (330, 195), and the 204 × 112 size leaves gaps of 16 across and 18 down.
            GameObject t = Node(grid, "Tile " + i, TopLeft, new Vector2(110 + i % 2 * 220, 65 + i / 2 * 130), new Vector2(204, 112));
            Panel(t, Palette.Rows[i], 18, shadow: true);
            view.wordTexts[i] = Label(t, "Text", "", 30, Palette.TileText);
            view.wordTexts[i].transform.Stretch(10, 0, 10, 0);
        }
        view.titleText = Label(Node(card, "Title", TopCentre, new Vector2(0, 380), new Vector2(560, 70)), "Text", "", 50, Palette.Accent);
        view.bodyText = Label(Node(card, "Body", TopCentre, new Vector2(0, 500), new Vector2(540, 150)), "Text", "", 30, Palette.Text, FontWeight.Regular);
        view.bodyText.wrap = true;
        GameObject call = Node(card, "Call", TopCentre, new Vector2(0, 660), new Vector2(520, 64));
        Panel(call, Palette.Background, 32);
        view.callText = Label(call, "Text", "", 26, Palette.Text);
        view.callText.transform.Stretch(20, 0, 20, 0);

        GameObject reward = Node(root, "Reward", TopCentre, new Vector2(0, 1060), new Vector2(640, 50));
        view.rewardText = Label(reward, "Text", "", 28, Palette.Accent);

        GameObject mark = Node(root, "Wordmark", BottomCentre, new Vector2(0, -90), new Vector2(400, 70));
        Label(mark, "Text", "Ravelin", 52, Palette.SurfaceRaised);

        view.closeButton = DialogBuilder.CloseButton(root, TopRight, new Vector2(-70, 70));
        // The close button is both the cancel button and the single main control, so Esc and the
        // starting focus lead to the same place.
        DialogBuilder.Keys(root, card, view.closeButton, view.closeButton);
        // This call gets nothing but the root, so the pieces it is to arrange must already hang
        // under it; keep it after the building steps.
        ArrangeLandscape(root);
        root.SetActive(false);
        return view;
    }

    /// <summary>The small "AD" mark every advert carries.</summary>
    private static void Tag(GameObject parent, Vector2 anchor, Vector2 position)
    {
        // The position is the tag's centre: at x = 36 on the banner card, the 48-unit tag spans 12
        // to 60 from the left edge.
        GameObject tag = Node(parent, "AdTag", anchor, position, new Vector2(48, 30));
        Panel(tag, Palette.Accent, 8);
        Label(tag, "Text", "AD", 18, Palette.AccentText);
    }
}
