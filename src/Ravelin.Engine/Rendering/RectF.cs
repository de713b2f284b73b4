/*
 * Immutable canvas geometry: operations return new rectangles, and the renderer uses them for
 * bounding boxes, clip regions and pointer tests.
 */
using System.Numerics;

namespace Ravelin.Engine.Rendering;

/// <summary>An axis-aligned rectangle; y grows downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// All four edges count as inside, so a point on an edge shared by two rectangles lies in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectF Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public RectF Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    /// <summary>The bounding box of this rectangle's corners under a transform.</summary>
    public RectF Transform(in Matrix3x2 m)
    {
        Vector2 a = Vector2.Transform(new Vector2(X, Y), m), b = Vector2.Transform(new Vector2(Right, Y), m);
        Vector2 c = Vector2.Transform(new Vector2(X, Bottom), m), d = Vector2.Transform(new Vector2(Right, Bottom), m);
        // Rotation or mirroring can make any corner the extreme one, so all four are compared: a 2
        // by 1 box at the origin turned by 90 degrees becomes X -1, Y 0, width 1, height 2.
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    public RectF Intersect(RectF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        // Without the clamp, spans 0..10 and 20..30 would give a width of -10; they give 0.
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}
