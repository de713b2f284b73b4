/*
 * Draws a small bar chart in unit coordinates scaled to the target rectangle, in one colour faded
 * by the tint's alpha.
 */
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>Three rounded bars of rising height on a base line.</summary>
public sealed class ChartIconPicture(Colour colour) : IPicture
{
    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var s = new Sketch(context, rect, tint.A);
        // Top plus height comes to 0.84 for each bar, which leaves a gap of 0.02 above the base
        // line.
        s.Rect(0.12f, 0.5f, 0.2f, 0.34f, 0.05f, colour);
        s.Rect(0.4f, 0.3f, 0.2f, 0.54f, 0.05f, colour);
        s.Rect(0.68f, 0.12f, 0.2f, 0.72f, 0.05f, colour);
        s.Rect(0.06f, 0.86f, 0.88f, 0.06f, 0.03f, colour);
    }
}
