using System.Numerics;

namespace Ravelin.Engine.Input;

/// <summary>One frame of input, in design-canvas coordinates. The backend (or a test) fills it.</summary>
public sealed class InputState
{
    public Vector2 PointerPosition;
    public bool PointerPressed;
    public bool PointerHeld;
    public bool PointerReleased;
    public float Scroll;
    public bool Control;
    public bool Alt;
    public bool Shift;

    /// <summary>Any key, mouse button or touch held this frame.</summary>
    public bool AnyHeld;

    /// <summary>Keys pressed (or repeated) this frame, in order.</summary>
    public readonly List<Key> KeysPressed = new();

    /// <summary>Characters typed this frame, in order.</summary>
    public readonly List<char> Typed = new();

    public bool WasPressed(Key key) => KeysPressed.Contains(key);

    internal void ClearEdges()
    {
        PointerPressed = false;
        PointerReleased = false;
        Scroll = 0;
        KeysPressed.Clear();
        Typed.Clear();
    }
}
