using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Raylib;

/// <summary>Measures text with the advances the renderer places glyphs by, so fitted text fits as drawn.</summary>
public sealed class RaylibTextMeasurer(FontFace regular, FontFace bold) : ITextMeasurer
{
    public FontFace Face(FontWeight weight) => weight == FontWeight.Bold ? bold : regular;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontWeight weight) => Face(weight).MeasureWidth(text, fontSize);

    public bool CanDraw(char c) => GlyphSet.Contains(c);
}
