using System.Text.RegularExpressions;

namespace Ravelin.Game.meta;

public sealed partial class ProfileManager
{
    /// <summary>The username popup's confirm: a refused name stays in the popup with the error shown.</summary>
    public void ConfirmUsername()
    {
        string name = usernameText?.text ?? "";
        bool rejected = IsForbiddenWord(name) || IsInvalidWord(name);
        errorText?.SetActive(rejected);
        if (usernameInputImage != null) usernameInputImage.picture = rejected ? incorrectInputSprite : normalInputSprite;
        if (rejected)
        {
            AudioManager.instance?.PlaySound("FORBIDDEN_NAME");
            // Back to the field, to put the name right.
            if (usernameText is { isActiveAndEnabled: true }) Runtime.Input.SetFocus(usernameText);
            return;
        }
        AudioManager.instance?.PlaySound("GENERIC_BUTTON_CLICK");
        usernamePopup?.Hide();
        displayUsernameInputField?.SetTextWithoutNotify(name);
        RefreshConfirmButton();
    }

    /// <summary>The popup closed without a confirm: its field shows the page's name again.</summary>
    public void OnUsernamePromptClosed() => usernameText?.SetTextWithoutNotify(displayedUsername);

    /// <summary>
    /// Whether a forbidden word stands in the text as a whole word, in any case. Until the list has been
    /// read, or when it could not be, or the check takes too long, every name counts as forbidden.
    /// </summary>
    public bool IsForbiddenWord(string text)
    {
        if (forbidden == null) return true;
        try
        {
            return forbidden.IsMatch(text);
        }
        catch (RegexMatchTimeoutException)
        {
            return true;
        }
    }

    /// <summary>Whether nothing is left of the text once its spaces are taken out.</summary>
    public static bool IsInvalidWord(string text) => text.Replace(" ", "").Length == 0;

    /// <summary>Both fields show the name, and the popup's field looks as it does before any check.</summary>
    private void ShowUsername(string name)
    {
        usernameText?.SetTextWithoutNotify(name);
        displayUsernameInputField?.SetTextWithoutNotify(name);
        errorText?.SetActive(false);
        if (usernameInputImage != null) usernameInputImage.picture = normalInputSprite;
    }

    /// <summary>Builds the pattern once the list has been read; a list that does not read or compile is reported once.</summary>
    private void ConstructForbiddenWordRegex()
    {
        if (hasReadList || forbiddenWordList is not { isDone: true } list) return;
        hasReadList = true;
        if (list.text == null)
        {
            Runtime.Log.Error($"the forbidden-word list could not be read ({list.error}): every new name is refused");
            return;
        }
        forbiddenWordRegex = ForbiddenWordPattern.Build(list.text);
        try
        {
            forbidden = new Regex(forbiddenWordRegex, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, MatchTimeout);
        }
        catch (ArgumentException e)
        {
            Runtime.Log.Error($"the forbidden-word list {list.path} is not a valid pattern ({e.Message}): every new name is refused");
        }
    }
}
