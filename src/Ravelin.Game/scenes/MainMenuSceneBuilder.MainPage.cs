using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.meta;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class MainMenuSceneBuilder
{
    private static readonly string[] MotifWords = ["FIND", "THE", "FOUR", "LINKS"];

    /// <summary>Title, points, rank and progress through the level, the next round, and the ways into a round and to the other pages.</summary>
    private static Image BuildMainPage(Pages pages, out TextLabel mainMenuName)
    {
        GameObject page = pages.Main;
        Image avatar = BuildTopBar(pages, out mainMenuName);

        GameObject motif = Node(page, "Motif", TopCentre, new Vector2(0, 228), new Vector2(600, 200));
        for (int r = 0; r < 2; r++)
        for (int c = 0; c < 4; c++)
        {
            GameObject t = Node(motif, $"MotifTile {r}{c}", TopLeft, new Vector2(75 + c * 150, 45 + r * 100), new Vector2(136, 86));
            bool lit = r == 0;
            Panel(t, lit ? Palette.Rows[c] : Palette.Surface, 14, shadow: true);
            if (lit) Label(t, "Label", MotifWords[c], 28, Palette.TileText);
        }

        GameObject title = Node(page, "Title", TopCentre, new Vector2(0, 410), new Vector2(640, 130));
        Label(title, "Text", "Ravelin", 110, Palette.Text);
        GameObject tagline = Node(page, "Tagline", TopCentre, new Vector2(0, 484), new Vector2(640, 50));
        Label(tagline, "Text", "Sixteen words. Four hidden groups.", 30, Palette.TextMuted, FontWeight.Regular);
        BuildDecorations(page);

        BuildRank(page);
        // The player's own figures and packs sit beside the rank, in the rank card's two top corners.
        GameObject rank = page.Find("RankDisplay")!;
        IconButton(rank, "StatsButton", TopRight, new Vector2(-52, 52), 64, new ChartIconPicture(Palette.Accent), () => pages.Show(pages.Stats));
        IconButton(rank, "PacksButton", TopLeft, new Vector2(52, 52), 64, new PacksIconPicture(Palette.Accent, Palette.Surface), () => pages.Show(pages.Packs));

        GameObject roundObj = Node(page, "MainMenuRoundText", TopCentre, new Vector2(0, 896), new Vector2(400, 50));
        TextLabel roundText = Label(roundObj, "Text", "", 32, Palette.Accent);
        roundObj.AddComponent<MainMenuRoundText>().roundText = roundText;

        Button play = TextButton(page, "PlayButton", "PLAY", TopCentre, new Vector2(0, 990), new Vector2(420, 104), Palette.Accent, Palette.AccentText,
            () => pages.Transitions.TransitionToGame(false), 44);
        Nudge(play.gameObject);
        // The main page has no way back: Esc does nothing there, and the focus starts on PLAY.
        KeyboardScope keys = page.AddComponent<KeyboardScope>();
        keys.probe = play.gameObject;
        keys.mainControls = [play];
        BuildDailyChallengeButton(page, pages.Transitions);
        return avatar;
    }

    /// <summary>The player's avatar and name (the way to the profile), the points, and round buttons to the leaderboard and the settings.</summary>
    private static Image BuildTopBar(Pages pages, out TextLabel name)
    {
        GameObject page = pages.Main;
        Button profile = TextButton(page, "ProfileButton", "", TopLeft, new Vector2(164, 70), new Vector2(280, 84), Palette.Surface, Palette.Text, () => pages.Show(pages.Profile));
        GameObject nameObj = profile.gameObject.Find("Label")!;
        nameObj.transform.Stretch(left: 96, right: 22);
        name = nameObj.GetComponent<TextLabel>()!;
        name.alignment = TextAlign.Left;
        name.fontSize = name.maxFontSize = 28;
        Image avatar = Picture(Node(profile.gameObject, "Avatar", new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(68, 68)), AvatarPicture.Default);

        GameObject pill = Node(page, "PointsDisplay", TopRight, new Vector2(-286, 70), new Vector2(150, 60));
        Panel(pill, Palette.Surface, 30, shadow: true);
        Image star = Panel(Node(pill, "Icon", TopLeft, new Vector2(32, 30), new Vector2(34, 34)), Colour.White);
        star.fillRect = false;
        star.picture = new StarPicture(Palette.Accent);
        GameObject amount = Node(pill, "Points", TopLeft, new Vector2(98, 30), new Vector2(90, 46));
        PointsDisplay points = pill.AddComponent<PointsDisplay>();
        points.pointsText = Label(amount, "Text", "0", 30, Palette.Text, align: TextAlign.Left);

        // Signs in to the games service first; the games service then brings the page on.
        IconButton(page, "LeaderboardButton", TopRight, new Vector2(-154, 70), 76, new TrophyIconPicture(Palette.Accent)).gameObject.AddComponent<LeaderboardButton>();
        IconButton(page, "SettingsButton", TopRight, new Vector2(-62, 70), 76, new GearIconPicture(Palette.Text, Palette.Surface), () => pages.Show(pages.Settings));
        return avatar;
    }

    /// <summary>A card with the rank's emblem, its name and level, and the bar through the current level.</summary>
    private static void BuildRank(GameObject page)
    {
        GameObject card = Node(page, "RankDisplay", TopCentre, new Vector2(0, 684), new Vector2(640, 326));
        Panel(card, Palette.Surface, 28, shadow: true);
        RankDisplay display = card.AddComponent<RankDisplay>();
        display.rankImage = RankWidgetBuilder.Emblem(card, "RankEmblem", TopCentre, new Vector2(0, 84), 128);
        GameObject name = Node(card, "LevelRank", TopCentre, new Vector2(0, 178), new Vector2(580, 52));
        display.levelRankText = Label(name, "Text", "", 40, Palette.Text);
        ProgressBar bar = RankWidgetBuilder.ProgressBarRow(card, TopCentre, new Vector2(0, 262));
        bar.rankDisplay = display;
        display.progressBar = bar;
    }

    /// <summary>The holiday ornaments beside the title, one shown in its window of dates.</summary>
    private static void BuildDecorations(GameObject page)
    {
        GameObject place = Node(page, "Decorations", TopCentre, new Vector2(268, 350), new Vector2(104, 104));
        SeasonalObject seasonal = place.AddComponent<SeasonalObject>();
        GameObject Ornament(string name, IPicture picture)
        {
            GameObject o = Fill(place, name);
            Picture(o, picture);
            return o;
        }
        seasonal.christmasObject = Ornament("Christmas", HolidayDecorationPicture.Christmas());
        seasonal.valentinesObject = Ornament("Valentines", HolidayDecorationPicture.Valentines());
        seasonal.leapDayObject = Ornament("LeapDay", HolidayDecorationPicture.LeapDay());
        seasonal.easterObject = Ornament("Easter", HolidayDecorationPicture.Easter());
        seasonal.wimbledonObject = Ornament("Wimbledon", HolidayDecorationPicture.Wimbledon());
        seasonal.olympicsObject = Ornament("Olympics", HolidayDecorationPicture.Olympics());
    }

    /// <summary>A small swell of the button a moment after the page shows, each time it shows.</summary>
    private static void Nudge(GameObject button)
    {
        Animator animator = button.AddComponent<Animator>();
        animator.AddState("Idle", new ScalePunchState(0, 1, 1));
        animator.AddState("Nudge", new ScalePunchState(0.45f, 1, 1.07f), next: "Idle");
        animator.AddTriggerTransition("Idle", "PlayTrigger", "Nudge");
        button.AddComponent<PlayAnimationOnShow>().delay = 0.8f;
    }
}
