using System.Numerics;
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
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.A, Key.A), (KeyboardKey.C, Key.C), (KeyboardKey.V, Key.V), (KeyboardKey.X, Key.X),
        (KeyboardKey.S, Key.S),
    ];

    // Every key seen going down and not yet up, mapped or not, for "any key held".
    private readonly List<int> held = new();

    // What came in since the engine last read its input, over every time the window took in events
    // (it may take them in more than once between two frames, when it sleeps for input).
    private readonly List<int> comingPresses = new();
    private readonly List<Key> comingKeys = new();
    private readonly List<char> comingTyped = new();
    private bool comingPointerPressed, comingPointerReleased, comingChord;
    private float comingScroll;
    private Vector2 lastMouse;
    private int capturedPolls = -1;

    // The keys that went down this frame, from raylib's queue: a press released within the same frame
    // still shows here, where raylib's IsKeyPressed misses it.
    private readonly List<int> pressed = new();

    /// <summary>Whether the key went down this frame (read after the frame's input was polled).</summary>
    public bool WasPressed(KeyboardKey key) => pressed.Contains((int)key);

    /// <summary>Whether Alt+Enter, the window's fullscreen chord, was pressed this frame.</summary>
    public bool FullscreenChordPressed { get; private set; }

    /// <summary>
    /// Takes in what the window's last intake of events brought (once per intake), keeping it for the
    /// next frame; returns whether anything came: a key, a character, a button, the wheel, the pointer
    /// moving or the window changing size.
    /// </summary>
    public bool Capture()
    {
        if (!window.IsOpen || window.EventPolls == capturedPolls) return false;
        capturedPolls = window.EventPolls;
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        bool any = false;
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            any = true;
            comingPresses.Add(code);
            if (!held.Contains(code)) held.Add(code);
            var key = (KeyboardKey)code;
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (Map(key) is var mapped and not Key.None)
            {
                // Alt+Enter is the window's, not the game's Enter.
                if (mapped == Key.Enter && alt) comingChord = true;
                else comingKeys.Add(mapped);
            }
        }
        foreach ((KeyboardKey from, Key to) in KeyMap)
        {
            if (!RL.IsKeyPressedRepeat(from) || (to == Key.Enter && alt)) continue;
            comingKeys.Add(to);
            any = true;
        }
        for (int cp = RL.GetCharPressed(); cp != 0; cp = RL.GetCharPressed())
        {
            any = true;
            if (cp <= 0xFFFF) comingTyped.Add((char)cp);
            else if (cp <= 0x10FFFF)
            {
                comingTyped.Add((char)(0xD800 + ((cp - 0x10000) >> 10)));
                comingTyped.Add((char)(0xDC00 + ((cp - 0x10000) & 0x3FF)));
            }
        }
        foreach (MouseButton b in (ReadOnlySpan<MouseButton>)[MouseButton.Left, MouseButton.Right, MouseButton.Middle])
            any |= RL.IsMouseButtonPressed(b) || RL.IsMouseButtonReleased(b);
        comingPointerPressed |= RL.IsMouseButtonPressed(MouseButton.Left);
        comingPointerReleased |= RL.IsMouseButtonReleased(MouseButton.Left);
        float wheel = RL.GetMouseWheelMove();
        comingScroll += wheel;
        Vector2 mouse = RL.GetMousePosition();
        any |= wheel != 0 || mouse != lastMouse || RL.IsWindowResized();
        lastMouse = mouse;
        return any;
    }

    public void Poll(InputState state)
    {
        // Frames run before the window is open (the game starts while it opens) have no input to read.
        if (!window.IsOpen) return;
        Capture();
        state.PointerPosition = window.Letterbox.WindowToCanvas(RL.GetMousePosition());
        state.PointerPressed = comingPointerPressed;
        state.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        state.PointerReleased = comingPointerReleased;
        state.Scroll = comingScroll;
        state.Control = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        state.Shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        state.Alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt)
            || comingPresses.Contains((int)KeyboardKey.LeftAlt) || comingPresses.Contains((int)KeyboardKey.RightAlt);
        state.KeysPressed.AddRange(comingKeys);
        state.Typed.AddRange(comingTyped);
        pressed.Clear();
        pressed.AddRange(comingPresses);
        FullscreenChordPressed = comingChord;
        held.RemoveAll(static code => RL.IsKeyUp((KeyboardKey)code));
        state.AnyHeld = held.Count > 0 || RL.IsMouseButtonDown(MouseButton.Left) || RL.IsMouseButtonDown(MouseButton.Right)
            || RL.IsMouseButtonDown(MouseButton.Middle);
        comingPresses.Clear();
        comingKeys.Clear();
        comingTyped.Clear();
        comingPointerPressed = comingPointerReleased = comingChord = false;
        comingScroll = 0;
    }

    private static Key Map(KeyboardKey from)
    {
        foreach ((KeyboardKey k, Key to) in KeyMap)
            if (k == from) return to;
        return Key.None;
    }
}
