using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>Two paths that cross on their way to the right, each ending in an arrowhead: the tiles trade places.</summary>
public sealed class ShufflePicture(Colour colour) : IPicture
{
    private const float Stroke = 0.09f;

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var k = new Sketch(context, rect, tint.A);
        Path(k, 0.26f, 0.74f);
        Path(k, 0.74f, 0.26f);
    }

    /// <summary>From the left at <paramref name="from"/> across to the right at <paramref name="to"/>, with its arrowhead.</summary>
    private void Path(in Sketch k, float from, float to)
    {
        k.Line(0.1f, from, 0.34f, from, Stroke, colour);
        k.Line(0.34f, from, 0.62f, to, Stroke, colour);
        k.Line(0.62f, to, 0.78f, to, Stroke, colour);
        // Round joints keep the bends from showing notches.
        k.Circle(0.34f, from, Stroke / 2, colour);
        k.Circle(0.62f, to, Stroke / 2, colour);
        Span<Vector2> head = [new(0.74f, to - 0.15f), new(0.94f, to), new(0.74f, to + 0.15f)];
        k.Polygon(head, colour);
    }
}
