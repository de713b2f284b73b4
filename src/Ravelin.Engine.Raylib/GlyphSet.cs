namespace Ravelin.Engine.Raylib;

/// <summary>
/// The characters every font atlas holds: printable ASCII, Latin-1, Latin Extended-A and the
/// typographic dashes, quotes, ellipsis and euro sign. Anything else is drawn as '?', as raylib does.
/// </summary>
public static class GlyphSet
{
    public const int Fallback = '?';

    private static readonly int[] Marks = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC];

    public static int[] Codepoints { get; } = Build();

    /// <summary>Just above the highest codepoint held, for lookup tables indexed by codepoint.</summary>
    public static int TableSize => 0x20AC + 1;

    public static bool Contains(int codepoint) =>
        codepoint is >= 32 and <= 126 or >= 160 and <= 383 || Array.IndexOf(Marks, codepoint) >= 0;

    private static int[] Build()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 383; c++) list.Add(c);
        list.AddRange(Marks);
        return list.ToArray();
    }
}
