using System.Buffers;
using System.Numerics;
using Raylib_cs;
using Ravelin.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Draws the engine's commands with raylib. A Camera2D letterboxes the design canvas into the window
/// (zoom = scale, offset = bars), so geometry stays in canvas units and text keeps native resolution.
/// Axis-aligned draws are transformed on the CPU; rotated ones go through the rlgl matrix stack.
/// </summary>
public sealed unsafe class RaylibRenderer(RaylibWindow window, RaylibTextMeasurer faces) : IRenderer, IDisposable
{
    // Largest distance, in pixels, between a rounded corner and its polygon.
    private const float CornerError = 0.2f;

    private readonly FontAtlases fonts = new(faces);
    private readonly Dictionary<int, Texture2D> textures = new();
    private readonly List<RectF> clips = new();
    private Letterbox box;
    private float density = 1;
    private string? screenshotPath;
    private Action<bool>? screenshotDone;

    /// <summary>The bars around the canvas.</summary>
    public Colour BarColour { get; set; } = Colour.Hex("#0B171B");

    public FontAtlases Fonts => fonts;

    /// <summary>Saves the next finished frame as a PNG at <paramref name="path"/>; <paramref name="done"/> learns whether it worked.</summary>
    public void RequestScreenshot(string path, Action<bool> done)
    {
        screenshotPath = path;
        screenshotDone = done;
    }

    /// <summary>Loads a picture file; a missing or unreadable one is reported by name.</summary>
    public TextureHandle LoadTexture(string path)
    {
        if (!File.Exists(path)) throw new AssetException(path, "missing picture");
        Texture2D texture = RL.LoadTexture(path);
        if (!RL.IsTextureValid(texture)) throw new AssetException(path, "damaged picture");
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[(int)texture.Id] = texture;
        return new TextureHandle((int)texture.Id, texture.Width, texture.Height);
    }

    public void BeginFrame(Colour clear)
    {
        box = window.Letterbox;
        density = window.PixelDensity;
        RL.BeginDrawing();
        RL.ClearBackground(ToColor(BarColour));
        RL.BeginMode2D(new Camera2D { Offset = box.Offset, Target = Vector2.Zero, Rotation = 0, Zoom = box.Scale });
        // Mirrored transforms turn triangles around; nothing here is a back face.
        Rlgl.DisableBackfaceCulling();
        RL.DrawRectangleRec(new Rectangle(0, 0, window.CanvasSize.X, window.CanvasSize.Y), ToColor(clear));
        // Nothing drawn past the canvas edge may show in the bars.
        Scissor(CanvasRect);
    }

    public void FillRect(in Matrix3x2 transform, RectF rect, float cornerRadius, Colour colour)
    {
        if (IsAxisAligned(transform, out float scale)) Rounded(rect.Transform(transform), cornerRadius * scale, ToColor(colour), box.Scale);
        else
        {
            Push(transform);
            Rounded(rect, cornerRadius, ToColor(colour), box.Scale * scale);
            Rlgl.PopMatrix();
        }
    }

    public void StrokeRect(in Matrix3x2 transform, RectF rect, float cornerRadius, float thickness, Colour colour)
    {
        if (IsAxisAligned(transform, out float scale)) InnerStroke(rect.Transform(transform), cornerRadius * scale, thickness * scale, ToColor(colour), box.Scale);
        else
        {
            Push(transform);
            InnerStroke(rect, cornerRadius, thickness, ToColor(colour), box.Scale * scale);
            Rlgl.PopMatrix();
        }
    }

    public void DrawShadow(in Matrix3x2 transform, RectF rect, float cornerRadius, float softness, Colour colour)
    {
        bool aligned = IsAxisAligned(transform, out float scale);
        if (aligned)
        {
            rect = rect.Transform(transform);
            cornerRadius *= scale;
            softness *= scale;
        }
        else Push(transform);
        float pixels = box.Scale * (aligned ? 1 : scale);
        // Layers from the rectangle grown by the softness to the rectangle shrunk by it, each adding the
        // same opacity, approximate the blurred edge: half the opacity at the edge itself.
        int layers = Math.Clamp((int)MathF.Round(softness * pixels / 2), 1, 10);
        float layerAlpha = 1 - MathF.Pow(1 - Math.Clamp(colour.A, 0, 0.999f), 1f / layers);
        Color c = ToColor(colour.WithAlpha(layerAlpha));
        float maxInset = MathF.Min(rect.Width, rect.Height) / 2 - 0.5f;
        for (int i = 0; i < layers; i++)
        {
            float grow = MathF.Max(-maxInset, softness * (1 - 2 * (i + 0.5f) / layers));
            Rounded(rect.Inflate(grow), MathF.Max(0, cornerRadius + grow), c, pixels);
        }
        if (!aligned) Rlgl.PopMatrix();
    }

    public void FillCircle(in Matrix3x2 transform, Vector2 centre, float radius, Colour colour)
    {
        float r = radius * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        if (r <= 0) return;
        RL.DrawCircleSector(Vector2.Transform(centre, transform), r, 0, 360, 4 * Segments(r * box.Scale), ToColor(colour));
    }

    public void FillPolygon(in Matrix3x2 transform, ReadOnlySpan<Vector2> points, Colour colour)
    {
        if (points.Length < 3) return;
        // The fan: the points' mean, the outline, and the outline's first point again to close it.
        int count = points.Length + 2;
        Vector2[]? rented = count > 66 ? ArrayPool<Vector2>.Shared.Rent(count) : null;
        Span<Vector2> fan = rented ?? stackalloc Vector2[count];
        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < points.Length; i++)
        {
            fan[i + 1] = Vector2.Transform(points[i], transform);
            sum += fan[i + 1];
        }
        fan[0] = sum / points.Length;
        fan[count - 1] = fan[1];
        fixed (Vector2* p = fan) RL.DrawTriangleFan(p, count, ToColor(colour));
        if (rented != null) ArrayPool<Vector2>.Shared.Return(rented);
    }

    public void DrawTexture(in Matrix3x2 transform, TextureHandle texture, RectF destination, Colour tint)
    {
        if (!textures.TryGetValue(texture.Id, out Texture2D t)) return;
        Push(transform);
        RL.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(destination.X, destination.Y, destination.Width, destination.Height), Vector2.Zero, 0, ToColor(tint));
        Rlgl.PopMatrix();
    }

    public void DrawText(in Matrix3x2 transform, string text, Vector2 position, float fontSize, FontWeight weight, Colour colour)
    {
        if (text.Length == 0 || fontSize <= 0) return;
        FontFace face = faces.Face(weight);
        Font atlas = fonts.Get(weight, Math.Max(1, (int)MathF.Round(fontSize * box.Scale * density)));
        Color c = ToColor(colour);
        bool upright = IsAxisAligned(transform, out float scale) && transform.M11 > 0 && transform.M22 > 0;
        if (!upright) Push(transform);
        Vector2 origin = upright ? Vector2.Transform(position, transform) : position;
        float size = upright ? fontSize * scale : fontSize;
        // Upright glyphs start on whole device pixels, where the atlas (rasterised at this size) is sharpest.
        float y = upright ? SnapY(origin.Y) : origin.Y;
        float pen = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            int cp = face.Resolve(ch);
            if (cp is not (' ' or '\u00A0'))
            {
                float x = origin.X + pen * size;
                RL.DrawTextCodepoint(atlas, cp, new Vector2(upright ? SnapX(x) : x, y), size, c);
            }
            pen += face.Advance(cp);
        }
        if (!upright) Rlgl.PopMatrix();
    }

    public void PushClip(RectF canvasRect)
    {
        clips.Add(canvasRect);
        Scissor(canvasRect);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.RemoveAt(clips.Count - 1);
        Scissor(clips.Count > 0 ? clips[^1] : CanvasRect);
    }

    public void EndFrame()
    {
        clips.Clear();
        RL.EndScissorMode();
        RL.EndMode2D();
        if (screenshotPath != null) SaveScreenshot();
        RL.EndDrawing();
        fonts.EndFrame();
    }

    public void Dispose()
    {
        fonts.Dispose();
        foreach (Texture2D t in textures.Values) RL.UnloadTexture(t);
        textures.Clear();
    }

    private void SaveScreenshot()
    {
        string path = screenshotPath!;
        Action<bool>? done = screenshotDone;
        screenshotPath = null;
        screenshotDone = null;
        // The back buffer holds the frame only once the pending batch is flushed, and only until it is swapped.
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        bool saved = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        done?.Invoke(saved);
    }

    private RectF CanvasRect => new(0, 0, window.CanvasSize.X, window.CanvasSize.Y);

    private void Scissor(RectF canvasRect)
    {
        RectF r = box.CanvasToWindow(canvasRect);
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.Right), y1 = (int)MathF.Ceiling(r.Bottom);
        RL.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private float SnapX(float canvasX) => (MathF.Round((canvasX * box.Scale + box.Offset.X) * density) / density - box.Offset.X) / box.Scale;

    private float SnapY(float canvasY) => (MathF.Round((canvasY * box.Scale + box.Offset.Y) * density) / density - box.Offset.Y) / box.Scale;

    /// <summary>A rounded rectangle in the current space; <paramref name="pixels"/> is screen pixels per unit there.</summary>
    private static void Rounded(RectF r, float radius, Color c, float pixels)
    {
        if (r.Width <= 0 || r.Height <= 0 || c.A == 0) return;
        float shorter = MathF.Min(r.Width, r.Height);
        radius = Math.Clamp(radius, 0, shorter / 2);
        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        if (radius * pixels < 0.5f) RL.DrawRectangleRec(rec, c);
        // raylib's roundness is the corner radius over half the shorter side.
        else RL.DrawRectangleRounded(rec, 2 * radius / shorter, Segments(radius * pixels), c);
    }

    /// <summary>An outline inside the rectangle (raylib draws its outlines outside the rectangle given).</summary>
    private static void InnerStroke(RectF r, float radius, float thickness, Color c, float pixels)
    {
        if (thickness <= 0 || c.A == 0) return;
        RectF inner = r.Inflate(-thickness);
        if (inner.Width <= 0 || inner.Height <= 0)
        {
            Rounded(r, radius, c, pixels);
            return;
        }
        float shorter = MathF.Min(inner.Width, inner.Height);
        float innerRadius = Math.Clamp(radius - thickness, 0, shorter / 2);
        RL.DrawRectangleRoundedLinesEx(new Rectangle(inner.X, inner.Y, inner.Width, inner.Height), 2 * innerRadius / shorter, Segments(radius * pixels), thickness, c);
    }

    /// <summary>Segments per quarter circle so that no chord strays more than <see cref="CornerError"/> pixels.</summary>
    private static int Segments(float radiusPixels)
    {
        if (radiusPixels <= CornerError * 2) return 1;
        float step = 2 * MathF.Acos(1 - CornerError / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / step), 2, 32);
    }

    private static bool IsAxisAligned(in Matrix3x2 m, out float scale)
    {
        scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        return MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M21) < 1e-6f;
    }

    private static void Push(in Matrix3x2 m)
    {
        Rlgl.PushMatrix();
        // Column-major, as OpenGL takes it.
        float* f = stackalloc float[16] { m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1 };
        Rlgl.MultMatrixf(f);
    }

    private static Color ToColor(Colour c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    private static byte Channel(float v) => (byte)(Math.Clamp(v, 0, 1) * 255 + 0.5f);
}
