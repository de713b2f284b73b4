/*
 * Describes a pixel area by its top-left corner and size, and can span a group of dump elements.
 */
namespace Ravelin.WindowTests.Window;

public readonly record struct PixelRect(int X, int Y, int W, int H)
{
    /// <summary>
    /// An empty sequence throws, because Min has nothing to return.
    /// </summary>
    public static PixelRect Union(IEnumerable<DumpElement> elements)
    {
        DumpElement[] all = elements.ToArray();
        int x0 = all.Min(e => e.X), y0 = all.Min(e => e.Y), x1 = all.Max(e => e.X + e.W), y1 = all.Max(e => e.Y + e.H);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
