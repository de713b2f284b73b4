using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A tile's outline with a cross on it: the selection is cleared.</summary>
public sealed class DeselectAllPicture(Colour colour) : IPicture
{
    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var k = new Sketch(context, rect, tint.A);
        k.Outline(0.1f, 0.1f, 0.8f, 0.8f, 0.2f, 0.08f, colour);
        k.Line(0.34f, 0.34f, 0.66f, 0.66f, 0.09f, colour);
        k.Line(0.66f, 0.34f, 0.34f, 0.66f, 0.09f, colour);
    }
}
