using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.services;

/// <summary>An in-app message on screen: its title, text and up to three buttons; it reports the button pressed.</summary>
public sealed class InAppMessagePopup : Component
{
    public GameObject? holder { get; set; }
    public TextLabel? titleText { get; set; }
    public TextLabel? bodyText { get; set; }
    /// <summary>The buttons, top to bottom; the used ones are stacked up from the bottom of the card.</summary>
    public Button[] buttons { get; set; } = [];
    public float buttonSpacing { get; set; } = 86;
    public float bottomMargin { get; set; } = 60;
    public TextLabel[] buttonLabels { get; set; } = [];

    /// <summary>The card, which grows with the buttons a message uses, above <see cref="contentHeight"/> for its title and text.</summary>
    public GameObject? card { get; set; }
    public float contentHeight { get; set; }

    public InAppMessage? shown { get; private set; }
    public bool isShown => holder is { activeSelf: true };

    private Action<InAppMessageButton>? onPressed;

    protected override void Awake()
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            buttons[i].onClick += () => Press(index);
        }
    }

    public void Show(InAppMessage message, Action<InAppMessageButton> pressed)
    {
        shown = message;
        onPressed = pressed;
        if (titleText != null) titleText.text = message.title;
        if (bodyText != null) bodyText.text = message.text;
        int count = Math.Min(buttons.Length, message.buttons.Count);
        if (card != null) card.transform.sizeDelta = new System.Numerics.Vector2(card.transform.sizeDelta.X, contentHeight + bottomMargin + Math.Max(0, count - 1) * buttonSpacing);
        for (int i = 0; i < buttons.Length; i++)
        {
            bool used = i < count;
            buttons[i].transform.anchoredPosition = new System.Numerics.Vector3(0, -(bottomMargin + (count - 1 - i) * buttonSpacing), 0);
            buttons[i].gameObject.SetActive(used);
            if (used) buttonLabels[i].text = message.buttons[i].label;
            if (used) buttons[i].gameObject.name = ButtonName(message.buttons[i]);
        }
        holder?.SetActive(true);
    }

    /// <summary>Named after what it does: its action, the permission question, or closing.</summary>
    public static string ButtonName(InAppMessageButton b) =>
        b.action is { } a ? $"InAppMessageButton ({a})" : b.asksPushPermission ? "AllowNotificationsButton" : "CloseButton";

    private void Press(int index)
    {
        if (shown is not { } message || index >= message.buttons.Count) return;
        Action<InAppMessageButton>? answer = onPressed;
        shown = null;
        onPressed = null;
        holder?.SetActive(false);
        answer?.Invoke(message.buttons[index]);
    }
}
