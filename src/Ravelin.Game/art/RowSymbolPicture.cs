using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>
/// The mark of one solved row, so that rows never differ by colour alone: a circle, a triangle,
/// a square and a diamond, top row first.
/// </summary>
public sealed class RowSymbolPicture(int row, Colour colour) : IPicture
{
    public const int SYMBOL_COUNT = 4;

    public int row { get; } = row;

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var k = new Sketch(context, rect, tint.A);
        switch (row % SYMBOL_COUNT)
        {
            case 0:
                k.Circle(0.5f, 0.5f, 0.42f, colour);
                break;
            case 1:
                k.Polygon([new Vector2(0.5f, 0.06f), new Vector2(0.96f, 0.88f), new Vector2(0.04f, 0.88f)], colour);
                break;
            case 2:
                k.Rect(0.12f, 0.12f, 0.76f, 0.76f, 0.08f, colour);
                break;
            default:
                k.Polygon([new Vector2(0.5f, 0.02f), new Vector2(0.96f, 0.5f), new Vector2(0.5f, 0.98f), new Vector2(0.04f, 0.5f)], colour);
                break;
        }
    }
}
