using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A round frame just inside the rectangle: how a chosen avatar is marked.</summary>
public sealed class RingPicture(Colour colour, float width) : IPicture
{
    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var s = new Sketch(context, rect, tint.A);
        s.Ring(0.5f, 0.5f, 0.5f, width, colour);
    }
}
