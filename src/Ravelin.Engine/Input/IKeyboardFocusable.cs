namespace Ravelin.Engine.Input;

/// <summary>An element that takes typed text while it has the keyboard focus.</summary>
public interface IKeyboardFocusable
{
    void OnFocusChanged(bool focused);
    void OnKeys(InputState input);
}
