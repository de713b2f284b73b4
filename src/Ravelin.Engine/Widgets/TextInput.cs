using System.Runtime.InteropServices;
using System.Text;
using Ravelin.Engine.Input;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// A single-line text field. A press on it takes the keyboard focus and places the caret; it then
/// takes typing, Backspace, Delete, Left, Right, Home, End and Ctrl+V, and Enter or losing the focus
/// ends the edit. Its text shows through <see cref="textLabel"/>, the <see cref="placeholder"/> while
/// empty. The caret is drawn by this component, so add it after any background on the same object.
/// </summary>
public sealed class TextInput : Selectable, IKeyboardFocusable, IPointerDownHandler, IDrawable
{
    private string _text = "";
    private int _caret;
    private bool editing;
    private double blinkFrom;

    public TextLabel? textLabel { get; set; }
    public TextLabel? placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public Colour caretColour { get; set; } = Colour.Black;
    public float caretWidth { get; set; } = 2f;

    /// <summary>Seconds the caret stays shown, then hidden, while focused.</summary>
    public float caretBlinkPeriod { get; set; } = 0.5f;

    public event Action<string>? onValueChanged;
    public event Action<string>? onEndEdit;

    /// <summary>Raised when Enter ends the edit (a submit), after <see cref="onEndEdit"/>.</summary>
    public event Action<string>? onSubmit;

    public bool TakesTyping => true;

    /// <summary>The text; a value set here keeps only its first line, without control characters, within the limit.</summary>
    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>The caret's index in <see cref="text"/>, between 0 and its length.</summary>
    public int caretPosition
    {
        get => _caret;
        set => MoveCaret(Math.Clamp(value, 0, _text.Length));
    }

    public bool isFocused => editing && Runtime.Input.Focused == this;

    public void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            editing = IsInteractable();
            if (editing) MoveCaret(_text.Length);
            return;
        }
        if (!editing) return;
        editing = false;
        onEndEdit?.Invoke(_text);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!editing)
        {
            if (Runtime.Input.Focused == this) Runtime.Input.SetFocus(null);
            return;
        }
        if (textLabel != null) MoveCaret(NearestBoundary(textLabel.transform.WorldToLocal(e.Position).X));
    }

    public void OnKeys(InputState input)
    {
        if (!editing) return;
        if (!IsInteractable())
        {
            Runtime.Input.SetFocus(null);
            return;
        }
        // A held Control makes shortcuts, not text (AltGr arrives as Control+Alt and does type).
        if (input.Typed.Count > 0 && !(input.Control && !input.Alt)) Insert(new string(CollectionsMarshal.AsSpan(input.Typed)));
        foreach (Key key in input.KeysPressed)
        {
            switch (key)
            {
                case Key.V when input.Control: Insert(Runtime.Platform.GetClipboard()); break;
                case Key.Backspace when _caret > 0: Remove(StepBack(_caret), _caret); break;
                case Key.Delete when _caret < _text.Length: Remove(_caret, StepForward(_caret)); break;
                case Key.Left: MoveCaret(StepBack(_caret)); break;
                case Key.Right: MoveCaret(StepForward(_caret)); break;
                case Key.Home: MoveCaret(0); break;
                case Key.End: MoveCaret(_text.Length); break;
                case Key.Enter:
                    Runtime.Input.SetFocus(null);
                    onSubmit?.Invoke(_text);
                    return;
            }
        }
    }

    public void Draw(in DrawContext context)
    {
        if (!isFocused || textLabel is not { } label) return;
        double period = Math.Max(0.01f, caretBlinkPeriod);
        double phase = (Time.unscaledTime - blinkFrom) / period;
        // The caret shows and hides on its own, so the frame of its next flip is asked for.
        Time.RequestFrameAtUnscaled(blinkFrom + (Math.Floor(phase) + 1) * period);
        if ((long)phase % 2 == 1) return;
        float size = label.fontSize;
        RectF r = label.transform.rect;
        float x = TextStart(label) + Measure(_caret, label);
        float y = label.verticalAlignment switch
        {
            VerticalAlign.Top => r.Y,
            VerticalAlign.Bottom => r.Bottom - size,
            _ => r.Y + (r.Height - size) / 2,
        };
        context.Renderer.FillRect(label.transform.WorldMatrix, new RectF(x, y, caretWidth, size), 0, caretColour.MultiplyAlpha(context.Alpha));
    }

    protected override void OnEnable() => ShowText();

    private void SetText(string value, bool notify)
    {
        string clean = Clean(value ?? "", characterLimit > 0 ? characterLimit : int.MaxValue);
        if (clean == _text) return;
        _text = clean;
        _caret = Math.Min(_caret, _text.Length);
        ShowText();
        if (notify) onValueChanged?.Invoke(_text);
    }

    private void Insert(string typed)
    {
        int room = characterLimit > 0 ? characterLimit - _text.Length : int.MaxValue;
        string piece = Clean(typed, room);
        if (piece.Length == 0) return;
        _text = _text.Insert(_caret, piece);
        AfterEdit(_caret + piece.Length);
    }

    private void Remove(int from, int to)
    {
        _text = _text.Remove(from, to - from);
        AfterEdit(from);
    }

    private void AfterEdit(int caret)
    {
        MoveCaret(caret);
        ShowText();
        onValueChanged?.Invoke(_text);
    }

    private void MoveCaret(int index)
    {
        _caret = index;
        blinkFrom = Time.unscaledTime;
    }

    private void ShowText()
    {
        if (textLabel != null) textLabel.text = _text;
        if (placeholder != null) placeholder.enabled = _text.Length == 0;
    }

    /// <summary>The caret index whose position lies nearest to <paramref name="x"/> in the label's space.</summary>
    private int NearestBoundary(float x)
    {
        TextLabel label = textLabel!;
        float start = TextStart(label);
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; ; i = StepForward(i))
        {
            float d = MathF.Abs(start + Measure(i, label) - x);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
            if (i == _text.Length) return best;
        }
    }

    /// <summary>Where the label's single line begins, in the label's space.</summary>
    private float TextStart(TextLabel label)
    {
        RectF r = label.transform.rect;
        float full = Measure(_text.Length, label);
        return label.alignment switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.Right - full,
            _ => r.X + (r.Width - full) / 2,
        };
    }

    private float Measure(int length, TextLabel label) => Runtime.TextMeasurer.MeasureWidth(_text.AsSpan(0, length), label.fontSize, label.weight);

    private int StepBack(int i) => i >= 2 && char.IsSurrogatePair(_text[i - 2], _text[i - 1]) ? i - 2 : Math.Max(0, i - 1);

    private int StepForward(int i) => i + 1 < _text.Length && char.IsSurrogatePair(_text[i], _text[i + 1]) ? i + 2 : Math.Min(_text.Length, i + 1);

    /// <summary>The first line of <paramref name="s"/> without control characters, cut to <paramref name="max"/> characters without splitting a pair.</summary>
    private static string Clean(string s, int max)
    {
        int end = s.AsSpan().IndexOfAny('\r', '\n');
        ReadOnlySpan<char> line = end < 0 ? s : s.AsSpan(0, end);
        var sb = new StringBuilder(line.Length);
        foreach (char c in line)
            if (!char.IsControl(c)) sb.Append(c);
        if (sb.Length > max) sb.Length = max <= 0 ? 0 : char.IsHighSurrogate(sb[max - 1]) ? max - 1 : max;
        return sb.ToString();
    }
}
