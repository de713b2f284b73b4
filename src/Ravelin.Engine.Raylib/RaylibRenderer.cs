using System.Buffers;
using System.Numerics;
using Raylib_cs;
using Ravelin.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// Draws the engine's commands with raylib. A Camera2D letterboxes the design canvas into the window
/// (zoom = scale, offset = bars), so geometry stays in canvas units and text keeps native resolution.
/// Every draw becomes quads in our own batch, transformed on the CPU: rounded shapes are nine-patches
/// of anti-aliased masks from one atlas, polygons get a fading fringe (so edges are smooth without
/// multisampling, which costs the window tens of milliseconds to open), text is glyph quads.
/// </summary>
public sealed unsafe class RaylibRenderer(RaylibWindow window, RaylibTextMeasurer faces) : IRenderer, IDisposable
{
    // Corners larger than this many device pixels, and outlines or shadows wider, share the largest masks.
    private const float MaxMaskRadius = 96, MaxMaskWidth = 48;

    private readonly FontAtlases fonts = new(faces);
    // Made at the first frame: the renderer is set up while its window is still opening.
    private ShapeAtlas? shapeAtlas;
    private QuadBatch? quadBatch;
    private readonly Dictionary<int, Texture2D> textures = new();
    private readonly List<RectF> clips = new();
    private Letterbox box;
    private float density = 1;
    private string? screenshotPath;
    private Action<bool>? screenshotDone;

    /// <summary>The bars around the canvas.</summary>
    public Colour BarColour { get; set; } = Colour.Hex("#0B171B");

    public FontAtlases Fonts => fonts;

    /// <summary>The pixel data of the textures made so far (glyph and shape atlases, pictures), in bytes.</summary>
    public long TextureBytes =>
        fonts.TextureBytes + textures.Values.Append(shapeAtlas?.Texture ?? default).Sum(t => (long)RL.GetPixelDataSize(t.Width, t.Height, t.Format));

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
        quadBatch ??= new QuadBatch();
        shapeAtlas ??= ShapeAtlas.Create(quadBatch.Flush);
        box = window.Letterbox;
        density = window.PixelDensity;
        fonts.BeginFrame();
        RL.BeginDrawing();
        RL.BeginMode2D(new Camera2D { Offset = box.Offset, Target = Vector2.Zero, Rotation = 0, Zoom = box.Scale });
        // Mirrored transforms turn triangles around; nothing here is a back face.
        Rlgl.DisableBackfaceCulling();
        // The canvas and, at the end of the frame, the bars around it cover the whole window, so it
        // needs no clearing (which the software GL does on this thread, a few tenths of a millisecond).
        Plain(CanvasRect, ToColor(clear));
    }

    public void FillRect(in Matrix3x2 transform, RectF rect, float cornerRadius, Colour colour)
    {
        if (!Visible(rect, colour)) return;
        cornerRadius = Math.Clamp(cornerRadius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        bool aligned = IsAxisAligned(transform, out float scale);
        // Square corners on an upright rectangle need no smoothing, and hard edges let rectangles
        // abut (bands of a gradient, say) without a seam where their soft edges would overlap.
        if (aligned && cornerRadius * scale * PixelsPerUnit < 0.5f) Plain(rect.Transform(transform), ToColor(colour));
        else Shape(ShapeMaskKind.Fill, transform, rect, cornerRadius, 0, colour);
    }

    /// <summary>An outline inside the rectangle.</summary>
    public void StrokeRect(in Matrix3x2 transform, RectF rect, float cornerRadius, float thickness, Colour colour)
    {
        if (thickness <= 0 || !Visible(rect, colour)) return;
        float shorter = MathF.Min(rect.Width, rect.Height);
        cornerRadius = Math.Clamp(cornerRadius, 0, shorter / 2);
        // An outline as thick as half the shape leaves no hole: it is a fill.
        ShapeMaskKind kind = thickness * 2 >= shorter ? ShapeMaskKind.Fill : ShapeMaskKind.Stroke;
        Shape(kind, transform, rect, cornerRadius, thickness, colour);
    }

    /// <summary>A soft shadow: half its opacity on the rectangle's edge, none a softness outside it, all of it a softness inside.</summary>
    public void DrawShadow(in Matrix3x2 transform, RectF rect, float cornerRadius, float softness, Colour colour)
    {
        if (!Visible(rect, colour)) return;
        cornerRadius = Math.Clamp(cornerRadius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        Shape(ShapeMaskKind.Shadow, transform, rect, cornerRadius, MathF.Max(0, softness), colour);
    }

    public void FillCircle(in Matrix3x2 transform, Vector2 centre, float radius, Colour colour)
    {
        float r = radius * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        if (r <= 0 || colour.A <= 0) return;
        Vector2 c = Vector2.Transform(centre, transform);
        Masked(ShapeMaskKind.Fill, new RectF(c.X - r, c.Y - r, 2 * r, 2 * r), r, 0, PixelsPerUnit, colour, Matrix3x2.Identity);
    }

    public void FillPolygon(in Matrix3x2 transform, ReadOnlySpan<Vector2> points, Colour colour)
    {
        if (points.Length < 3 || colour.A <= 0) return;
        // A fan of triangles around the points' mean, then the fringe: the outline pushed out by one
        // device pixel, fading to nothing.
        int n = points.Length;
        Vector2[]? rented = 2 * n > 128 ? ArrayPool<Vector2>.Shared.Rent(2 * n) : null;
        Span<Vector2> buffer = rented ?? stackalloc Vector2[2 * n];
        Span<Vector2> outline = buffer[..n], fringe = buffer.Slice(n, n);
        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            outline[i] = Vector2.Transform(points[i], transform);
            sum += outline[i];
        }
        Vector2 centre = sum / n;
        PolygonFringe.Outset(outline, 1 / PixelsPerUnit, fringe);
        Color c = ToColor(colour), clear = c with { A = 0 };
        Vector2 w = shapes.WhiteTexel;
        batch.SetTexture(shapes.Texture.Id);
        // A quad (centre, p, q, r) is the fan's two triangles (centre, p, q) and (centre, q, r); an odd
        // one out doubles its last corner.
        for (int i = 0; i < n; i += 2)
        {
            Vector2 q = outline[(i + 1) % n], r = i + 2 <= n ? outline[(i + 2) % n] : q;
            batch.Quad(centre, outline[i], q, r, w, w, w, w, c);
        }
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            batch.Quad(outline[i], fringe[i], fringe[j], outline[j], w, w, w, w, c, clear, clear, c);
        }
        if (rented != null) ArrayPool<Vector2>.Shared.Return(rented);
    }

    public void DrawTexture(in Matrix3x2 transform, TextureHandle texture, RectF destination, Colour tint)
    {
        if (!textures.TryGetValue(texture.Id, out Texture2D t)) return;
        batch.SetTexture(t.Id);
        Corners(destination, transform, out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d);
        batch.Quad(a, b, c, d, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, ToColor(tint));
    }

    public void DrawText(in Matrix3x2 transform, string text, Vector2 position, float fontSize, FontWeight weight, Colour colour)
    {
        if (text.Length == 0 || fontSize <= 0) return;
        FontFace face = faces.Face(weight);
        FontAtlas atlas = fonts.Get(weight, FontAtlases.PixelSize(fontSize, box.Scale * density), text);
        Color c = ToColor(colour);
        bool upright = IsAxisAligned(transform, out float scale) && transform.M11 > 0 && transform.M22 > 0;
        // Upright glyphs are placed on the canvas directly, starting on whole device pixels where the
        // atlas (rasterised at this size) is sharpest; others in their own space, then transformed.
        Matrix3x2 place = upright ? Matrix3x2.Identity : transform;
        Vector2 origin = upright ? Vector2.Transform(position, transform) : position;
        float size = upright ? fontSize * scale : fontSize;
        float y = upright ? SnapY(origin.Y) : origin.Y;
        float glyphScale = size / atlas.PixelSize;
        var texel = new Vector2(1f / atlas.Texture.Width, 1f / atlas.Texture.Height);
        batch.SetTexture(atlas.Texture.Id);
        float pen = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            int cp = face.Resolve(ch);
            if (cp is not (' ' or '\u00A0') && atlas.TryGlyph(weight, cp, out Rectangle source, out Vector2 offset))
            {
                float x = origin.X + pen * size;
                var at = new Vector2(upright ? SnapX(x) : x, y) + offset * glyphScale;
                var glyph = new RectF(at.X, at.Y, source.Width * glyphScale, source.Height * glyphScale);
                Vector2 t0 = new Vector2(source.X, source.Y) * texel, t1 = new Vector2(source.X + source.Width, source.Y + source.Height) * texel;
                if (upright) batch.Rect(glyph.X, glyph.Y, glyph.Right, glyph.Bottom, t0.X, t0.Y, t1.X, t1.Y, c);
                else
                {
                    Corners(glyph, place, out Vector2 a, out Vector2 b, out Vector2 cc, out Vector2 d);
                    batch.Quad(a, b, cc, d, t0, new Vector2(t1.X, t0.Y), t1, new Vector2(t0.X, t1.Y), c);
                }
            }
            pen += face.Advance(cp);
        }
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
        if (clips.Count > 0) Scissor(clips[^1]);
        else EndScissor();
    }

    public void EndFrame()
    {
        if (clips.Count > 0) EndScissor();
        clips.Clear();
        // Last, over anything drawn past the canvas edge: so the canvas needs no scissor of its own,
        // and a frame without clips goes to GL in one piece.
        Vector2 canvas = window.CanvasSize, topLeft = box.WindowToCanvas(Vector2.Zero), bottomRight = box.WindowToCanvas(new Vector2(box.WindowWidth, box.WindowHeight));
        Color bars = ToColor(BarColour);
        Plain(new RectF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, -topLeft.Y), bars);
        Plain(new RectF(topLeft.X, canvas.Y, bottomRight.X - topLeft.X, bottomRight.Y - canvas.Y), bars);
        Plain(new RectF(topLeft.X, 0, -topLeft.X, canvas.Y), bars);
        Plain(new RectF(canvas.X, 0, bottomRight.X - canvas.X, canvas.Y), bars);
        batch.Flush();
        RL.EndMode2D();
        if (screenshotPath != null) SaveScreenshot();
        window.EndDrawing();
        fonts.EndFrame();
    }

    public void Dispose()
    {
        fonts.Dispose();
        shapeAtlas?.Dispose();
        shapeAtlas = null;
        quadBatch?.Dispose();
        quadBatch = null;
        foreach (Texture2D t in textures.Values) RL.UnloadTexture(t);
        textures.Clear();
    }

    private void SaveScreenshot()
    {
        string path = screenshotPath!;
        Action<bool>? done = screenshotDone;
        screenshotPath = null;
        screenshotDone = null;
        // The back buffer holds the frame only once the pending batches are flushed, and only until it is swapped.
        batch.Flush();
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        bool saved = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        done?.Invoke(saved);
    }

    private ShapeAtlas shapes => shapeAtlas!;

    private QuadBatch batch => quadBatch!;

    private RectF CanvasRect => new(0, 0, window.CanvasSize.X, window.CanvasSize.Y);

    private void EndScissor()
    {
        batch.Flush();
        RL.EndScissorMode();
    }

    /// <summary>Limits drawing to a canvas rectangle from here on; what is batched so far keeps the limit it was drawn under.</summary>
    private void Scissor(RectF canvasRect)
    {
        batch.Flush();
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
    /// A masked shape given in an element's space: an upright one is placed on the canvas directly,
    /// any other in its own space and then transformed.
    /// </summary>
    private void Shape(ShapeMaskKind kind, in Matrix3x2 transform, RectF rect, float radius, float width, Colour colour)
    {
        if (IsAxisAligned(transform, out float scale)) Masked(kind, rect.Transform(transform), radius * scale, width * scale, PixelsPerUnit, colour, Matrix3x2.Identity);
        else Masked(kind, rect, radius, width, PixelsPerUnit * scale, colour, transform);
    }

    /// <summary>
    /// A rounded shape drawn as a nine-patch of its mask, in a space <paramref name="toCanvas"/> maps
    /// onto the canvas, where one unit is <paramref name="pixels"/> device pixels. Sizes are rounded to
    /// a few steps per pixel so that similar shapes share a mask; a very large corner is drawn from a
    /// smaller mask scaled up, where a softer edge does not show.
    /// </summary>
    private void Masked(ShapeMaskKind kind, RectF rect, float radius, float width, float pixels, Colour colour, in Matrix3x2 toCanvas)
    {
        float radiusPixels = radius * pixels;
        float shrink = radiusPixels > MaxMaskRadius ? MaxMaskRadius / radiusPixels : 1;
        float m = pixels * shrink;
        var mask = new ShapeMask(kind, Quantise(radius * m), MathF.Min(Quantise(width * m), MaxMaskWidth));
        Rectangle source = shapes.Get(mask);
        // The mask's corners, in this space; where the shape is smaller than two of them they are cut to fit.
        float pad = mask.Pad / m;
        RectF outer = rect.Inflate(pad);
        float cornerX = MathF.Min(mask.Corner / m, outer.Width / 2), cornerY = MathF.Min(mask.Corner / m, outer.Height / 2);
        Span<float> xs = [outer.X, outer.X + cornerX, outer.Right - cornerX, outer.Right];
        Span<float> ys = [outer.Y, outer.Y + cornerY, outer.Bottom - cornerY, outer.Bottom];
        float texel = 1f / ShapeAtlas.Side;
        float u0 = source.X * texel, v0 = source.Y * texel, u3 = (source.X + source.Width) * texel, v3 = (source.Y + source.Height) * texel;
        Span<float> us = [u0, u0 + cornerX * m * texel, u3 - cornerX * m * texel, u3];
        Span<float> vs = [v0, v0 + cornerY * m * texel, v3 - cornerY * m * texel, v3];
        Color c = ToColor(colour);
        bool upright = toCanvas.IsIdentity;
        batch.SetTexture(shapes.Texture.Id);
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col]) continue;
                if (upright)
                {
                    batch.Rect(xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row], us[col + 1], vs[row + 1], c);
                    continue;
                }
                Vector2 a = Vector2.Transform(new Vector2(xs[col], ys[row]), toCanvas), b = Vector2.Transform(new Vector2(xs[col + 1], ys[row]), toCanvas);
                Vector2 cc = Vector2.Transform(new Vector2(xs[col + 1], ys[row + 1]), toCanvas), d = Vector2.Transform(new Vector2(xs[col], ys[row + 1]), toCanvas);
                batch.Quad(a, b, cc, d, new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row]), new Vector2(us[col + 1], vs[row + 1]), new Vector2(us[col], vs[row + 1]), c);
            }
        }
    }

    /// <summary>A plain canvas rectangle, hard-edged; nothing where it is empty.</summary>
    private void Plain(RectF r, Color c)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        Vector2 w = shapes.WhiteTexel;
        batch.SetTexture(shapes.Texture.Id);
        batch.Rect(r.X, r.Y, r.Right, r.Bottom, w.X, w.Y, w.X, w.Y, c);
    }

    /// <summary>A rectangle's corners, clockwise from the top left, mapped by <paramref name="m"/>.</summary>
    private static void Corners(RectF r, in Matrix3x2 m, out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d)
    {
        a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        b = Vector2.Transform(new Vector2(r.Right, r.Y), m);
        c = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        d = Vector2.Transform(new Vector2(r.X, r.Bottom), m);
    }

    /// <summary>Half pixels for small sizes, whole ones further up, two-pixel steps for large ones.</summary>
    private static float Quantise(float pixels) =>
        pixels <= 16 ? MathF.Round(pixels * 2) / 2 : pixels <= 48 ? MathF.Round(pixels) : MathF.Round(pixels / 2) * 2;

    private static bool IsAxisAligned(in Matrix3x2 m, out float scale)
    {
        scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        return MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M21) < 1e-6f;
    }

    private static Color ToColor(Colour c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    private static byte Channel(float v) => (byte)(Math.Clamp(v, 0, 1) * 255 + 0.5f);
}
