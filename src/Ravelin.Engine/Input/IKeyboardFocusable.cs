namespace Ravelin.Engine.Input;

/// <summary>
/// An element that can hold the keyboard focus: a text field that takes typing, or a control that
/// Tab and the arrow keys reach and Enter or Space operates.
/// </summary>
public interface IKeyboardFocusable
{
    /// <summary>
    /// True for an element that takes typing: a press of the pointer focuses it and the arrow keys stay
    /// with it. Other controls, which a click already operates, get the focus from the keyboard only.
    /// </summary>
    bool TakesTyping => false;

    void OnFocusChanged(bool focused);

    /// <summary>The frame's keys while focused; a key the element acts on is taken out of <see cref="InputState.KeysPressed"/>.</summary>
    void OnKeys(InputState input);
}
