namespace Ravelin.Engine.Raylib;

/// <summary>
/// A nine-patch coverage mask, in device pixels, for one kind of rounded shape: a fill, an inner
/// outline of a given thickness, or a soft shadow of a given softness. The image is square: its
/// corners hold the rounded corners, its middle row and column hold the straight edges (stretched
/// along the shape), and the shape's edge lies <see cref="Pad"/> pixels in from the image's edge so
/// the edge's anti-aliasing (or the shadow's fall-off) lies inside the image.
/// </summary>
public readonly record struct ShapeMask(ShapeMaskKind Kind, float Radius, float Width)
{
    /// <summary>Pixels from the image's edge to the shape's edge.</summary>
    public int Pad => Kind == ShapeMaskKind.Shadow ? (int)MathF.Ceiling(Width) + 1 : 1;

    /// <summary>Pixels of each corner patch; the middle row and column lie just past the corners' curves and transitions.</summary>
    public int Corner => Kind switch
    {
        ShapeMaskKind.Fill => (int)MathF.Ceiling(Radius) + 1,
        ShapeMaskKind.Stroke => (int)MathF.Ceiling(MathF.Max(Radius, Width)) + 2,
        _ => Pad + (int)MathF.Ceiling(MathF.Max(Radius, Width)),
    };

    /// <summary>The image's side in pixels: two corners and the one stretched middle.</summary>
    public int Size => 2 * Corner + 1;

    /// <summary>Writes the coverage of each pixel, row by row, into <paramref name="alpha"/> (Size × Size values).</summary>
    public void Render(Span<byte> alpha)
    {
        int size = Size;
        if (alpha.Length < size * size) throw new ArgumentException($"a {size}x{size} mask needs {size * size} values", nameof(alpha));
        float centre = size / 2f, half = centre - Pad;
        float radius = Math.Clamp(Radius, 0, half);
        // The mask is symmetric about its middle row and column: one quarter is worked out, then mirrored.
        int last = size - 1;
        for (int y = 0; y <= Corner; y++)
        {
            float qy = MathF.Abs(y + 0.5f - centre) - (half - radius);
            for (int x = 0; x <= Corner; x++)
            {
                float qx = MathF.Abs(x + 0.5f - centre) - (half - radius);
                // Signed distance to the rounded rectangle: negative inside.
                float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
                float outside = MathF.Sqrt(ox * ox + oy * oy);
                float d = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
                byte a = (byte)(Coverage(d) * 255 + 0.5f);
                alpha[y * size + x] = alpha[y * size + last - x] = a;
                alpha[(last - y) * size + x] = alpha[(last - y) * size + last - x] = a;
            }
        }
    }

    private float Coverage(float d) => Kind switch
    {
        ShapeMaskKind.Fill => Edge(d),
        ShapeMaskKind.Stroke => MathF.Max(0, Edge(d) - Edge(d + Width)),
        // Half the opacity on the edge itself, none a softness outside it, all of it a softness inside.
        _ => Width <= 0 ? Edge(d) : 1 - SmoothStep(-Width, Width, d),
    };

    /// <summary>The share of a pixel inside an edge at distance <paramref name="d"/> from its centre.</summary>
    private static float Edge(float d) => Math.Clamp(0.5f - d, 0, 1);

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
