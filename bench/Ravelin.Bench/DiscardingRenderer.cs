/*
 * Answers each drawing call with an empty body, so a caller still walks its scene and computes its
 * transforms and colours, but no drawing work follows. It holds no state, so frames and calls may
 * come in any order.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Bench;

/// <summary>A renderer that draws nothing, so a scene's frames cost only the engine's and the game's own work.</summary>
public sealed class DiscardingRenderer : IRenderer
{
    public void BeginFrame(Colour clear) { }
    public void FillRect(in Matrix3x2 transform, RectF rect, float cornerRadius, Colour colour) { }
    public void StrokeRect(in Matrix3x2 transform, RectF rect, float cornerRadius, float thickness, Colour colour) { }
    public void DrawShadow(in Matrix3x2 transform, RectF rect, float cornerRadius, float softness, Colour colour) { }
    public void FillCircle(in Matrix3x2 transform, Vector2 centre, float radius, Colour colour) { }
    public void FillPolygon(in Matrix3x2 transform, ReadOnlySpan<Vector2> points, Colour colour) { }
    public void DrawTexture(in Matrix3x2 transform, TextureHandle texture, RectF destination, Colour tint) { }
    public void DrawText(in Matrix3x2 transform, string text, Vector2 position, float fontSize, FontWeight weight, Colour colour) { }
    public void PushClip(RectF canvasRect) { }
    /// <summary>
    /// No clip stack is kept, so a pop without its push goes unnoticed here.
    /// </summary>
    public void PopClip() { }
    public void EndFrame() { }
}
