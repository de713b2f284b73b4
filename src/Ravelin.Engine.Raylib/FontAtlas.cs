using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ravelin.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Both faces' glyphs at one pixel size in one texture, so labels of either weight draw in one batch:
/// one glyph array and its rectangles, the regular face's first and the bold one's after them.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    // raylib's own spacing around TTF glyphs, which keeps bilinear sampling off the neighbours.
    private const int Padding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int pixelSize, count;
    private Image sheet;
    private Texture2D texture;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Image sheet, int pixelSize, int count)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.sheet = sheet;
        this.pixelSize = pixelSize;
        this.count = count;
        IsComplete = count == GlyphSet.Codepoints.Length;
    }

    /// <summary>The texture, once <see cref="Upload"/> has made it.</summary>
    public Texture2D Texture => texture;

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int PixelSize => pixelSize;

    /// <summary>Whether it holds all of <see cref="GlyphSet.Codepoints"/>, not just the basic ones.</summary>
    public bool IsComplete { get; }

    /// <summary>When it was last drawn from, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp.</summary>
    public long LastUsed { get; set; }

    /// <summary>Rasterises both faces and packs their glyphs into one sheet; no GL, so any thread may do it.</summary>
    public static FontAtlas Rasterise(FontFace regular, FontFace bold, int pixelSize, int[] codepoints)
    {
        int count = codepoints.Length;
        var glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(2 * count), (nuint)sizeof(GlyphInfo));
        // LoadFontData touches no shared state, so the faces rasterise side by side. The calling thread
        // takes part, so atlases built in parallel do not wait on each other for pool threads.
        bool regularRead = false, boldRead = false;
        Parallel.Invoke(() => regularRead = Rasterise(regular, pixelSize, codepoints, glyphs), () => boldRead = Rasterise(bold, pixelSize, codepoints, glyphs + count));
        if (!regularRead || !boldRead)
        {
            FreeBitmaps(glyphs, 2 * count);
            NativeMemory.Free(glyphs);
            throw new AssetException((regularRead ? bold : regular).FilePath, "damaged font");
        }
        Rectangle* recs;
        Image sheet = RL.GenImageFontAtlas(glyphs, &recs, 2 * count, pixelSize, Padding, 0);
        // The bitmaps only feed the packing; text is drawn from the texture.
        FreeBitmaps(glyphs, 2 * count);
        return new FontAtlas(glyphs, recs, sheet, pixelSize, count);
    }

    /// <summary>
    /// Where a glyph lies in the texture and where it sits from the pen, at the atlas's pixel size, both
    /// with the padding around it; false when the atlas does not hold the codepoint.
    /// </summary>
    public bool TryGlyph(FontWeight weight, int codepoint, out Rectangle source, out Vector2 offset)
    {
        int i = GlyphSet.IndexOf(codepoint);
        if ((uint)i >= (uint)count)
        {
            source = default;
            offset = default;
            return false;
        }
        if (weight == FontWeight.Bold) i += count;
        Rectangle r = recs[i];
        source = new Rectangle(r.X - Padding, r.Y - Padding, r.Width + 2 * Padding, r.Height + 2 * Padding);
        offset = new Vector2(glyphs[i].OffsetX - Padding, glyphs[i].OffsetY - Padding);
        return true;
    }

    /// <summary>Makes the texture from the sheet, on the thread that draws.</summary>
    public FontAtlas Upload()
    {
        if (texture.Id != 0) return this;
        texture = RL.LoadTextureFromImage(sheet);
        RL.UnloadImage(sheet);
        sheet = default;
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return this;
    }

    public void Dispose()
    {
        if (texture.Id != 0) RL.UnloadTexture(texture);
        else RL.UnloadImage(sheet);
        // GenImageFontAtlas allocates the rectangles with raylib's allocator.
        RL.MemFree(recs);
        NativeMemory.Free(glyphs);
    }

    /// <summary>One face's glyphs into <paramref name="into"/>; false when raylib cannot read the font.</summary>
    private static bool Rasterise(FontFace face, int pixelSize, int[] codepoints, GlyphInfo* into)
    {
        GlyphInfo* loaded;
        fixed (byte* data = face.Data)
        fixed (int* wanted = codepoints)
            loaded = RL.LoadFontData(data, face.Data.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
        if (loaded == null) return false;
        NativeMemory.Copy(loaded, into, (nuint)(codepoints.Length * sizeof(GlyphInfo)));
        // The bitmaps now belong to the shared array; only raylib's own array goes.
        RL.MemFree(loaded);
        return true;
    }

    private static void FreeBitmaps(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }
}
