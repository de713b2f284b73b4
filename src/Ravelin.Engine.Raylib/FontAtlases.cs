using Raylib_cs;
using Ravelin.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Glyph atlases by weight and pixel size. Text is crispest from an atlas rasterised at the size it
/// appears on screen, so each size in use gets its own; sizes not drawn for a while (after the window
/// is resized, say) are unloaded.
/// </summary>
public sealed class FontAtlases(RaylibTextMeasurer faces) : IDisposable
{
    private const int IdleFramesBeforeUnload = 300;

    private readonly Dictionary<int, Atlas> atlases = new();
    private readonly List<int> idle = new();
    private int frame;

    public Font Get(FontWeight weight, int pixelSize)
    {
        int key = pixelSize * 2 + (weight == FontWeight.Bold ? 1 : 0);
        if (!atlases.TryGetValue(key, out Atlas? atlas))
        {
            atlas = new Atlas(Load(faces.Face(weight), pixelSize));
            atlases.Add(key, atlas);
        }
        atlas.LastUsed = frame;
        return atlas.Font;
    }

    /// <summary>Builds one atlas of each face, so a font raylib cannot read is reported before the first frame.</summary>
    public void Check(int pixelSize)
    {
        Get(FontWeight.Regular, pixelSize);
        Get(FontWeight.Bold, pixelSize);
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        idle.Clear();
        foreach ((int key, Atlas atlas) in atlases)
            if (frame - atlas.LastUsed > IdleFramesBeforeUnload) idle.Add(key);
        foreach (int key in idle)
        {
            RL.UnloadFont(atlases[key].Font);
            atlases.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (Atlas atlas in atlases.Values) RL.UnloadFont(atlas.Font);
        atlases.Clear();
    }

    private static Font Load(FontFace face, int pixelSize)
    {
        int[] codepoints = GlyphSet.Codepoints;
        Font font = RL.LoadFontFromMemory(face.FileType, face.Data, pixelSize, codepoints, codepoints.Length);
        // On failure raylib hands back its built-in font, which has a different glyph count.
        if (!RL.IsFontValid(font) || font.GlyphCount != codepoints.Length || font.Texture.Id == RL.GetFontDefault().Texture.Id)
            throw new AssetException(face.FilePath, "damaged font");
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private sealed class Atlas(Font font)
    {
        public Font Font { get; } = font;
        public int LastUsed { get; set; }
    }
}
