/*
 * Draws straight through the renderer, sizing each part as a fraction of the rectangle's shorter
 * side.
 */
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A padlock: a rounded body with a keyhole under an arched shackle.</summary>
public sealed class LockPicture(Colour colour, Colour keyhole) : IPicture
{
    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        Colour c = colour.MultiplyAlpha(tint.A);
        float s = MathF.Min(rect.Width, rect.Height);
        // Centres a square in the rectangle, so the lock keeps its proportions in a wide or tall
        // one.
        float x = rect.Centre.X - s / 2, y = rect.Centre.Y - s / 2;
        // The shackle is a full rounded outline down to 0.66; the body starts at 0.42 and is drawn
        // afterwards, covering the lower part so that only the arch shows.
        var shackle = new RectF(x + s * 0.24f, y + s * 0.04f, s * 0.52f, s * 0.62f);
        context.Renderer.StrokeRect(context.Transform, shackle, s * 0.26f, s * 0.1f, c);
        var body = new RectF(x + s * 0.12f, y + s * 0.42f, s * 0.76f, s * 0.54f);
        context.Renderer.FillRect(context.Transform, body, s * 0.1f, c);
        context.Renderer.FillCircle(context.Transform, new System.Numerics.Vector2(body.Centre.X, body.Centre.Y - s * 0.04f), s * 0.08f, keyhole.MultiplyAlpha(tint.A));
        context.Renderer.FillRect(context.Transform, new RectF(body.Centre.X - s * 0.035f, body.Centre.Y - s * 0.02f, s * 0.07f, s * 0.16f), s * 0.03f, keyhole.MultiplyAlpha(tint.A));
    }
}
