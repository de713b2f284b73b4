using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's share sheet: the text and the link to share, with buttons to copy them, to open
/// the link in the browser, or to close without sharing. It shows what it is given and reports the
/// button pressed; the service that opened it decides what the press means.
/// </summary>
public sealed class ShareDialog : Component
{
    public GameObject? holder { get; set; }
    public TextLabel? titleText { get; set; }
    public TextLabel? messageText { get; set; }
    public TextLabel? linkText { get; set; }
    public Button? copyButton { get; set; }
    public Button? openButton { get; set; }
    public Button? closeButton { get; set; }

    public bool isShown => holder is { activeSelf: true };

    private Action<ShareChoice>? onChoice;

    protected override void Awake()
    {
        if (copyButton != null) copyButton.onClick += () => Choose(ShareChoice.Copy);
        if (openButton != null) openButton.onClick += () => Choose(ShareChoice.Open);
        if (closeButton != null) closeButton.onClick += () => Choose(ShareChoice.Close);
    }

    /// <summary>Opens the dialog; <paramref name="choice"/> hears the one button pressed. A dialog already open is answered as closed first.</summary>
    public void Show(string title, string message, string link, Action<ShareChoice> choice)
    {
        if (onChoice != null) Choose(ShareChoice.Close);
        if (titleText != null) titleText.text = title;
        if (messageText != null)
        {
            messageText.text = message;
            messageText.gameObject.SetActive(message.Length > 0);
        }
        if (linkText != null) linkText.text = link;
        onChoice = choice;
        holder?.SetActive(true);
    }

    private void Choose(ShareChoice choice)
    {
        Action<ShareChoice>? answer = onChoice;
        onChoice = null;
        holder?.SetActive(false);
        answer?.Invoke(choice);
    }
}
