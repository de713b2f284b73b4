/*
 * Holds the page's state as two sets of values: the originals last loaded or saved, and the staged
 * avatar index and displayed name. UseData fills both from the saved record; OnAvatarSelected and
 * ConfirmUsername then change only the staged side. From there ConfirmChanges saves the staged
 * values and makes them the originals, while OnHomeWithoutSaving copies the originals back over
 * them. TryReturnHome compares the two sides to choose between leaving and asking. The
 * forbidden-word pattern is built separately, in Awake or a later Update, once its list has been
 * read.
 */
using System.Text.RegularExpressions;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;
using Ravelin.Game.persistence;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;
using Ravelin.Game.ui;

namespace Ravelin.Game.meta;

/// <summary>
/// The profile page: a username checked against the forbidden-word list and one of nine avatars.
/// Changes are staged on the page and saved only when confirmed; leaving with staged changes asks
/// first. The saved avatar also shows on the main menu.
/// </summary>
public sealed partial class ProfileManager() : Saveable<ProfileSaveData>(MetaSaveDataJsonContext.Default.ProfileSaveData)
{
    /// <summary>The forbidden-word list among the game's resources.</summary>
    public const string FORBIDDEN_WORDS_RESOURCE = "ForbiddenWords";

    /// <summary>
    /// Bounds one match of a name against the list; running past it throws, which IsForbiddenWord
    /// turns into a refusal.
    /// </summary>
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Null until the list has been read and compiled, and null refuses every name.
    /// </summary>
    private Regex? forbidden;
    /// <summary>
    /// Set as soon as the read has ended, even in failure, so a bad list is neither retried nor
    /// reported every frame; forbidden then stays null.
    /// </summary>
    private bool hasReadList;

    /// <summary>The username popup's text field.</summary>
    public TextInput? usernameText { get; set; }

    /// <summary>The avatars, in the order they stand on the page.</summary>
    public List<AvatarButton> avatarButtons { get; set; } = new();

    /// <summary>The forbidden-word list, being read.</summary>
    public TextResourceRequest? forbiddenWordList { get; set; }

    public GameObject? errorText { get; set; }
    public Image? usernameInputImage { get; set; }
    public IPicture? normalInputSprite { get; set; }
    public IPicture? incorrectInputSprite { get; set; }
    public TransitionManager? transitionManager { get; set; }
    public GameObject? mainMenuHolder { get; set; }
    public PopupScreen? unsavedChangesPopup { get; set; }
    public Image? mainMenuAvatar { get; set; }

    /// <summary>The main menu's label of the saved name, beside the avatar.</summary>
    public TextLabel? mainMenuUsernameText { get; set; }
    public GameObject? confirmButton { get; set; }
    public PopupScreen? usernamePopup { get; set; }

    /// <summary>The page's read-only username field.</summary>
    public TextInput? displayUsernameInputField { get; set; }

    public IPicture? defaultAvatarSprite { get; set; }

    /// <summary>
    /// A position in avatarButtons, not an avatar ID; -1 means none is chosen.
    /// </summary>
    public int selectedAvatarButtonIndex { get; private set; } = -1;
    public string forbiddenWordRegex { get; private set; } = "";
    public int originalAvatarIndex { get; private set; } = -1;
    public string originalUsername { get; private set; } = "Player";

    /// <summary>
    /// Without the page's field the name falls back to the saved one, and so counts as unchanged.
    /// </summary>
    private string displayedUsername => displayUsernameInputField?.text ?? originalUsername;

    protected override void Awake()
    {
        base.Awake();
        ConstructForbiddenWordRegex();
        foreach (AvatarButton button in avatarButtons) button.SetOnSelectedEvent(OnAvatarSelected);
    }

    protected override void OnEnable()
    {
        confirmButton?.SetActive(false);
        base.OnEnable();
    }

    protected override void Start() => RequireReferences((nameof(usernameText), usernameText), (nameof(forbiddenWordList), forbiddenWordList),
        (nameof(errorText), errorText), (nameof(usernameInputImage), usernameInputImage), (nameof(transitionManager), transitionManager),
        (nameof(mainMenuHolder), mainMenuHolder), (nameof(unsavedChangesPopup), unsavedChangesPopup), (nameof(mainMenuAvatar), mainMenuAvatar),
        (nameof(confirmButton), confirmButton), (nameof(usernamePopup), usernamePopup), (nameof(displayUsernameInputField), displayUsernameInputField));

    /// <summary>
    /// The list may still be loading in Awake, so this asks each frame until the read has ended.
    /// </summary>
    protected override void Update()
    {
        if (!hasReadList) ConstructForbiddenWordRegex();
    }

    /// <summary>
    /// Stores the button's own avatar ID rather than its position, so reordering the buttons does
    /// not change a player's saved choice.
    /// </summary>
    public override ProfileSaveData GetCurrentData() => new()
    {
        avatarID = selectedAvatarButtonIndex >= 0 ? avatarButtons[selectedAvatarButtonIndex].GetAvatarID() : -1,
        username = displayedUsername,
    };

    public override ProfileSaveData GetDefaultData() => new();

    public override void UseData(ProfileSaveData data)
    {
        originalUsername = data.username;
        ShowUsername(originalUsername);
        if (mainMenuUsernameText != null) mainMenuUsernameText.text = originalUsername;
        // Turns the saved ID back into a position: if ID 7 belongs to the third button, index is
        // 2. An ID that no button has gives -1, which is handled below like no choice at all.
        int index = data.avatarID == -1 ? -1 : avatarButtons.FindIndex(b => b.GetAvatarID() == data.avatarID);
        selectedAvatarButtonIndex = originalAvatarIndex = index;
        if (index < 0)
        {
            if (mainMenuAvatar != null) mainMenuAvatar.picture = defaultAvatarSprite;
            return;
        }
        avatarButtons[index].Select();
        if (mainMenuAvatar != null) mainMenuAvatar.picture = avatarButtons[index].GetBaseSprite();
    }

    public void ConfirmChanges()
    {
        // Both comparisons must come before the originals are overwritten below; after that they
        // would always find no change.
        bool avatarChanged = selectedAvatarButtonIndex != originalAvatarIndex;
        bool usernameChanged = displayedUsername != originalUsername;
        AudioManager.instance?.PlaySound("CHANGES_SAVED");
        SaveData(GetCurrentData());
        originalAvatarIndex = selectedAvatarButtonIndex;
        originalUsername = displayedUsername;
        if (mainMenuUsernameText != null) mainMenuUsernameText.text = originalUsername;
        if (mainMenuAvatar != null)
            mainMenuAvatar.picture = selectedAvatarButtonIndex >= 0 ? avatarButtons[selectedAvatarButtonIndex].GetBaseSprite() : defaultAvatarSprite;
        confirmButton?.SetActive(false);
        // Only what changed is reported: going from avatar 2 to 4 under the same name sends the
        // avatar-changed flag and the new avatar's name, but no username parameter.
        var parameters = new List<AnalyticsParameter>();
        if (avatarChanged)
        {
            parameters.Add(new AnalyticsParameter(Profile.PARAM_AVATAR_CHANGED, 1.0));
            if (selectedAvatarButtonIndex >= 0)
                parameters.Add(new AnalyticsParameter(Profile.PARAM_AVATAR_SELECTED, avatarButtons[selectedAvatarButtonIndex].GetAvatarName().ToString()));
        }
        if (usernameChanged) parameters.Add(new AnalyticsParameter(Profile.PARAM_USERNAME_CHANGED, 1.0));
        AnalyticsService.instance?.LogEvent(Profile.ID_PROFILE_SAVED, [.. parameters]);
        ReturnHome();
    }

    public void TryReturnHome()
    {
        // With no avatar selected there is no choice to lose, so -1 counts as kept and only the
        // name can bring up the question.
        bool avatarKept = selectedAvatarButtonIndex == -1 || selectedAvatarButtonIndex == originalAvatarIndex;
        if (displayedUsername == originalUsername && avatarKept)
        {
            confirmButton?.SetActive(false);
            ReturnHome();
        }
        else unsavedChangesPopup?.Show();
    }

    /// <summary>Drops the staged changes; leaving the page is the scene's to bind beside it.</summary>
    public void OnHomeWithoutSaving()
    {
        AnalyticsService.instance?.LogEvent(Profile.ID_PROFILE_QUITE_WITHOUT_SAVING);
        ShowUsername(originalUsername);
        // With no saved avatar there is no button to select again, so the staged one, if any, is
        // deselected instead.
        if (originalAvatarIndex == -1)
        {
            if (selectedAvatarButtonIndex >= 0) avatarButtons[selectedAvatarButtonIndex].Deselect();
        }
        else avatarButtons[originalAvatarIndex].Select();
        // Must precede the refresh: with index and name both back at their originals, the confirm
        // button is hidden.
        selectedAvatarButtonIndex = originalAvatarIndex;
        RefreshConfirmButton();
    }

    public void OnAvatarSelected(AvatarButton button)
    {
        selectedAvatarButtonIndex = avatarButtons.IndexOf(button);
        // Deselecting all the others keeps at most one avatar marked; the chosen button is skipped
        // so that it stays marked.
        foreach (AvatarButton other in avatarButtons)
            if (other != button) other.Deselect();
        RefreshConfirmButton();
    }

    /// <summary>The confirm button shows exactly while the avatar or the name differs from the saved one.</summary>
    private void RefreshConfirmButton() =>
        confirmButton?.SetActive(selectedAvatarButtonIndex != originalAvatarIndex || displayedUsername != originalUsername);

    private void ReturnHome()
    {
        if (mainMenuHolder != null) transitionManager?.TransitionTo(mainMenuHolder);
    }
}
