using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Testing;

/// <summary>
/// Deterministic text measure for tests: every character is 0.6 of the font size wide (bold 0.65),
/// and the fonts hold printable Latin (ASCII, Latin-1 and Latin Extended-A), like the shipped ones.
/// </summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontWeight weight) =>
        text.Length * fontSize * (weight == FontWeight.Bold ? 0.65f : 0.6f);

    public bool CanDraw(char c) => c is >= ' ' and <= '\u017F' && !char.IsControl(c);
}
