/*
 * Draws two thick lines that meet at a tip, with the direction fixed at construction.
 */
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>An arrowhead pointing left or right, drawn as two rounded strokes.</summary>
public sealed class ChevronPicture(Colour colour, bool pointsRight) : IPicture
{
    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var s = new Sketch(context, rect, tint.A);
        // The two directions mirror each other about 0.5: 0.68 and 0.32 for the tip, 0.38 and 0.62
        // for the back.
        float tip = pointsRight ? 0.68f : 0.32f, back = pointsRight ? 0.38f : 0.62f;
        s.Line(back, 0.2f, tip, 0.5f, 0.12f, colour);
        s.Line(tip, 0.5f, back, 0.8f, 0.12f, colour);
        // Radius 0.06 is half the stroke width, so the discs round the joint and both ends.
        s.Circle(tip, 0.5f, 0.06f, colour);
        s.Circle(back, 0.2f, 0.06f, colour);
        s.Circle(back, 0.8f, 0.06f, colour);
    }
}
