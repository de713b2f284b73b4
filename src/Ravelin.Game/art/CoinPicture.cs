/*
 * Draws the coin back to front: rim disc, face disc at 0.8 of the radius, then a star.
 * StarPicture.Points refills the star buffer on each Draw. Only the tint's alpha is used.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A gold coin with a rim and a small star on its face.</summary>
public sealed class CoinPicture : IPicture
{
    private static readonly Colour Rim = Colour.Hex("#C98F22");
    private static readonly Colour Face = Colour.Hex("#F6C951");
    private static readonly Colour Mark = Colour.Hex("#FFF1C2");
    private readonly Vector2[] star = new Vector2[10];

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        Vector2 c = rect.Centre;
        float r = MathF.Min(rect.Width, rect.Height) / 2;
        context.Renderer.FillCircle(context.Transform, c, r, Rim.MultiplyAlpha(tint.A));
        context.Renderer.FillCircle(context.Transform, c, r * 0.8f, Face.MultiplyAlpha(tint.A));
        // The outer radius of 0.45r keeps the tips well inside the 0.8r face.
        StarPicture.Points(star, c, r * 0.45f, r * 0.2f);
        context.Renderer.FillPolygon(context.Transform, star, Mark.MultiplyAlpha(tint.A));
    }
}
