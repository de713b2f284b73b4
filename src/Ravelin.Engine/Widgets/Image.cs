using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// A filled rectangle with optional rounded corners, soft shadow, outline, picture or texture, and a
/// horizontal fill amount (0..1, from the left).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Image() => raycastTarget = true;

    public float cornerRadius { get; set; }
    public Colour shadowColour { get; set; } = Colour.Transparent;
    public Vector2 shadowOffset { get; set; } = new(0, 4);
    public float shadowSoftness { get; set; } = 8;
    public Colour outlineColour { get; set; } = Colour.Transparent;
    public float outlineThickness { get; set; }
    public TextureHandle texture { get; set; }
    public IPicture? picture { get; set; }

    /// <summary>Whether the rectangle itself is filled (off for a picture without a backing).</summary>
    public bool fillRect { get; set; } = true;

    /// <summary>The drawn share of the width from the left, clamped to 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
    }

    public override void Draw(in DrawContext context)
    {
        RectF r = transform.rect;
        Colour c = EffectiveColour(context.Alpha);
        if (c.A <= 0 && shadowColour.A <= 0 && outlineColour.A <= 0) return;
        RectF filled = _fillAmount >= 1 ? r : r with { Width = r.Width * _fillAmount };
        float radius = MathF.Min(cornerRadius, MathF.Min(filled.Width, filled.Height) / 2);
        if (shadowColour.A > 0 && filled.Width > 0)
            context.Renderer.DrawShadow(context.Transform, filled.Offset(shadowOffset), radius, shadowSoftness, shadowColour.MultiplyAlpha(context.Alpha * tint.A));
        if (fillRect && filled.Width > 0 && c.A > 0)
        {
            if (texture.IsValid) context.Renderer.DrawTexture(context.Transform, texture, filled, c);
            else context.Renderer.FillRect(context.Transform, filled, radius, c);
        }
        if (outlineThickness > 0 && outlineColour.A > 0 && filled.Width > 0)
            context.Renderer.StrokeRect(context.Transform, filled, radius, outlineThickness, outlineColour.MultiplyAlpha(context.Alpha * tint.A));
        picture?.Draw(context, r, c);
    }
}
