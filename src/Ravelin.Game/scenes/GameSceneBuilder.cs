/*
 * Builds the whole game scene in code: backgrounds, the RavelinGameplay board, the top bar, the
 * status area, the grid, the assists and the popups. Build makes the board component first and
 * passes it to each builder, which creates objects under root and stores on the board what it will
 * need in play. The order matters, because later builders read fields set earlier and look up
 * objects such as Coins by name. The status area holds three panels in one place, for prompts,
 * lives and hints, which share their show and hide tweens through ConfigurePanel.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.persistence;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The game scene: the round board with its tiles, widgets and popups.</summary>
public static partial class GameSceneBuilder
{
    /// <summary>
    /// Needs a CoinManager already in the runtime's registry. The null warning on that lookup is
    /// waived, so without one the board would simply be left with no coins.
    /// </summary>
    public static void Build(Scene scene, GameOptions options)
    {
        var root = new GameObject("Game", scene);
        root.transform.Stretch();
        GameObject normalBackground = Fill(root, "NormalLevelBackground");
        Panel(normalBackground, Palette.Background);
        GameObject dailyBackground = Fill(root, "DailyChallengeBackground");
        Panel(dailyBackground, Palette.BackgroundDaily);
        // Both backgrounds fill the screen and the board holds both, so it can swap them; the
        // scene starts on the normal one.
        dailyBackground.SetActive(false);

        var boardObject = new GameObject("Board", root);
        boardObject.transform.Stretch();
        RavelinGameplay board = boardObject.AddComponent<RavelinGameplay>();
        board.normalLevelBackground = normalBackground;
        board.dailyChallengeBackground = dailyBackground;
        // The coin manager lives for the whole run in the loading scene.
        board.coins = scene.Runtime.Registry.Find<CoinManager>()!;
        // The pattern only tests for null, so a seed of 0 counts as a seed. With none given, the
        // board keeps the random source it already has.
        if (options.Seed is { } seed) board.randomSource = new SeededRandom(seed);

        // The top bar comes before the popups, which look up its Coins object, and level complete
        // comes before fast forward, which reads board.levelCompleteScreen. Keep those pairs in
        // order.
        BuildTopBar(root, board);
        BuildStatusArea(root, board);
        BuildGrid(root, board);
        BuildAssists(root, board);
        BuildGameOver(root, board);
        BuildLevelComplete(root, board);
        BuildFastForward(root, board);
        BuildPackRoundComplete(root, board);
        BuildPreviousDailyChallenge(root, board);
        BuildOnboarding(root, board);
        board.levelSaveLoadManager = new GameObject("LevelSaveLoad", root).AddComponent<LevelSaveLoad>();
        // Runs last, when everything built under root is in place.
        ArrangeLandscape(root);
    }

    private static void BuildTopBar(GameObject root, RavelinGameplay board)
    {
        GameObject home = Node(root, "HomeButton", TopLeft, new Vector2(70, 70), new Vector2(76, 76));
        Image homeBg = Panel(home, Palette.Surface, 38, shadow: true, catchesPointer: true);
        GameObject icon = Node(home, "Icon", Centre, Vector2.Zero, new Vector2(44, 44));
        Picture(icon, new HomeIconPicture(Palette.Text, Palette.Surface));
        Button homeButton = home.AddComponent<Button>();
        homeButton.targetGraphic = homeBg;
        homeButton.onClick += board.ReturnToMainMenu;
        board.homeButton = homeButton;
        // Esc goes home as the button does; the round's focus is the board's own until Tab moves it.
        KeyboardScope keys = root.AddComponent<KeyboardScope>();
        keys.probe = home;
        keys.backButtons = [homeButton];

        GameObject title = Node(root, "LevelText", TopCentre, new Vector2(0, 70), new Vector2(360, 64));
        LevelText levelText = title.AddComponent<LevelText>();
        levelText.currentLevelText = Label(title, "Text", "", 44, Palette.Text);
        levelText.tweenPulse = new TweenPulse(title.transform, 1.08f, Ease.easeOutCubic, 0.3f, 0);
        levelText.tweenPulse2 = new TweenPulse(title.transform, 1.05f, Ease.easeOutCubic, 0.3f, 0);
        // Centred at 118 and 32 high, the tag starts at 102, exactly where the title's box ends
        // (70 + 32). It stays off until a level calls for it.
        GameObject hard = Node(root, "HardLabel", TopCentre, new Vector2(0, 118), new Vector2(96, 32));
        Panel(hard, Palette.Incorrect, 16);
        Label(hard, "Text", "HARD", 20, Palette.Text);
        hard.SetActive(false);
        levelText.hardLabel = hard;
        board.currentLevelText = levelText;

        // The popup builders find this object as "Coins", its picture as "Icon" and its
        // CoinCounter component, so renaming any of them breaks the lookups while the scene is
        // built.
        GameObject coinsObj = Node(root, "Coins", TopRight, new Vector2(-96, 70), new Vector2(150, 60));
        // Above the popups, so the level-complete screen's coins are seen landing in it.
        coinsObj.AddComponent<SortingLayer>().sortingOrder = 40;
        Panel(coinsObj, Palette.Surface, 30, shadow: true);
        GameObject coinIcon = Node(coinsObj, "Icon", new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(40, 40));
        Picture(coinIcon, new CoinPicture());
        GameObject amount = Node(coinsObj, "Amount", Centre, new Vector2(22, 0), new Vector2(90, 44));
        TextLabel coinsText = Label(amount, "Text", "0", 30, Palette.Text);
        coinsObj.AddComponent<CoinCounter>().coinsText = coinsText;
    }

    /// <summary>
    /// Each of the three panels is an outer object with the component and an inner "Panel" with the
    /// graphics. Only the inner one is switched off or scaled, so the component's own object stays
    /// active. All three fill the same space, and only the status prompt starts visible.
    /// </summary>
    private static void BuildStatusArea(GameObject root, RavelinGameplay board)
    {
        GameObject place = Node(root, "StatusArea", TopCentre, new Vector2(0, GameLayout.StatusY), new Vector2(640, 72));
        board.upperTextHolder = place;

        GameObject statusObj = Fill(place, "StatusText");
        StatusText status = statusObj.AddComponent<StatusText>();
        GameObject statusPanel = Fill(statusObj, "Panel");
        Panel(statusPanel, Palette.Surface, 36);
        // Idle, Incorrect and OneAway are alternative messages laid over one another, so one
        // should be on at a time; the panel starts on Idle.
        GameObject idle = Fill(statusPanel, "Idle");
        status.statusText = Label(idle, "Prompt", "", 30, Palette.Text);
        status.statusText.transform.Stretch(24, 0, 24, 0);
        GameObject incorrect = Fill(statusPanel, "Incorrect");
        Label(incorrect, "Text", "Not a group - try again", 30, Palette.Incorrect);
        incorrect.SetActive(false);
        GameObject oneAway = Fill(statusPanel, "OneAway");
        Label(oneAway, "Text", StatusText.ONE_AWAY_TEXT, 30, Palette.Accent);
        oneAway.SetActive(false);
        status.idleHolder = idle;
        status.incorrectHolder = incorrect;
        status.oneAwayHolder = oneAway;
        status.normalColour = Palette.Text;
        status.hintColour = Palette.Accent;
        ConfigurePanel(status, statusPanel.transform);
        status.tweenPulse = new TweenPulse(statusPanel.transform, 1.06f, Ease.easeOutCubic, 0.5f, 0);
        // Passes on the board's own limit, so the prompt and the selection rule cannot drift
        // apart.
        status.SetMaxTilesToSelect(RavelinGameplay.MAX_TILES_TO_SELECT);
        board.statusText = status;

        GameObject livesObj = Fill(place, "Lives");
        Lives lives = livesObj.AddComponent<Lives>();
        GameObject livesPanel = Fill(livesObj, "Panel");
        Panel(livesPanel, Palette.Surface, 36);
        var hearts = new Life[Lives.MAX_LIVES];
        for (int i = 0; i < hearts.Length; i++)
        {
            // Hearts stand 52 apart from 56, so three sit at 56, 108 and 160, and the last ends at
            // 181. The text box starts at 212. A fourth heart would cover 191 to 233 and run into
            // it, so raising MAX_LIVES means moving the text as well.
            GameObject slot = Node(livesPanel, "Life " + i, new Vector2(0, 0.5f), new Vector2(56 + i * 52, 0), new Vector2(42, 40));
            Picture(slot, new HeartPicture(Palette.HeartEmpty));
            // The full heart covers the empty one and is all that Life is given, so hiding it
            // reveals the empty heart beneath.
            GameObject full = Fill(slot, "Full");
            Picture(full, new HeartPicture(Palette.Heart));
            hearts[i] = slot.AddComponent<Life>();
            hearts[i].fullHeart = full;
        }
        GameObject livesTextObj = Node(livesPanel, "Remaining", Centre, new Vector2(82, 0), new Vector2(380, 48));
        lives.livesRemainingText = Label(livesTextObj, "Text", "3 Lives Remaining", 30, Palette.Text);
        lives.lives = hearts;
        ConfigurePanel(lives, livesPanel.transform);
        lives.pulse = new TweenPulse(livesPanel.transform, 1.08f, Ease.easeOutCubic, 0.4f, 0);
        livesPanel.SetActive(false);
        board.lives = lives;

        GameObject hintObj = Fill(place, "HintText");
        HintText hint = hintObj.AddComponent<HintText>();
        GameObject hintPanel = Fill(hintObj, "Panel");
        hint.background = Panel(hintPanel, Palette.Surface, 36);
        hint.hintText = Label(hintPanel, "Text", "", 30, Palette.Accent);
        // Beside the lives panel's three hearts, where its count stands.
        hint.margins = (24, 0, 24, 0);
        // The wide margin of 200 clears the third heart, whose right edge is at 181.
        hint.marginsBesideLives = (200, 0, 24, 0);
        hint.SetBesideLives(false);
        hint.normalRoundColour = Palette.Accent;
        // Takes the fourth row colour, so Palette.Rows must keep at least four entries.
        hint.dailyChallengeColour = Palette.Rows[3];
        ConfigurePanel(hint, hintPanel.transform);
        hintPanel.SetActive(false);
        board.hintText = hint;
    }

    /// <summary>
    /// Gives a panel the same pop-in and shrink-out as the others. The holder is the inner graphics
    /// object; easeOutBack runs slightly past full size before settling, and hiding ends at zero
    /// scale.
    /// </summary>
    private static void ConfigurePanel(ScalingPanel panel, RectTransform holder)
    {
        panel.graphicsHolder = holder;
        panel.scaleShow = new TweenScale(holder, Vector3.One, Ease.easeOutBack, 0.4f, 0);
        panel.scaleHide = new TweenScale(holder, Vector3.Zero, Ease.easeInCubic, 0.3f, 0);
    }
}
