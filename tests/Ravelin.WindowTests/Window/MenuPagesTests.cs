using System.Diagnostics;
using Xunit.Abstractions;

namespace Ravelin.WindowTests.Window;

/// <summary>The menu's pages in a real window: switched behind the fade, used with the mouse and with the keyboard alone, and remembered.</summary>
public class MenuPagesTests(ITestOutputHelper log)
{
    private string Open(GameProcess game)
    {
        log.WriteLine($"ready in {game.WaitForReady()} ms");
        string window = XDriver.FindWindow(game.ProcessId);
        game.PollDump(d => d.Ready && d.Find("PlayButton") != null ? d : null, what: "the menu");
        return window;
    }

    private static void Click(GameProcess game, string window, string name)
    {
        DumpElement e = game.PollDump(d => d.Find(name) is { Interactable: true } b ? b : null, what: name);
        XDriver.Click(window, e.CentreX, e.CentreY);
    }

    /// <summary>Waits for the page to show with the overlay gone, and returns the overlay's coverings seen on the way.</summary>
    private static StateDump OnPage(GameProcess game, string screen) =>
        game.PollDump(d => d.Screen == screen && d.Overlay == 0 ? d : null, what: $"the {screen} page");

    private static void Capture(string window, string name)
    {
        Thread.Sleep(700);
        XDriver.Capture(window, Path.Combine(GameProcess.ArtifactFolder, name));
    }

    [Fact]
    public void Each_page_opens_behind_the_fade_and_its_home_button_goes_back()
    {
        using GameProcess game = GameProcess.Start();
        string window = Open(game);
        Capture(window, "menu-main.png");
        foreach ((string button, string screen, string artefact) in new[]
                 { ("SettingsButton", "Settings", "menu-settings.png"), ("ProfileButton", "Profile", "menu-profile.png"), ("LeaderboardButton", "Leaderboard", "menu-leaderboard.png") })
        {
            Click(game, window, button);
            // The leaderboard asks to sign in to the games service first.
            if (button == "LeaderboardButton") Click(game, window, "InAppMessageButton (sign_in)");
            // The overlay is seen part way, covering the old page or the new one.
            var coverings = new List<double>();
            var clock = Stopwatch.StartNew();
            StateDump now;
            do
            {
                now = game.PollDump(d => d);
                coverings.Add(now.Overlay);
                Thread.Sleep(10);
            } while ((now.Screen != screen || now.Overlay > 0) && clock.Elapsed.TotalSeconds < 10);
            Assert.Equal(screen, now.Screen);
            Assert.Contains(coverings, c => c is > 0.05 and < 0.95);
            Assert.Null(now.Find("PlayButton"));
            Capture(window, artefact);
            Click(game, window, "HomeButton");
            Assert.NotNull(OnPage(game, "MainMenu").Find("PlayButton"));
        }
    }

    [Fact]
    public void The_sound_switched_off_silences_the_game_and_stays_off_after_a_restart()
    {
        string dataDirectory = Directory.CreateTempSubdirectory("ravelin-sound-").FullName;
        try
        {
            using (GameProcess game = GameProcess.Start("--data-dir", dataDirectory))
            {
                string window = Open(game);
                Assert.True(game.PollDump(d => d).Gain > 0.99);
                Click(game, window, "SettingsButton");
                OnPage(game, "Settings");
                Click(game, window, "SoundToggle");
                StateDump off = game.PollDump(d => d.Find("SoundToggle") is { On: false } ? d : null, what: "the sound off");
                Assert.Equal((-80, 0), (off.VolumeDb, off.Gain));
            }
            Assert.Contains("\"isAudioOn\": false", File.ReadAllText(Path.Combine(dataDirectory, "settings.json")));

            using GameProcess again = GameProcess.Start("--data-dir", dataDirectory);
            string again_window = Open(again);
            StateDump menu = again.PollDump(d => d.VolumeDb == -80 ? d : null, what: "the sound still off");
            Assert.Equal(0, menu.Gain);
            Click(again, again_window, "SettingsButton");
            Assert.False(OnPage(again, "Settings").Find("SoundToggle")!.On);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    [Fact]
    public void A_forbidden_username_is_refused_and_an_allowed_one_saved()
    {
        using GameProcess game = GameProcess.Start();
        string window = Open(game);
        Click(game, window, "ProfileButton");
        OnPage(game, "Profile");
        Click(game, window, "UsernameField");
        // Grown in, the button is 188 wide at 540x960 (wider only for a moment as it overshoots).
        game.PollDump(d => d.Find("ConfirmUsernameButton") is { W: >= 180 } && d.Find("UsernameInput") is { Focused: true } ? d : null, what: "the username popup");
        XDriver.Key(window, "BackSpace BackSpace BackSpace BackSpace BackSpace BackSpace");
        XDriver.Type(window, "Big Bastard");
        // A click in the frame that takes the last typed letter moves the focus first; wait for the whole name.
        game.PollDump(d => d.Find("UsernameInput") is { Text: "Big Bastard" } ? d : null, what: "the name typed");
        Click(game, window, "ConfirmUsernameButton");
        // The refusal puts the typing back in the field; keys sent before it is focused again go nowhere.
        StateDump refused = game.PollDump(d => d.Elements.Any(e => e.Text.StartsWith("That name can't be used", StringComparison.Ordinal))
            && d.Find("UsernameInput") is { Focused: true } ? d : null, what: "the refusal, with the field focused again");
        Assert.NotNull(refused.Find("UsernameInput"));
        Capture(window, "menu-username-refused.png");

        XDriver.Key(window, string.Join(' ', Enumerable.Repeat("BackSpace", 7)));
        XDriver.Type(window, "Bear");
        game.PollDump(d => d.Find("UsernameInput") is { Text: "Big Bear" } ? d : null, what: "the name typed");
        Click(game, window, "ConfirmUsernameButton");
        game.PollDump(d => d.Find("UsernameInput") == null && d.Elements.Any(e => e.Text == "Big Bear") ? d : null, what: "the name accepted");
        Click(game, window, "Avatar (Diamond)");
        Click(game, window, "ConfirmButton");
        StateDump main = OnPage(game, "MainMenu");
        Assert.Equal("Big Bear", main.Find("ProfileButton")!.Text);
        Assert.Contains("\"username\": \"Big Bear\"", File.ReadAllText(Path.Combine(game.DataDirectory, "profile.json")));
        Assert.Contains("\"avatarID\": 6", File.ReadAllText(Path.Combine(game.DataDirectory, "profile.json")));
        Capture(window, "menu-main-with-avatar.png");
    }

    [Fact]
    public void The_pages_work_with_the_keyboard_alone()
    {
        using GameProcess game = GameProcess.Start();
        string window = Open(game);
        // The menu hands its focus to PLAY once it has come up; keys sent before that are overtaken.
        game.PollDump(d => d.Find("PlayButton") is { Focused: true } ? d : null, what: "PLAY focused");
        PressByKeys(game, window, "SettingsButton");
        OnPage(game, "Settings");
        PressByKeys(game, window, "FullscreenToggle");
        game.PollDump(d => d.Find("FullscreenToggle") is { On: true } ? d : null, what: "fullscreen on");
        Capture(window, "menu-settings-fullscreen.png");
        PressByKeys(game, window, "FullscreenToggle");
        game.PollDump(d => d.Find("FullscreenToggle") is { On: false } ? d : null, what: "fullscreen off");
        PressByKeys(game, window, "HomeButton");
        OnPage(game, "MainMenu");

        PressByKeys(game, window, "ProfileButton");
        OnPage(game, "Profile");
        PressByKeys(game, window, "Avatar (Helmet)");
        // Each arrow waits to be seen: a key sent before the last one showed could take the focus a place too far.
        KeyPlay.Step(game, window, "Right");
        KeyPlay.Step(game, window, "Down");
        XDriver.Key(window, "Return");
        game.PollDump(d => d.Find("ConfirmButton") != null ? d : null, what: "an avatar chosen");
        PressByKeys(game, window, "ConfirmButton");
        OnPage(game, "MainMenu");
        Assert.Contains("\"avatarID\": 4", File.ReadAllText(Path.Combine(game.DataDirectory, "profile.json")));

        PressByKeys(game, window, "PlayButton");
        game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } ? d : null, what: "a round started from the keyboard");
    }

    /// <summary>Tabs until the element holds the focus, each Tab seen to move it before the next, then presses Enter.</summary>
    private static void PressByKeys(GameProcess game, string window, string name) => KeyPlay.Press(game, window, name);
}
