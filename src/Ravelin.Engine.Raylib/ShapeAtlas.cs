using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// One texture holding every shape mask drawn so far, rendered on first use and kept, plus a white
/// block for plain fills. Shapes then all share one texture, so they batch with no texture switch,
/// and their edges are smoothed by the masks rather than by multisampling.
/// </summary>
public sealed unsafe class ShapeAtlas : IDisposable
{
    // Holds every mask a screen of the game uses many times over; a larger texture slows the first frame.
    public const int Side = 1024;
    // Around every mask, so bilinear sampling at a mask's edge never reads a neighbour or unwritten texels.
    private const int Gutter = 1;
    private const int WhiteSide = 3;

    private readonly Dictionary<ShapeMask, Rectangle> regions = new();
    private ShapeMask lastMask;
    private Rectangle lastRegion;
    private readonly ShelfPacker packer = new(Side, Side);
    private byte[] alpha = [];
    private byte[] texels = [];

    // Draws what is batched so far: masks about to be overwritten must not be sampled after it.
    private readonly Action flushPending;

    private ShapeAtlas(Texture2D texture, Action flushPending)
    {
        Texture = texture;
        this.flushPending = flushPending;
        Clear();
    }

    public Texture2D Texture { get; }

    /// <summary>Texture coordinates inside the white block, for vertices drawn by hand.</summary>
    public Vector2 WhiteTexel { get; private set; }

    public static ShapeAtlas Create(Action flushPending)
    {
        // No pixels are uploaded up front: only the regions written below are ever sampled.
        uint id = Rlgl.LoadTexture(null, Side, Side, PixelFormat.UncompressedGrayAlpha, 1);
        var texture = new Texture2D { Id = id, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new ShapeAtlas(texture, flushPending);
    }

    /// <summary>Where the mask lies in the texture, in texels; rendered and uploaded the first time it is asked for.</summary>
    public Rectangle Get(in ShapeMask mask)
    {
        // Shapes tend to come in runs of one kind (a grid of tiles, say): the last mask is checked first.
        if (mask == lastMask && lastRegion.Width > 0) return lastRegion;
        if (!regions.TryGetValue(mask, out Rectangle region)) region = Make(mask);
        lastMask = mask;
        lastRegion = region;
        return region;
    }

    private Rectangle Make(in ShapeMask mask)
    {
        Rectangle region;
        int size = mask.Size, outer = size + 2 * Gutter;
        if (packer.Place(outer, outer) is not { } at)
        {
            // Full: start again. What is already batched still samples the old masks, so it is drawn first.
            flushPending();
            Clear();
            at = packer.Place(outer, outer) ?? throw new InvalidOperationException($"a {size}-pixel mask cannot fit the shape atlas");
        }
        EnsureCapacity(outer);
        Span<byte> coverage = alpha.AsSpan(0, size * size);
        mask.Render(coverage);
        Span<byte> pixels = texels.AsSpan(0, outer * outer * 2);
        for (int i = 0; i < outer * outer; i++)
        {
            int x = i % outer - Gutter, y = i / outer - Gutter;
            // White throughout, so filtering between covered and empty texels never darkens an edge.
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = x >= 0 && y >= 0 && x < size && y < size ? coverage[y * size + x] : (byte)0;
        }
        Upload(at.X, at.Y, outer, pixels);
        region = new Rectangle(at.X + Gutter, at.Y + Gutter, size, size);
        regions.Add(mask, region);
        return region;
    }

    public void Dispose() => RL.UnloadTexture(Texture);

    private void Clear()
    {
        regions.Clear();
        lastRegion = default;
        packer.Clear();
        (int x, int y) = packer.Place(WhiteSide, WhiteSide)!.Value;
        Span<byte> white = stackalloc byte[WhiteSide * WhiteSide * 2];
        white.Fill(255);
        Upload(x, y, WhiteSide, white);
        WhiteTexel = new Vector2((x + WhiteSide / 2f) / Side, (y + WhiteSide / 2f) / Side);
    }

    private void EnsureCapacity(int outer)
    {
        if (texels.Length >= outer * outer * 2) return;
        alpha = new byte[outer * outer];
        texels = new byte[outer * outer * 2];
    }

    private void Upload(int x, int y, int side, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* p = pixels) RL.UpdateTextureRec(Texture, new Rectangle(x, y, side, side), p);
    }
}
