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
    /// <summary>
    /// The walkthrough dims everything of the round, the coins and the advert banner included, so
    /// nothing under it takes a press; the tiles rise above it for the demonstration. The services'
    /// dialogs still come up over it.
    /// </summary>
    private const int OnboardingOrder = 55;
    private const int DemonstrationOrder = 56;
    private static readonly Vector2 OnboardingCardSize = new(672, 326);
    private const float OnboardingTextLeft = 148;
    // The card's content sits this far down, centred between its top and the continue hint.
    private const float OnboardingContentTop = 24;

    /// <summary>The walkthrough's screens: a picture, a title and what it explains. The second is followed by the demonstration.</summary>
    private static (Func<GameObject, GameObject> Badge, string Title, string Text)[] OnboardingScreens =>
    [
        (MiniGridBadge, "Find the four groups",
            "Sixteen words hide four groups of four. Pick four words you think belong together: the fourth pick makes your guess."),
        (o => PictureBadge(o, new StarPicture(Palette.Accent)), "Watch one come together",
            "We'll solve the first group for you. Its words light up, slide into the top row, and the group's name appears."),
        (HeartsBadge, "Mistakes are free, at first",
            "Wrong guesses cost nothing until two groups are solved. From then on, each wrong guess costs one of your three lives."),
        (o => PictureBadge(o, new TrophyIconPicture(Palette.Accent)), "Three groups win the round",
            "Find three groups and the last one fills itself in. Stuck? The hint buttons point the way. Good luck!"),
    ];

    private static void BuildOnboarding(GameObject root, RavelinGameplay board)
    {
        GameObject holder = Fill(root, "Onboarding");
        holder.AddComponent<SortingLayer>().sortingOrder = OnboardingOrder;
        OnboardingController controller = holder.AddComponent<OnboardingController>();
        controller.fileName = SaveFileNames.ONBOARDING_CONTROLLER;
        controller.board = board;

        GameObject overlay = Fill(holder, "Overlay");
        CanvasGroup overlayGroup = overlay.AddComponent<CanvasGroup>();
        overlayGroup.alpha = 0;
        // Catches every press, so nothing of the round can be used under the walkthrough, the demonstration included.
        Panel(overlay, Palette.Overlay, catchesPointer: true);
        controller.overlayFadeIn = new TweenFade(overlayGroup, 1, Ease.linear, 0.8f, 0);
        controller.overlayFadeOut = new TweenFade(overlayGroup, 0, Ease.linear, 0.8f, 0);

        // Under the board, so the whole board stays in view, the demonstration's solved row too; tall enough
        // to cover the hint buttons whole, which cannot be used under the walkthrough anyway.
        GameObject card = Node(overlay, "Card", BottomCentre, new Vector2(0, -OnboardingCardSize.Y / 2 - 20), OnboardingCardSize);
        CanvasGroup cardGroup = card.AddComponent<CanvasGroup>();
        cardGroup.alpha = 0;
        Image cardPanel = Panel(card, Palette.Surface, 32, shadow: true);
        cardPanel.outlineColour = Palette.SurfaceRaised;
        cardPanel.outlineThickness = 2;
        // The fade helper runs for half its duration: in and out each take a quarter of a second.
        controller.screenFadeIn = new TweenFade(cardGroup, 1, Ease.easeOutCubic, 0.5f, 0);
        controller.screenFadeOut = new TweenFade(cardGroup, 0, Ease.easeInCubic, 0.5f, 0);

        var screens = OnboardingScreens;
        for (int i = 0; i < screens.Length; i++) controller.screens.Add(OnboardingScreen(card, i, screens.Length, screens[i]));
        controller.tileDemonstrationIndex = 1;

        GameObject hint = Node(card, "ContinueHint", BottomCentre, new Vector2(0, -30), new Vector2(460, 30));
        Label(hint, "Text", "CLICK OR PRESS ENTER TO CONTINUE", 21, Palette.Accent);
        controller.continuePulse = new TweenPulse(hint.transform, 1.06f, Ease.easeInOutSine, 1.6f, 0);

        GameObject dismiss = Fill(overlay, "ScreenDismissButton");
        Image target = Panel(dismiss, Colour.Transparent, catchesPointer: true);
        Button dismissButton = dismiss.AddComponent<Button>();
        dismissButton.targetGraphic = target;
        // A full-screen tap target has no look of its own to tint, nor a ring to show its focus.
        dismissButton.hoverTint = dismissButton.pressedTint = Colour.White;
        dismissButton.focusRingColour = Colour.Transparent;
        dismiss.SetActive(false);
        controller.screenDismissButton = dismissButton;
        // Enter, Space and Esc continue as a click does, while no dialog covers the screen.
        KeyboardScope keys = holder.AddComponent<KeyboardScope>();
        keys.probe = dismiss;
        keys.mainControls = [dismissButton];
        keys.backButtons = [dismissButton];
        overlay.SetActive(false);

        GameObject tiles = board.tileHolder;
        controller.tileHolderCanvas = Lifted(tiles);
        controller.tileHolderGraphicsRayCaster = tiles.AddComponent<CanvasGroup>();
        controller.wordGroupTab1Canvas = Lifted(board.wordGroupTabs[0].gameObject);
    }

    /// <summary>A layer of its own for the demonstration, off until then.</summary>
    private static SortingLayer Lifted(GameObject o)
    {
        SortingLayer layer = o.AddComponent<SortingLayer>();
        layer.sortingOrder = DemonstrationOrder;
        layer.enabled = false;
        return layer;
    }

    /// <summary>One screen's content on the shared card: its picture on a badge, where it stands in the walkthrough, a title and the text.</summary>
    private static GameObject OnboardingScreen(GameObject card, int index, int count, (Func<GameObject, GameObject> Badge, string Title, string Text) screen)
    {
        GameObject o = Fill(card, "Screen " + index);
        GameObject badge = Node(o, "Badge", TopLeft, new Vector2(OnboardingTextLeft / 2, OnboardingContentTop + 80), new Vector2(96, 96));
        Image disc = Panel(badge, Palette.SurfaceRaised, 48, shadow: true);
        disc.outlineColour = Palette.Accent;
        disc.outlineThickness = 3;
        screen.Badge(badge);

        GameObject steps = Node(o, "Steps", TopLeft, new Vector2(OnboardingTextLeft / 2, OnboardingContentTop + 156), new Vector2(count * 24, 10));
        for (int i = 0; i < count; i++)
        {
            bool current = i == index;
            Panel(Node(steps, "Step " + i, new Vector2(0, 0.5f), new Vector2(12 + i * 24, 0), new Vector2(current ? 20 : 10, 10)),
                current ? Palette.Accent : Palette.HeartEmpty, 5);
        }

        float width = OnboardingCardSize.X - OnboardingTextLeft - 28;
        GameObject title = Node(o, "Title", TopLeft, new Vector2(OnboardingTextLeft + width / 2, OnboardingContentTop + 54), new Vector2(width, 46));
        Label(title, "Text", screen.Title, 36, Palette.Text, align: TextAlign.Left);
        GameObject body = Node(o, "Message", TopLeft, new Vector2(OnboardingTextLeft + width / 2, OnboardingContentTop + 150), new Vector2(width, 112));
        TextLabel text = Label(body, "Text", screen.Text, 27, Palette.TextMuted, FontWeight.Regular, TextAlign.Left);
        text.wrap = true;
        text.verticalAlignment = VerticalAlign.Top;
        o.SetActive(false);
        return o;
    }

    private static GameObject PictureBadge(GameObject badge, IPicture picture)
    {
        GameObject icon = Node(badge, "Icon", Centre, Vector2.Zero, new Vector2(52, 52));
        Picture(icon, picture);
        return icon;
    }

    /// <summary>Four small tiles in the solved rows' colours: a round in miniature.</summary>
    private static GameObject MiniGridBadge(GameObject badge)
    {
        GameObject grid = Node(badge, "Icon", Centre, Vector2.Zero, new Vector2(52, 52));
        for (int i = 0; i < 4; i++)
            Panel(Node(grid, "Tile " + i, TopLeft, new Vector2(13 + i % 2 * 26, 13 + i / 2 * 26), new Vector2(22, 22)), Palette.Rows[i], 5);
        return grid;
    }

    private static GameObject HeartsBadge(GameObject badge)
    {
        GameObject hearts = Node(badge, "Icon", Centre, Vector2.Zero, new Vector2(72, 30));
        for (int i = 0; i < 3; i++) Picture(Node(hearts, "Heart " + i, new Vector2(0, 0.5f), new Vector2(12 + i * 24, 0), new Vector2(24, 22)), new HeartPicture(Palette.Heart));
        return hearts;
    }
}
