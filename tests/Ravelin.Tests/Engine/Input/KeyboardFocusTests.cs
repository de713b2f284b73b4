/*
 * Checks how keys move and use the focus, and which keys are left for the scene. Fixture builds
 * the controls, presses keys one frame at a time and reports the focused object's name. KeyWatcher
 * copies the keys still in the input state when components update, so an empty SceneKeys shows
 * that the focus consumed them. Button presses are logged by name in Pressed.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;

namespace Ravelin.Tests.Engine.Input;

public class KeyboardFocusTests
{
    /// <summary>A 3 × 3 grid of buttons B0..B8 (row by row), a switch below it, and a component that records the keys it still sees.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public readonly List<Button> Buttons = new();
        public readonly List<string> Pressed = new();
        public readonly List<Key> SceneKeys = new();
        public Toggle Switch = null!;
        public GameObject Root = null!;

        public Fixture()
        {
            Host.LoadScene("s", scene =>
            {
                Root = new GameObject("root", scene);
                Root.transform.Stretch();
                for (int i = 0; i < 9; i++)
                {
                    // The column is i % 3 and the row i / 3, so B5 is centred at (520, 460). Boxes
                    // 120 wide at a spacing of 160 leave gaps of 40.
                    GameObject o = Box(Root, "B" + i, new Vector2(200 + i % 3 * 160, 300 + i / 3 * 160), new Vector2(120, 120));
                    Button b = o.AddComponent<Button>();
                    // A local inside the loop gives each handler its own name; a handler that
                    // captured i would see 9 for all the buttons.
                    string name = o.name;
                    b.onClick += () => Pressed.Add(name);
                    Buttons.Add(b);
                }
                Switch = Box(Root, "Switch", new Vector2(360, 900), new Vector2(120, 60)).AddComponent<Toggle>();
                // The list must be set before the first frame, because KeyWatcher.Update adds to
                // it without a null check.
                Root.AddComponent<KeyWatcher>().seen = SceneKeys;
            });
            Host.Frame();
        }

        /// <summary>
        /// Anchors at zero, so centre is measured from the same corner for each box. The Image is
        /// all that Cover has, and it is enough to hide the button beneath it.
        /// </summary>
        public static GameObject Box(GameObject parent, string name, Vector2 centre, Vector2 size)
        {
            var o = new GameObject(name, parent);
            o.transform.SetAnchor(Vector2.Zero, size);
            o.transform.anchoredPosition = new Vector3(centre, 0);
            o.AddComponent<Image>();
            return o;
        }

        /// <summary>
        /// Null when nothing has the focus, and also if the focused thing is not a Component.
        /// </summary>
        public string? Focused => (Host.Runtime.Input.Focused as Component)?.gameObject.name;

        /// <summary>
        /// Each key gets its own frame, so it acts on the focus that the key before it left behind.
        /// </summary>
        public void Keys(params Key[] keys)
        {
            foreach (Key k in keys)
            {
                Host.Input.Key(k);
                Host.Frame();
            }
        }

        public void Dispose() => Host.Dispose();
    }

    private sealed class KeyWatcher : Component
    {
        public List<Key> seen = null!;

        protected override void Update() => seen.AddRange(Runtime.Input.State.KeysPressed);
    }

    [Fact]
    public void Tab_walks_the_reachable_controls_in_drawing_order_then_lets_go_and_Shift_Tab_walks_back()
    {
        using var f = new Fixture();
        f.Buttons[1].interactable = false;
        // A backdrop that catches the pointer hides B2 from the keyboard too.
        GameObject cover = Fixture.Box(f.Root, "Cover", new Vector2(520, 300), new Vector2(140, 140));
        // Lets a frame pass with the cover in place before the walk begins.
        f.Host.Frame();

        var walk = new List<string?>();
        for (int i = 0; i < 9; i++)
        {
            f.Keys(Key.Tab);
            walk.Add(f.Focused);
        }
        // Nine buttons less the disabled B1 and the covered B2 leave seven, the switch makes eight
        // stops, and the ninth Tab lets the focus go.
        Assert.Equal(["B0", "B3", "B4", "B5", "B6", "B7", "B8", "Switch", null], walk);
        f.Host.Runtime.Input.State.Shift = true;
        // With nothing focused, walking backwards enters at the last control.
        Assert.Equal("Switch", Step(f, Key.Tab));
        Assert.Equal("B8", Step(f, Key.Tab));
        // Tab is consumed even on the press that ends with no focus.
        Assert.Empty(f.SceneKeys);

        // Covered while it has the focus, a control lets it go: Enter does not reach it under the cover.
        f.Host.Runtime.Input.SetFocus(f.Buttons[2]);
        f.Keys(Key.Enter);
        Assert.Null(f.Focused);
        Assert.Empty(f.Pressed);

        cover.Destroy();
        f.Host.Frame();
        f.Host.Runtime.Input.SetFocus(f.Buttons[0]);
        // B1 is still disabled, so the first Right passes over it to B2; the second finds nothing
        // further right and the focus stays.
        Assert.Equal("B2", Step(f, Key.Right, Key.Right));
    }

    private static string? Step(Fixture f, params Key[] keys)
    {
        f.Keys(keys);
        return f.Focused;
    }

    [Fact]
    public void Arrows_move_the_focus_to_the_nearest_control_that_way_and_stay_with_the_screen_while_nothing_is_focused()
    {
        using var f = new Fixture();
        f.Keys(Key.Down, Key.Left);
        Assert.Null(f.Focused);
        // With no focus to move, arrows are not consumed and reach the scene in the order pressed.
        Assert.Equal([Key.Down, Key.Left], f.SceneKeys);
        f.SceneKeys.Clear();

        f.Host.Runtime.Input.SetFocus(f.Buttons[4]);
        (Key Key, string To)[] moves = [(Key.Up, "B1"), (Key.Right, "B2"), (Key.Down, "B5"), (Key.Down, "B8"), (Key.Down, "Switch"), (Key.Down, "Switch"), (Key.Up, "B7"), (Key.Left, "B6")];
        // The moves run on from one another, each starting where the last ended. The second Down
        // on Switch has nowhere to go and stays; Up then picks B7, which is straight above it at x
        // = 360.
        foreach ((Key key, string to) in moves) Assert.Equal(to, Step(f, key));
        Assert.Empty(f.SceneKeys);
    }

    [Fact]
    public void Enter_or_Space_operates_the_focused_control_and_a_click_leaves_no_focus_behind()
    {
        using var f = new Fixture();
        f.Host.Runtime.Input.SetFocus(f.Buttons[3]);
        f.Keys(Key.Enter, Key.Space);
        // Both keys press the button once each, and the focus stays on it between them.
        Assert.Equal(["B3", "B3"], f.Pressed);
        f.Host.Runtime.Input.SetFocus(f.Switch);
        f.Keys(Key.Space);
        Assert.True(f.Switch.isOn);
        Assert.Empty(f.SceneKeys);

        // Clicked, a button has done its work: Enter afterwards is the screen's, not a second press.
        f.Host.Click(f.Buttons[5].gameObject);
        Assert.Null(f.Focused);
        f.Keys(Key.Enter);
        Assert.Equal(["B3", "B3", "B5"], f.Pressed);
        Assert.Equal([Key.Enter], f.SceneKeys);
    }

    [Fact]
    public void A_pressed_text_field_takes_the_focus_keeps_its_arrows_and_Enter_submits_it()
    {
        using var f = new Fixture();
        GameObject field = Fixture.Box(f.Root, "Field", new Vector2(360, 1100), new Vector2(400, 60));
        TextInput input = field.AddComponent<TextInput>();
        input.textLabel = new GameObject("Text", field).AddComponent<TextLabel>();
        var submitted = new List<string>();
        input.onSubmit += submitted.Add;
        f.Host.Frame();

        // The click both presses the field and gives it the focus, unlike the click on a button,
        // which leaves none.
        f.Host.Click(field);
        Assert.Equal("Field", f.Focused);
        f.Host.Input.Type("Ann");
        f.Keys(Key.Left, Key.Up);
        // Typing three letters puts the caret at 3 and Left moves it to 2. Up neither moves the
        // caret nor takes the focus to the controls above, as it would from a button.
        Assert.Equal(("Field", 2), (f.Focused, input.caretPosition));
        f.Keys(Key.Enter);
        Assert.Equal(["Ann"], submitted);
        Assert.Null(f.Focused);
    }
}
