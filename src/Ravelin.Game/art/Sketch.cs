using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>
/// Draws shapes given in the unit square of a picture's rectangle (0, 0 top left; 1, 1 bottom right),
/// scaled by the shorter side so that round things stay round, with the picture's opacity applied.
/// </summary>
public readonly ref struct Sketch
{
    private readonly DrawContext context;
    private readonly Vector2 origin;
    private readonly float size, alpha;

    public Sketch(in DrawContext context, RectF rect, float alpha)
    {
        this.context = context;
        size = MathF.Min(rect.Width, rect.Height);
        origin = new Vector2(rect.X + (rect.Width - size) / 2, rect.Y + (rect.Height - size) / 2);
        this.alpha = alpha;
    }

    public Vector2 At(float x, float y) => origin + new Vector2(x, y) * size;

    public void Circle(float x, float y, float r, Colour c) => context.Renderer.FillCircle(context.Transform, At(x, y), r * size, c.MultiplyAlpha(alpha));

    public void Rect(float x, float y, float w, float h, float radius, Colour c) =>
        context.Renderer.FillRect(context.Transform, new RectF(At(x, y).X, At(x, y).Y, w * size, h * size), radius * size, c.MultiplyAlpha(alpha));

    /// <summary>A rounded rectangle's outline, <paramref name="width"/> wide.</summary>
    public void Outline(float x, float y, float w, float h, float radius, float width, Colour c) =>
        context.Renderer.StrokeRect(context.Transform, new RectF(At(x, y).X, At(x, y).Y, w * size, h * size), radius * size, width * size, c.MultiplyAlpha(alpha));

    /// <summary>A ring about (x, y): outer radius r, line width <paramref name="width"/>.</summary>
    public void Ring(float x, float y, float r, float width, Colour c) =>
        context.Renderer.StrokeRect(context.Transform, new RectF(At(x - r, y - r).X, At(x - r, y - r).Y, 2 * r * size, 2 * r * size), r * size, width * size, c.MultiplyAlpha(alpha));

    /// <summary>A polygon of unit points, clockwise on screen and star-shaped about their mean.</summary>
    public void Polygon(ReadOnlySpan<Vector2> unitPoints, Colour c)
    {
        Span<Vector2> placed = stackalloc Vector2[unitPoints.Length];
        for (int i = 0; i < unitPoints.Length; i++) placed[i] = At(unitPoints[i].X, unitPoints[i].Y);
        context.Renderer.FillPolygon(context.Transform, placed, c.MultiplyAlpha(alpha));
    }

    /// <summary>A straight stroke from one unit point to another, <paramref name="width"/> wide.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Colour c)
    {
        Vector2 a = new(x0, y0), b = new(x1, y1);
        Vector2 d = Vector2.Normalize(b - a), n = new Vector2(-d.Y, d.X) * (width / 2);
        Span<Vector2> quad = [a - n, b - n, b + n, a + n];
        if (Cross(quad[1] - quad[0], quad[2] - quad[1]) < 0) quad.Reverse();
        Polygon(quad, c);
    }

    /// <summary>Part of a disc from angle <paramref name="from"/> to <paramref name="to"/> (radians, clockwise on screen, 0 pointing right), closed through its centre or its chord.</summary>
    public void Wedge(float x, float y, float r, float from, float to, bool throughCentre, Colour c)
    {
        const int Steps = 20;
        Span<Vector2> points = stackalloc Vector2[Steps + 2];
        int n = 0;
        for (int i = 0; i <= Steps; i++)
        {
            float a = from + (to - from) * i / Steps;
            points[n++] = new Vector2(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        if (throughCentre) points[n++] = new Vector2(x, y);
        Polygon(points[..n], c);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
