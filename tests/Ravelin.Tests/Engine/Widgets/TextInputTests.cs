/*
 * Drives a TextInput with simulated clicks, keys, typing and pasting on a TestHost, then checks
 * its text, caret, focus, events and placeholder. Each test builds its own Fixture, which loads a
 * small scene, subscribes to the events and runs one frame before the test acts. Keys and typed
 * text only reach a focused field, so tests call Focus (or press on the field) before Play or
 * Paste. Caret positions are read back from the recorded draw calls, and their expected values
 * come from the label's left edge plus a whole number of CharWidth steps.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;

namespace Ravelin.Tests.Engine.Widgets;

public class TextInputTests
{
    // Regular 20-unit text on the fixed-width measurer: every character is 12 units wide.
    private const float CharWidth = 12;
    /// <summary>
    /// Caret() picks the caret out of the draw calls by this colour, so no other rect in the scene
    /// may be drawn in it.
    /// </summary>
    private static readonly Colour CaretColour = new(1, 0, 0);

    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public readonly TextInput Input;
        public readonly TextLabel Label, Placeholder;
        public readonly GameObject Elsewhere;
        public readonly List<string> Changes = new(), Ends = new();

        public Fixture(string text = "", int limit = 0)
        {
            // A lambda cannot assign readonly fields, even inside a constructor, so the scene
            // callback fills these locals and the fields are set from them afterwards.
            TextInput? input = null;
            TextLabel? label = null, placeholder = null;
            GameObject? elsewhere = null;
            Host.LoadScene("s", scene =>
            {
                var panel = new GameObject("panel", scene);
                panel.transform.Stretch();
                elsewhere = new GameObject("elsewhere", panel);
                elsewhere.transform.SetAnchor(new Vector2(0.5f, 0.9f), new Vector2(100, 100));
                elsewhere.AddComponent<Image>();
                var field = new GameObject("field", panel);
                field.transform.sizeDelta = new Vector2(400, 60);
                field.AddComponent<Image>();
                input = field.AddComponent<TextInput>();
                label = Text(field, "text");
                placeholder = Text(field, "placeholder");
                placeholder.text = "Your name";
                input.textLabel = label;
                input.placeholder = placeholder;
                input.caretColour = CaretColour;
                input.characterLimit = limit;
                // Set last, when the label, placeholder and limit it has to work with are already
                // in place.
                input.text = text;
            });
            Input = input!;
            Label = label!;
            Placeholder = placeholder!;
            Elsewhere = elsewhere!;
            // Subscribed only after the starting text is set, so Changes and Ends hold nothing but
            // what the test itself causes.
            Input.onValueChanged += Changes.Add;
            Input.onEndEdit += Ends.Add;
            // One frame lets the scene be laid out and drawn, so positions and draw calls can be
            // read straight away.
            Host.Frame();
        }

        private static TextLabel Text(GameObject parent, string name)
        {
            var l = new GameObject(name, parent).AddComponent<TextLabel>();
            // The insets move the text away from the field's edge, which is why the tests measure
            // from the label's WorldRect and not from the field's.
            l.transform.Stretch(left: 10, right: 10);
            l.fontSize = 20;
            l.weight = FontWeight.Regular;
            // With left alignment the boundary before character n lies at the label's left edge
            // plus n * CharWidth, which the caret checks rely on.
            l.alignment = TextAlign.Left;
            return l;
        }

        public void Focus() => Host.Click(Input.gameObject);

        /// <summary>Plays tokens one frame each: "{Key}" presses a key, anything else is typed.</summary>
        public void Play(params string[] tokens)
        {
            foreach (string t in tokens)
            {
                // "{Left}" is cut to "Left" and parsed as a Key; an unknown name throws. Text that
                // starts with a brace therefore cannot be typed through Play.
                if (t.StartsWith('{')) Host.Input.Key(Enum.Parse<Key>(t[1..^1]));
                else Host.Input.Type(t);
                // A frame after each token makes the field handle it before the next one arrives.
                Host.Frame();
            }
        }

        public void Paste(string clipboard)
        {
            Host.Platform.SetClipboard(clipboard);
            // Control is held only while V is played and let go afterwards, so later tokens count
            // as plain typing again.
            Host.Runtime.Input.State.Control = true;
            Play("{V}");
            Host.Runtime.Input.State.Control = false;
        }

        public RectF? Caret()
        {
            // Gives null when no rect of the caret's colour was drawn, which is how the tests see
            // a hidden caret.
            DrawCall? c = Host.Renderer.Calls.Find(d => d.Kind == "rect" && d.Colour == CaretColour);
            return c?.Bounds;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The cases rely on the caret standing at the end after Focus: in "abc", Left moves it to 2
    /// and Backspace removes "b", leaving "ac" with the caret at 1. Backspace at the start and
    /// Delete at the end change nothing, and typed control characters are dropped. An emoji is two
    /// chars but counts as one step, so in "a😀b" two Lefts go from 4 to 3 to 1.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "ab", "c" }, "abc", 3)]
    [InlineData("abc", new[] { "{Left}", "{Backspace}" }, "ac", 1)]
    [InlineData("abc", new[] { "{Home}", "{Delete}" }, "bc", 0)]
    [InlineData("abc", new[] { "{Home}", "{Backspace}", "{End}", "{Delete}" }, "abc", 3)]
    [InlineData("abc", new[] { "{Home}", "{Right}", "X" }, "aXbc", 2)]
    [InlineData("abc", new[] { "{Right}", "{Home}", "{Left}" }, "abc", 0)]
    [InlineData("", new[] { "a\tb\u0007c\n" }, "abc", 3)]
    [InlineData("a😀", new[] { "{Backspace}" }, "a", 1)]
    [InlineData("a😀b", new[] { "{Left}", "{Left}", "{Delete}" }, "ab", 1)]
    public void Typing_and_editing_keys_change_the_text_at_the_caret(string start, string[] tokens, string expected, int caret)
    {
        using var f = new Fixture(start);
        f.Focus();
        f.Play(tokens);
        Assert.Equal(expected, f.Input.text);
        Assert.Equal(expected, f.Label.text);
        Assert.Equal(caret, f.Input.caretPosition);
    }

    /// <summary>
    /// A limit of 0 means no limit. The limit counts chars, so "ab" plus "c😀" is 5 and just fits;
    /// with a limit of 4 only half the emoji would fit, so it is left out whole and "abc" remains.
    /// A clipboard that starts with a line break has an empty first line and adds nothing.
    /// </summary>
    [Theory]
    [InlineData("cd\nef", 0, "abcd")]
    [InlineData("c\td\u0001e\r\nf", 0, "abcde")]
    [InlineData("\nlater", 0, "ab")]
    [InlineData("cdefgh", 5, "abcde")]
    [InlineData("c😀", 5, "abc😀")]
    [InlineData("c😀", 4, "abc")]
    public void Paste_takes_the_first_line_without_control_characters_within_the_limit(string clipboard, int limit, string expected)
    {
        using var f = new Fixture("ab", limit);
        f.Focus();
        f.Paste(clipboard);
        Assert.Equal(expected, f.Input.text);
        Assert.Equal(expected.Length, f.Input.caretPosition);
    }

    [Fact]
    public void The_limit_holds_for_typing_and_for_text_set_by_code()
    {
        using var f = new Fixture("abc", limit: 4);
        f.Focus();
        // Three characters are in place and the limit is 4, so only the "x" fits.
        f.Play("xyz");
        Assert.Equal("abcx", f.Input.text);
        f.Input.text = "first line\nsecond";
        Assert.Equal("firs", f.Input.text);
    }

    [Fact]
    public void Edits_notify_and_enter_or_clicking_elsewhere_ends_the_edit_once()
    {
        using var f = new Fixture("ab");
        f.Focus();
        Assert.True(f.Input.isFocused);
        f.Play("c", "{Backspace}", "{Left}");
        // Moving the caret with Left raises no change, so there are just two entries.
        Assert.Equal(["abc", "ab"], f.Changes);
        f.Play("{Enter}");
        Assert.False(f.Input.isFocused);
        Assert.Equal(["ab"], f.Ends);
        f.Play("zz");
        Assert.Equal("ab", f.Input.text);

        f.Focus();
        f.Host.Click(f.Elsewhere);
        // The second edit changed nothing, yet ending it still reports the current text.
        Assert.Equal(["ab", "ab"], f.Ends);
        f.Input.SetTextWithoutNotify("quiet");
        Assert.Equal(["abc", "ab"], f.Changes);
        Assert.Equal("quiet", f.Label.text);
    }

    [Theory]
    [InlineData("own flag")]
    [InlineData("canvas group above")]
    public void A_field_that_is_not_interactable_takes_no_focus_and_no_text(string how)
    {
        using var f = new Fixture("ab");
        // Any text other than "own flag" takes the second route, which switches off a CanvasGroup
        // on the parent while the field's own flag stays on.
        if (how == "own flag") f.Input.interactable = false;
        else f.Input.gameObject.parent!.AddComponent<CanvasGroup>().interactable = false;
        f.Focus();
        f.Play("cd");
        Assert.False(f.Input.isFocused);
        Assert.Equal("ab", f.Input.text);
        // No edit ever began, so there is none to end.
        Assert.Empty(f.Ends);
    }

    [Fact]
    public void The_caret_shows_only_while_focused_after_the_text_and_blinks_on_unscaled_time()
    {
        using var f = new Fixture("abc");
        Assert.Null(f.Caret());
        f.Focus();
        float textLeft = f.Label.transform.WorldRect.X;
        Assert.Equal(textLeft + 3 * CharWidth, f.Caret()!.Value.X, 3);

        // Scaled time stands still from here on, so a caret that keeps blinking must be running on
        // unscaled time.
        f.Host.Runtime.Time.timeScale = 0;
        f.Host.Advance(f.Input.caretBlinkPeriod);
        Assert.Null(f.Caret());
        // One period is a single phase: hidden after the first, shown after the second. The third,
        // below, hides it again, so the Home key has to bring it back.
        f.Host.Advance(f.Input.caretBlinkPeriod);
        Assert.NotNull(f.Caret());

        // An edit shows the caret at once at its new place, whatever the blink phase.
        f.Host.Advance(f.Input.caretBlinkPeriod);
        f.Play("{Home}");
        Assert.Equal(textLeft, f.Caret()!.Value.X, 3);

        f.Host.Click(f.Elsewhere);
        Assert.Null(f.Caret());
    }

    [Fact]
    public void A_press_places_the_caret_at_the_nearest_character_boundary()
    {
        using var f = new Fixture("abcd");
        float textLeft = f.Label.transform.WorldRect.X;
        // 1.4 characters is 16.8 units, between the boundaries at 12 and 24; 12 is nearer, so the
        // caret goes to 1. The press also gives focus, as the "X" typed later shows.
        f.Host.Input.Press(new Vector2(textLeft + 1.4f * CharWidth, f.Label.transform.WorldRect.Centre.Y));
        f.Host.Frame();
        f.Host.Input.Release();
        f.Host.Frame();
        Assert.Equal(1, f.Input.caretPosition);
        f.Play("X");
        Assert.Equal("aXbcd", f.Input.text);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        using var f = new Fixture("a");
        // The starting text alone must hide the placeholder, before any focus or edit.
        Assert.False(f.Placeholder.enabled);
        f.Focus();
        f.Play("{Backspace}");
        Assert.True(f.Placeholder.enabled);
    }
}
