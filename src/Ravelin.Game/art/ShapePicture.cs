using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A filled polygon drawn by code, given in the unit square and stretched over the element's rectangle.</summary>
public sealed class ShapePicture : IPicture
{
    // An outline, clockwise on screen, star-shaped about its points' mean (the renderer fills it as a fan around that mean).
    private readonly Vector2[] points;

    private ShapePicture(Vector2[] points) => this.points = points;

    public static ShapePicture Diamond() => new([new(0.5f, 0), new(1, 0.5f), new(0.5f, 1), new(0, 0.5f)]);

    public static ShapePicture Hexagon() => new(Ring(6, i => 0.5f, MathF.PI / 6));

    /// <summary>A star with <paramref name="tips"/> points; <paramref name="innerRatio"/> sets how deep its notches are.</summary>
    public static ShapePicture Star(int tips, float innerRatio) => new(Ring(2 * tips, i => i % 2 == 0 ? 0.5f : 0.5f * innerRatio, -MathF.PI / 2));

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        Span<Vector2> placed = stackalloc Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) placed[i] = new Vector2(rect.X + points[i].X * rect.Width, rect.Y + points[i].Y * rect.Height);
        context.Renderer.FillPolygon(context.Transform, placed, tint);
    }

    /// <summary>Corners at equal angles about the centre, clockwise on screen (y grows downwards), each at its own radius.</summary>
    private static Vector2[] Ring(int corners, Func<int, float> radius, float startAngle)
    {
        var ring = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float angle = startAngle + 2 * MathF.PI * i / corners;
            ring[i] = new Vector2(0.5f + radius(i) * MathF.Cos(angle), 0.5f + radius(i) * MathF.Sin(angle));
        }
        return ring;
    }
}
