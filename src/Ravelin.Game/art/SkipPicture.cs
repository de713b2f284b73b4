/*
 * Draws two arrowheads and a rounded bar in a square centred in the rectangle, sized by its
 * shorter side, taking only opacity from the tint.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>Two arrowheads and a bar: on to the next round.</summary>
public sealed class SkipPicture(Colour colour) : IPicture
{
    private readonly Vector2[] arrow = new Vector2[3];

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        Colour c = colour.MultiplyAlpha(tint.A);
        float s = MathF.Min(rect.Width, rect.Height);
        float x = rect.Centre.X - s / 2, y = rect.Centre.Y - s / 2;
        for (int i = 0; i < 2; i++)
        {
            // The arrowheads span 0.06 to 0.46 and 0.42 to 0.82, so they overlap slightly and the
            // second tip touches the bar.
            float left = x + s * (0.06f + i * 0.36f);
            arrow[0] = new Vector2(left, y + s * 0.16f);
            arrow[1] = new Vector2(left + s * 0.4f, y + s * 0.5f);
            arrow[2] = new Vector2(left, y + s * 0.84f);
            context.Renderer.FillPolygon(context.Transform, arrow, c);
        }
        context.Renderer.FillRect(context.Transform, new RectF(x + s * 0.82f, y + s * 0.16f, s * 0.12f, s * 0.68f), s * 0.04f, c);
    }
}
