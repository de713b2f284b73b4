/*
 * Draws a star fitted to the rectangle's shorter side, reusing one point buffer. Points is static
 * so that CoinPicture can build its star the same way.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A five-pointed star.</summary>
public sealed class StarPicture(Colour colour) : IPicture
{
    private readonly Vector2[] points = new Vector2[10];

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        float r = MathF.Min(rect.Width, rect.Height) / 2;
        Points(points, rect.Centre, r, r * 0.45f);
        context.Renderer.FillPolygon(context.Transform, points, colour.MultiplyAlpha(tint.A));
    }

    /// <summary>Fills ten points alternating outer and inner radius, starting at the top.</summary>
    public static void Points(Vector2[] into, Vector2 centre, float outer, float inner)
    {
        // Corners are 36 degrees apart, even ones on the outer radius. The array needs at least
        // ten entries, or the write throws.
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? outer : inner;
            into[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
    }
}
