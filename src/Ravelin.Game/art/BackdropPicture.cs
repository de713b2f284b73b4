using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>
/// A calm full-screen backdrop: a vertical gradient with a few large, soft glows. The gradient is drawn
/// in bands too fine to see; each glow is a stack of faint discs that fades towards its rim.
/// </summary>
public sealed class BackdropPicture(Colour top, Colour bottom, Colour glow) : IPicture
{
    private const int Bands = 48;
    private const int GlowLayers = 16;

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        IRenderer r = context.Renderer;
        float band = rect.Height / Bands;
        for (int i = 0; i < Bands; i++)
        {
            Colour c = Colour.Lerp(top, bottom, (i + 0.5f) / Bands).MultiplyAlpha(tint.A);
            // A little overlap keeps seams from showing between bands at fractional pixel positions.
            r.FillRect(context.Transform, new RectF(rect.X, rect.Y + i * band, rect.Width, band + 1), 0, c);
        }
        Glow(context, new Vector2(rect.X + rect.Width * 0.05f, rect.Y + rect.Height * 0.1f), rect.Width * 0.62f, tint.A);
        Glow(context, new Vector2(rect.X + rect.Width * 1.02f, rect.Y + rect.Height * 0.52f), rect.Width * 0.45f, tint.A * 0.7f);
        Glow(context, new Vector2(rect.X + rect.Width * 0.2f, rect.Y + rect.Height * 1.02f), rect.Width * 0.7f, tint.A * 0.8f);
    }

    private void Glow(in DrawContext context, Vector2 centre, float radius, float alpha)
    {
        Colour layer = glow.MultiplyAlpha(alpha / GlowLayers);
        for (int i = 0; i < GlowLayers; i++)
            context.Renderer.FillCircle(context.Transform, centre, radius * (1 - 0.045f * i), layer);
    }
}
