using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// A renderer that draws nothing and notes the atlas sizes a frame's text needs (and whether any text
/// there needs more than the basic glyphs), so they can be built together before the frame is drawn.
/// </summary>
public sealed class FontSizeCollector(RaylibTextMeasurer faces, float pixelsPerUnit) : NullRenderer
{
    private readonly Dictionary<int, bool> sizes = new();

    /// <summary>Pixel size → whether the whole glyph set is needed there.</summary>
    public IReadOnlyDictionary<int, bool> Sizes => sizes;

    public override void DrawText(in Matrix3x2 transform, string text, Vector2 position, float fontSize, FontWeight weight, Colour colour)
    {
        if (text.Length == 0 || fontSize <= 0) return;
        int size = FontAtlases.PixelSize(fontSize, pixelsPerUnit);
        bool all = faces.Face(weight).NeedsMoreThanBasic(text);
        sizes[size] = all || sizes.GetValueOrDefault(size);
    }
}
