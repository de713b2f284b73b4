/*
 * Draws a ring, a slanted handle and a sign in the lens, all scaled to a centred square on the
 * rectangle's shorter side.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A magnifying glass with a plus (to enlarge) or a minus (to go back) in its lens.</summary>
public sealed class MagnifierPicture(Colour colour, bool isZoomIn) : IPicture
{
    /// <summary>
    /// Scratch space that each Draw overwrites in full, which saves allocating an array per call.
    /// </summary>
    private readonly Vector2[] handle = new Vector2[4];

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        Colour c = colour.MultiplyAlpha(tint.A);
        float s = MathF.Min(rect.Width, rect.Height);
        Vector2 o = rect.Centre - new Vector2(s, s) / 2;
        float lens = s * 0.62f, ring = s * 0.1f;
        var lensRect = new RectF(o.X + s * 0.04f, o.Y + s * 0.04f, lens, lens);
        context.Renderer.StrokeRect(context.Transform, lensRect, lens / 2, ring, c);
        // The handle leaves the lens at its lower right, along the diagonal.
        Vector2 dir = Vector2.Normalize(new Vector2(1, 1)), side = new Vector2(-dir.Y, dir.X) * s * 0.07f;
        // The handle starts 0.29 s from the lens centre, a little inside the lens edge at 0.31 s,
        // so no gap shows at the joint.
        Vector2 from = lensRect.Centre + dir * (lens / 2 - ring * 0.2f), to = o + new Vector2(s * 0.96f, s * 0.96f);
        // The corners run in order around the handle; swapping two would make the outline cross
        // itself.
        handle[0] = from + side;
        handle[1] = to + side;
        handle[2] = to - side;
        handle[3] = from - side;
        context.Renderer.FillPolygon(context.Transform, handle, c);
        Vector2 m = lensRect.Centre;
        float arm = lens * 0.26f, bar = s * 0.07f;
        context.Renderer.FillRect(context.Transform, new RectF(m.X - arm, m.Y - bar / 2, 2 * arm, bar), bar / 2, c);
        // The horizontal bar above serves both signs, and this upright one turns the minus into a
        // plus.
        if (isZoomIn) context.Renderer.FillRect(context.Transform, new RectF(m.X - bar / 2, m.Y - arm, bar, 2 * arm), bar / 2, c);
    }
}
