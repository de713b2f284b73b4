using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// How the design canvas sits in the window: scaled uniformly to fit, centred, with bars on the two
/// spare sides. The offset is whole pixels so that text drawn at native size stays on the pixel grid.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, int WindowWidth, int WindowHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, Vector2 canvasSize)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float scale = MathF.Min(w / canvasSize.X, h / canvasSize.Y);
        var offset = new Vector2(MathF.Floor((w - canvasSize.X * scale) / 2), MathF.Floor((h - canvasSize.Y * scale) / 2));
        return new Letterbox(scale, offset, w, h);
    }

    public Vector2 CanvasToWindow(Vector2 canvas) => canvas * Scale + Offset;

    public Vector2 WindowToCanvas(Vector2 window) => (window - Offset) / Scale;

    public RectF CanvasToWindow(RectF canvas)
    {
        Vector2 a = CanvasToWindow(new Vector2(canvas.X, canvas.Y)), b = CanvasToWindow(new Vector2(canvas.Right, canvas.Bottom));
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}
