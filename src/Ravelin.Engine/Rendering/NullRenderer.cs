using System.Numerics;

namespace Ravelin.Engine.Rendering;

/// <summary>A renderer that draws nothing: for frames that only need the scene walked, and a base for ones that note a single kind of call.</summary>
public class NullRenderer : IRenderer
{
    public virtual void BeginFrame(Colour clear) { }
    public virtual void FillRect(in Matrix3x2 transform, RectF rect, float cornerRadius, Colour colour) { }
    public virtual void StrokeRect(in Matrix3x2 transform, RectF rect, float cornerRadius, float thickness, Colour colour) { }
    public virtual void DrawShadow(in Matrix3x2 transform, RectF rect, float cornerRadius, float softness, Colour colour) { }
    public virtual void FillCircle(in Matrix3x2 transform, Vector2 centre, float radius, Colour colour) { }
    public virtual void FillPolygon(in Matrix3x2 transform, ReadOnlySpan<Vector2> points, Colour colour) { }
    public virtual void DrawTexture(in Matrix3x2 transform, TextureHandle texture, RectF destination, Colour tint) { }
    public virtual void DrawText(in Matrix3x2 transform, string text, Vector2 position, float fontSize, FontWeight weight, Colour colour) { }
    public virtual void PushClip(RectF canvasRect) { }
    public virtual void PopClip() { }
    public virtual void EndFrame() { }
}
