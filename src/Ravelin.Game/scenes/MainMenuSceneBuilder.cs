using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.meta;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>
/// The main menu: the seasonal background behind its pages (the main page, the profile, the
/// leaderboard, the settings and the statistics) that swap behind a fading overlay, and the ways into a round.
/// </summary>
public static partial class MainMenuSceneBuilder
{
    /// <summary>Each way of the overlay's fade takes half of this.</summary>
    private const float FadeDuration = 0.5f;

    public static void Build(Scene scene)
    {
        var root = new GameObject("MainMenu", scene);
        root.transform.Stretch();
        BuildTheme(root);
        TransitionManager transitions = root.AddComponent<TransitionManager>();

        GameObject safe = Fill(root, "SafeArea");
        safe.AddComponent<SafeArea>();
        GameObject main = PageRoot(safe, "MainPage", ScreenID.MainMenu);
        GameObject profile = PageRoot(safe, "ProfilePage", ScreenID.Profile);
        GameObject leaderboard = PageRoot(safe, "LeaderboardPage", ScreenID.Leaderboard);
        GameObject settings = PageRoot(safe, "SettingsPage", ScreenID.Settings);
        GameObject stats = PageRoot(safe, "StatsPage", ScreenID.Statistics);
        GameObject packs = PageRoot(safe, "PacksPage", ScreenID.Packs);
        var pages = new Pages(root, transitions, main, profile, leaderboard, settings, stats, packs);

        Image mainMenuAvatar = BuildMainPage(pages, out TextLabel mainMenuName);
        BuildProfilePage(pages, mainMenuAvatar, mainMenuName);
        BuildLeaderboardPage(pages);
        BuildSettingsPage(pages);
        BuildStatisticsPage(pages);
        BuildPacksPage(pages);

        GameObject overlay = Fill(root, "TransitionOverlay");
        overlay.AddComponent<SortingLayer>().sortingOrder = 60;
        CanvasGroup fade = overlay.AddComponent<CanvasGroup>();
        fade.alpha = 0;
        // It catches the pointer, so nothing can be pressed while the pages swap.
        Panel(overlay, Palette.Background, catchesPointer: true);
        overlay.SetActive(false);
        transitions.overlay = overlay;
        transitions.transitionKeyValuePairs =
        [
            Entry(ScreenID.MainMenu, main, fade),
            Entry(ScreenID.Profile, profile, fade),
            Entry(ScreenID.Leaderboard, leaderboard, fade),
            Entry(ScreenID.Settings, settings, fade),
            Entry(ScreenID.Statistics, stats, fade),
            Entry(ScreenID.Packs, packs, fade),
            Entry(ScreenID.Game, null, fade),
        ];
        ArrangeLandscape(root);
        ArrangeStatisticsAndPacksLandscape(root);
    }

    /// <summary>The pages, and what switches between them.</summary>
    private sealed record Pages(GameObject Root, TransitionManager Transitions, GameObject Main, GameObject Profile, GameObject Leaderboard, GameObject Settings,
        GameObject Stats, GameObject Packs)
    {
        public void Show(GameObject page) => Transitions.TransitionTo(page);
    }

    private static void BuildTheme(GameObject root)
    {
        GameObject background = Fill(root, "Background");
        ThemeManager theme = root.AddComponent<ThemeManager>();
        theme.backgroundImage = Panel(background, Palette.Background);
        theme.winter1 = SeasonalBackdropPicture.Winter1();
        theme.winter2 = SeasonalBackdropPicture.Winter2();
        theme.spring1 = SeasonalBackdropPicture.Spring1();
        theme.spring2 = SeasonalBackdropPicture.Spring2();
        theme.summer1 = SeasonalBackdropPicture.Summer1();
        theme.summer2 = SeasonalBackdropPicture.Summer2();
        theme.autumn1 = SeasonalBackdropPicture.Autumn1();
        theme.autumn2 = SeasonalBackdropPicture.Autumn2();
    }

    private static GameObject PageRoot(GameObject parent, string name, ScreenID id)
    {
        GameObject page = Fill(parent, name);
        page.AddComponent<ScreenProperties>().screenID = id;
        page.SetActive(id == ScreenID.MainMenu);
        return page;
    }

    /// <summary>
    /// A page's heading and its way back (the home button, also Esc), which does what <paramref name="onHome"/>
    /// says; returns the page's keys, whose focus starts on the home button unless the page names another control.
    /// </summary>
    private static KeyboardScope Heading(GameObject page, string title, Action onHome)
    {
        Button home = IconButton(page, "HomeButton", TopLeft, new Vector2(70, 70), 76, new HomeIconPicture(Palette.Text, Palette.Surface), onHome);
        Label(Node(page, "Title", TopCentre, new Vector2(0, 70), new Vector2(420, 70)), "Text", title, 48, Palette.Text);
        KeyboardScope keys = page.AddComponent<KeyboardScope>();
        keys.probe = home.gameObject;
        keys.mainControls = [home];
        keys.backButtons = [home];
        return keys;
    }

    private static TransitionKeyValuePair Entry(ScreenID id, GameObject? page, CanvasGroup fade) => new(id, new ScreenTransition
    {
        self = page,
        overlayFadeIn = new TweenFade(fade, 1f, Ease.easeInOutSine, FadeDuration, 0),
        overlayFadeOut = new TweenFade(fade, 0f, Ease.easeInOutSine, FadeDuration, 0),
    });

    /// <summary>A rounded card across the page, for one row of a list.</summary>
    private static GameObject Card(GameObject page, string name, float y, float height)
    {
        GameObject card = Node(page, name, TopCentre, new Vector2(0, y), new Vector2(640, height));
        Panel(card, Palette.Surface, 28, shadow: true);
        return card;
    }

    /// <summary>A muted caption above a part of a page.</summary>
    private static void Caption(GameObject page, string name, string text, float y) =>
        Label(Node(page, name, TopCentre, new Vector2(0, y), new Vector2(620, 40)), "Text", text, 26, Palette.TextMuted, FontWeight.Regular, TextAlign.Left);
}
