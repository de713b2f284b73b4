using System.Numerics;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// The outline of a polygon pushed outwards by a fixed width: a strip between the two, fading from
/// the fill's colour to nothing, smooths a polygon's edges without multisampling.
/// </summary>
public static class PolygonFringe
{
    // Sharp points would throw their outer corner far out; beyond this many widths it is cut short.
    private const float MiterLimit = 2;

    /// <summary>Writes into <paramref name="outer"/> each point moved outwards by <paramref name="width"/> along its corner's bisector.</summary>
    public static void Outset(ReadOnlySpan<Vector2> points, float width, Span<Vector2> outer)
    {
        int n = points.Length;
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = points[i], b = points[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }
        // The left-hand normal points out of a polygon wound one way, into it when wound the other.
        float side = area >= 0 ? -1 : 1;
        for (int i = 0; i < n; i++)
        {
            Vector2 before = EdgeNormal(points[(i + n - 1) % n], points[i]) * side;
            Vector2 after = EdgeNormal(points[i], points[(i + 1) % n]) * side;
            Vector2 bisector = before + after;
            float length = bisector.Length();
            if (length < 1e-5f)
            {
                outer[i] = points[i] + after * width;
                continue;
            }
            bisector /= length;
            float cos = Vector2.Dot(bisector, after);
            float reach = cos > 1 / MiterLimit ? 1 / cos : MiterLimit;
            outer[i] = points[i] + bisector * width * reach;
        }
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to)
    {
        Vector2 d = to - from;
        float length = d.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(-d.Y, d.X) / length;
    }
}
