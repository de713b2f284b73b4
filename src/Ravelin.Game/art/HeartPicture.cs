/*
 * Builds a heart from overlapping filled circles and a triangle in one colour, so they merge into
 * a single silhouette. Only the tint's alpha is used.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A heart: two lobes and a point, drawn to fill the rectangle.</summary>
public sealed class HeartPicture(Colour colour) : IPicture
{
    private readonly Vector2[] point = new Vector2[3];

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        Colour c = colour.MultiplyAlpha(tint.A);
        float r = rect.Width * 0.27f;
        float cy = rect.Y + rect.Height * 0.34f;
        Vector2 left = new(rect.X + rect.Width * 0.29f, cy), right = new(rect.Right - rect.Width * 0.29f, cy);
        context.Renderer.FillCircle(context.Transform, left, r, c);
        context.Renderer.FillCircle(context.Transform, right, r, c);
        // At this height the left lobe's edge lies about 0.037 of the width in, so a corner at
        // 0.035 continues the lobe's curve into the straight side without a visible step.
        point[0] = new Vector2(rect.X + rect.Width * 0.035f, cy + r * 0.35f);
        point[1] = new Vector2(rect.Right - rect.Width * 0.035f, cy + r * 0.35f);
        point[2] = new Vector2(rect.X + rect.Width / 2, rect.Bottom - rect.Height * 0.04f);
        context.Renderer.FillPolygon(context.Transform, point, c);
        context.Renderer.FillCircle(context.Transform, new Vector2(rect.X + rect.Width / 2, cy + r * 0.1f), r * 0.6f, c);
    }
}
