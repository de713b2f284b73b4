using System.Diagnostics;
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Bench;

/// <summary>
/// Passes every draw call to the real renderer and times its end of frame, where raylib flushes the
/// last batch to GL, swaps the buffers and polls the window's events, so a frame's own CPU work can be
/// told apart from the wait for the picture to be shown.
/// </summary>
public sealed class EndFrameTimer(IRenderer inner) : IRenderer
{
    /// <summary>How long the last frame's end took.</summary>
    public TimeSpan LastEndFrame { get; private set; }

    /// <summary>The thread's CPU clock, in milliseconds, when the last frame's end began.</summary>
    public double EndFrameStartedCpuMs { get; private set; }

    public void BeginFrame(Colour clear) => inner.BeginFrame(clear);

    public void FillRect(in Matrix3x2 transform, RectF rect, float cornerRadius, Colour colour) => inner.FillRect(transform, rect, cornerRadius, colour);

    public void StrokeRect(in Matrix3x2 transform, RectF rect, float cornerRadius, float thickness, Colour colour) =>
        inner.StrokeRect(transform, rect, cornerRadius, thickness, colour);

    public void DrawShadow(in Matrix3x2 transform, RectF rect, float cornerRadius, float softness, Colour colour) =>
        inner.DrawShadow(transform, rect, cornerRadius, softness, colour);

    public void FillCircle(in Matrix3x2 transform, Vector2 centre, float radius, Colour colour) => inner.FillCircle(transform, centre, radius, colour);

    public void FillPolygon(in Matrix3x2 transform, ReadOnlySpan<Vector2> points, Colour colour) => inner.FillPolygon(transform, points, colour);

    public void DrawTexture(in Matrix3x2 transform, TextureHandle texture, RectF destination, Colour tint) => inner.DrawTexture(transform, texture, destination, tint);

    public void DrawText(in Matrix3x2 transform, string text, Vector2 position, float fontSize, FontWeight weight, Colour colour) =>
        inner.DrawText(transform, text, position, fontSize, weight, colour);

    public void PushClip(RectF canvasRect) => inner.PushClip(canvasRect);

    public void PopClip() => inner.PopClip();

    public void EndFrame()
    {
        EndFrameStartedCpuMs = ThreadClock.NowMs();
        long start = Stopwatch.GetTimestamp();
        inner.EndFrame();
        LastEndFrame = Stopwatch.GetElapsedTime(start);
    }
}
