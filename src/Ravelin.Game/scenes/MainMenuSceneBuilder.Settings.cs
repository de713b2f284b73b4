/*
 * Builds the menu's settings page once, while the menu itself is built, and leaves its behaviour
 * to the components and event handlers wired up here. BuildSettingsPage lays the page out with
 * fixed offsets, takes its switches from SwitchRow and passes its WebHyperlink to
 * BuildManageMyData, which adds the data popup and the button that opens it. Some handlers rely on
 * objects completed later in the same method, which works because they run on a press, after
 * building.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.meta;
using Ravelin.Game.services;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class MainMenuSceneBuilder
{
    /// <summary>Sound, fullscreen and colour-blind switches, support and the game's web pages, quitting, and the version.</summary>
    private static void BuildSettingsPage(Pages pages)
    {
        GameObject page = pages.Settings;
        KeyboardScope keys = Heading(page, "Settings", () => pages.Show(pages.Main));
        GameObject gear = Node(page, "Gear", TopRight, new Vector2(-70, 70), new Vector2(64, 64));
        Picture(gear, new GearIconPicture(Palette.TextMuted.WithAlpha(0.5f), Palette.Background));
        gear.AddComponent<Rotate>().rotationSpeed = 12;

        Toggle sound = SwitchRow(page, "Sound", "SoundToggle", 230);
        // Heading has already put the starting focus on the home button; this moves it to the
        // sound switch, while Esc still presses home because backButtons is left alone.
        keys.mainControls = [sound];
        // The manager goes on the menu's root rather than on this page, because PageRoot leaves
        // the page inactive until it is shown.
        SettingsManager settings = pages.Root.AddComponent<SettingsManager>();
        settings.fileName = SaveFileNames.SETTINGS_MANAGER;
        settings.audioToggle = sound;
        sound.onValueChanged += settings.OnAudioToggleValueChanged;
        sound.onClick += settings.OnAudioTogglePointerClick;

        Toggle fullscreen = SwitchRow(page, "Fullscreen", "FullscreenToggle", 360);
        FullscreenSetting window = fullscreen.gameObject.AddComponent<FullscreenSetting>();
        window.toggle = fullscreen;
        fullscreen.onValueChanged += window.OnToggleValueChanged;
        // isOn is read when the handler runs, so the sound follows the switch's state at that
        // moment; without an AudioManager the click is silent.
        fullscreen.onClick += () => AudioManager.instance?.PlaySound(fullscreen.isOn ? "TOGGLE_ON" : "TOGGLE_OFF");

        Toggle colourBlind = SwitchRow(page, "Colour-blind rows", "ColourBlindToggle", 490);
        // If no AccessibilityManager is registered, the row is still drawn but is bound to
        // nothing.
        pages.Root.scene.Runtime.Registry.Find<AccessibilityManager>()?.Bind(colourBlind);
        colourBlind.onClick += () => AudioManager.instance?.PlaySound(colourBlind.isOn ? "TOGGLE_ON" : "TOGGLE_OFF");

        Caption(page, "HelpCaption", "Help and information", 604);
        // SupportButton is added to the button's own object, so it can't exist before the button
        // does. The click handler therefore captures this variable, still null here, and reads it
        // on a press, after it has been set below.
        SupportButton? mail = null;
        Button support = TextButton(page, "SupportButton", "Contact support", TopCentre, new Vector2(0, 680), new Vector2(640, 88), Palette.SurfaceRaised, Palette.Text,
            () => mail!.SendEmail());
        mail = support.gameObject.AddComponent<SupportButton>();
        WebHyperlink links = page.AddComponent<WebHyperlink>();
        PlaySound click = page.AddComponent<PlaySound>();
        // The two link buttons share one row 640 wide: centres at -163 and 163 with a width of 314
        // span -320 to -6 and 6 to 320, a gap of 12. The address is looked up on each press, not
        // at build time.
        TextButton(page, "PrivacyLinkButton", "Privacy policy", TopCentre, new Vector2(-163, 790), new Vector2(314, 80), Palette.Surface, Palette.Text,
            () => links.OpenLink(BuildSettings.current.privacyPolicyLink), 28).onClick += () => click.Play("GENERIC_BUTTON_CLICK");
        TextButton(page, "TermsLinkButton", "Terms of use", TopCentre, new Vector2(163, 790), new Vector2(314, 80), Palette.Surface, Palette.Text,
            () => links.OpenLink(BuildSettings.current.termsLink), 28).onClick += () => click.Play("GENERIC_BUTTON_CLICK");
        support.onClick += () => click.Play("GENERIC_BUTTON_CLICK");

        BuildManageMyData(page, links);

        TextButton(page, "QuitButton", "Quit Ravelin", TopCentre, new Vector2(0, 950), new Vector2(420, 88), Palette.Surface, Palette.Incorrect,
            () => page.scene.Runtime.Platform.Quit(), 32);

        // For a player who looks here for the keys; F1 shows the same card anywhere.
        TextButton(page, "KeysButton", "Keys (F1)", TopCentre, new Vector2(0, 1050), new Vector2(420, 72), Palette.Surface, Palette.Text,
            () => page.scene.Runtime.Registry.Find<KeysHelp>()?.Show(), 28);

        GameObject version = Node(page, "Version", BottomCentre, new Vector2(0, -60), new Vector2(400, 40));
        version.AddComponent<VersionDisplay>().versionText = Label(version, "Text", "", 24, Palette.TextMuted, FontWeight.Regular);
    }

    /// <summary>What the game keeps and where: on the desktop, the data folder of this computer.</summary>
    private static void BuildManageMyData(GameObject page, WebHyperlink links)
    {
        // The prompt is created before its popup because the button needs prompt.Show; popupScreen
        // is set below, before the button can be pressed.
        ManageMyDataPrompt prompt = page.AddComponent<ManageMyDataPrompt>();
        TextButton(page, "ManageMyDataButton", "Manage my data", TopCentre, new Vector2(0, 874), new Vector2(640, 64), Palette.Surface, Palette.Text, prompt.Show, 26);
        (PopupScreen popup, GameObject panel) = PopupBuilder.Build(page, "ManageMyDataPopup", new Vector2(600, 640), 40);
        prompt.popupScreen = popup;
        Label(Node(panel, "Title", TopCentre, new Vector2(0, 66), new Vector2(520, 60)), "Text", "Your data", 44, Palette.Text);
        TextLabel kept = Label(Node(panel, "Kept", TopCentre, new Vector2(0, 160), new Vector2(520, 100)), "Text",
            "Your progress, settings and the local services' files stay on this computer. Nothing is sent anywhere.", 26, Palette.TextMuted, FontWeight.Regular);
        kept.wrap = true;
        GameObject desktop = Node(panel, "DataFolder", TopCentre, new Vector2(0, 290), new Vector2(540, 110));
        Panel(desktop, Palette.Background, 18);
        Label(Node(desktop, "Caption", TopCentre, new Vector2(0, 26), new Vector2(500, 30)), "Text", "DATA FOLDER", 20, Palette.TextMuted);
        TextLabel path = Label(Node(desktop, "Path", TopCentre, new Vector2(0, 70), new Vector2(500, 50)), "Text", page.scene.Runtime.Platform.DataDirectory, 20, Palette.Selected, FontWeight.Regular);
        path.wrap = true;
        // The folder's card joins this list on every platform, as nothing here checks which one is
        // running.
        prompt.androidObjects.Add(desktop);
        Label(Node(panel, "Erase", TopCentre, new Vector2(0, 390), new Vector2(520, 60)), "Text", "Delete that folder to start again from nothing.", 24, Palette.TextMuted, FontWeight.Regular).wrap = true;
        TextButton(panel, "PrivacyPolicyButton", "PRIVACY POLICY", BottomCentre, new Vector2(0, -146), new Vector2(400, 72), Palette.SurfaceRaised, Palette.Text,
            () => links.OpenLink(BuildSettings.current.privacyPolicyLink), 26);
        Button done = TextButton(panel, "CloseButton", "DONE", BottomCentre, new Vector2(0, -60), new Vector2(400, 72), Palette.Accent, Palette.AccentText, prompt.Hide, 28);
        // DONE is both the starting focus and the button Esc presses, so the keyboard closes the
        // popup through prompt.Hide just as a click does.
        PopupBuilder.Keys(popup, done, done);
    }

    /// <summary>A card with a label and an on/off switch at its right end.</summary>
    private static Toggle SwitchRow(GameObject page, string label, string name, float y)
    {
        // "SoundToggle" sits on "SoundRow".
        GameObject card = Card(page, name.Replace("Toggle", "Row", StringComparison.Ordinal), y, 108);
        Label(Node(card, "Label", new Vector2(0, 0.5f), new Vector2(200, 0), new Vector2(320, 60)), "Text", label, 34, Palette.Text, align: TextAlign.Left);
        GameObject track = Node(card, name, new Vector2(1, 0.5f), new Vector2(-96, 0), new Vector2(112, 60));
        Panel(track, Palette.Background, 30, catchesPointer: true);
        Image lit = Panel(Fill(track, "On"), Palette.Accent, 30);
        GameObject knob = Node(track, "Knob", Centre, new Vector2(-26, 0), new Vector2(48, 48));
        Panel(knob, Palette.Tile, 24, shadow: true);
        Toggle toggle = track.AddComponent<Toggle>();
        toggle.graphic = lit;
        toggle.knob = knob.transform;
        // The knob is 48 wide in a track of 112 by 60, so an offset of 26 leaves 56 - 26 - 24 = 6
        // at the end, the same as above and below it. The off position equals the place the knob
        // was given above, so the two must change together.
        toggle.knobOffPosition = new Vector3(-26, 0, 0);
        toggle.knobOnPosition = new Vector3(26, 0, 0);
        toggle.focusRingRadius = 30;
        return toggle;
    }
}
