using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// Text in a rectangle: alignment, optional word wrapping and, when <see cref="autoSize"/> is on,
/// the largest whole font size between <see cref="minFontSize"/> and <see cref="maxFontSize"/> at
/// which the text fits. Layout is redone only when something it depends on changes.
/// </summary>
public sealed class TextLabel : Graphic
{
    private readonly List<string> lines = new();
    private readonly List<float> lineWidths = new();
    private string _text = "";
    private float _fontSize = 32;
    private bool dirty = true;
    private Vector2 laidOutSize;
    private float fitted;

    public string text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    /// <summary>The size used when auto-sizing is off, and the size auto-sizing settles on otherwise.</summary>
    public float fontSize
    {
        get
        {
            EnsureLayout();
            return fitted;
        }
        set => Set(ref _fontSize, value);
    }

    public float minFontSize { get => _min; set => Set(ref _min, value); }
    public float maxFontSize { get => _max; set => Set(ref _max, value); }
    public bool autoSize { get => _auto; set => Set(ref _auto, value); }
    public bool wrap { get => _wrap; set => Set(ref _wrap, value); }

    /// <summary>When wrapping, evens out the lines' lengths (the narrowest block with as few lines) rather than filling each line in turn.</summary>
    public bool balanceLines { get => _balance; set => Set(ref _balance, value); }
    public FontWeight weight { get => _weight; set => Set(ref _weight, value); }
    public TextAlign alignment { get; set; } = TextAlign.Centre;
    public VerticalAlign verticalAlignment { get; set; } = VerticalAlign.Middle;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing { get => _spacing; set => Set(ref _spacing, value); }

    private float _min = 10, _max = 72, _spacing = 1.15f;
    private bool _auto, _wrap, _balance;
    private float wrapWidth;
    private FontWeight _weight = FontWeight.Bold;

    public IReadOnlyList<string> Lines
    {
        get
        {
            EnsureLayout();
            return lines;
        }
    }

    /// <summary>Redoes the layout now, so that <see cref="fontSize"/> is the fitted size at once.</summary>
    public void ForceLayout()
    {
        dirty = true;
        EnsureLayout();
    }

    /// <summary>Whether the text, at the current size, fits its rectangle without clipping.</summary>
    public bool Fits
    {
        get
        {
            EnsureLayout();
            return Measure(fitted, null, out _);
        }
    }

    public override void Draw(in DrawContext context)
    {
        if (_text.Length == 0) return;
        EnsureLayout();
        Colour c = EffectiveColour(context.Alpha);
        if (c.A <= 0) return;
        RectF r = transform.rect;
        float lineHeight = fitted * _spacing;
        float blockHeight = fitted + (lines.Count - 1) * lineHeight;
        float y = verticalAlignment switch
        {
            VerticalAlign.Top => r.Y,
            VerticalAlign.Bottom => r.Bottom - blockHeight,
            _ => r.Y + (r.Height - blockHeight) / 2,
        };
        for (int i = 0; i < lines.Count; i++)
        {
            float w = lineWidths[i];
            float x = alignment switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.Right - w,
                _ => r.X + (r.Width - w) / 2,
            };
            context.Renderer.DrawText(context.Transform, lines[i], new Vector2(x, y), fitted, _weight, c);
            y += lineHeight;
        }
    }

    private void EnsureLayout()
    {
        Vector2 size = gameObject.scene == null ? Vector2.Zero : transform.size;
        if (!dirty && size == laidOutSize) return;
        dirty = false;
        laidOutSize = size;
        wrapWidth = size.X;
        fitted = _auto ? FitSize() : _fontSize;
        bool fits = Measure(fitted, lines, out int lineCount);
        if (_wrap && _balance && lineCount > 1) Balance(lineCount, fits);
        lineWidths.Clear();
        foreach (string line in lines) lineWidths.Add(Width(line, fitted));
    }

    private float FitSize()
    {
        int lo = (int)MathF.Ceiling(_min), hi = (int)MathF.Floor(_max);
        if (hi < lo) return _min;
        if (Measure(hi, null, out _)) return hi;
        // Largest size that fits; the minimum when none does.
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Measure(mid, null, out _)) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>
    /// Narrows the wrapping width as far as the text still takes <paramref name="lineCount"/> lines
    /// (and still fits, if it did), and breaks it there.
    /// </summary>
    private void Balance(int lineCount, bool fits)
    {
        float wide = wrapWidth, narrow = wrapWidth / lineCount;
        while (wide - narrow > 1)
        {
            wrapWidth = (wide + narrow) / 2;
            bool stillFits = Measure(fitted, null, out int n);
            if (n > lineCount || (fits && !stillFits)) narrow = wrapWidth;
            else wide = wrapWidth;
        }
        wrapWidth = wide;
        Measure(fitted, lines, out _);
    }

    /// <summary>Breaks the text into lines at a size; true when every line and the block fit.</summary>
    private bool Measure(float size, List<string>? into, out int lineCount)
    {
        into?.Clear();
        float maxW = wrapWidth, maxH = laidOutSize.Y;
        bool fits = true;
        lineCount = 0;
        foreach (string line in _text.Split('\n'))
        {
            // A carriage return before the line feed ends the line too; drawn, it would show as a box.
            string paragraph = line.TrimEnd('\r');
            if (!_wrap)
            {
                fits &= Width(paragraph, size) <= maxW + 0.01f;
                into?.Add(paragraph);
                lineCount++;
                continue;
            }
            string current = "";
            foreach (string word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Width(candidate, size) > maxW + 0.01f)
                {
                    into?.Add(current);
                    lineCount++;
                    current = word;
                }
                else current = candidate;
                fits &= Width(word, size) <= maxW + 0.01f;
            }
            into?.Add(current);
            lineCount++;
        }
        float height = size + (lineCount - 1) * size * _spacing;
        return fits && height <= maxH + 0.01f;
    }

    private float Width(string s, float size) => Runtime.TextMeasurer.MeasureWidth(s, size, _weight);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }
}
