/*
 * Builds the cup from overlapping Sketch shapes in unit coordinates, handles first so that the
 * bowl and rim cover their inner sides.
 */
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A cup with two handles on a stem and a base.</summary>
public sealed class TrophyIconPicture(Colour colour) : IPicture
{
    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var s = new Sketch(context, rect, tint.A);
        s.Ring(0.24f, 0.36f, 0.13f, 0.06f, colour);
        s.Ring(0.76f, 0.36f, 0.13f, 0.06f, colour);
        // Angles 0 to pi sweep the lower half-disc, whose flat top at 0.2 the rim overlaps.
        s.Wedge(0.5f, 0.2f, 0.3f, 0, MathF.PI, throughCentre: false, colour);
        s.Rect(0.2f, 0.12f, 0.6f, 0.1f, 0.02f, colour);
        s.Rect(0.44f, 0.5f, 0.12f, 0.22f, 0, colour);
        s.Rect(0.28f, 0.72f, 0.44f, 0.14f, 0.04f, colour);
    }
}
