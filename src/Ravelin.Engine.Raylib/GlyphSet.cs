namespace Ravelin.Engine.Raylib;

/// <summary>
/// The characters the font atlases hold: printable ASCII, Latin-1, Latin Extended-A and the
/// typographic dashes, quotes, ellipsis and euro sign. Anything else is drawn as '?', as raylib does.
/// An atlas starts with the basic characters only, which nearly all text keeps to, and takes the
/// rest once a text needs them.
/// </summary>
public static class GlyphSet
{
    public const int Fallback = '?';

    private const int NoBreakSpace = 0xA0;

    private static readonly int[] Marks = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC];

    /// <summary>Printable ASCII, the no-break space (drawn as a space) and the typographic marks.</summary>
    public static int[] Basic { get; } = [.. Range(32, 126), NoBreakSpace, .. Marks];

    /// <summary>Every character held, the basic ones first: raylib looks glyphs up from the front.</summary>
    public static int[] Codepoints { get; } = [.. Basic, .. Range(161, 383)];

    /// <summary>Just above the highest codepoint held, for lookup tables indexed by codepoint.</summary>
    public static int TableSize => 0x20AC + 1;

    private static readonly short[] Indices = BuildIndices();

    /// <summary>Where the codepoint stands in <see cref="Codepoints"/> (and so in every atlas that holds it); -1 if nowhere.</summary>
    public static int IndexOf(int codepoint) => (uint)codepoint < (uint)Indices.Length ? Indices[codepoint] : -1;

    public static bool Contains(int codepoint) => codepoint is >= 160 and <= 383 || IsBasic(codepoint);

    public static bool IsBasic(int codepoint) => codepoint is >= 32 and <= 126 or NoBreakSpace || Array.IndexOf(Marks, codepoint) >= 0;

    private static short[] BuildIndices()
    {
        var table = new short[TableSize];
        Array.Fill(table, (short)-1);
        for (int i = 0; i < Codepoints.Length; i++) table[Codepoints[i]] = (short)i;
        return table;
    }

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);
}
