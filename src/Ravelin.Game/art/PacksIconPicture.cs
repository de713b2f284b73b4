using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>Three cards fanned behind one another, the front one with a line of text.</summary>
public sealed class PacksIconPicture(Colour colour, Colour back) : IPicture
{
    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var s = new Sketch(context, rect, tint.A);
        s.Rect(0.3f, 0.06f, 0.56f, 0.5f, 0.08f, colour.WithAlpha(colour.A * 0.45f));
        s.Rect(0.22f, 0.2f, 0.56f, 0.5f, 0.08f, colour.WithAlpha(colour.A * 0.7f));
        s.Rect(0.14f, 0.36f, 0.56f, 0.5f, 0.08f, colour);
        s.Rect(0.24f, 0.56f, 0.36f, 0.08f, 0.04f, back);
        s.Rect(0.24f, 0.7f, 0.24f, 0.08f, 0.04f, back);
    }
}
