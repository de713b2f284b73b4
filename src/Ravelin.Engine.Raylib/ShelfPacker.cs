namespace Ravelin.Engine.Raylib;

/// <summary>
/// Places rectangles in a fixed square, left to right along shelves that stack downwards; each
/// shelf is as tall as the tallest rectangle it holds. Good for many small images of similar height.
/// </summary>
public sealed class ShelfPacker(int width, int height)
{
    private int shelfY, shelfHeight, cursorX;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The top-left corner for a <paramref name="w"/> × <paramref name="h"/> rectangle, or null when it no longer fits.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        if (w > Width || h > Height) return null;
        if (cursorX + w > Width)
        {
            shelfY += shelfHeight;
            shelfHeight = 0;
            cursorX = 0;
        }
        if (shelfY + h > Height) return null;
        (int X, int Y) at = (cursorX, shelfY);
        cursorX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return at;
    }

    public void Clear() => shelfY = shelfHeight = cursorX = 0;
}
