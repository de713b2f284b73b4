/*
 * Switches between the menu's pages, and from the menu to a round, and checks what is shown during
 * and after the fade. Menu brings the game to the main page with an empty record of played sounds;
 * PressPageButton starts a switch, Settle waits for the overlay to go, and Shows compares the
 * manager's current screen with the pages that are active. The order matters: pages are swapped
 * while the overlay covers them, but the current screen changes later, so Shows belongs after
 * Settle. The remaining tests interrupt a switch with another or ask for one that must be refused.
 */
using Ravelin.Engine.Core;
using Ravelin.Game.board;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.ui;

public class TransitionManagerTests
{
    /// <summary>
    /// Includes the daily challenge's sound, so that a wrongly started daily round would show up in
    /// the record.
    /// </summary>
    private static readonly string[] MenuSounds = ["GENERIC_BUTTON_CLICK", "VIEW_LEADERBOARD", "START_GAME", "PLAY_DAILY_CHALLENGE"];

    private static GameFixture Menu()
    {
        var f = new GameFixture(files: store =>
        {
            foreach (string sound in MenuSounds) store.Files[$"SFX/{sound}.wav"] = "";
        });
        f.ReachMenu();
        // Drops whatever was played on the way to the menu, so the tests can compare the whole
        // list with their own presses.
        f.Host.Audio.Played.Clear();
        return f;
    }

    /// <summary>The leaderboard button asks to sign in to the games service before its page comes on.</summary>
    private static void PressPageButton(GameFixture f, string button)
    {
        f.Host.Click(f.Find(button));
        if (button != "LeaderboardButton") return;
        // The sign-in dialog needs a frame to come up before its button can be clicked.
        f.Host.Frame();
        f.Host.Click(f.Find("SignInDialog").Find("InAppMessageButton (sign_in)")!);
    }

    private static TransitionManager Transitions(GameFixture f) => f.Host.Runtime.FindObjectOfType<TransitionManager>()!;

    /// <summary>
    /// Lists the active pages in a fixed order, so a page left on by mistake appears as a second
    /// name and an uncovered gap as an empty list.
    /// </summary>
    private static string[] ShownPages(GameFixture f) =>
        new[] { "MainPage", "ProfilePage", "LeaderboardPage", "SettingsPage" }.Where(p => f.Find(p).activeSelf).ToArray();

    private static void Shows(GameFixture f, ScreenID current, string page)
    {
        Assert.Equal(current, Transitions(f).GetCurrentScreenID());
        Assert.Equal([page], ShownPages(f));
    }

    /// <summary>Runs until the overlay has gone again.</summary>
    private static void Settle(GameFixture f) => f.Host.RunUntil(() => !f.Find("TransitionOverlay").activeSelf, 3);

    [Fact]
    public void A_page_button_fades_the_overlay_in_swaps_the_pages_behind_it_and_fades_out()
    {
        using GameFixture f = Menu();
        PressPageButton(f, "LeaderboardButton");
        Assert.Equal(["GENERIC_BUTTON_CLICK"], f.Host.Audio.Played);
        Assert.True(f.Find("TransitionOverlay").activeSelf);
        // The old page remains the current screen while the overlay is still fading in.
        Assert.Equal(ScreenID.MainMenu, Transitions(f).GetCurrentScreenID());

        f.Host.RunUntil(() => f.Find("LeaderboardPage").activeSelf);
        // The leaderboard's own sound comes at the swap, behind the overlay at full cover.
        Assert.Equal(["GENERIC_BUTTON_CLICK", "VIEW_LEADERBOARD"], f.Host.Audio.Played);
        // Full cover, to two decimals: the player does not see the pages change.
        Assert.Equal(1f, f.Find("TransitionOverlay").GetComponent<Ravelin.Engine.Placement.CanvasGroup>()!.alpha, 2);
        // The pages have been swapped, yet the manager still names the old screen until the fade
        // is over.
        Assert.Equal(ScreenID.MainMenu, Transitions(f).GetCurrentScreenID());
        Settle(f);
        Shows(f, ScreenID.Leaderboard, "LeaderboardPage");

        f.Host.Click(f.Find("LeaderboardPage").Find("HomeButton")!);
        Settle(f);
        Shows(f, ScreenID.MainMenu, "MainPage");

        // To the page already shown: the overlay comes and goes and the page stays.
        Transitions(f).TransitionTo(f.Find("MainPage"));
        // Settle returns at once when the overlay is down, so this shows that a fade really ran
        // before its end is awaited.
        Assert.True(f.Find("TransitionOverlay").activeSelf);
        Settle(f);
        Shows(f, ScreenID.MainMenu, "MainPage");
    }

    [Fact]
    public void Every_page_starts_with_the_references_its_components_need()
    {
        using GameFixture f = Menu();
        foreach ((string button, string page) in new[] { ("SettingsButton", "SettingsPage"), ("ProfileButton", "ProfilePage"), ("LeaderboardButton", "LeaderboardPage") })
        {
            PressPageButton(f, button);
            // Waits for the page first, since Settle alone would also be satisfied before a fade
            // had begun.
            f.Host.RunUntil(() => f.Find(page).activeSelf);
            Settle(f);
            // The next button in the list is on the main page, so each visit has to end there.
            f.Host.Click(f.Find(page).Find("HomeButton")!);
            Settle(f);
        }
        // Searches the whole log from the game's start, so warnings raised while loading count as
        // well as those from the visits.
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Message.Contains(" is missing "));
    }

    [Fact]
    public void While_the_overlay_is_up_it_takes_every_press_and_a_second_switch_leaves_only_its_own_page_shown()
    {
        using GameFixture f = Menu();
        GameObject profileButton = f.Find("ProfileButton");
        f.Host.Click(f.Find("SettingsButton"));
        // Lands while the overlay is up and must have no effect: the settings page still comes on,
        // not the profile.
        f.Host.Click(profileButton);
        f.Host.RunUntil(() => f.Find("SettingsPage").activeSelf);
        Settle(f);
        Shows(f, ScreenID.Settings, "SettingsPage");

        // A second switch (from code, or a key) after the first has swapped its pages but before it is over.
        Transitions(f).TransitionTo(f.Find("MainPage"));
        // Stops at the swap, with the overlay still up, so the next switch begins in the middle of
        // this one.
        f.Host.RunUntil(() => f.Find("MainPage").activeSelf);
        Transitions(f).TransitionTo(f.Find("ProfilePage"));
        Settle(f);
        Shows(f, ScreenID.Profile, "ProfilePage");
    }

    [Fact]
    public void A_round_started_twice_during_the_fade_loads_one_game_scene_and_page_switches_wait_no_longer_for_it()
    {
        using GameFixture f = Menu();
        f.Host.Click(f.Find("PlayButton"));
        // Asks for a daily round while the standard one is already starting. The first request
        // wins, as the check on isDailyChallenge below shows.
        Transitions(f).TransitionToGame(true);
        Transitions(f).TransitionTo(f.Find("SettingsPage"));
        // Ready means a full board of 16 tiles and no loading overlay. The further second gives a
        // duplicate load time to appear in the scene list.
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<RavelinGameplay>() is { tiles.Count: 16 } && !f.Find("LoadingOverlay").activeSelf);
        f.Host.Advance(1);

        Assert.Equal(["Loading", "Game"], f.Host.Runtime.Scenes.Loaded.Select(s => s.name));
        Assert.False(f.Board.isDailyChallenge);
        // The start sound occurs once and the daily one not at all, so the second request was
        // dropped before it made a sound.
        Assert.Equal(["GENERIC_BUTTON_CLICK", "START_GAME"], f.Host.Audio.Played);
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Message.StartsWith("could not start") || l.Message.StartsWith("unhandled"));
    }

    [Fact]
    public void A_holder_that_is_no_page_or_a_page_not_listed_is_refused_with_a_warning()
    {
        using GameFixture f = Menu();
        GameObject notAPage = f.Find("Tagline");
        // A real page component with a screen of its own, but created by the test and so absent
        // from the manager's list of pages.
        GameObject unlisted = new("DailyPage", f.Find("SafeArea"));
        unlisted.AddComponent<ScreenProperties>().screenID = ScreenID.DailyChallenge;

        foreach (GameObject holder in new[] { notAPage, unlisted })
        {
            Transitions(f).TransitionTo(holder);
            // Long enough for a fade to have shown itself or changed the page if the switch had
            // been accepted.
            f.Host.Advance(1);
            Assert.False(f.Find("TransitionOverlay").activeSelf);
            Shows(f, ScreenID.MainMenu, "MainPage");
        }
        // One warning for each refused holder.
        Assert.Equal(2, f.Host.Log.Lines.Count(l => l.Level == Ravelin.Engine.Platform.LogLevel.Warning && l.Message.StartsWith("cannot switch")));
    }
}
