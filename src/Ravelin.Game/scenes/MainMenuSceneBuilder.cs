/*
 * Lays out the main menu on one stretched root, from the title motif down to the two round
 * buttons, with the points pill in the top right corner. Most elements hang from the top centre,
 * so their y values are distances down from the top edge to each element's centre. The builder
 * only sets starting texts and hands labels, images and buttons to the display components. Both
 * buttons go through StartRound, which passes the choice of round to the game manager.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.meta;
using Ravelin.Game.progression;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The main menu: title, points, rank and progress through the level, the next round, and the ways into a round.</summary>
public static class MainMenuSceneBuilder
{
    /// <summary>
    /// Indexed by column alongside Palette.Rows, so both need at least as many entries as the motif
    /// has columns.
    /// </summary>
    private static readonly string[] MotifWords = ["FIND", "THE", "FOUR", "LINKS"];

    public static void Build(Scene scene)
    {
        var root = new GameObject("MainMenu", scene);
        root.transform.Stretch();
        Panel(root, Palette.Background);

        GameObject motif = Node(root, "Motif", TopCentre, new Vector2(0, 212), new Vector2(600, 200));
        for (int r = 0; r < 2; r++)
        for (int c = 0; c < 4; c++)
        {
            // Columns are 150 apart and tiles 136 wide, leaving gaps of 14: centres run from 75 to
            // 525, so the tiles span 7 to 593 of the 600 available. Rows work the same way, 100
            // apart with tiles 86 high.
            GameObject t = Node(motif, $"MotifTile {r}{c}", TopLeft, new Vector2(75 + c * 150, 45 + r * 100), new Vector2(136, 86));
            // The top row alone gets the row colours and words; the bottom row stays blank in the
            // surface colour.
            bool lit = r == 0;
            Panel(t, lit ? Palette.Rows[c] : Palette.Surface, 14, shadow: true);
            if (lit) Label(t, "Label", MotifWords[c], 28, Palette.TileText);
        }

        GameObject title = Node(root, "Title", TopCentre, new Vector2(0, 398), new Vector2(640, 130));
        Label(title, "Text", "Ravelin", 110, Palette.Text);
        GameObject tagline = Node(root, "Tagline", TopCentre, new Vector2(0, 472), new Vector2(640, 50));
        Label(tagline, "Text", "Sixteen words. Four hidden groups.", 30, Palette.TextMuted, FontWeight.Regular);

        BuildPoints(root);
        BuildRank(root);

        GameObject roundObj = Node(root, "MainMenuRoundText", TopCentre, new Vector2(0, 890), new Vector2(400, 50));
        TextLabel roundText = Label(roundObj, "Text", "ROUND 1", 32, Palette.Accent);
        roundObj.AddComponent<MainMenuRoundText>().roundText = roundText;

        TextButton(root, "PlayButton", "PLAY", TopCentre, new Vector2(0, 990), new Vector2(420, 104), Palette.Accent, Palette.AccentText,
            () => StartRound(false), 44);
        Button daily = TextButton(root, "DailyChallengeButton", "DAILY CHALLENGE", TopCentre, new Vector2(0, 1110), new Vector2(420, 88),
            Palette.SurfaceRaised, Palette.Text, () => StartRound(true), 32);
        // Sits on the button's own object and is given the button to work on.
        daily.gameObject.AddComponent<DailyChallengeAvailability>().button = daily;
    }

    /// <summary>The point total in a pill at the top right.</summary>
    private static void BuildPoints(GameObject root)
    {
        // The position is the pill's centre, so half its size counts: 114 - 90 and 54 - 30 both
        // leave a margin of 24 from the corner.
        GameObject pill = Node(root, "PointsDisplay", TopRight, new Vector2(-114, 54), new Vector2(180, 60));
        Panel(pill, Palette.Surface, 30, shadow: true);
        Image star = Panel(Node(pill, "Icon", TopLeft, new Vector2(36, 30), new Vector2(36, 36)), Colour.White);
        // Turns off the plain white rectangle so that just the star picture shows.
        star.fillRect = false;
        star.picture = new StarPicture(Palette.Accent);
        // Spans 61 to 173 inside the pill, clear of the star, which ends at 54. The text is
        // left-aligned so it starts beside the star whatever its length.
        GameObject amount = Node(pill, "Points", TopLeft, new Vector2(117, 30), new Vector2(112, 46));
        PointsDisplay points = pill.AddComponent<PointsDisplay>();
        points.pointsText = Label(amount, "Text", "0", 30, Palette.Text, align: TextAlign.Left);
    }

    /// <summary>A card with the rank's emblem, its name and level, and the bar through the current level.</summary>
    private static void BuildRank(GameObject root)
    {
        // Centred at 672 and 326 high, the card covers 509 to 835, between the tagline ending at
        // 497 and the round text starting at 865. Check both when changing its height.
        GameObject card = Node(root, "RankDisplay", TopCentre, new Vector2(0, 672), new Vector2(640, 326));
        Panel(card, Palette.Surface, 28, shadow: true);
        RankDisplay display = card.AddComponent<RankDisplay>();
        display.rankImage = RankWidgetBuilder.Emblem(card, "RankEmblem", TopCentre, new Vector2(0, 84), 128);
        GameObject name = Node(card, "LevelRank", TopCentre, new Vector2(0, 178), new Vector2(580, 52));
        display.levelRankText = Label(name, "Text", "", 40, Palette.Text);
        ProgressBar bar = RankWidgetBuilder.ProgressBarRow(card, TopCentre, new Vector2(0, 262));
        // ProgressBarRow leaves the links to its caller: the bar and the display each hold a
        // reference to the other.
        bar.rankDisplay = display;
        display.progressBar = bar;
    }

    private static void StartRound(bool isDailyChallenge)
    {
        // The sound is requested before the load. With no audio manager the round still loads;
        // with no game manager the click does nothing more.
        AudioManager.instance?.PlaySound(isDailyChallenge ? "PLAY_DAILY_CHALLENGE" : "START_GAME");
        GameManager.instance?.LoadGame(isDailyChallenge);
    }
}
