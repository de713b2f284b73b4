using System.Buffers.Binary;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// One font file: its bytes (for raylib's atlases) and the horizontal advances of the glyph set,
/// read from the file's own tables. Layout uses these unrounded advances, so a measured width does
/// not depend on the atlas size the window scale picks; the renderer places glyphs with the same numbers.
/// </summary>
public sealed class FontFace
{
    // Advance per codepoint as a fraction of the font size (raylib's size is ascender − descender); NaN where the font has no glyph.
    private readonly float[] advances;

    private FontFace(string path, byte[] data)
    {
        FilePath = path;
        Data = data;
        advances = ReadAdvances(data);
        if (float.IsNaN(advances[GlyphSet.Fallback])) throw new InvalidDataException("no '?' glyph");
        for (int c = 'A'; c <= 'Z'; c++)
            if (float.IsNaN(advances[c])) throw new InvalidDataException("no basic Latin letters");
    }

    public string FilePath { get; }
    public byte[] Data { get; }

    public static FontFace Load(string path)
    {
        if (!File.Exists(path)) throw new AssetException(path, "missing font");
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            throw new AssetException(path, $"unreadable font ({e.Message})");
        }
        try
        {
            return new FontFace(path, data);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new AssetException(path, "damaged font");
        }
    }

    /// <summary>The codepoint as drawn: itself when the atlas holds it and the font has a glyph for it, else '?'.</summary>
    public int Resolve(int codepoint) =>
        GlyphSet.Contains(codepoint) && !float.IsNaN(advances[codepoint]) ? codepoint : GlyphSet.Fallback;

    /// <summary>Whether the text, as drawn, takes a glyph beyond <see cref="GlyphSet.Basic"/>.</summary>
    public bool NeedsMoreThanBasic(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (!GlyphSet.IsBasic(Resolve(c))) return true;
        return false;
    }

    /// <summary>The advance of a resolved codepoint, as a fraction of the font size.</summary>
    public float Advance(int resolvedCodepoint) => advances[resolvedCodepoint];

    /// <summary>Width of one line at a font size; a surrogate pair counts as one '?'.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float units = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            units += advances[Resolve(c)];
        }
        return units * fontSize;
    }

    private static float[] ReadAdvances(ReadOnlySpan<byte> file)
    {
        uint version = U32(file, 0);
        if (version is not (0x00010000 or 0x4F54544F)) throw new InvalidDataException("not a TrueType or OpenType font");
        if (Table(file, "glyf").IsEmpty && Table(file, "CFF ").IsEmpty) throw new InvalidDataException("no outlines");
        ReadOnlySpan<byte> hhea = Table(file, "hhea"), hmtx = Table(file, "hmtx"), cmap = Table(file, "cmap");
        if (hhea.IsEmpty || hmtx.IsEmpty || cmap.IsEmpty) throw new InvalidDataException("missing metrics");
        int lineUnits = (short)U16(hhea, 4) - (short)U16(hhea, 6);
        int metricCount = U16(hhea, 34);
        if (lineUnits <= 0 || metricCount == 0) throw new InvalidDataException("bad metrics");
        ReadOnlySpan<byte> map = CharacterMap(cmap);
        var result = new float[GlyphSet.TableSize];
        Array.Fill(result, float.NaN);
        foreach (int cp in GlyphSet.Codepoints)
        {
            int glyph = GlyphIndex(map, cp);
            if (glyph == 0) continue;
            result[cp] = U16(hmtx, 4 * Math.Min(glyph, metricCount - 1)) / (float)lineUnits;
        }
        return result;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, string tag)
    {
        int count = U16(file, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (file[record] == tag[0] && file[record + 1] == tag[1] && file[record + 2] == tag[2] && file[record + 3] == tag[3])
                return file.Slice((int)U32(file, record + 8), (int)U32(file, record + 12));
        }
        return ReadOnlySpan<byte>.Empty;
    }

    /// <summary>The best Unicode subtable: format 12 (full range) over format 4 (basic plane).</summary>
    private static ReadOnlySpan<byte> CharacterMap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2), best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + 8 * i), encoding = U16(cmap, 6 + 8 * i);
            int offset = (int)U32(cmap, 8 + 8 * i);
            bool unicode = platform == 0 || platform == 3 && encoding is 1 or 10;
            int format = U16(cmap, offset);
            if (!unicode || format is not (4 or 12) || format <= bestFormat) continue;
            best = offset;
            bestFormat = format;
        }
        if (best < 0) throw new InvalidDataException("no Unicode character map");
        return cmap[best..];
    }

    private static int GlyphIndex(ReadOnlySpan<byte> map, int cp)
    {
        if (U16(map, 0) == 12)
        {
            uint groups = U32(map, 12);
            for (int g = 0; g < groups; g++)
            {
                int at = 16 + 12 * g;
                uint start = U32(map, at), end = U32(map, at + 4);
                if (cp >= start && cp <= end) return (int)(U32(map, at + 8) + (cp - start));
            }
            return 0;
        }
        int segments = U16(map, 6) / 2;
        int ends = 14, starts = 16 + 2 * segments, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            if (cp > U16(map, ends + 2 * s)) continue;
            int start = U16(map, starts + 2 * s);
            if (cp < start) return 0;
            int delta = U16(map, deltas + 2 * s), rangeOffset = U16(map, ranges + 2 * s);
            if (rangeOffset == 0) return (cp + delta) & 0xFFFF;
            int glyph = U16(map, ranges + 2 * s + rangeOffset + 2 * (cp - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
