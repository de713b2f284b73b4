/*
 * Builds the way to the previous day's daily challenge answers: a button under the board, a popup
 * offering them for an advert, and a popup showing the solved board. The button and the offer's
 * WATCH AD call handlers on RavelinGameplay, while NOT NOW and CLOSE only hide their own popup.
 * The board gets references to the button, both popups and the three tile and group layers it has
 * to fill, so this method supplies the empty view and the board decides when to show it and with
 * what.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class GameSceneBuilder
{
    /// <summary>The view's board is the round's board drawn smaller.</summary>
    private const float PreviousDCScale = 0.86f;

    /// <summary>The daily challenge's button for the previous day's answers, its offer and the view.</summary>
    private static void BuildPreviousDailyChallenge(GameObject root, RavelinGameplay board)
    {
        // The centre lies 78 below the board's bottom edge and the button is 76 high, so its top
        // edge is 78 - 38 = 40 clear of the board. Changes to GameLayout carry it along.
        GameObject button = Node(root, "PreviousDCButton", TopCentre, new Vector2(0, GameLayout.BoardTop + GameLayout.BoardSize.Y + 78), new Vector2(420, 76));
        Image bg = Panel(button, Palette.SurfaceRaised, 38, shadow: true, catchesPointer: true);
        Label(Node(button, "Label", Centre, new Vector2(24, 0), new Vector2(330, 50)), "Text", "YESTERDAY'S ANSWERS", 26, Palette.Text);
        // The tag covers 20 to 68 from the button's left edge and the label's box starts at 69, so
        // a wider tag needs the label moved too.
        GameObject tag = Node(button, "AdTag", new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(48, 30));
        Panel(tag, Palette.Accent, 8);
        Label(tag, "Text", "AD", 18, Palette.AccentText);
        Button b = button.AddComponent<Button>();
        b.targetGraphic = bg;
        b.onClick += board.OnPreviousDailyChallengeButton;
        // Hidden at first; the board keeps the reference and turns it on when there is something
        // to offer.
        button.SetActive(false);
        board.previousDCButton = button;

        (PopupScreen offer, GameObject offerPanel) = BuildPopup(root, "PreviousDCOfferPopup", new Vector2(580, 480), 24);
        Label(Node(offerPanel, "Title", TopCentre, new Vector2(0, 70), new Vector2(500, 64)), "Text", "Yesterday's answers", 44, Palette.Text);
        TextLabel message = Label(Node(offerPanel, "Message", TopCentre, new Vector2(0, 170), new Vector2(480, 100)), "Text",
            "Watch a short advert to see yesterday's Daily Challenge solved.", 28, Palette.TextMuted, FontWeight.Regular);
        message.wrap = true;
        // This only calls the board. Nothing wired here closes the offer, so that is left to the
        // handler.
        Button watch = TextButton(offerPanel, "PreviousDailyChallengeUseButton", "WATCH AD", BottomCentre, new Vector2(0, -150), new Vector2(360, 84),
            Palette.Accent, Palette.AccentText, board.OnPreviousDailyChallengeUseButton, 32);
        Button notNow = TextButton(offerPanel, "CloseButton", "NOT NOW", BottomCentre, new Vector2(0, -62), new Vector2(360, 64),
            Palette.SurfaceRaised, Palette.Text, offer.Hide, 26);
        DialogBuilder.Keys(offer.gameObject, offerPanel, notNow, watch, notNow);
        board.previousDailyChallengeOfferPopup = offer;

        (PopupScreen view, GameObject viewPanel) = BuildPopup(root, "PreviousDailyChallengePopup", new Vector2(680, 860), 26);
        Label(Node(viewPanel, "Title", TopCentre, new Vector2(0, 60), new Vector2(600, 60)), "Text", "Yesterday's Daily Challenge", 40, Palette.Text);
        Label(Node(viewPanel, "Subtitle", TopCentre, new Vector2(0, 106), new Vector2(600, 36)), "Text", "All four groups, solved", 26, Palette.TextMuted, FontWeight.Regular);
        // The node keeps the full board size and is scaled about its centre, so the centre is set
        // half the scaled height below 140. A board 600 high would be drawn 516 high and centred
        // at 398, with its top at 140, just under the subtitle, which ends at 124.
        GameObject area = Node(viewPanel, "PreviousBoard", TopCentre, new Vector2(0, 140 + GameLayout.BoardSize.Y * PreviousDCScale / 2), GameLayout.BoardSize);
        // Scaling the parent shrinks the layers and the cover together, so tiles can be placed at
        // the round board's own measurements.
        area.transform.localScale = new Vector3(PreviousDCScale, PreviousDCScale, 1);
        (board.wordGroupTabsPreviousDC, board.dummyTileHolderPreviousDC, board.tileHolderPreviousDC) = BoardLayers(area);
        // The view is only to look at: a cover over its tiles takes every tap.
        Panel(Fill(area, "Cover"), Colour.Transparent, catchesPointer: true);
        Button close = TextButton(viewPanel, "CloseButton", "CLOSE", BottomCentre, new Vector2(0, -60), new Vector2(320, 76),
            Palette.Accent, Palette.AccentText, view.Hide, 30);
        DialogBuilder.Keys(view.gameObject, viewPanel, close, close);
        board.previousDailyChallengePopupActual = view;
    }
}
