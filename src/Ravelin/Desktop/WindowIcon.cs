using Ravelin.Engine.Rendering;
using Ravelin.Game.scenes;

namespace Ravelin.Desktop;

/// <summary>
/// The window's icon, drawn here: a four by four grid of rounded tiles on the game's dark ground,
/// each row in the colour of one solved group.
/// </summary>
public static class WindowIcon
{
    public const int SIZE = 64;

    private const int Margin = 6, Gap = 3, Corner = 3, BackgroundCorner = 12;

    public static byte[] Pixels()
    {
        var rgba = new byte[SIZE * SIZE * 4];
        int tile = (SIZE - 2 * Margin - 3 * Gap) / 4;
        for (int y = 0; y < SIZE; y++)
        for (int x = 0; x < SIZE; x++)
        {
            Colour c = Colour.Transparent;
            if (Inside(x, y, 0, 0, SIZE, SIZE, BackgroundCorner)) c = Palette.Background;
            int col = (x - Margin) / (tile + Gap), row = (y - Margin) / (tile + Gap);
            if (x >= Margin && y >= Margin && col < 4 && row < 4
                && Inside(x, y, Margin + col * (tile + Gap), Margin + row * (tile + Gap), tile, tile, Corner)) c = Palette.Rows[row];
            int at = (y * SIZE + x) * 4;
            rgba[at] = Byte(c.R);
            rgba[at + 1] = Byte(c.G);
            rgba[at + 2] = Byte(c.B);
            rgba[at + 3] = Byte(c.A);
        }
        return rgba;
    }

    /// <summary>Whether the pixel's centre lies in the rounded square at (left, top).</summary>
    private static bool Inside(int x, int y, int left, int top, int width, int height, int radius)
    {
        float px = x + 0.5f, py = y + 0.5f;
        if (px < left || py < top || px > left + width || py > top + height) return false;
        float cx = Math.Clamp(px, left + radius, left + width - radius), cy = Math.Clamp(py, top + radius, top + height - radius);
        return (px - cx) * (px - cx) + (py - cy) * (py - cy) <= radius * radius;
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
