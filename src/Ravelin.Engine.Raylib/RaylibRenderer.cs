using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ravelin.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Draws the engine's commands with raylib. A Camera2D letterboxes the design canvas into the window
/// (zoom = scale, offset = bars), so geometry stays in canvas units and text keeps native resolution.
/// Axis-aligned draws are transformed on the CPU; rotated ones go through the rlgl matrix stack.
/// Rounded shapes are nine-patches of anti-aliased masks from one atlas, polygons get a fading fringe,
/// so edges are smooth without multisampling (which costs the window tens of milliseconds to open).
/// </summary>
public sealed unsafe class RaylibRenderer(RaylibWindow window, RaylibTextMeasurer faces) : IRenderer, IDisposable
{
    // Corners larger than this many device pixels, and outlines or shadows wider, share the largest masks.
    private const float MaxMaskRadius = 96, MaxMaskWidth = 48;

    private readonly FontAtlases fonts = new(faces);
    // raylib's own batch holds 8192 quads: a busy screen filled it and was sent to GL in pieces mid-frame.
    // Twice that is enough for any of the game's screens; more only costs the first frame its set-up.
    private const int BatchQuads = 16384;

    // Made at the first frame: the renderer is set up while its window is still opening.
    private RenderBatch* batch;
    private ShapeAtlas shapes = null!;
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
        if (!window.IsOpen) throw new InvalidOperationException($"{path}: pictures load once the window is open");
        if (!File.Exists(path)) throw new AssetException(path, "missing picture");
        Texture2D texture = RL.LoadTexture(path);
        if (!RL.IsTextureValid(texture)) throw new AssetException(path, "damaged picture");
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[(int)texture.Id] = texture;
        return new TextureHandle((int)texture.Id, texture.Width, texture.Height);
    }

    /// <summary>
    /// Starts building, side by side on workers, the glyph atlases a frame about to be drawn needs;
    /// <paramref name="drawFrame"/> draws the frame into the renderer it is given, which only notes
    /// text sizes. The frame's GL set-up goes on meanwhile and its text picks the atlases up.
    /// </summary>
    public void PrepareFonts(Action<IRenderer> drawFrame)
    {
        var collector = new FontSizeCollector(faces, window.Letterbox.Scale * window.PixelDensity);
        drawFrame(collector);
        fonts.StartPreparing(collector.Sizes);
    }

    public void BeginFrame(Colour clear)
    {
        if (batch == null)
        {
            batch = CreateBatch();
            shapes = ShapeAtlas.Create();
        }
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
        if (!Visible(rect, colour)) return;
        cornerRadius = Math.Clamp(cornerRadius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        if (IsAxisAligned(transform, out float scale)) Masked(ShapeMaskKind.Fill, rect.Transform(transform), cornerRadius * scale, 0, PixelsPerUnit, colour);
        else
        {
            Push(transform);
            Masked(ShapeMaskKind.Fill, rect, cornerRadius, 0, PixelsPerUnit * scale, colour);
            Rlgl.PopMatrix();
        }
    }

    /// <summary>An outline inside the rectangle.</summary>
    public void StrokeRect(in Matrix3x2 transform, RectF rect, float cornerRadius, float thickness, Colour colour)
    {
        if (thickness <= 0 || !Visible(rect, colour)) return;
        float shorter = MathF.Min(rect.Width, rect.Height);
        cornerRadius = Math.Clamp(cornerRadius, 0, shorter / 2);
        // An outline as thick as half the shape leaves no hole: it is a fill.
        ShapeMaskKind kind = thickness * 2 >= shorter ? ShapeMaskKind.Fill : ShapeMaskKind.Stroke;
        if (IsAxisAligned(transform, out float scale)) Masked(kind, rect.Transform(transform), cornerRadius * scale, thickness * scale, PixelsPerUnit, colour);
        else
        {
            Push(transform);
            Masked(kind, rect, cornerRadius, thickness, PixelsPerUnit * scale, colour);
            Rlgl.PopMatrix();
        }
    }

    /// <summary>A soft shadow: half its opacity on the rectangle's edge, none a softness outside it, all of it a softness inside.</summary>
    public void DrawShadow(in Matrix3x2 transform, RectF rect, float cornerRadius, float softness, Colour colour)
    {
        if (!Visible(rect, colour)) return;
        cornerRadius = Math.Clamp(cornerRadius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        if (IsAxisAligned(transform, out float scale)) Masked(ShapeMaskKind.Shadow, rect.Transform(transform), cornerRadius * scale, MathF.Max(0, softness) * scale, PixelsPerUnit, colour);
        else
        {
            Push(transform);
            Masked(ShapeMaskKind.Shadow, rect, cornerRadius, MathF.Max(0, softness), PixelsPerUnit * scale, colour);
            Rlgl.PopMatrix();
        }
    }

    public void FillCircle(in Matrix3x2 transform, Vector2 centre, float radius, Colour colour)
    {
        float r = radius * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        if (r <= 0 || colour.A <= 0) return;
        Vector2 c = Vector2.Transform(centre, transform);
        Masked(ShapeMaskKind.Fill, new RectF(c.X - r, c.Y - r, 2 * r, 2 * r), r, 0, PixelsPerUnit, colour);
    }

    public void FillPolygon(in Matrix3x2 transform, ReadOnlySpan<Vector2> points, Colour colour)
    {
        if (points.Length < 3 || colour.A <= 0) return;
        // The fan: the points' mean, the outline, and the outline's first point again to close it;
        // then the fringe, the outline pushed out by one device pixel.
        int n = points.Length, count = n + 2;
        Vector2[]? rented = 2 * count > 132 ? ArrayPool<Vector2>.Shared.Rent(2 * count) : null;
        Span<Vector2> buffer = rented ?? stackalloc Vector2[2 * count];
        Span<Vector2> fan = buffer[..count], outline = fan.Slice(1, n), fringe = buffer.Slice(count, n);
        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            outline[i] = Vector2.Transform(points[i], transform);
            sum += outline[i];
        }
        fan[0] = sum / n;
        fan[count - 1] = fan[1];
        Color c = ToColor(colour);
        fixed (Vector2* p = fan) RL.DrawTriangleFan(p, count, c);
        PolygonFringe.Outset(outline, 1 / PixelsPerUnit, fringe);
        DrawFringe(outline, fringe, c);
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
        Font atlas = fonts.Get(weight, FontAtlases.PixelSize(fontSize, box.Scale * density), text);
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
        if (batch != null)
        {
            shapes.Dispose();
            Rlgl.SetRenderBatchActive(null);
            Rlgl.UnloadRenderBatch(*batch);
            NativeMemory.Free(batch);
            batch = null;
        }
        foreach (Texture2D t in textures.Values) RL.UnloadTexture(t);
        textures.Clear();
    }

    private static RenderBatch* CreateBatch()
    {
        // raylib keeps the pointer, so the batch lives outside the managed heap.
        var b = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *b = Rlgl.LoadRenderBatch(1, BatchQuads);
        Rlgl.SetRenderBatchActive(b);
        return b;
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

    /// <summary>Device pixels per canvas unit.</summary>
    private float PixelsPerUnit => box.Scale * density;

    private static bool Visible(RectF rect, Colour colour) => rect.Width > 0 && rect.Height > 0 && colour.A > 0;

    /// <summary>
    /// A rounded shape drawn as a nine-patch of its mask, in the current space, where one unit is
    /// <paramref name="pixels"/> device pixels. Sizes are rounded to a few steps per pixel so that
    /// similar shapes share a mask; a very large corner is drawn from a smaller mask scaled up, where
    /// a softer edge does not show.
    /// </summary>
    private void Masked(ShapeMaskKind kind, RectF rect, float radius, float width, float pixels, Colour colour)
    {
        float radiusPixels = radius * pixels;
        float shrink = radiusPixels > MaxMaskRadius ? MaxMaskRadius / radiusPixels : 1;
        float m = pixels * shrink;
        var mask = new ShapeMask(kind, Quantise(radius * m), MathF.Min(Quantise(width * m), MaxMaskWidth));
        Rectangle source = shapes.Get(mask);
        int corner = mask.Corner, pad = mask.Pad;
        var patch = new NPatchInfo { Source = source, Left = corner, Top = corner, Right = corner, Bottom = corner, Layout = NPatchLayout.NinePatch };
        var dest = new Rectangle(rect.X * m - pad, rect.Y * m - pad, rect.Width * m + 2 * pad, rect.Height * m + 2 * pad);
        Rlgl.PushMatrix();
        Rlgl.Scalef(1 / m, 1 / m, 1);
        RL.DrawTextureNPatch(shapes.Texture, patch, dest, Vector2.Zero, 0, ToColor(colour));
        Rlgl.PopMatrix();
    }

    /// <summary>Half pixels for small sizes, whole ones further up, two-pixel steps for large ones.</summary>
    private static float Quantise(float pixels) =>
        pixels <= 16 ? MathF.Round(pixels * 2) / 2 : pixels <= 48 ? MathF.Round(pixels) : MathF.Round(pixels / 2) * 2;

    /// <summary>A strip of quads from the outline (in the fill's colour) out to the fringe (clear).</summary>
    private void DrawFringe(ReadOnlySpan<Vector2> outline, ReadOnlySpan<Vector2> fringe, Color c)
    {
        Rlgl.SetTexture(shapes.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.TexCoord2f(shapes.WhiteTexel.X, shapes.WhiteTexel.Y);
        for (int i = 0; i < outline.Length; i++)
        {
            int j = i + 1 == outline.Length ? 0 : i + 1;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex2f(outline[i].X, outline[i].Y);
            Rlgl.Color4ub(c.R, c.G, c.B, 0);
            Rlgl.Vertex2f(fringe[i].X, fringe[i].Y);
            Rlgl.Vertex2f(fringe[j].X, fringe[j].Y);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex2f(outline[j].X, outline[j].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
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
