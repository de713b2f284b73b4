using Raylib_cs;
using Ravelin.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Mouse and keyboard from raylib, in canvas coordinates through the window's letterbox. Keys come in
/// the order they were pressed, then their auto-repeats; typed characters are drained every frame.
/// </summary>
public sealed class RaylibInput(RaylibWindow window) : IInputSource
{
    private static readonly (KeyboardKey From, Key To)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.A, Key.A), (KeyboardKey.C, Key.C), (KeyboardKey.V, Key.V), (KeyboardKey.X, Key.X),
    ];

    // Every key seen going down and not yet up, mapped or not, for "any key held".
    private readonly List<int> held = new();

    // The keys that went down this frame, from raylib's queue: a press released within the same frame
    // still shows here, where raylib's IsKeyPressed misses it.
    private readonly List<int> pressed = new();

    /// <summary>Whether the key went down this frame (read after the frame's input was polled).</summary>
    public bool WasPressed(KeyboardKey key) => pressed.Contains((int)key);

    /// <summary>Whether Alt+Enter, the window's fullscreen chord, was pressed this frame.</summary>
    public bool FullscreenChordPressed { get; private set; }

    public void Poll(InputState state)
    {
        // Frames run before the window is open (the game starts while it opens) have no input to read.
        if (!window.IsOpen) return;
        state.PointerPosition = window.Letterbox.WindowToCanvas(RL.GetMousePosition());
        state.PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left);
        state.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        state.PointerReleased = RL.IsMouseButtonReleased(MouseButton.Left);
        state.Scroll = RL.GetMouseWheelMove();
        state.Control = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        state.Shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        pressed.Clear();
        FullscreenChordPressed = false;
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            pressed.Add(code);
            if (!held.Contains(code)) held.Add(code);
            var key = (KeyboardKey)code;
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (Map(key) is var mapped and not Key.None)
            {
                // Alt+Enter is the window's, not the game's Enter.
                if (mapped == Key.Enter && alt) FullscreenChordPressed = true;
                else state.KeysPressed.Add(mapped);
            }
        }
        state.Alt = alt;
        foreach ((KeyboardKey from, Key to) in KeyMap)
            if (RL.IsKeyPressedRepeat(from) && !(to == Key.Enter && alt)) state.KeysPressed.Add(to);
        held.RemoveAll(static code => RL.IsKeyUp((KeyboardKey)code));
        state.AnyHeld = held.Count > 0 || RL.IsMouseButtonDown(MouseButton.Left) || RL.IsMouseButtonDown(MouseButton.Right)
            || RL.IsMouseButtonDown(MouseButton.Middle);
        for (int cp = RL.GetCharPressed(); cp != 0; cp = RL.GetCharPressed())
        {
            if (cp <= 0xFFFF) state.Typed.Add((char)cp);
            else if (cp <= 0x10FFFF)
            {
                state.Typed.Add((char)(0xD800 + ((cp - 0x10000) >> 10)));
                state.Typed.Add((char)(0xDC00 + ((cp - 0x10000) & 0x3FF)));
            }
        }
    }

    private static Key Map(KeyboardKey from)
    {
        foreach ((KeyboardKey k, Key to) in KeyMap)
            if (k == from) return to;
        return Key.None;
    }
}
