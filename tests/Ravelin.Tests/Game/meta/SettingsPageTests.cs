/*
 * Checks the settings page from the player's side: the sound switch, the fullscreen switch,
 * quitting, the support mail and the web links. Most tests open the page through SettingsButton,
 * click a control and then read what the simulated platform, audio, log or save file recorded. The
 * sound setting is also followed through a restart by starting a second MenuFixture on the first
 * one's data folder. Addresses come from the shared BuildSettings.current, so a test sets them
 * after its fixture has started and before it clicks.
 */
using Ravelin.Engine.Widgets;
using Ravelin.Game.meta;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.meta;

public class SettingsPageTests
{
    [Fact]
    public void Switching_the_sound_off_silences_the_game_saves_it_and_a_restart_keeps_it_off()
    {
        // The first game's folder goes with it: it stays open while the second starts on its files.
        using var menu = new MenuFixture();
        // The default is on, and it is written at start, before the page has been opened.
        Assert.Equal("{\n  \"isAudioOn\": true\n}", menu.SaveFile("settings"));
        Assert.Equal(0f, menu.Game.Host.Audio.MasterVolumeDb);
        menu.Open("SettingsButton", "SettingsPage");
        // Drops the sound of opening the page, so the exact list checked below holds the switch's
        // own sound alone.
        menu.Game.Host.Audio.Played.Clear();

        menu.Click("SoundToggle");
        Assert.False(menu.Find("SoundToggle").GetComponent<Toggle>()!.isOn);
        Assert.Equal(SettingsManager.MINIMUM_VOLUME, menu.Game.Host.Audio.MasterVolumeDb);
        Assert.Equal("{\n  \"isAudioOn\": false\n}", menu.SaveFile("settings"));
        Assert.Equal(["TOGGLE_OFF"], menu.Game.Host.Audio.Played);
        Assert.Equal(["audio_setting_changed(audio_setting_state:text=False)"], menu.Events("audio"));

        using var again = new MenuFixture(dataDirectory: menu.Game.Host.Platform.DataDirectory);
        // The saved state silences the new game at start, with the settings page still closed. The
        // literal also pins MINIMUM_VOLUME, checked above, to -80.
        Assert.Equal(-80f, again.Game.Host.Audio.MasterVolumeDb);
        Assert.False(again.Find("SoundToggle").GetComponent<Toggle>()!.isOn);
        again.Open("SettingsButton", "SettingsPage");
        again.Click("SoundToggle");
        Assert.Equal(0f, again.Game.Host.Audio.MasterVolumeDb);
        Assert.Equal("TOGGLE_ON", again.Game.Host.Audio.Played[^1]);
        // The event file lies in the shared folder, so the first game's event comes before the
        // second's.
        Assert.Equal(["audio_setting_changed(audio_setting_state:text=False)", "audio_setting_changed(audio_setting_state:text=True)"], again.Events("audio"));
        Assert.Equal("{\n  \"isAudioOn\": true\n}", again.SaveFile("settings"));
    }

    [Fact]
    public void The_saved_state_is_applied_at_the_end_of_the_frame_the_file_is_read_in()
    {
        using var menu = new MenuFixture();
        var settings = menu.Find("MainMenu").GetComponent<SettingsManager>()!;
        // Sets the switch without its callback, so no save or volume change follows from this
        // step.
        settings.audioToggle!.SetIsOnWithoutNotify(true);
        File.WriteAllText(settings.filePath, "{ \"isAudioOn\": false }");
        // Switching the component off and on makes it read the file again, which now says the
        // sound is off.
        settings.enabled = false;
        settings.enabled = true;
        // The file has been read but not yet applied, so the switch still shows the old state
        // until the frame ends.
        Assert.True(settings.audioToggle.isOn);
        menu.Game.Host.Frame();
        Assert.False(settings.audioToggle.isOn);
        Assert.Equal(-80f, menu.Game.Host.Audio.MasterVolumeDb);
    }

    [Fact]
    public void Fullscreen_follows_the_window_and_its_switch_sets_it_and_quit_asks_the_game_to_close()
    {
        using var menu = new MenuFixture();
        menu.Open("SettingsButton", "SettingsPage");
        Toggle fullscreen = menu.Find("FullscreenToggle").GetComponent<Toggle>()!;
        menu.Click("FullscreenToggle");
        Assert.True(menu.Game.Host.Platform.IsFullscreen);
        // F11 changes the window behind the page's back: the switch follows.
        menu.Game.Host.Platform.SetFullscreen(false);
        // The switch catches up during a frame, not at the moment the window changes.
        menu.Game.Host.Frame();
        Assert.False(fullscreen.isOn);

        menu.Click("QuitButton");
        Assert.True(menu.Game.Host.Platform.isQuitRequested);
    }

    /// <summary>
    /// Linux takes the ANDROID wording and iOS the IPHONE one. Spaces in the subject are escaped as
    /// %20, and the body is left empty.
    /// </summary>
    [Theory]
    [InlineData("Linux", "mailto:help@ravelin.example?subject=Ravelin%20-%20Support%20ANDROID&body=")]
    [InlineData("iOS", "mailto:help@ravelin.example?subject=Ravelin%20-%20Support%20IPHONE&body=")]
    public void Support_opens_a_mail_to_the_configured_address_with_the_escaped_subject(string platform, string expected)
    {
        using var menu = new MenuFixture();
        // Each start reads the settings afresh (the test's game has none), so this lasts for this game only.
        BuildSettings.current.supportEmail = "help@ravelin.example";
        // Set after the game has started, so the subject has to be built from the platform name as
        // it is later on.
        menu.Game.Host.Platform.PlatformName = platform;
        menu.Open("SettingsButton", "SettingsPage");
        menu.Click("SupportButton");
        Assert.Equal([expected], menu.Game.Host.Platform.OpenedUrls);
        Assert.Equal(["support_button_pressed()"], menu.Events("support"));
    }

    [Fact]
    public void Without_a_support_address_no_mail_opens_and_a_warning_says_why()
    {
        using var menu = new MenuFixture();
        // Guards the premise: the fixture starts with no address, and an empty string is what
        // counts as none.
        Assert.Equal("", BuildSettings.current.supportEmail);
        menu.Open("SettingsButton", "SettingsPage");
        menu.Click("SupportButton");
        Assert.Empty(menu.Game.Host.Platform.OpenedUrls);
        // The click fails quietly for the player, so the warning is the trace that tells a
        // maintainer which setting is missing.
        Assert.Contains(menu.Game.Host.Log.Lines, l => l.Level == Ravelin.Engine.Platform.LogLevel.Warning && l.Message.Contains("no support address"));
    }

    [Fact]
    public void The_version_and_the_web_pages_come_from_the_platform_and_the_build_settings()
    {
        using var menu = new MenuFixture();
        BuildSettings.current.privacyPolicyLink = "https://ravelin.example/privacy";
        // An address of a kind that must not open. The button still clicks and sounds, but the
        // address does not reach OpenedUrls.
        BuildSettings.current.termsLink = "file:///etc/passwd";
        menu.Game.Host.Platform.ApplicationVersion = "2.3.4";
        menu.Open("SettingsButton", "SettingsPage");
        // The label puts a "v" before the platform's version, which was set after the game
        // started.
        Assert.Equal("v2.3.4", menu.Find("Version").GetComponentInChildren<TextLabel>()!.text);
        menu.Game.Host.Audio.Played.Clear();
        menu.Click("PrivacyLinkButton");
        menu.Click("TermsLinkButton");
        Assert.Equal(["GENERIC_BUTTON_CLICK", "GENERIC_BUTTON_CLICK"], menu.Game.Host.Audio.Played);
        // The platform opens web and mail addresses only.
        Assert.Equal(["https://ravelin.example/privacy"], menu.Game.Host.Platform.OpenedUrls);
    }
}
