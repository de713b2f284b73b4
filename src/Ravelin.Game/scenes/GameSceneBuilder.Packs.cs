/*
 * Builds the popup shown when a pack round is solved and stores its screen component in
 * board.packCompleteScreen. The title and pack name are left empty here, to be filled through the
 * screen's fields. One button goes on to the next round through a NextLevelButton, the other back
 * to the main menu through the board.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.progression;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class GameSceneBuilder
{
    /// <summary>The popup that closes a solved pack round: a star, how far through the pack, and the way on.</summary>
    private static void BuildPackRoundComplete(GameObject root, RavelinGameplay board)
    {
        (var popup, GameObject panel) = BuildPopup(root, "PackRoundCompleteScreen", new Vector2(580, 560), 30);
        PackRoundCompleteScreen screen = popup.gameObject.AddComponent<PackRoundCompleteScreen>();
        screen.popupScreen = popup;
        Picture(Node(panel, "Star", TopCentre, new Vector2(0, 92), new Vector2(110, 110)), new StarPicture(Palette.Accent));
        screen.titleText = Label(Node(panel, "Title", TopCentre, new Vector2(0, 196), new Vector2(520, 60)), "Text", "", 40, Palette.Text);
        screen.packNameText = Label(Node(panel, "PackName", TopCentre, new Vector2(0, 248), new Vector2(520, 40)), "Text", "", 28, Palette.Text, FontWeight.Regular);
        Label(Node(panel, "Note", TopCentre, new Vector2(0, 300), new Vector2(520, 34)), "Text", "Packs are for the fun of it: they pay no points or coins.", 22,
            Palette.TextMuted, FontWeight.Regular);
        // This component sits on the popup's object, not on the button, and only lends its handler
        // to the click.
        NextLevelButton next = popup.gameObject.AddComponent<NextLevelButton>();
        Button nextRound = TextButton(panel, "NextPackRoundButton", "NEXT ROUND", BottomCentre, new Vector2(0, -150), new Vector2(400, 96), Palette.Accent,
            Palette.AccentText, next.OnNextLevelButtonPressed, 38);
        // The screen keeps the button's whole object, so the button can be hidden when the pack
        // has no next round.
        screen.nextRoundButton = nextRound.gameObject;
        // Measured from the panel's bottom, this button covers 16 to 88 and the one above 102 to
        // 198, a gap of 14; a taller button needs the other moved.
        Button home = TextButton(panel, "PackCompleteHomeButton", "MENU", BottomCentre, new Vector2(0, -52), new Vector2(400, 72), Palette.SurfaceRaised, Palette.Text,
            board.ReturnToMainMenu, 30);
        // The focus starts on the next round, or on the way home once the pack is done; Esc goes home.
        PopupBuilder.Keys(popup, home, nextRound, home);
        board.packCompleteScreen = screen;
    }
}
