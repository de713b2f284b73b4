using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using static Ravelin.Engine.Placement.RectPlacement;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>
/// The round on a landscape canvas: the board large in the middle, the round's own column on its left
/// (the title, the status line, the lives and the hint line) and the assists on its right (the hints,
/// skip and magnify), the home button and the coins in the top corners. The popups stay centred; the
/// two that are tall in portrait spread sideways.
/// </summary>
public static partial class GameSceneBuilder
{
    // The side columns' centres, from the canvas's left and right edges, and their width.
    private const float ColumnX = 202;
    private const float ColumnWidth = 350;

    // The board's centre, with the band above the advert banner to itself, and its scale: as large as
    // the found groups' bands leave the columns room, for words as large as they can be.
    private const float LandscapeBoardY = 380;
    private const float LandscapeBoardScale = 1.1f;

    // Where the two columns of the wide popups stand, from the panel's centre line.
    private const float PopupColumnX = 265;

    private static void ArrangeLandscape(GameObject root)
    {
        ShapeLayout layout = root.AddComponent<ShapeLayout>();
        void Place(string path, RectPlacement landscape) => layout.Place(Required(root, path), landscape);
        Vector2 left = new(ColumnX, 0), right = new(-ColumnX, 0);

        Place("LevelText", At(TopLeft, left + new Vector2(0, 207), new Vector2(ColumnWidth, 64)));
        Place("HardLabel", At(TopLeft, left + new Vector2(0, 255), new Vector2(96, 32)));
        ArrangeStatusArea(root, layout, At(TopLeft, left + new Vector2(0, 386), new Vector2(ColumnWidth, 150)));
        Place("PreviousDCButton", At(TopLeft, left + new Vector2(0, 551), new Vector2(ColumnWidth, 84)));
        Place("PreviousDCButton/Label", At(Centre, new Vector2(30, 0), new Vector2(270, 50)));

        Place("BoardArea", At(TopCentre, new Vector2(0, LandscapeBoardY), GameLayout.BoardSize));
        Place("MagnifyScrollView", At(TopCentre, new Vector2(0, 384), new Vector2(760, 768)));
        Place("SelectTileScreen/Caption", At(TopLeft, left + new Vector2(0, 386), new Vector2(ColumnWidth, 120)));
        Place("SelectTileScreen/Caption/Title", At(TopCentre, new Vector2(0, 40), new Vector2(ColumnWidth - 24, 40)));
        Place("SelectTileScreen/Caption/Subtitle", At(TopCentre, new Vector2(0, 84), new Vector2(ColumnWidth - 24, 30)));
        Place("SelectTileHolder", At(TopCentre, new Vector2(0, LandscapeBoardY), GameLayout.BoardSize));
        // The board's copy on the select-tile screen lies over it, so the two grow alike.
        RectTransform[] boards = [Required(root, "BoardArea").transform, Required(root, "SelectTileHolder").transform];
        layout.Adjust(shape =>
        {
            float scale = shape == CanvasShape.Landscape ? LandscapeBoardScale : 1;
            foreach (RectTransform t in boards) t.localScale = new Vector3(scale, scale, 1);
        });

        // The assists' column: the four hints two by two, shuffle and deselect all side by side,
        // magnify and then skip under them, so that nothing gapes where skip is hidden (in the daily
        // challenge).
        Place("HintsPanel", At(TopRight, right + new Vector2(0, 434), new Vector2(ColumnWidth, 572)));
        for (int i = 0; i < Hints.Length; i++)
            Place("HintsPanel/" + Hints[i].Name, At(Centre, new Vector2((i % 2 - 0.5f) * (HintButtonSize.X + 12), -224 + i / 2 * (HintButtonSize.Y + 12)), HintButtonSize));
        Place("HintsPanel/ShuffleButton", At(Centre, new Vector2(-(HintButtonSize.X + 12) / 2, 44), new Vector2(HintButtonSize.X, AidButtonSize)));
        Place("HintsPanel/DeselectAllButton", At(Centre, new Vector2((HintButtonSize.X + 12) / 2, 44), new Vector2(HintButtonSize.X, AidButtonSize)));
        Place("HintsPanel/MagnifyButton", At(Centre, new Vector2(0, 144), new Vector2(2 * HintButtonSize.X + 12, 84)));
        Place("HintsPanel/SkipButton", At(Centre, new Vector2(0, 244), new Vector2(2 * HintButtonSize.X + 12, 84)));
        // A lost round's answers: the way home in the round's own column, under the lives.
        Place("AnswersPanel", At(TopLeft, left + new Vector2(0, 700), new Vector2(ColumnWidth, 176)));
        Place("AnswersPanel/Title", At(TopCentre, new Vector2(0, 34), new Vector2(ColumnWidth - 30, 40)));
        Place("AnswersPanel/Message", At(TopCentre, new Vector2(0, 66), new Vector2(ColumnWidth - 30, 30)));
        Place("AnswersPanel/AnswersHomeButton", At(BottomCentre, new Vector2(0, -46), new Vector2(300, 64)));

        ArrangeGameOver(root, layout);
        ArrangeLevelComplete(root, layout);
        ArrangePreviousDailyChallenge(root, layout);
        ArrangeOnboarding(root, layout);
    }

    /// <summary>The status line, the lives and the hint line share a taller place in the column: the hearts over their count.</summary>
    private static void ArrangeStatusArea(GameObject root, ShapeLayout layout, RectPlacement landscape)
    {
        GameObject place = Required(root, "StatusArea");
        layout.Place(place, landscape);
        GameObject lives = Required(place, "Lives/Panel");
        for (int i = 0; i < Lives.MAX_LIVES; i++) layout.Place(Required(lives, "Life " + i), At(Centre, new Vector2((i - 1) * 52, -30), new Vector2(42, 40)));
        layout.Place(Required(lives, "Remaining"), At(Centre, new Vector2(0, 32), new Vector2(ColumnWidth - 40, 44)));

        TextLabel prompt = Required(place, "StatusText/Panel/Idle/Prompt").GetComponent<TextLabel>()!;
        TextLabel incorrect = Required(place, "StatusText/Panel/Incorrect/Text").GetComponent<TextLabel>()!;
        HintText hint = Required(place, "HintText").GetComponent<HintText>()!;
        var alone = hint.margins;
        var besideLives = hint.marginsBesideLives;
        layout.Adjust(shape =>
        {
            bool wide = shape == CanvasShape.Landscape;
            foreach (TextLabel? label in (TextLabel?[])[prompt, incorrect, hint.hintText])
                if (label != null) label.wrap = label.balanceLines = wide;
            // Beside the hearts is under them here, in the count's place.
            (hint.margins, hint.marginsBesideLives) = wide ? ((24, 12, 24, 12), (24, 62, 24, 6)) : (alone, besideLives);
            hint.SetBesideLives(hint.isBesideLives);
        });
    }

    /// <summary>The game-over popup lies on its side: its two offers next to each other.</summary>
    private static void ArrangeGameOver(GameObject root, ShapeLayout layout)
    {
        GameObject panel = Required(root, "GameOverScreen/Panel");
        layout.Place(panel, At(Centre, new Vector2(0, 0), new Vector2(860, 440)));
        layout.Place(Required(panel, "OutOfLivesButtons"), At(TopCentre, new Vector2(0, 262), new Vector2(780, 84)));
        layout.Place(Required(panel, "OutOfLivesButtons/BuyLife"), At(Centre, new Vector2(-195, 0), new Vector2(360, 84)));
        layout.Place(Required(panel, "OutOfLivesButtons/WatchAdForLifeButton"), At(Centre, new Vector2(195, 0), new Vector2(360, 84)));
        layout.Place(Required(panel, "ShowAnswersButton"), At(BottomCentre, new Vector2(-160, -50), new Vector2(300, 60)));
        layout.Place(Required(panel, "GameOverHomeButton"), At(BottomCentre, new Vector2(160, -50), new Vector2(300, 60)));
    }

    /// <summary>The level-complete screen in two columns: the rewards counting up on the left, the ways on and the sharing on the right.</summary>
    private static void ArrangeLevelComplete(GameObject root, ShapeLayout layout)
    {
        GameObject panel = Required(root, "LevelCompleteScreen/Panel");
        void Place(string path, RectPlacement landscape) => layout.Place(Required(panel, path), landscape);
        void Move(string path, Vector2 position) => layout.Move(Required(panel, path), position);
        Vector2 left = new(-PopupColumnX, 0), right = new(PopupColumnX, 0);
        layout.Place(panel, At(Centre, new Vector2(0, -24), new Vector2(1140, 570)));
        Place("Title", At(TopCentre, new Vector2(0, 64), new Vector2(700, 64)));
        Move("Sparkles", new Vector2(0, -240));
        foreach (string layoutName in (string[])["StandardRound", "DailyChallenge"])
        {
            Place(layoutName + "/CoinReward", At(TopCentre, left + new Vector2(0, 190), new Vector2(220, 96)));
            Place(layoutName + "/WayOn", At(TopCentre, right + new Vector2(0, 290), new Vector2(560, 200)));
            Place(layoutName + "/Share", At(TopCentre, right + new Vector2(0, 470), new Vector2(560, 80)));
        }
        Move("StandardRound/ProgressBar", left + new Vector2(0, 315));
        Place("StandardRound/LevelUpNextRound", At(TopCentre, left + new Vector2(0, 390), new Vector2(520, 40)));
        Place("DailyChallenge/Streak", At(TopCentre, left + new Vector2(0, 315), new Vector2(520, 90)));
        Place("DailyChallenge/TodaysTime", At(TopCentre, left + new Vector2(0, 400), new Vector2(400, 44)));
        Place("PointsReward", At(TopCentre, left + new Vector2(0, 480), new Vector2(520, 70)));
    }

    /// <summary>The view of yesterday's solution: its board on the left, the words about it and the way out on the right.</summary>
    private static void ArrangePreviousDailyChallenge(GameObject root, ShapeLayout layout)
    {
        GameObject panel = Required(root, "PreviousDailyChallengePopup/Panel");
        void Place(string path, RectPlacement landscape) => layout.Place(Required(panel, path), landscape);
        layout.Place(panel, At(Centre, new Vector2(0, -24), new Vector2(1140, 660)));
        Place("PreviousBoard", At(Centre, new Vector2(-220, 0), GameLayout.BoardSize));
        Place("Title", At(Centre, new Vector2(330, -120), new Vector2(400, 110)));
        Place("Subtitle", At(Centre, new Vector2(330, -20), new Vector2(400, 36)));
        Place("CloseButton", At(Centre, new Vector2(330, 120), new Vector2(320, 76)));
        TextLabel title = Required(panel, "Title/Text").GetComponent<TextLabel>()!;
        layout.Adjust(shape => title.wrap = shape == CanvasShape.Landscape);
    }

    /// <summary>
    /// The walkthrough's card stands up in the assists' column, which it covers as it covers the hints
    /// under the board in portrait, and leaves the whole board in view: each screen's picture over its
    /// title and text, centred.
    /// </summary>
    private static void ArrangeOnboarding(GameObject root, ShapeLayout layout)
    {
        GameObject card = Required(root, "Onboarding/Card");
        layout.Place(card, At(TopRight, new Vector2(-ColumnX, 440), new Vector2(ColumnWidth + 10, 600)));
        float width = ColumnWidth - 30;
        var titles = new List<TextLabel>();
        var texts = new List<TextLabel>();
        for (int i = 0; i < OnboardingScreens.Length; i++)
        {
            GameObject screen = Required(card, "Screen " + i);
            layout.Place(Required(screen, "Badge"), At(TopCentre, new Vector2(0, 84), new Vector2(96, 96)));
            GameObject steps = Required(screen, "Steps");
            layout.Place(steps, At(TopCentre, new Vector2(0, 160), steps.transform.sizeDelta));
            layout.Place(Required(screen, "Title"), At(TopCentre, new Vector2(0, 236), new Vector2(width, 92)));
            layout.Place(Required(screen, "Message"), At(TopCentre, new Vector2(0, 400), new Vector2(width, 200)));
            titles.Add(Required(screen, "Title/Text").GetComponent<TextLabel>()!);
            texts.Add(Required(screen, "Message/Text").GetComponent<TextLabel>()!);
        }
        GameObject hint = Required(card, "ContinueHint");
        layout.Place(hint, At(BottomCentre, new Vector2(0, -44), new Vector2(width, 56)));
        TextLabel hintText = Required(hint, "Text").GetComponent<TextLabel>()!;
        layout.Adjust(shape =>
        {
            bool wide = shape == CanvasShape.Landscape;
            // A title too long for the column takes two lines there rather than a smaller size, its last
            // line just over the text whatever the count.
            foreach (TextLabel title in titles)
            {
                title.wrap = wide;
                title.verticalAlignment = wide ? VerticalAlign.Bottom : VerticalAlign.Middle;
            }
            foreach (TextLabel label in (IEnumerable<TextLabel>)[.. titles, .. texts])
            {
                label.alignment = wide ? TextAlign.Centre : TextAlign.Left;
                label.balanceLines = wide;
            }
            hintText.wrap = hintText.balanceLines = wide;
        });
    }
}
