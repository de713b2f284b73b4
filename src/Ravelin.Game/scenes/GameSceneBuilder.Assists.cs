/*
 * Builds the controls under the board and the screens they open, and hands them to
 * RavelinGameplay, which supplies most of the click handlers. BuildAssists is the entry: it makes
 * the shared notices first, then the band with its four hint buttons, then skip, magnify, the two
 * round buttons and the tile picker. A paid control is a PaidButton holding a normal and a greyed
 * face; the normal face leads towards the purchase and the greyed one opens the notice about
 * coins. Paid buttons are also registered with the coin counter, which must already exist under
 * the root.
 */
using System.Globalization;
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The round's assists: the hint and skip band under the board, the magnify view and their popups.</summary>
public static partial class GameSceneBuilder
{
    /// <summary>
    /// Canvas height of the hint row's centre. The buttons are 124 tall and so span 940 to 1064,
    /// starting 16 below the board, which ends at 924.
    /// </summary>
    private const float HintRowY = 1002;
    /// <summary>
    /// Distance of each pill's centre from the middle of the band. Half a pill is 118, so 124
    /// leaves 6 on each side, a gap of 12 between the two.
    /// </summary>
    private const float AssistPillX = 124;
    private static readonly Vector2 AssistPillSize = new(236, 84);
    /// <summary>
    /// The round buttons stand outside the pills: 296 less half of 84 is 254, which is 12 beyond
    /// the pill's outer edge at 242.
    /// </summary>
    private const float AidButtonX = 296;
    private const float AidButtonSize = 84;
    /// <summary>
    /// Canvas height of the second row's centre; its 84-unit controls begin at 1070, 6 below the
    /// hint buttons.
    /// </summary>
    private const float AssistRowY = 1112;
    /// <summary>
    /// The three orders are ranked. A notice must stay the highest, because the greyed skip button
    /// opens one while its confirm popup is still showing.
    /// </summary>
    private const int ConfirmOrder = 22;
    private const int SelectTileOrder = 24;
    private const int NoticeOrder = 26;
    /// <summary>
    /// Four of these with three gaps of 12 take 676 of the canvas's 720 units, leaving 22 at each
    /// side, the same margin as the round buttons have.
    /// </summary>
    private static readonly Vector2 HintButtonSize = new(160, 124);

    /// <summary>The four hints, weakest first: element name, button label, marks shown, popup title and what it reveals.</summary>
    private static (string Name, string Label, int Marks, string Title, string Explains)[] Hints =>
    [
        ("SmallHint", "SMALL", 1, "Small hint", "Pick a tile. It is marked and selected, and its group is named."),
        ("MediumHint", "MEDIUM", 2, "Medium hint", "Pick a tile. It and one more tile of its group are marked and selected."),
        ("BigHint", "BIG", 3, "Big hint", "Pick a tile. It and two more tiles of its group are marked and selected."),
        ("VeryBigHint", "VERY BIG", 4, "Very big hint", "Pick a tile. Its whole group is found for you."),
    ];

    /// <summary>
    /// Call this after the coin display has been built under the root. The order inside matters
    /// too: popups come before the buttons that open them, and the band before the rows placed
    /// relative to it.
    /// </summary>
    private static void BuildAssists(GameObject root, RavelinGameplay board)
    {
        // Looked up by name; without a "Coins" object carrying a CoinCounter, building stops with
        // a null reference when the first button is registered.
        CoinCounter counter = root.Find("Coins")!.GetComponent<CoinCounter>()!;
        PopupScreen notEnough = BuildNotice(root, "NotEnoughCoinsPopup", "Not enough coins", "Finish rounds to earn more coins, then come back for this.");
        PopupScreen locked = BuildNotice(root, "VeryBigHintLockedPopup", "Very big hint",
            "It unlocks at " + RavelinGameplay.VERY_BIG_HINT_PARTICLES_POINTS.ToString(CultureInfo.InvariantCulture) + " points. Every round you finish earns points.");

        // The band is centred between the two rows, at (1002 + 1112) / 2 = 1057, and is 110 + 124
        // = 234 tall. Its top edge at 940 therefore matches the top of the hint buttons.
        GameObject band = Node(root, "HintsPanel", TopCentre, new Vector2(0, (HintRowY + AssistRowY) / 2), new Vector2(720, AssistRowY - HintRowY + 124));
        PopupScreen panel = band.AddComponent<PopupScreen>();
        // The whole band is shown and hidden as one popup by scaling it, so whatever is parented
        // to it, both rows included, grows and shrinks with it.
        panel.additionalShow = [new TweenScale(band.transform, Vector3.One, Ease.easeOutBack, 0.4f, 0)];
        panel.additionalHide = [new TweenScale(band.transform, Vector3.Zero, Ease.easeInCubic, 0.3f, 0)];
        board.hintsPopup = panel;

        var buttons = new PaidButton[4];
        var popups = new PopupScreen[4];
        // In the same order as Hints, since one index picks the text, the popup, the button and
        // the handler. Reordering one list without the other would charge for one hint and give
        // another.
        Action[] uses = [board.OnSmallHintUseButtonClicked, board.OnMediumHintUseButtonClicked, board.OnBigHintUseButtonClicked, board.OnVeryBigHintUseButtonClicked];
        for (int i = 0; i < 4; i++)
        {
            var hint = Hints[i];
            (popups[i], TextLabel price) = BuildHintPopup(root, hint.Name, hint.Title, hint.Explains, hint.Marks, uses[i]);
            // Centres the four buttons on the band: with a step of 172, x runs -258, -86, 86, 258.
            float x = (i - 1.5f) * (HintButtonSize.X + 12);
            // The row's canvas height becomes an offset from the band's centre, 1002 - 1057 = -55.
            // Just the last hint receives the locked notice, and with it the padlocked face.
            buttons[i] = HintButton(band, hint.Name, hint.Label, hint.Marks, new Vector2(x, HintRowY - band.transform.anchoredPosition.Y), popups[i], notEnough, i == 3 ? locked : null);
            // The popup was built before its button, so its price label is filled in now from the
            // button's own cost; this keeps the two from showing different prices.
            price.text = buttons[i].coinCost.ToString(CultureInfo.InvariantCulture);
            counter.paidButtons.Add(buttons[i]);
        }
        (board.smallHintButton, board.mediumHintButton, board.bigHintButton, board.veryBigHintButton) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (board.smallHintPopup, board.mediumHintPopup, board.bigHintPopup, board.veryBigHintPopup) = (popups[0], popups[1], popups[2], popups[3]);
        // The same constant feeds the notice's text and the points shown on the padlocked face, so
        // the threshold is changed in one place.
        board.veryBigHintButton.xpToUnlock = RavelinGameplay.VERY_BIG_HINT_PARTICLES_POINTS;

        // The second row as an offset from the band's centre: 1112 - 1057 = 55, mirroring the hint
        // row's -55.
        float rowY = AssistRowY - band.transform.anchoredPosition.Y;
        BuildSkip(root, band, board, counter, notEnough, rowY);
        BuildMagnify(root, band, board, rowY);
        BuildAidButtons(band, board, rowY);
        BuildSelectTileScreen(root, board);
    }

    /// <summary>A hint's paid button: strength marks, its name and its price; greyed while unaffordable, padlocked while locked.</summary>
    private static PaidButton HintButton(GameObject band, string name, string label, int marks, Vector2 at, PopupScreen confirm, PopupScreen notEnough, PopupScreen? locked)
    {
        // The holder carries the PaidButton, and the faces fill it as children, so switching faces
        // does not move the button or switch off its component.
        GameObject holder = Node(band, name, Centre, at, HintButtonSize);
        PaidButton paid = holder.AddComponent<PaidButton>();
        Variants(paid,
            HintFace(holder, name + "Button", label, marks, Palette.SurfaceRaised, Palette.Text, Palette.Accent, Palette.Coin, confirm.Show),
            HintFace(holder, name + "CantAffordButton", label, marks, Palette.Surface, Palette.TextMuted, Palette.HeartEmpty, Palette.Incorrect, notEnough.Show));
        // Hints without a locked notice end here, with lockedButton and xpParticleAnimator not set
        // by this method.
        if (locked == null) return paid;
        // Drawn last, so it covers a normal variant that an affordability refresh shows beside it.
        GameObject lockedObj = Fill(holder, name + "LockedButton");
        Image bg = Panel(lockedObj, Palette.Surface, 22, shadow: true, catchesPointer: true);
        bg.outlineColour = Palette.SurfaceRaised;
        bg.outlineThickness = 2;
        Picture(Node(lockedObj, "Lock", TopCentre, new Vector2(0, 34), new Vector2(38, 38)), new LockPicture(Palette.TextMuted, Palette.Surface));
        Label(Node(lockedObj, "Name", Centre, new Vector2(0, 8), new Vector2(150, 30)), "Text", label, 22, Palette.TextMuted);
        Picture(Node(lockedObj, "Star", Centre, new Vector2(-26, 40), new Vector2(24, 24)), new StarPicture(Palette.Accent));
        Label(Node(lockedObj, "Points", Centre, new Vector2(16, 40), new Vector2(70, 30)), "Text",
            RavelinGameplay.VERY_BIG_HINT_PARTICLES_POINTS.ToString(CultureInfo.InvariantCulture), 22, Palette.TextMuted);
        Button lockedButton = lockedObj.AddComponent<Button>();
        lockedButton.targetGraphic = bg;
        // Opaque even when switched off, so a variant beneath never shows through.
        lockedButton.disabledTint = new Colour(0.78f, 0.78f, 0.78f);
        // A tap on the padlocked face explains when the hint unlocks, in place of opening its
        // confirm popup.
        lockedButton.onClick += locked.Show;
        lockedObj.SetActive(false);
        paid.lockedButton = lockedButton;
        // Centred on the holder and not on a face, so the stars do not depend on which face is
        // active.
        GameObject sparkles = Node(holder, "Sparkles", Centre, Vector2.Zero, HintButtonSize);
        ParticleEmitter e = sparkles.AddComponent<ParticleEmitter>();
        e.shape = ParticleShape.Star;
        e.rateOverTime = 10;
        e.emitRadius = 70;
        e.minSpeed = 10;
        e.maxSpeed = 40;
        e.startSize = 16;
        e.endSize = 2;
        e.startColour = Palette.Glow;
        // Ending at zero alpha lets each star fade out while it shrinks, so it does not vanish
        // abruptly.
        e.endColour = Palette.Accent.WithAlpha(0);
        // The seed is the length of the name, 11 for VeryBigHint, so it is the same number on each
        // build.
        e.Seed(name.Length);
        sparkles.SetActive(false);
        paid.xpParticleAnimator = e;
        return paid;
    }

    /// <summary>
    /// Returns the price label blank along with the button. Variants then fills the greyed face's
    /// label itself and passes the normal face's label to the PaidButton as its coinText.
    /// </summary>
    private static (Button Button, TextLabel Price) HintFace(GameObject holder, string name, string label, int marks, Colour face, Colour text, Colour mark, Colour price, Action onClick)
    {
        GameObject o = Fill(holder, name);
        Image bg = Panel(o, face, 22, shadow: true, catchesPointer: true);
        // Three lines share the 124-unit face, measured from its centre: dots at -36, the name at
        // 2 and the price at 38.
        MarkDots(o, marks, mark, new Vector2(0, -36));
        Label(Node(o, "Name", Centre, new Vector2(0, 2), new Vector2(150, 30)), "Text", label, 22, text);
        Picture(Node(o, "Coin", Centre, new Vector2(-20, 38), new Vector2(26, 26)), new CoinPicture());
        TextLabel amount = Label(Node(o, "Amount", Centre, new Vector2(24, 38), new Vector2(44, 30)), "Text", "", 24, price, align: TextAlign.Left);
        Button b = o.AddComponent<Button>();
        b.targetGraphic = bg;
        b.onClick += onClick;
        return (b, amount);
    }

    /// <summary>A paid control's normal and greyed variants, both showing its price; the greyed one waits for a short balance.</summary>
    private static void Variants(PaidButton paid, (Button Button, TextLabel Price) normal, (Button Button, TextLabel Price) cantAfford)
    {
        // Set coinCost before calling this if the component's own value is not wanted, because the
        // greyed price is written once, from the cost held at that moment.
        paid.button = normal.Button;
        paid.coinText = normal.Price;
        paid.cantAffordButton = cantAfford.Button;
        cantAfford.Price.text = paid.coinCost.ToString(CultureInfo.InvariantCulture);
        // Both faces fill the same holder, so the greyed one starts hidden and the normal one is
        // the face shown first.
        cantAfford.Button.gameObject.SetActive(false);
    }

    /// <summary>A row of the hint marks' dots: a hint's strength, as its tiles will show it.</summary>
    private static void MarkDots(GameObject parent, int count, Colour colour, Vector2 centre)
    {
        // Spreads the dots evenly about the centre, 18 apart: three give -18, 0, 18 and four give
        // -27, -9, 9, 27. Dividing by 2f matters for even counts; whole-number division would push
        // them off centre. A count of zero draws nothing.
        for (int i = 0; i < count; i++)
            Panel(Node(parent, "Mark" + i, Centre, centre + new Vector2((i - (count - 1) / 2f) * 18, 0), new Vector2(11, 11)), colour, 5.5f);
    }

    /// <summary>
    /// Hands back the price label empty, as the cost belongs to a PaidButton that the caller has
    /// yet to create. The use handler is attached straight to the USE button.
    /// </summary>
    private static (PopupScreen Popup, TextLabel Price) BuildHintPopup(GameObject root, string name, string title, string explains, int marks, Action use)
    {
        (PopupScreen popup, GameObject panel) = BuildPopup(root, name + "Popup", new Vector2(560, 470), ConfirmOrder);
        // The dots are measured from the panel's centre, unlike the title and message, which hang
        // from its top. Half of 470 is 235, so -185 puts them 50 below the top edge; changing the
        // panel's height moves them against the title.
        MarkDots(panel, marks, Palette.Accent, new Vector2(0, -185));
        Label(Node(panel, "Title", TopCentre, new Vector2(0, 96), new Vector2(480, 60)), "Text", title, 44, Palette.Text);
        TextLabel body = Label(Node(panel, "Message", TopCentre, new Vector2(0, 190), new Vector2(460, 100)), "Text", explains, 27, Palette.TextMuted, FontWeight.Regular);
        body.wrap = true;
        Button useButton = TextButton(panel, name + "UseButton", "USE", BottomCentre, new Vector2(0, -150), new Vector2(360, 84), Palette.Accent, Palette.AccentText, use, 32);
        // Keeps 110 units free on the right, which moves the word left to make room for the coin
        // and the price. The lookup relies on TextButton naming its text object "Label".
        useButton.gameObject.Find("Label")!.transform.Stretch(0, 0, 110, 0);
        Picture(Node(useButton.gameObject, "Coin", Centre, new Vector2(58, 0), new Vector2(34, 34)), new CoinPicture());
        TextLabel price = Label(Node(useButton.gameObject, "Amount", Centre, new Vector2(110, 0), new Vector2(60, 40)), "Text", "", 30, Palette.AccentText, align: TextAlign.Left);
        PopupBuilder.Keys(popup, CloseButton(panel, popup, "CANCEL", -58), useButton);
        return (popup, price);
    }

    /// <summary>A popup's quiet way out, named as every close or cancel is.</summary>
    private static Button CloseButton(GameObject panel, PopupScreen popup, string text, float y) =>
        TextButton(panel, "CloseButton", text, BottomCentre, new Vector2(0, y), new Vector2(300, 64), Palette.SurfaceRaised, Palette.Text, popup.Hide, 26);

    /// <summary>A popup that only tells something: a title, a line and a button that closes it.</summary>
    private static PopupScreen BuildNotice(GameObject root, string name, string title, string message)
    {
        (PopupScreen popup, GameObject panel) = BuildPopup(root, name, new Vector2(540, 350), NoticeOrder);
        Label(Node(panel, "Title", TopCentre, new Vector2(0, 76), new Vector2(480, 60)), "Text", title, 42, Palette.Text);
        TextLabel body = Label(Node(panel, "Message", TopCentre, new Vector2(0, 170), new Vector2(460, 100)), "Text", message, 27, Palette.TextMuted, FontWeight.Regular);
        body.wrap = true;
        Button ok = CloseButton(panel, popup, "OK", -54);
        // OK is the notice's one control, so it is passed both as the way out and as the button to
        // focus.
        PopupBuilder.Keys(popup, ok, ok);
        return popup;
    }

    /// <summary>
    /// Prepares two ways to confirm, a free skip and a paid one, and gives both holders to
    /// SkipPopup; the choice between them is not made here. The two use buttons call the same board
    /// handler, so that handler is not told by the click which was pressed.
    /// </summary>
    private static void BuildSkip(GameObject root, GameObject band, RavelinGameplay board, CoinCounter counter, PopupScreen notEnough, float rowY)
    {
        (PopupScreen popup, GameObject panel) = BuildPopup(root, "SkipPopup", new Vector2(560, 500), ConfirmOrder);
        Picture(Node(panel, "Icon", TopCentre, new Vector2(0, 62), new Vector2(52, 52)), new SkipPicture(Palette.Accent));
        Label(Node(panel, "Title", TopCentre, new Vector2(0, 126), new Vector2(480, 60)), "Text", "Skip round", 44, Palette.Text);
        SkipPopup content = popup.gameObject.AddComponent<SkipPopup>();
        content.text = Label(Node(panel, "Message", TopCentre, new Vector2(0, 232), new Vector2(460, 130)), "Text", "", 28, Palette.TextMuted, FontWeight.Regular);
        content.text.wrap = true;
        var confirmAt = new Vector2(0, -150);
        var confirmSize = new Vector2(360, 84);
        // This holder fills the panel and its button is placed inside it, while the paid holder is
        // itself placed at confirmAt. Both end in the same rectangle, so the button keeps its
        // place whichever is shown.
        GameObject free = Fill(panel, "FreeSkip");
        Button freeSkip = TextButton(free, "SkipUseButton", "SKIP", BottomCentre, confirmAt, confirmSize, Palette.Accent, Palette.AccentText, board.OnSkipUseButtonClicked, 32);
        content.purchaseWithFreeSkipHolder = free;
        GameObject paidHolder = Node(panel, "PaidSkip", BottomCentre, confirmAt, confirmSize);
        PaidButton paid = paidHolder.AddComponent<PaidButton>();
        // Must come before Variants, which writes the greyed price from this value; SkipPopup's
        // cost is the source for both.
        paid.coinCost = content.coinCost;
        Variants(paid,
            CostButton(paidHolder, "SkipUseButton", "SKIP", Palette.Accent, Palette.AccentText, Palette.AccentText, board.OnSkipUseButtonClicked),
            CostButton(paidHolder, "SkipCantAffordButton", "SKIP", Palette.SurfaceRaised, Palette.TextMuted, Palette.Incorrect, notEnough.Show));
        counter.paidButtons.Add(paid);
        content.purchaseWithCoinsHolder = paidHolder;
        // All three possible confirm buttons are listed, since which one is showing varies. The
        // paid pair exists by now because Variants has set it.
        PopupBuilder.Keys(popup, CloseButton(panel, popup, "CANCEL", -58), freeSkip, paid.button!, paid.cantAffordButton!);
        board.skipPopup = content;
        board.skipPopupScreen = popup;

        // The pill opens the confirm popup and does not skip by itself.
        Button skip = IconPill(band, "SkipButton", "SKIP", new SkipPicture(Palette.Text), new Vector2(-AssistPillX, rowY), popup.Show);
        board.skipButton = skip;
    }

    /// <summary>A pill with a coin price after its label: the normal or the greyed variant of a paid control.</summary>
    private static (Button Button, TextLabel Price) CostButton(GameObject holder, string name, string label, Colour face, Colour text, Colour price, Action onClick)
    {
        GameObject o = Fill(holder, name);
        // A corner radius of 42 is half of the 84-unit height, which gives fully round ends;
        // change them together.
        Image bg = Panel(o, face, 42, shadow: true, catchesPointer: true);
        Label(o, "Label", label, 32, text).transform.Stretch(0, 0, 110, 0);
        Picture(Node(o, "Coin", Centre, new Vector2(58, 0), new Vector2(34, 34)), new CoinPicture());
        TextLabel amount = Label(Node(o, "Amount", Centre, new Vector2(112, 0), new Vector2(70, 40)), "Text", "", 30, price, align: TextAlign.Left);
        Button b = o.AddComponent<Button>();
        b.targetGraphic = bg;
        b.onClick += onClick;
        return (b, amount);
    }

    /// <summary>A wide round button of the assist row: an icon and a word.</summary>
    private static Button IconPill(GameObject band, string name, string text, IPicture icon, Vector2 at, Action onClick)
    {
        GameObject o = Node(band, name, Centre, at, AssistPillSize);
        Image bg = Panel(o, Palette.SurfaceRaised, 42, shadow: true, catchesPointer: true);
        // BuildMagnify finds this object by the name "Icon" to let the board swap the picture, so
        // the name has to stay.
        Picture(Node(o, "Icon", new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(40, 40)), icon);
        Label(Node(o, "Label", Centre, new Vector2(24, 0), new Vector2(150, 44)), "Text", text, 28, Palette.Text);
        Button b = o.AddComponent<Button>();
        b.targetGraphic = bg;
        b.onClick += onClick;
        return b;
    }

    /// <summary>
    /// Makes the toggle pill, the hidden scroll view and an explaining popup. The pill calls the
    /// board directly, so the board decides when the view or the popup appears.
    /// </summary>
    private static void BuildMagnify(GameObject root, GameObject band, RavelinGameplay board, float rowY)
    {
        // Both pictures are made once and kept on the board; the pill starts with the off one, in
        // the plain text colour with the zoom-in sign.
        board.magnifyOffSprite = new MagnifierPicture(Palette.Text, isZoomIn: true);
        board.magnifyOnSprite = new MagnifierPicture(Palette.Accent, isZoomIn: false);
        Button magnify = IconPill(band, "MagnifyButton", "MAGNIFY", board.magnifyOffSprite, new Vector2(AssistPillX, rowY), board.OnMagnifyButtonPressed);
        board.magnifyButton = magnify;
        board.magnifyIcon = magnify.gameObject.Find("Icon")!.GetComponent<Image>()!;
        // The pill pulses while the ShouldPulse flag is true, looping between its normal scale and
        // 1.06, and returns to rest when the flag turns false. Whatever sets the flag must use
        // exactly this name.
        Animator pulse = magnify.gameObject.AddComponent<Animator>();
        pulse.AddState("MagnifyIdle", new ScalePunchState(0.01f, 1f, 1f));
        pulse.AddState("MagnifyPulse", new ScalePunchState(1.2f, 1f, 1.06f, loops: true));
        pulse.AddBoolTransition("MagnifyIdle", "ShouldPulse", true, "MagnifyPulse");
        pulse.AddBoolTransition("MagnifyPulse", "ShouldPulse", false, "MagnifyIdle");
        board.magnifyAnimator = pulse;

        // Over the board and the lines above it, which hide while the view is open.
        float top = GameLayout.StatusY - 20, bottom = GameLayout.BoardTop + GameLayout.BoardSize.Y + 40;
        // With the status line at 214 and the board ending at 924, top is 194 and bottom 964, so
        // the view is centred at 579 and is 770 tall.
        GameObject view = Node(root, "MagnifyScrollView", TopCentre, new Vector2(0, (top + bottom) / 2), new Vector2(720, bottom - top));
        ScrollView scroll = view.AddComponent<ScrollView>();
        scroll.horizontal = true;
        scroll.vertical = true;
        // Starts empty at the board's own size, 660 × 624; the board receives it as the holder for
        // what the view shows.
        GameObject content = Node(view, "MagnifyContent", Centre, Vector2.Zero, GameLayout.BoardSize);
        scroll.content = content.transform;
        view.SetActive(false);
        board.magnifyScrollViewObj = view;
        board.magnifyContentHolder = content;

        (PopupScreen popup, GameObject panel) = BuildPopup(root, "MagnifyPopup", new Vector2(540, 420), ConfirmOrder);
        Picture(Node(panel, "Icon", TopCentre, new Vector2(0, 62), new Vector2(56, 56)), new MagnifierPicture(Palette.Accent, isZoomIn: true));
        Label(Node(panel, "Title", TopCentre, new Vector2(0, 128), new Vector2(480, 60)), "Text", "Magnify", 44, Palette.Text);
        TextLabel body = Label(Node(panel, "Message", TopCentre, new Vector2(0, 222), new Vector2(460, 100)), "Text",
            "Drag to look around. Press the magnifier or any button to go back.", 27, Palette.TextMuted, FontWeight.Regular);
        body.wrap = true;
        Button gotIt = CloseButton(panel, popup, "GOT IT", -56);
        PopupBuilder.Keys(popup, gotIt, gotIt);
        board.magnifyPopup = popup;
    }

    /// <summary>The hint's tile picker: the board's tiles in their places over a dimmed screen, under a caption.</summary>
    private static void BuildSelectTileScreen(GameObject root, RavelinGameplay board)
    {
        // This outer object stays active and carries the PopupScreen; what gets hidden is its two
        // children, the dimming and the content.
        GameObject o = Fill(root, "SelectTileScreen");
        o.AddComponent<SortingLayer>().sortingOrder = SelectTileOrder;
        GameObject overlay = Fill(o, "Overlay");
        // The group lets the dimming fade as a whole, while the content is scaled instead.
        CanvasGroup overlayGroup = overlay.AddComponent<CanvasGroup>();
        Panel(overlay, Palette.Overlay, catchesPointer: true);
        GameObject content = Fill(o, "Content");
        // Centred at 214 and 96 tall, the caption ends at 262, clear of the tiles, which begin at
        // 300.
        GameObject caption = Node(content, "Caption", TopCentre, new Vector2(0, GameLayout.StatusY), new Vector2(640, 96));
        Panel(caption, Palette.Surface, 36, shadow: true);
        Label(Node(caption, "Title", TopCentre, new Vector2(0, 32), new Vector2(600, 40)), "Text", "Choose a tile", 34, Palette.Accent);
        Label(Node(caption, "Subtitle", TopCentre, new Vector2(0, 68), new Vector2(600, 30)), "Text", "Your hint is about its group", 24, Palette.TextMuted, FontWeight.Regular);
        // The same centre and size as the real board, with the same cell size and spacing below,
        // so a tile in the picker appears over its own place on the board.
        GameObject holder = Node(content, "SelectTileHolder", TopCentre, new Vector2(0, GameLayout.BoardCentreY), GameLayout.BoardSize);
        GridLayout grid = holder.AddComponent<GridLayout>();
        // The holder is 660 wide, which is exactly four cells of 156 with three gaps of 12;
        // another column count would no longer fit that width.
        grid.columns = RavelinGameplay.WORD_GROUP_LENGTH;
        grid.cellSize = GameLayout.TileSize;
        grid.spacing = GameLayout.TileSpacing;
        PopupScreen popup = o.AddComponent<PopupScreen>();
        popup.overlayShow = new TweenFade(overlayGroup, 1f, Ease.linear, 0.3f, 0);
        popup.overlayHide = new TweenFade(overlayGroup, 0f, Ease.linear, 0.3f, 0);
        popup.additionalShow = [new TweenScale(content.transform, Vector3.One, Ease.easeOutBack, 0.35f, 0)];
        popup.additionalHide = [new TweenScale(content.transform, Vector3.Zero, Ease.easeInCubic, 0.25f, 0)];
        // Hidden only after the tweens have been given their targets, so the popup already knows
        // both children when it is first shown.
        overlay.SetActive(false);
        content.SetActive(false);
        board.selectTileScreen = popup;
        board.selectTileHolder = grid;
    }

    /// <summary>The round buttons at the assist row's ends: shuffle the tiles, and take the selection back.</summary>
    private static void BuildAidButtons(GameObject band, RavelinGameplay board, float rowY)
    {
        BoardAidButtons aids = band.AddComponent<BoardAidButtons>();
        aids.board = board;
        // The two buttons mirror each other at -296 and 296 and call the board directly.
        // BoardAidButtons keeps references to them and to the board.
        aids.shuffleButton = AidButton(band, "ShuffleButton", new ShufflePicture(Palette.Text), -AidButtonX, rowY, board.ShuffleTiles);
        aids.deselectAllButton = AidButton(band, "DeselectAllButton", new DeselectAllPicture(Palette.Text), AidButtonX, rowY, board.DeselectAll);
    }

    private static Button AidButton(GameObject band, string name, IPicture icon, float x, float y, Action onClick)
    {
        Button b = IconButton(band, name, Centre, new Vector2(x, y), AidButtonSize, icon, onClick);
        // Recolours the face that IconButton made, to match the pills in the same row; it relies
        // on IconButton having set targetGraphic.
        b.targetGraphic!.colour = Palette.SurfaceRaised;
        // A group on the button lets its face and icon be faded together.
        b.gameObject.AddComponent<CanvasGroup>();
        return b;
    }
}
