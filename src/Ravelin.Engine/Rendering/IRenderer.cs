using System.Numerics;

namespace Ravelin.Engine.Rendering;

/// <summary>
/// What components draw through. Geometry is in the element's local space; <c>transform</c>
/// maps it onto the design canvas. Colours arrive with the element's opacity already applied.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Colour clear);
    void FillRect(in Matrix3x2 transform, RectF rect, float cornerRadius, Colour colour);
    void StrokeRect(in Matrix3x2 transform, RectF rect, float cornerRadius, float thickness, Colour colour);
    /// <summary>A soft shadow: the rectangle blurred by <paramref name="softness"/> canvas units.</summary>
    void DrawShadow(in Matrix3x2 transform, RectF rect, float cornerRadius, float softness, Colour colour);
    void FillCircle(in Matrix3x2 transform, Vector2 centre, float radius, Colour colour);
    /// <summary>
    /// A polygon that is star-shaped about the mean of its points (every convex polygon is, and so
    /// is a star), filled as a triangle fan around that mean. Points go clockwise on screen.
    /// </summary>
    void FillPolygon(in Matrix3x2 transform, ReadOnlySpan<Vector2> points, Colour colour);
    void DrawTexture(in Matrix3x2 transform, TextureHandle texture, RectF destination, Colour tint);
    /// <summary>One line of text whose top-left corner is at <paramref name="position"/>.</summary>
    void DrawText(in Matrix3x2 transform, string text, Vector2 position, float fontSize, FontWeight weight, Colour colour);
    /// <summary>Limits drawing to a canvas rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectF canvasRect);
    void PopClip();
    void EndFrame();
}
