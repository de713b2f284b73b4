/*
 * Draws a house from fractions of the rectangle, so it stretches with it. Only the tint's alpha is
 * used.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A small house: roof and body with a door.</summary>
public sealed class HomeIconPicture(Colour colour, Colour door) : IPicture
{
    private readonly Vector2[] roof = new Vector2[3];

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        Colour c = colour.MultiplyAlpha(tint.A);
        float w = rect.Width, h = rect.Height;
        roof[0] = new Vector2(rect.X + w * 0.5f, rect.Y + h * 0.12f);
        roof[1] = new Vector2(rect.X + w * 0.92f, rect.Y + h * 0.5f);
        roof[2] = new Vector2(rect.X + w * 0.08f, rect.Y + h * 0.5f);
        context.Renderer.FillPolygon(context.Transform, roof, c);
        // Starts at 0.46h, above the roof's base at 0.5h, so the overlap leaves no gap.
        var body = new RectF(rect.X + w * 0.22f, rect.Y + h * 0.46f, w * 0.56f, h * 0.4f);
        context.Renderer.FillRect(context.Transform, body, w * 0.04f, c);
        // Painted after the body to show on it; both end at 0.86h (0.62 + 0.24 and 0.46 + 0.4).
        var doorway = new RectF(rect.X + w * 0.43f, rect.Y + h * 0.62f, w * 0.14f, h * 0.24f);
        context.Renderer.FillRect(context.Transform, doorway, w * 0.03f, door.MultiplyAlpha(tint.A));
    }
}
