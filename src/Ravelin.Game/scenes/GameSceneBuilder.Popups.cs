/*
 * Builds the popups that end a round and hands them to the round board: the out-of-lives popup
 * with its answers panel, the level-complete screen with its level-up and new-hint popups, and the
 * click catcher above those. Each builder lays out nodes, adds components to them and stores
 * references on RavelinGameplay or LevelCompleteScreen, which use them during play. Earlier pieces
 * are found by name under root, so the Coins counter and NotEnoughCoinsPopup must exist first.
 * BuildFastForward also needs the screen that BuildLevelComplete stores on the board. The small
 * helpers at the end make parts used twice, mostly once for each round layout.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.progression;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class GameSceneBuilder
{
    /// <summary>
    /// The last argument is a sorting order, and higher lies on top. The pieces rely on their
    /// sequence: game over 20, level complete 30, level up 35, new hint 36, then the fast-forward
    /// catcher at 38 and the coin counter at 40. A new popup has to be fitted into it.
    /// </summary>
    private static (PopupScreen Popup, GameObject Panel) BuildPopup(GameObject root, string name, Vector2 panelSize, int order) =>
        PopupBuilder.Build(root, name, panelSize, order);

    /// <summary>
    /// Offers another life for coins or for an advert, with the answers and the menu below. The
    /// coin offer is two buttons in one holder: one calls the board to buy the life, the other, for
    /// a player short of coins, opens the not-enough-coins popup.
    /// </summary>
    private static void BuildGameOver(GameObject root, RavelinGameplay board)
    {
        (PopupScreen popup, GameObject panel) = BuildPopup(root, "GameOverScreen", new Vector2(580, 620), 20);
        GameObject title = Node(panel, "Title", TopCentre, new Vector2(0, 76), new Vector2(500, 70));
        Label(title, "Text", "Out of lives", 52, Palette.Text);
        GameObject body = Node(panel, "Message", TopCentre, new Vector2(0, 146), new Vector2(480, 60));
        TextLabel message = Label(body, "Text", "Get one more life to keep going.", 28, Palette.TextMuted, FontWeight.Regular);
        message.wrap = true;
        // The two 84-high offers sit flush with the top and bottom of this 196-high holder, which
        // leaves 196 - 84 - 84 = 28 between them.
        GameObject offers = Node(panel, "OutOfLivesButtons", TopCentre, new Vector2(0, 292), new Vector2(400, 196));
        GameObject buyHolder = Node(offers, "BuyLife", TopCentre, new Vector2(0, 42), new Vector2(360, 84));
        PaidButton buy = buyHolder.AddComponent<PaidButton>();
        // Looked up by name with the null warning waived, as the Coins counter is below. If either
        // object is missing or renamed, building the scene throws here.
        PopupScreen notEnough = root.Find("NotEnoughCoinsPopup")!.GetComponent<PopupScreen>()!;
        Variants(buy,
            CostButton(buyHolder, "BuyLifeButton", "+1 LIFE", Palette.Accent, Palette.AccentText, Palette.AccentText, board.BuyLifeAndTryAgain),
            CostButton(buyHolder, "BuyLifeCantAffordButton", "+1 LIFE", Palette.SurfaceRaised, Palette.TextMuted, Palette.Incorrect, notEnough.Show));
        // The counter made in BuildTopBar keeps its own list of paid buttons, so the button is
        // registered there as well as given to the board.
        root.Find("Coins")!.GetComponent<CoinCounter>()!.paidButtons.Add(buy);
        board.buyLifeButton = buy;
        Button ad = TextButton(offers, "WatchAdForLifeButton", "WATCH AD", BottomCentre, new Vector2(0, -42), new Vector2(360, 84), Palette.SurfaceRaised, Palette.Text, board.OnWatchAdButtonPressed, 30);
        // The caption is inset by 100 to leave room for the heart and the "+1", which stand right
        // of the button's centre at 92 and 140.
        ad.gameObject.Find("Label")!.transform.Stretch(0, 0, 100, 0);
        Picture(Node(ad.gameObject, "Heart", Centre, new Vector2(92, 0), new Vector2(34, 32)), new HeartPicture(Palette.Heart));
        Label(Node(ad.gameObject, "Amount", Centre, new Vector2(140, 0), new Vector2(50, 40)), "Text", "+1", 28, Palette.Text, align: TextAlign.Left);
        // The field holds a pulse, not the holder itself. It scales the two offers together and
        // leaves the answers and menu buttons still.
        board.outOfLivesButtonsHolder = new TweenPulse(offers.transform, 1.06f, Ease.easeOutCubic, 0.4f, 0);
        TextButton(panel, "ShowAnswersButton", "Show answers", BottomCentre, new Vector2(0, -128), new Vector2(300, 60), Palette.SurfaceRaised, Palette.Text, board.ShowAnswers, 24);
        Button home = TextButton(panel, "GameOverHomeButton", "BACK TO MENU", BottomCentre, new Vector2(0, -50), new Vector2(300, 60), Palette.Surface, Palette.TextMuted, board.ReturnToMainMenu, 24);
        // Both variants of the coin offer are passed, because either may be the one on show.
        PopupBuilder.Keys(popup, home, buy.button!, buy.cantAffordButton!, ad);
        board.gameoverScreen = popup;
        // The answers panel hangs on root and not on this popup, so it can stand on screen after
        // the popup has gone.
        BuildAnswersPanel(root, board);
    }

    /// <summary>Where the assists stood, once the answers are laid out: what the round was, and the way home.</summary>
    private static void BuildAnswersPanel(GameObject root, RavelinGameplay board)
    {
        // Clear of the bottom row's name above it and of the advert banner below.
        GameObject band = Node(root, "AnswersPanel", TopCentre, new Vector2(0, 1072), new Vector2(660, 176));
        // Centred at 1072 and 176 high, the band covers 984 to 1160 from the top. A change to its
        // place or height has to keep that whole span clear.
        Panel(band, Palette.Surface, 32, shadow: true, catchesPointer: true);
        Label(Node(band, "Title", TopCentre, new Vector2(0, 34), new Vector2(600, 40)), "Text", "The answers", 30, Palette.Text);
        Label(Node(band, "Message", TopCentre, new Vector2(0, 66), new Vector2(600, 30)), "Text", "Better luck next time.", 22, Palette.TextMuted, FontWeight.Regular);
        Button home = TextButton(band, "AnswersHomeButton", "BACK TO MENU", BottomCentre, new Vector2(0, -46), new Vector2(340, 64), Palette.Accent, Palette.AccentText, board.LeaveAnswers, 26);
        // The keys find the way home as soon as the answers are laid out; Esc takes it too.
        KeyboardScope keys = band.AddComponent<KeyboardScope>();
        keys.probe = band;
        keys.mainControls = [home];
        keys.backButtons = [home];
        // The band does not come from BuildPopup, so it gets its key scope, popup component and
        // scale tweens by hand, and no sorting order is set for it here.
        PopupScreen panel = band.AddComponent<PopupScreen>();
        panel.additionalShow = [new TweenScale(band.transform, Vector3.One, Ease.easeOutBack, 0.4f, 0)];
        panel.additionalHide = [new TweenScale(band.transform, Vector3.Zero, Ease.easeInCubic, 0.3f, 0)];
        // Kept off during play; the board reaches it through answersPanel when the answers are
        // due.
        band.SetActive(false);
        board.answersPanel = panel;
    }

    /// <summary>
    /// Makes one screen that serves both kinds of round. The standard and daily layouts fill the
    /// same panel and each has its own coin reward, pop-in buttons and share row, while the title,
    /// the points row and the holder for flying icons are shared. Fields ending in DC belong to the
    /// daily layout.
    /// </summary>
    private static void BuildLevelComplete(GameObject root, RavelinGameplay board)
    {
        (PopupScreen popup, GameObject panel) = BuildPopup(root, "LevelCompleteScreen", new Vector2(620, 860), 30);
        LevelCompleteScreen screen = popup.gameObject.AddComponent<LevelCompleteScreen>();
        screen.popupScreen = popup;
        // Taken from the board at build time, so Build must set board.coins before it calls this
        // method.
        screen.coins = board.coins;

        GameObject title = Node(panel, "Title", TopCentre, new Vector2(0, 70), new Vector2(560, 64));
        LevelText levelText = title.AddComponent<LevelText>();
        levelText.currentLevelText = Label(title, "Text", "", 40, Palette.Text);
        levelText.tweenPulse = new TweenPulse(title.transform, 1.06f, Ease.easeOutCubic, 0.3f, 0);
        screen.levelText = levelText;
        screen.sparkles = SparkleBuilder.Sparkles(panel, "Sparkles", Centre, new Vector2(0, -300), 18, 20, 220, 260);

        // Both layouts cover the whole panel, so only one may be active at a time. Daily is
        // switched off further down, once its contents are built.
        GameObject standard = Fill(panel, "StandardRound");
        GameObject daily = Fill(panel, "DailyChallenge");
        screen.standardRoundHolder = standard;
        screen.dailyChallengeHolder = daily;
        (screen.coinRewardText, screen.fromTransform) = CoinReward(standard);
        (screen.coinRewardTextDC, screen.fromTransformDC) = CoinReward(daily);
        // Flying coins and points share this one holder whichever layout is up. It belongs to the
        // popup and not to a layout, so switching layouts does not hide it.
        GameObject flights = Fill(popup.gameObject, "Flights");
        screen.coinHolder = screen.coinHolderDC = screen.pointsHolder = flights;
        // The coins fly to the icon in the top bar's counter, which sorts at 40 and so stays
        // visible above this popup at 30.
        screen.toTransform = screen.toTransformDC = root.Find("Coins")!.Find("Icon");
        // These are factories and not finished icons: each call makes a new one under the parent
        // it is given, so a reward can send out as many as it needs.
        screen.coinIconTemplate = parent => Icon(parent, "Coin", new CoinPicture(), 40);
        screen.pointIconTemplate = parent => Icon(parent, "Point", new StarPicture(Palette.Accent), 30);

        ProgressBar bar = RankWidgetBuilder.ProgressBarRow(standard, TopCentre, new Vector2(0, 290));
        screen.progressBar = bar;
        GameObject nextHint = Node(standard, "LevelUpNextRound", TopCentre, new Vector2(0, 365), new Vector2(520, 40));
        Label(nextHint, "Text", "Your next round finishes a level!", 26, Palette.Accent);
        nextHint.SetActive(false);
        screen.levelUpNextRoundText = nextHint;

        // The area is 90 high. The count takes the bottom 52, so it starts at 38, and a caption
        // centred at 20 and 36 high covers 2 to 38, just touching it. A taller caption would run
        // into the number.
        GameObject streak = Node(daily, "Streak", TopCentre, new Vector2(0, 290), new Vector2(520, 90));
        // The count stays through a milestone; only the caption above it changes.
        GameObject count = Node(streak, "Count", BottomCentre, new Vector2(0, -26), new Vector2(200, 52));
        Picture(Node(count, "Flame", Centre, new Vector2(-22, 0), new Vector2(40, 40)), new FlamePicture(Palette.Flame, Palette.FlameHeart));
        screen.dailyChallengeStreakText = Label(Node(count, "Number", Centre, new Vector2(46, 0), new Vector2(80, 52)), "Text", "", 46, Palette.Text, align: TextAlign.Left);
        GameObject current = Fill(streak, "CurrentStreak");
        Label(Node(current, "Caption", TopCentre, new Vector2(0, 20), new Vector2(400, 36)), "Text", "Day streak", 26, Palette.TextMuted, FontWeight.Regular);
        // Shown once the daily schedule reports a streak for this completion.
        current.SetActive(false);
        // This caption takes the same place as the day-streak one, so the two must not be active
        // together. Both start off.
        GameObject milestone = Fill(streak, "StreakMilestone");
        Label(Node(milestone, "Caption", TopCentre, new Vector2(0, 20), new Vector2(480, 36)), "Text", "Streak bonus: +" + DailyChallengeManager.STREAK_BONUS_POINTS + " points", 26, Palette.Accent);
        milestone.SetActive(false);
        screen.dailyChallengeCurrentStreak = current;
        screen.dailyChallengeStreakMilestone = milestone;
        // The pulse is on the whole streak area, so the flame and number swell along with the
        // caption.
        screen.dailyChallengeMileStonePulse = new TweenPulse(streak.transform, 1.1f, Ease.easeOutCubic, 0.5f, 0);
        GameObject bottom = Node(daily, "TodaysTime", TopCentre, new Vector2(0, 380), new Vector2(400, 44));
        Label(Node(bottom, "Caption", Centre, new Vector2(-104, 0), new Vector2(200, 44)), "Text", "Your time", 26, Palette.TextMuted, FontWeight.Regular, TextAlign.Right);
        screen.todaysTimeText = Label(Node(bottom, "Time", Centre, new Vector2(90, 0), new Vector2(160, 44)), "Text", "", 30, Palette.Text, align: TextAlign.Left);
        // Starts at zero scale, which leaves it active but invisible until the tween below brings
        // it to full size. The points row and the way-on buttons are hidden in the same way.
        bottom.transform.localScale = Vector3.Zero;
        screen.showDailyChallengeBottomTween = new TweenScale(bottom.transform, Vector3.One, Ease.easeOutBack, 0.4f, 0);

        // A child of the panel and not of a layout, so standard and daily rounds use the same row.
        // It spans 420 to 490 from the top, below the daily time, which ends at 402.
        GameObject pointsRow = Node(panel, "PointsReward", TopCentre, new Vector2(0, 455), new Vector2(520, 70));
        GameObject reward = Node(pointsRow, "Reward", new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(240, 56));
        screen.pointsRewardText = Label(reward, "Text", "", 32, Palette.Accent);
        screen.pointsFromTransform = reward;
        GameObject total = Node(pointsRow, "Total", new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(180, 56));
        Panel(total, Palette.Background, 28);
        GameObject star = Node(total, "Star", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(30, 30));
        Picture(star, new StarPicture(Palette.Accent));
        PointsDisplay points = total.AddComponent<PointsDisplay>();
        // Keeps the total from refreshing merely because the row is enabled; the screen holds the
        // display and can change the number when the points arrive.
        points.shouldUpdateWhenEnabled = false;
        points.pointsText = Label(Node(total, "Amount", Centre, new Vector2(16, 0), new Vector2(120, 44)), "Text", "", 30, Palette.Text);
        screen.pointsDisplay = points;
        screen.pointsToTransform = star;
        pointsRow.transform.localScale = Vector3.Zero;
        screen.showPointsTween = new TweenScale(pointsRow.transform, Vector3.One, Ease.easeOutBack, 0.4f, 0);
        // Ends at 0.9 and not at zero, so this tween alone settles the row back a little and
        // leaves it visible.
        screen.hidePointsTween = new TweenScale(pointsRow.transform, new Vector3(0.9f, 0.9f, 1), Ease.easeOutCubic, 0.3f, 0);

        // One component on the shared panel handles the next-round button of both layouts.
        NextLevelButton next = panel.AddComponent<NextLevelButton>();
        (screen.nextRoundTween, Button nextRound, Button home) = WayOn(standard, next, board);
        (screen.nextRoundTweenDC, Button nextRoundDC, Button homeDC) = WayOn(daily, next, board);
        // BuildPopup has already put a key scope on the popup, so that one is filled in and no
        // second one is added. It lists the buttons of both layouts, since either may be up.
        KeyboardScope keys = popup.gameObject.GetComponent<KeyboardScope>()!;
        keys.mainControls = [nextRound, nextRoundDC];
        keys.backButtons = [home, homeDC];
        // Each call also adds its two buttons to screen.shareButtons, so the list ends with four:
        // the standard pair first, then the daily pair.
        screen.shareTween = ShareRow(standard, screen);
        screen.shareTweenDC = ShareRow(daily, screen);
        daily.SetActive(false);

        (screen.levelUpPopup, GameObject levelUpPanel) = BuildPopup(root, "LevelUpPopup", new Vector2(520, 420), 35);
        Label(Node(levelUpPanel, "Title", TopCentre, new Vector2(0, 60), new Vector2(440, 60)), "Text", "Level up!", 48, Palette.Accent);
        // The badges are 150 wide and centred 120 either side of the middle, so they cover -195 to
        // -45 and 45 to 195. The 80-wide arrow fits between them with 5 to spare on each side.
        screen.beforeLevel = Badge(levelUpPanel, "BeforeLevel", -120);
        screen.afterLevel = Badge(levelUpPanel, "AfterLevel", 120);
        Label(Node(levelUpPanel, "Arrow", Centre, new Vector2(0, -10), new Vector2(80, 60)), "Text", ">", 48, Palette.TextMuted);
        screen.levelUpCoinAmountText = Label(Node(levelUpPanel, "Coins", BottomCentre, new Vector2(0, -56), new Vector2(400, 50)), "Text", "", 34, Palette.Coin);

        (screen.veryBigHintUnlockedPopup, GameObject hintPanel) = BuildPopup(root, "VeryBigHintUnlockedPopup", new Vector2(540, 300), 36);
        Label(Node(hintPanel, "Title", TopCentre, new Vector2(0, 70), new Vector2(480, 60)), "Text", "New hint unlocked!", 44, Palette.Accent);
        TextLabel body = Label(Node(hintPanel, "Message", TopCentre, new Vector2(0, 170), new Vector2(460, 100)), "Text",
            "The very big hint now shows a whole group for you.", 28, Palette.Text, FontWeight.Regular);
        body.wrap = true;
        // BuildFastForward reads this field straight away, so it has to be set before that method
        // runs.
        board.levelCompleteScreen = screen;
    }

    /// <summary>Over the level-complete screen and its popups, a catcher for the click that hurries the round's closing show.</summary>
    private static void BuildFastForward(GameObject root, RavelinGameplay board)
    {
        GameObject o = Fill(root, "FastForward");
        // Above the new-hint popup at 36, so a click is caught wherever it lands on the popups,
        // and below the coin counter at 40.
        o.AddComponent<SortingLayer>().sortingOrder = 38;
        GameObject catcher = Fill(o, "Catcher");
        Panel(catcher, Colour.Transparent, catchesPointer: true);
        // Only the child that takes the clicks is switched off. The component sits on the parent,
        // which stays active and can switch the catcher on; left on, the catcher would swallow
        // clicks meant for the popups.
        catcher.SetActive(false);
        FastForward fastForward = o.AddComponent<FastForward>();
        fastForward.board = board;
        fastForward.levelCompleteScreen = board.levelCompleteScreen;
        fastForward.catcher = catcher;
    }

    /// <summary>The round's coin reward: a coin and the number, where the flying coins start.</summary>
    private static (TextLabel Number, GameObject From) CoinReward(GameObject layout)
    {
        // Called once for each layout. The number starts empty for the screen to fill, and the
        // coin picture is returned as the place where the flight begins.
        GameObject badge = Node(layout, "CoinReward", TopCentre, new Vector2(0, 170), new Vector2(220, 96));
        Panel(badge, Palette.Background, 48);
        GameObject coin = Node(badge, "Coin", new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(60, 60));
        Picture(coin, new CoinPicture());
        TextLabel number = Label(Node(badge, "Amount", Centre, new Vector2(30, 0), new Vector2(110, 70)), "Text", "", 48, Palette.Coin);
        return (number, coin);
    }

    /// <summary>The next-round and home buttons, which pop in at the end; returns their pop-in and the two buttons.</summary>
    private static (TweenScale PopIn, Button Next, Button Home) WayOn(GameObject layout, NextLevelButton next, RavelinGameplay board)
    {
        // The holder covers 20 to 220 above the panel's bottom edge. The share row starts at 260,
        // so there is room for 40 more before the two meet.
        GameObject holder = Node(layout, "WayOn", BottomCentre, new Vector2(0, -120), new Vector2(560, 200));
        Button nextRound = TextButton(holder, "NextRoundButton", "NEXT ROUND", TopCentre, new Vector2(0, 50), new Vector2(400, 96), Palette.Accent, Palette.AccentText, next.OnNextLevelButtonPressed, 38);
        Button home = TextButton(holder, "LevelCompleteHomeButton", "HOME", BottomCentre, new Vector2(0, -36), new Vector2(400, 72), Palette.SurfaceRaised, Palette.Text, board.ReturnToMainMenu, 30);
        // The buttons stay invisible until the caller plays the returned tween; a layout whose
        // tween is never played offers no way on.
        holder.transform.localScale = Vector3.Zero;
        return (new TweenScale(holder.transform, Vector3.One, Ease.easeOutBack, 0.5f, 0), nextRound, home);
    }

    /// <summary>
    /// One side of the level-up comparison. The emblem is built here, but the label stays empty
    /// until the level is known; x alone sets the side, and the height matches the arrow's.
    /// </summary>
    private static ProgressLevel Badge(GameObject panel, string name, float x)
    {
        GameObject o = Node(panel, name, Centre, new Vector2(x, -10), new Vector2(150, 170));
        ProgressLevel level = o.AddComponent<ProgressLevel>();
        level.rankImage = RankWidgetBuilder.Emblem(o, "Emblem", TopCentre, new Vector2(0, 60), 110);
        level.levelLabel = Label(Node(o, "Label", BottomCentre, new Vector2(0, -20), new Vector2(150, 40)), "Text", "", 28, Palette.Text);
        return level;
    }

    /// <summary>
    /// Placed at the parent's top-left corner, so whoever asks for the icon has to move it to where
    /// its flight starts.
    /// </summary>
    private static GameObject Icon(GameObject parent, string name, IPicture picture, float size)
    {
        GameObject o = Node(parent, name, TopLeft, Vector2.Zero, new Vector2(size, size));
        Picture(o, picture);
        return o;
    }
}
