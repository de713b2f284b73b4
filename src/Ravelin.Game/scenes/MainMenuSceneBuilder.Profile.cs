/*
 * Builds the profile page: the name field, the avatar grid, the save button and two popups, one
 * for typing a name and one for leaving with unsaved changes. `ProfileManager` is the hub: the
 * builders store their widgets in its fields and point the controls at its methods. The name on
 * the page is for display, and typing happens in the popup. The main page must be built first,
 * since its avatar image and name label are passed in for the manager to keep up to date.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.meta;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class MainMenuSceneBuilder
{
    /// <summary>Longest username the field takes.</summary>
    private const int UsernameLimit = 20;

    /// <summary>
    /// The two backgrounds differ in one colour alone, so swapping them marks a refused name
    /// without shifting the layout.
    /// </summary>
    private static readonly IPicture NormalField = new FieldPicture(Palette.Background, Palette.SurfaceRaised, 20);
    private static readonly IPicture RefusedField = new FieldPicture(Palette.Background, Palette.Incorrect, 20);

    /// <summary>The username field that opens the username popup, the nine avatars, and the save button that shows once something changed.</summary>
    private static void BuildProfilePage(Pages pages, Image mainMenuAvatar, TextLabel mainMenuName)
    {
        GameObject page = pages.Profile;
        // The manager sits on the menu's root instead of the profile page, so hiding that page
        // does not switch it off.
        ProfileManager profile = pages.Root.AddComponent<ProfileManager>();
        profile.fileName = SaveFileNames.PROFILE_MANAGER;
        // The word list is requested here but not awaited, so building the menu does not stall on
        // it. Code that checks a name has to wait for the result.
        profile.forbiddenWordList = page.scene.Runtime.LoadTextAsync(ProfileManager.FORBIDDEN_WORDS_RESOURCE);
        profile.transitionManager = pages.Transitions;
        profile.mainMenuHolder = pages.Main;
        profile.mainMenuAvatar = mainMenuAvatar;
        profile.mainMenuUsernameText = mainMenuName;
        profile.defaultAvatarSprite = AvatarPicture.Default;
        profile.normalInputSprite = NormalField;
        profile.incorrectInputSprite = RefusedField;
        // Going back runs through the manager and not straight to `pages.Show`, which gives it the
        // chance to ask about unsaved changes. The call happens on a press, by which time the
        // popup assigned at the end of this method is in place.
        KeyboardScope keys = Heading(page, "Profile", profile.TryReturnHome);

        Caption(page, "NameCaption", "Name", 176);
        GameObject field = Node(page, "UsernameField", TopCentre, new Vector2(0, 240), new Vector2(640, 88));
        Button openPrompt = field.AddComponent<Button>();
        keys.mainControls = [openPrompt];
        openPrompt.targetGraphic = Panel(field, Palette.Surface, 24, shadow: true, catchesPointer: true);
        TextInput display = field.AddComponent<TextInput>();
        // The field looks like an input but takes no typing; the `Button` on the same object
        // handles the press and opens the popup.
        display.interactable = false;
        display.textLabel = Label(Node(field, "Text", Centre, new Vector2(-40, 0), new Vector2(520, 60)), "Text", "", 34, Palette.Text, align: TextAlign.Left);
        Label(Node(field, "Edit", new Vector2(1, 0.5f), new Vector2(-64, 0), new Vector2(96, 44)), "Text", "EDIT", 24, Palette.Accent);
        profile.displayUsernameInputField = display;

        Caption(page, "AvatarCaption", "Avatar", 330);
        GameObject grid = Node(page, "Avatars", TopCentre, new Vector2(0, 640), new Vector2(600, 560));
        // Three columns take 3 * 164 + 2 * 44 = 580 of the 600 width, and three rows take 3 * 164
        // + 2 * 28 = 548 of the 560 height. A tenth avatar would start a fourth row and overflow
        // the holder.
        GridLayout layout = grid.AddComponent<GridLayout>();
        layout.columns = 3;
        layout.cellSize = new Vector2(164, 164);
        layout.spacing = new Vector2(44, 28);
        // `Enum.GetValues` returns the names in order of value, which sets both the grid order and
        // the order of `avatarButtons`.
        foreach (AvatarNames name in Enum.GetValues<AvatarNames>()) profile.avatarButtons.Add(Avatar(grid, name));

        Button confirm = TextButton(page, "ConfirmButton", "SAVE", TopCentre, new Vector2(0, 1010), new Vector2(420, 96), Palette.Accent, Palette.AccentText, profile.ConfirmChanges, 40);
        profile.confirmButton = confirm.gameObject;

        // The popups come last because they need the manager and, for the name popup, the field's
        // button.
        BuildUsernamePopup(page, profile, openPrompt);
        BuildUnsavedChangesPopup(page, pages, profile);
    }

    /// <summary>
    /// Rose is the fallback, so a new avatar name without a case of its own would show the rose
    /// instead of raising an error.
    /// </summary>
    private static AvatarPicture AvatarPictureFor(AvatarNames name) => name switch
    {
        AvatarNames.Helmet => AvatarPicture.Helmet(),
        AvatarNames.Coffee => AvatarPicture.Coffee(),
        AvatarNames.Cards => AvatarPicture.Cards(),
        AvatarNames.Music => AvatarPicture.Music(),
        AvatarNames.Ramen => AvatarPicture.Ramen(),
        AvatarNames.GameController => AvatarPicture.GameController(),
        AvatarNames.Diamond => AvatarPicture.Diamond(),
        AvatarNames.Bag => AvatarPicture.Bag(),
        _ => AvatarPicture.Rose(),
    };

    /// <summary>An avatar: its picture, with a frame that shows once it is chosen.</summary>
    private static AvatarButton Avatar(GameObject grid, AvatarNames name)
    {
        GameObject o = new("Avatar (" + name + ")", grid);
        o.transform.SetAnchor(Centre, new Vector2(164, 164));
        Image picture = Picture(o, AvatarPictureFor(name));
        // The picture takes the pointer for the whole avatar, while the larger frame below ignores
        // it, so a neighbour's frame cannot catch a click.
        picture.raycastTarget = true;
        AvatarButton button = o.AddComponent<AvatarButton>();
        // The enumeration's number serves as the id, and the leaderboard orders its pictures by
        // the same number. Renumbering the names would change which picture an id stands for.
        button.avatarID = (int)name;
        button.avatarName = name;
        button.baseImage = picture;
        button.selectedSprite = new RingPicture(Palette.Accent, 0.05f);
        button.unselectedSprite = null;
        // At 184 against 164 the frame reaches 10 beyond the picture on each side. Two stacked
        // frames use 20 of the 28 between rows, so they do not touch.
        Image frame = Node(o, "Frame", Centre, Vector2.Zero, new Vector2(184, 184)).AddComponent<Image>();
        frame.fillRect = false;
        frame.raycastTarget = false;
        button.selectedGraphic = frame;
        return button;
    }

    /// <summary>
    /// Builds the popup where the name is typed and gives its input, background, error line and
    /// popup to the manager. Enter and OK both call `ConfirmUsername`.
    /// </summary>
    private static void BuildUsernamePopup(GameObject page, ProfileManager profile, Button openPrompt)
    {
        (PopupScreen popup, GameObject panel) = PopupBuilder.Build(page, "UsernamePopup", new Vector2(620, 470), 20);
        Label(Node(panel, "Title", TopCentre, new Vector2(0, 64), new Vector2(540, 60)), "Text", "Your name", 44, Palette.Text);
        GameObject box = Node(panel, "UsernameInput", TopCentre, new Vector2(0, 160), new Vector2(540, 84));
        Image background = Picture(box, NormalField);
        background.raycastTarget = true;
        TextInput input = box.AddComponent<TextInput>();
        input.characterLimit = UsernameLimit;
        input.caretColour = Palette.Text;
        input.textLabel = Label(Node(box, "Text", Centre, Vector2.Zero, new Vector2(500, 60)), "Text", "", 34, Palette.Text, align: TextAlign.Left);
        input.placeholder = Label(Node(box, "Placeholder", Centre, Vector2.Zero, new Vector2(500, 60)), "Text", "Type a name", 34, Palette.TextMuted, FontWeight.Regular, TextAlign.Left);
        // The submitted text is ignored because the manager can read it from `usernameText`, just
        // as it must when OK is pressed.
        input.onSubmit += _ => profile.ConfirmUsername();
        profile.usernameText = input;
        profile.usernameInputImage = background;
        GameObject error = Node(panel, "Error", TopCentre, new Vector2(0, 236), new Vector2(540, 40));
        Label(error, "Text", "That name can't be used. Please try another.", 24, Palette.Incorrect, FontWeight.Regular);
        error.SetActive(false);
        profile.errorText = error;

        Button cancel = TextButton(panel, "CloseButton", "Cancel", BottomCentre, new Vector2(-140, -76), new Vector2(250, 84), Palette.SurfaceRaised, Palette.Text, () =>
        {
            // The manager is told before the popup hides, so it can deal with the abandoned entry
            // first.
            profile.OnUsernamePromptClosed();
            popup.Hide();
        });
        // The name field has the focus from the start; Enter in it confirms.
        PopupBuilder.Keys(popup, cancel, input);
        // Unlike Cancel, this does not hide the popup itself. The manager holds the popup and the
        // error line, so it can keep the popup open when a name is refused.
        TextButton(panel, "ConfirmUsernameButton", "OK", BottomCentre, new Vector2(140, -76), new Vector2(250, 84), Palette.Accent, Palette.AccentText, profile.ConfirmUsername);
        profile.usernamePopup = popup;
        // The field's button is put together by hand, so its click sound is played here
        // explicitly.
        PlaySound click = page.AddComponent<PlaySound>();
        openPrompt.onClick += () =>
        {
            click.Play("GENERIC_BUTTON_CLICK");
            popup.Show();
            // The focus is set after `Show`, so the player can type straight away without clicking
            // the input.
            input.Runtime.Input.SetFocus(input);
        };
    }

    /// <summary>
    /// Builds the question asked before unsaved changes are dropped. Staying just hides the popup
    /// and leaves the changes as they are.
    /// </summary>
    private static void BuildUnsavedChangesPopup(GameObject page, Pages pages, ProfileManager profile)
    {
        (PopupScreen popup, GameObject panel) = PopupBuilder.Build(page, "UnsavedChangesPopup", new Vector2(620, 430), 20);
        Label(Node(panel, "Title", TopCentre, new Vector2(0, 64), new Vector2(560, 60)), "Text", "Leave without saving?", 40, Palette.Text);
        TextLabel message = Label(Node(panel, "Message", TopCentre, new Vector2(0, 160), new Vector2(520, 90)), "Text",
            "Your changes are not saved yet.", 28, Palette.TextMuted, FontWeight.Regular);
        message.wrap = true;
        Button stay = TextButton(panel, "CloseButton", "Stay", BottomCentre, new Vector2(-140, -76), new Vector2(250, 84), Palette.Accent, Palette.AccentText, popup.Hide);
        // Stay is passed for both roles, closing and first focus, so a stray key press does not
        // discard the changes.
        PopupBuilder.Keys(popup, stay, stay);
        TextButton(panel, "LeaveWithoutSavingButton", "Leave", BottomCentre, new Vector2(140, -76), new Vector2(250, 84), Palette.SurfaceRaised, Palette.Text, () =>
        {
            // The manager drops the pending changes first, then the popup closes and the main page
            // is shown. This goes directly to `pages.Show`, because calling `TryReturnHome` again
            // could bring the same question back.
            profile.OnHomeWithoutSaving();
            popup.Hide();
            pages.Show(pages.Main);
        });
        profile.unsavedChangesPopup = popup;
    }
}
