using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.progression;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class GameSceneBuilder
{
    /// <summary>A popup: a dimming overlay over everything and one panel that grows in.</summary>
    private static (PopupScreen Popup, GameObject Panel) BuildPopup(GameObject root, string name, Vector2 panelSize, int order)
    {
        GameObject o = Fill(root, name);
        o.AddComponent<SortingLayer>().sortingOrder = order;
        GameObject overlay = Fill(o, "Overlay");
        CanvasGroup overlayGroup = overlay.AddComponent<CanvasGroup>();
        Panel(overlay, Palette.Overlay, catchesPointer: true);
        GameObject panel = Node(o, "Panel", Centre, new Vector2(0, 20), panelSize);
        Panel(panel, Palette.Surface, 32, shadow: true, catchesPointer: true);
        PopupScreen popup = o.AddComponent<PopupScreen>();
        popup.overlayShow = new TweenFade(overlayGroup, 1f, Ease.linear, 0.4f, 0);
        popup.overlayHide = new TweenFade(overlayGroup, 0f, Ease.linear, 0.4f, 0);
        popup.additionalShow = [new TweenScale(panel.transform, Vector3.One, Ease.easeOutBack, 0.5f, 0)];
        popup.additionalHide = [new TweenScale(panel.transform, Vector3.Zero, Ease.easeInBack, 0.4f, 0)];
        popup.onShowSoundName = "POPUP_OPEN";
        popup.onHideSoundName = "POPUP_CLOSE";
        overlay.SetActive(false);
        panel.SetActive(false);
        return (popup, panel);
    }

    private static void BuildGameOver(GameObject root, RavelinGameplay board)
    {
        (PopupScreen popup, GameObject panel) = BuildPopup(root, "GameOverScreen", new Vector2(580, 440), 20);
        GameObject title = Node(panel, "Title", TopCentre, new Vector2(0, 80), new Vector2(500, 70));
        Label(title, "Text", "Out of lives", 52, Palette.Text);
        GameObject body = Node(panel, "Message", TopCentre, new Vector2(0, 180), new Vector2(480, 100));
        TextLabel message = Label(body, "Text", "This round is over for now. Head back and try another.", 28, Palette.TextMuted, FontWeight.Regular);
        message.wrap = true;
        TextButton(panel, "GameOverHomeButton", "BACK TO MENU", BottomCentre, new Vector2(0, -80), new Vector2(360, 88), Palette.Accent, Palette.AccentText, board.ReturnToMainMenu, 32);
        board.gameoverScreen = popup;
    }

    private static void BuildLevelComplete(GameObject root, RavelinGameplay board)
    {
        (PopupScreen popup, GameObject panel) = BuildPopup(root, "LevelCompleteScreen", new Vector2(600, 520), 30);
        LevelCompleteScreen screen = popup.gameObject.AddComponent<LevelCompleteScreen>();
        screen.popup = popup;
        GameObject title = Node(panel, "Title", TopCentre, new Vector2(0, 90), new Vector2(540, 70));
        screen.titleText = Label(title, "Text", "", 46, Palette.Text);
        GameObject reward = Node(panel, "Rewards", TopCentre, new Vector2(0, 190), new Vector2(520, 60));
        screen.rewardText = Label(reward, "Text", "", 32, Palette.Accent);
        NextLevelButton next = panel.AddComponent<NextLevelButton>();
        screen.nextRoundButton = TextButton(panel, "NextRoundButton", "NEXT ROUND", BottomCentre, new Vector2(0, -170), new Vector2(400, 96), Palette.Accent, Palette.AccentText, next.OnNextLevelButtonPressed, 38).gameObject;
        screen.homeButton = TextButton(panel, "LevelCompleteHomeButton", "HOME", BottomCentre, new Vector2(0, -64), new Vector2(400, 76), Palette.SurfaceRaised, Palette.Text, board.ReturnToMainMenu, 30).gameObject;
        board.levelCompleteScreen = screen;
    }
}
