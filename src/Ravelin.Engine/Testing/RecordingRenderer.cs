/*
 * Reduces drawing calls to a kind, a colour and a bounding box in canvas space. BeginFrame empties
 * the list and EndFrame only counts, so a frame's calls stay readable until the next one begins.
 * Corner radius, thickness, softness, font weight and the texture are dropped, so tests cannot
 * check them here.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Testing;

/// <summary>A renderer that keeps the last frame's draw calls, for tests.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public List<DrawCall> Calls { get; } = new();
    public int Frames { get; private set; }

    public void BeginFrame(Colour clear) => Calls.Clear();

    public void FillRect(in Matrix3x2 transform, RectF rect, float cornerRadius, Colour colour) =>
        Calls.Add(new DrawCall("rect", rect.Transform(transform), colour, null));

    public void StrokeRect(in Matrix3x2 transform, RectF rect, float cornerRadius, float thickness, Colour colour) =>
        Calls.Add(new DrawCall("outline", rect.Transform(transform), colour, null));

    public void DrawShadow(in Matrix3x2 transform, RectF rect, float cornerRadius, float softness, Colour colour) =>
        Calls.Add(new DrawCall("shadow", rect.Transform(transform), colour, null));

    /// <summary>
    /// The circle becomes its enclosing square: centre (10, 10) with radius 5 gives X 5, Y 5 and
    /// sides of 10 before the transform.
    /// </summary>
    public void FillCircle(in Matrix3x2 transform, Vector2 centre, float radius, Colour colour) =>
        Calls.Add(new DrawCall("circle", new RectF(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius).Transform(transform), colour, null));

    public void FillPolygon(in Matrix3x2 transform, ReadOnlySpan<Vector2> points, Colour colour)
    {
        // The extreme start values are replaced by the first point, so at least one point is
        // needed for a meaningful box.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in points)
        {
            Vector2 q = Vector2.Transform(p, transform);
            minX = MathF.Min(minX, q.X); minY = MathF.Min(minY, q.Y);
            maxX = MathF.Max(maxX, q.X); maxY = MathF.Max(maxY, q.Y);
        }
        Calls.Add(new DrawCall("polygon", new RectF(minX, minY, maxX - minX, maxY - minY), colour, null));
    }

    public void DrawTexture(in Matrix3x2 transform, TextureHandle texture, RectF destination, Colour tint) =>
        Calls.Add(new DrawCall("texture", destination.Transform(transform), tint, null));

    /// <summary>
    /// Width is recorded as 0 because nothing here measures text; the height is the font size.
    /// </summary>
    public void DrawText(in Matrix3x2 transform, string text, Vector2 position, float fontSize, FontWeight weight, Colour colour) =>
        Calls.Add(new DrawCall("text", new RectF(position.X, position.Y, 0, fontSize).Transform(transform), colour, text, fontSize));

    /// <summary>
    /// Clips are ignored, so calls outside the clip are still recorded, with their full bounds.
    /// </summary>
    public void PushClip(RectF canvasRect) { }

    public void PopClip() { }

    public void EndFrame() => Frames++;
}
