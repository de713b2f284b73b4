using Raylib_cs;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Glyph atlases by pixel size. Text is crispest from an atlas rasterised at the size it appears on
/// screen, so each size in use gets its own, holding both weights; sizes not drawn for a while (after
/// the window is resized, say) are unloaded.
/// </summary>
public sealed class FontAtlases(RaylibTextMeasurer faces) : IDisposable
{
    private const int IdleFramesBeforeUnload = 300;

    private readonly Dictionary<int, FontAtlas> atlases = new();
    private readonly List<int> idle = new();
    private int frame;

    /// <summary>
    /// The font to draw <paramref name="text"/> with at a pixel size. A new size gets the basic glyphs;
    /// the first text there that needs more rebuilds it with the whole set.
    /// </summary>
    public Font Get(FontWeight weight, int pixelSize, ReadOnlySpan<char> text)
    {
        atlases.TryGetValue(pixelSize, out FontAtlas? atlas);
        bool needsAll = atlas is not { IsComplete: true } && faces.Face(weight).NeedsMoreThanBasic(text);
        if (atlas == null || needsAll)
        {
            FontAtlas built = FontAtlas.Build(faces.Face(FontWeight.Regular), faces.Face(FontWeight.Bold), pixelSize, needsAll ? GlyphSet.Codepoints : GlyphSet.Basic);
            if (atlas != null)
            {
                // The pending batch may still draw glyphs from the old texture.
                Rlgl.DrawRenderBatchActive();
                atlas.Dispose();
            }
            atlas = built;
            atlases[pixelSize] = atlas;
        }
        atlas.LastUsed = frame;
        return weight == FontWeight.Bold ? atlas.Bold : atlas.Regular;
    }

    /// <summary>Builds the atlas of one size, so a font raylib cannot read is reported before the first frame.</summary>
    public void Check(int pixelSize) => Get(FontWeight.Regular, pixelSize, "");

    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        idle.Clear();
        foreach ((int size, FontAtlas atlas) in atlases)
            if (frame - atlas.LastUsed > IdleFramesBeforeUnload) idle.Add(size);
        foreach (int size in idle)
        {
            atlases[size].Dispose();
            atlases.Remove(size);
        }
    }

    public void Dispose()
    {
        foreach (FontAtlas atlas in atlases.Values) atlas.Dispose();
        atlases.Clear();
    }
}
