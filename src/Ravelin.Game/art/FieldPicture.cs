using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A text field's rounded box with an outline: muted while all is well, warning-coloured when its text is refused.</summary>
public sealed class FieldPicture(Colour fill, Colour outline, float radius) : IPicture
{
    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        context.Renderer.FillRect(context.Transform, rect, radius, fill.MultiplyAlpha(tint.A));
        context.Renderer.StrokeRect(context.Transform, rect, radius, 3, outline.MultiplyAlpha(tint.A));
    }
}
