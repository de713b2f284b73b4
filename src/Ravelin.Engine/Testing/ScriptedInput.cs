/*
 * Buffers what a test sets between frames and hands it over in Poll, which then clears the
 * one-shot parts: press, release, scroll, keys and typed text. Pointer and Held last until
 * changed.
 */
using System.Numerics;
using Ravelin.Engine.Input;

namespace Ravelin.Engine.Testing;

/// <summary>Input a test sets up before each frame; edges (press, release, keys) last one frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private bool press, release;
    private readonly List<Key> keys = new();
    private readonly List<char> typed = new();

    /// <summary>
    /// Starts off the canvas, so nothing is under the pointer until a test moves it.
    /// </summary>
    public Vector2 Pointer { get; set; } = new(-1000, -1000);
    public bool Held { get; private set; }
    public float Scroll { get; set; }

    public void Press(Vector2 at)
    {
        Pointer = at;
        press = true;
        Held = true;
    }

    /// <summary>
    /// Press and Release before the same Poll deliver both edges, with Held already false.
    /// </summary>
    public void Release()
    {
        release = true;
        Held = false;
    }

    public void Key(Key key) => keys.Add(key);

    public void Type(string text) => typed.AddRange(text);

    public void Poll(InputState state)
    {
        state.PointerPosition = Pointer;
        state.PointerPressed = press;
        state.PointerReleased = release;
        state.PointerHeld = Held;
        state.Scroll = Scroll;
        state.AnyHeld = Held;
        // Appends to what the state already holds; nothing is cleared there by this method.
        state.KeysPressed.AddRange(keys);
        state.Typed.AddRange(typed);
        press = release = false;
        Scroll = 0;
        keys.Clear();
        typed.Clear();
    }
}
