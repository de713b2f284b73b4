using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Both faces' glyphs at one pixel size in one texture, so labels of either weight draw in one batch.
/// The two fonts share the texture, one glyph array and its rectangles, each seeing its own half, so
/// the atlas frees them itself: raylib's UnloadFont on either font would free what the other still uses.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    // raylib's own spacing around TTF glyphs, which keeps bilinear sampling off the neighbours.
    private const int Padding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly Texture2D texture;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Texture2D texture, int pixelSize, int count)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.texture = texture;
        Regular = new Font { BaseSize = pixelSize, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        Bold = Regular with { Recs = recs + count, Glyphs = glyphs + count };
        IsComplete = count == GlyphSet.Codepoints.Length;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>Whether it holds all of <see cref="GlyphSet.Codepoints"/>, not just the basic ones.</summary>
    public bool IsComplete { get; }

    /// <summary>The frame it was last drawn from.</summary>
    public int LastUsed { get; set; }

    /// <summary>Rasterises both faces, packs their glyphs together and uploads the texture.</summary>
    public static FontAtlas Build(FontFace regular, FontFace bold, int pixelSize, int[] codepoints)
    {
        int count = codepoints.Length;
        var glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(2 * count), (nuint)sizeof(GlyphInfo));
        // LoadFontData touches no shared state, so the bold face rasterises on a worker meanwhile.
        Task<bool> boldTask = Task.Run(() => Rasterise(bold, pixelSize, codepoints, glyphs + count));
        bool regularRead = Rasterise(regular, pixelSize, codepoints, glyphs);
        bool boldRead = boldTask.Result;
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
        Texture2D texture = RL.LoadTextureFromImage(sheet);
        RL.UnloadImage(sheet);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new FontAtlas(glyphs, recs, texture, pixelSize, count);
    }

    public void Dispose()
    {
        RL.UnloadTexture(texture);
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
