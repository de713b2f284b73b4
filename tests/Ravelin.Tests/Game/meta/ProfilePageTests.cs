/*
 * Drives the profile page of a simulated menu with clicks and keys, then checks what is shown,
 * played, logged and saved. The page tests build a MenuFixture, open the page through
 * ProfileButton and read results back from scene objects and from what the test host recorded. A
 * change passes two stages: the popup's ConfirmUsernameButton stages a name and a click on an
 * avatar stages a picture, then ConfirmButton writes what is staged to the profile file. TryName
 * carries the popup steps in the order they must happen, and simulated time has to be advanced
 * between them.
 */
using Ravelin.Engine.Input;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.meta;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.meta;

public class ProfilePageTests
{
    /// <summary>
    /// The manager sits on the MainMenu object, not on the page, so it can be reached whether or
    /// not the page is open.
    /// </summary>
    private static ProfileManager Profile(MenuFixture menu) => menu.Find("MainMenu").GetComponent<ProfileManager>()!;

    /// <summary>
    /// Reads the name on the page itself. The text being typed lives in the popup's UsernameInput,
    /// and the two differ after a refused name.
    /// </summary>
    private static string Displayed(MenuFixture menu) => menu.Find("UsernameField").GetComponent<TextInput>()!.text;

    /// <summary>
    /// Uses activeInHierarchy, so an object under a hidden parent counts as not shown even when its
    /// own flag is on.
    /// </summary>
    private static bool Shows(MenuFixture menu, string name) => menu.Find(name).activeInHierarchy;

    /// <summary>Opens the username popup, types the name over what is there and confirms it with the popup's button.</summary>
    private static void TryName(MenuFixture menu, string name)
    {
        menu.Click("UsernameField");
        // Lets the popup finish opening before its field and button are used.
        menu.Game.Host.Advance(0.6);
        menu.Find("UsernameInput").GetComponent<TextInput>()!.text = name;
        menu.Click("ConfirmUsernameButton");
        menu.Game.Host.Advance(0.6);
    }

    /// <summary>
    /// Words are split at spaces as well as line ends, and blank lines add no empty alternative. An
    /// empty list still gives a well-formed pattern with an empty group.
    /// </summary>
    [Theory]
    [InlineData("abc\ndef\n", @"\b(?:abc|def)\b")]
    [InlineData("abc\r\ndef\r\n", @"\b(?:abc|def)\b")]
    [InlineData("abc def\n\n  ghi\r\n\r\n", @"\b(?:abc|def|ghi)\b")]
    [InlineData("", @"\b(?:)\b")]
    public void The_list_becomes_whole_word_alternatives_whatever_its_line_endings(string list, string pattern) =>
        Assert.Equal(pattern, ForbiddenWordPattern.Build(list));

    /// <summary>
    /// With "abc" listed, "my Abc name" is refused because the word stands alone in it, while
    /// "abcd" passes because no word boundary follows the c.
    /// </summary>
    [Theory]
    [InlineData("abc", true)]
    [InlineData("ABC", true)]
    [InlineData("my Abc name", true)]
    [InlineData("abcd", false)]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("A B", false)]
    public void A_name_is_refused_when_blank_or_holding_a_listed_word_in_any_case(string name, bool refused)
    {
        using var menu = new MenuFixture();
        menu.Open("ProfileButton", "ProfilePage");
        TryName(menu, name);
        Assert.Equal(refused, Shows(menu, "Error"));
        // A refusal keeps the popup open, and acceptance closes it.
        Assert.Equal(refused, Shows(menu, "UsernameInput"));
        Assert.Equal(refused ? "Player" : name, Displayed(menu));
        Assert.Equal(refused ? "FORBIDDEN_NAME" : "GENERIC_BUTTON_CLICK", menu.Game.Host.Audio.Played[^1]);
        // An accepted name differs from the saved "Player", so there is something to save and the
        // page's own button appears.
        Assert.Equal(!refused, Shows(menu, "ConfirmButton"));
        // A refused name leaves the typing in its field, to be put right.
        Assert.Equal(refused, menu.Game.Host.Runtime.Input.Focused == menu.Find("UsernameInput").GetComponent<TextInput>());
        Image field = menu.Find("UsernameInput").GetComponent<Image>()!;
        Assert.Same(refused ? Profile(menu).incorrectInputSprite : Profile(menu).normalInputSprite, field.picture);
    }

    [Fact]
    public void Avatar_and_name_are_staged_until_saved_and_the_saved_ones_show_on_the_main_page()
    {
        using var menu = new MenuFixture();
        menu.Open("ProfileButton", "ProfilePage");
        Assert.False(Shows(menu, "ConfirmButton"));
        menu.Click("Avatar (Rose)");
        Assert.Equal("SELECT_AVATAR", menu.Game.Host.Audio.Played[^1]);
        Assert.True(Shows(menu, "ConfirmButton"));
        menu.Click("Avatar (GameController)");
        // Choosing a second avatar deselects the first, so one avatar at most is staged.
        Assert.Equal([AvatarButtonState.deselected, AvatarButtonState.selected],
            new[] { "Avatar (Rose)", "Avatar (GameController)" }.Select(n => menu.Find(n).GetComponent<AvatarButton>()!.avatarButtonState));
        // Staging logs nothing; the profile event belongs to the save.
        Assert.Empty(menu.Events("profile"));

        menu.Click("ConfirmButton");
        Assert.Contains("CHANGES_SAVED", menu.Game.Host.Audio.Played);
        Assert.Equal("{\n  \"avatarID\": 5,\n  \"username\": \"Player\"\n}", menu.SaveFile("profile"));
        // The name did not change, so the event has no has_username_changed field.
        Assert.Equal(["profile_saved(has_avatar_changed:double=1, avatar_selected:text=GameController)"], menu.Events("profile"));
        // Saving leads back to the main menu without another click.
        menu.Game.Host.RunUntil(() => menu.CurrentScreen == ScreenID.MainMenu, 3);
        Assert.Same(menu.Find("Avatar (GameController)").GetComponent<Image>()!.picture, menu.Find("ProfileButton").Find("Avatar")!.GetComponent<Image>()!.picture);

        // Choosing another avatar and then the saved one again leaves nothing to save.
        menu.Open("ProfileButton", "ProfilePage");
        menu.Click("Avatar (Bag)");
        Assert.True(Shows(menu, "ConfirmButton"));
        // The staged choice is compared with the saved one, so returning to the saved avatar hides
        // the button again.
        menu.Click("Avatar (GameController)");
        Assert.False(Shows(menu, "ConfirmButton"));

        TryName(menu, "Ann Lee");
        menu.Click("ConfirmButton");
        Assert.Equal("profile_saved(has_username_changed:double=1)", menu.Events("profile")[^1]);
        // Read straight after the click with no frame run, so the save itself must update the main
        // page's label.
        Assert.Equal("Ann Lee", menu.Find("ProfileButton").GetComponentInChildren<TextLabel>()!.text);
    }

    [Fact]
    public void Home_with_a_staged_change_asks_first_and_leaving_puts_back_what_was_saved()
    {
        using var menu = new MenuFixture();
        menu.Open("ProfileButton", "ProfilePage");
        menu.Click("Avatar (Music)");
        TryName(menu, "Zed");
        menu.Click("HomeButton");
        menu.Game.Host.Advance(0.6);
        // The question opens over the page, and the screen stays Profile until it is answered.
        Assert.True(Shows(menu, "LeaveWithoutSavingButton"));
        Assert.Equal(ScreenID.Profile, menu.CurrentScreen);

        menu.Click("LeaveWithoutSavingButton");
        menu.Game.Host.RunUntil(() => menu.CurrentScreen == ScreenID.MainMenu, 3);
        Assert.Equal(["profile_quit_without_saving()"], menu.Events("profile"));
        // Both the shown name and the popup's field go back, or the next opening of the popup
        // would still offer "Zed".
        Assert.Equal(("Player", "Player"), (Displayed(menu), menu.Find("UsernameInput").GetComponent<TextInput>()!.text));
        Assert.Equal(AvatarButtonState.deselected, menu.Find("Avatar (Music)").GetComponent<AvatarButton>()!.avatarButtonState);
        // The file still holds the defaults, where -1 stands for no avatar.
        Assert.Equal("{\n  \"avatarID\": -1,\n  \"username\": \"Player\"\n}", menu.SaveFile("profile"));

        // With nothing staged, home goes straight back.
        menu.Open("ProfileButton", "ProfilePage");
        menu.Click("HomeButton");
        // Arriving without a further click shows that no question was asked.
        menu.Game.Host.RunUntil(() => menu.CurrentScreen == ScreenID.MainMenu, 3);
    }

    [Fact]
    public void A_saved_avatar_id_that_no_button_has_reads_as_no_avatar()
    {
        using var first = new MenuFixture();
        File.WriteAllText(Path.Combine(first.Game.Host.Platform.DataDirectory, "profile.json"), "{ \"avatarID\": 42, \"username\": \"Kim\" }");
        // Starts on the first fixture's folder, whose profile was just overwritten. The first is
        // declared earlier and so disposed later, which keeps the folder in place meanwhile.
        using var menu = new MenuFixture(dataDirectory: first.Game.Host.Platform.DataDirectory);
        Assert.Same(AvatarPicture.Default, menu.Find("ProfileButton").Find("Avatar")!.GetComponent<Image>()!.picture);
        // The unknown id 42 becomes -1, but the name beside it is still accepted.
        Assert.Equal(("Kim", -1), (Displayed(menu), Profile(menu).selectedAvatarButtonIndex));
        Assert.All(Profile(menu).avatarButtons, b => Assert.Equal(AvatarButtonState.deselected, b.avatarButtonState));
    }

    [Fact]
    public void With_the_keyboard_a_name_is_typed_and_submitted_and_an_avatar_chosen()
    {
        using var menu = new MenuFixture();
        menu.Open("ProfileButton", "ProfilePage");
        var input = menu.Game.Host.Input;
        menu.Game.Host.Runtime.Input.SetFocus(menu.Find("UsernameField").GetComponent<Button>());
        input.Key(Key.Enter);
        menu.Game.Host.Advance(0.6);
        Assert.Same(menu.Find("UsernameInput").GetComponent<TextInput>(), menu.Game.Host.Runtime.Input.Focused);
        // Six presses remove the six letters of "Player".
        for (int i = 0; i < 6; i++) input.Key(Key.Backspace);
        menu.Game.Host.Frame();
        input.Type("Kai");
        menu.Game.Host.Frame();
        input.Key(Key.Enter);
        menu.Game.Host.Advance(0.6);
        Assert.Equal("Kai", Displayed(menu));

        menu.Game.Host.Runtime.Input.SetFocus(menu.Find("Avatar (Helmet)").GetComponent<AvatarButton>());
        // Runs a frame after each key, so the focus has moved on from Helmet before the next key
        // acts on it. Right and Down reach Ramen, and Space selects it.
        foreach (Key k in new[] { Key.Right, Key.Down, Key.Space })
        {
            input.Key(k);
            menu.Game.Host.Frame();
        }
        Assert.Equal(AvatarButtonState.selected, menu.Find("Avatar (Ramen)").GetComponent<AvatarButton>()!.avatarButtonState);
    }
}
