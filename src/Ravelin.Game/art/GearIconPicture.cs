using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A cog with eight teeth and a hole of the colour behind it.</summary>
public sealed class GearIconPicture(Colour colour, Colour hole) : IPicture
{
    private const int Teeth = 8;

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var s = new Sketch(context, rect, tint.A);
        Span<Vector2> outline = stackalloc Vector2[Teeth * 4];
        for (int t = 0; t < Teeth; t++)
        {
            float a = t * 2 * MathF.PI / Teeth;
            float step = MathF.PI / Teeth;
            // Each tooth: up the flank, across the top, down the other flank, then along the root.
            outline[4 * t] = Polar(a - step * 0.55f, 0.36f);
            outline[4 * t + 1] = Polar(a - step * 0.35f, 0.48f);
            outline[4 * t + 2] = Polar(a + step * 0.35f, 0.48f);
            outline[4 * t + 3] = Polar(a + step * 0.55f, 0.36f);
        }
        s.Polygon(outline, colour);
        s.Circle(0.5f, 0.5f, 0.15f, hole);
    }

    private static Vector2 Polar(float angle, float radius) => new(0.5f + radius * MathF.Cos(angle), 0.5f + radius * MathF.Sin(angle));
}
