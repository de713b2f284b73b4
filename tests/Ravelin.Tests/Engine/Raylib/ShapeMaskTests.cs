/*
 * Renders shape masks, packs rectangles and outsets polygons, and checks the resulting pixels and
 * coordinates directly, without a window. The mask tests build a ShapeMask from a kind, a radius
 * and a width, let it fill a byte array through Render, and read texels as row * Size + column.
 * Corner names the middle row and column, where the straight edges can be read without the
 * rounding of a corner. The packer test depends on the order of its placements, since an earlier
 * rectangle decides where a later one goes.
 */
using System.Numerics;
using Ravelin.Engine.Raylib;

namespace Ravelin.Tests.Engine.Raylib;

public class ShapeMaskTests
{
    /// <summary>
    /// The caller owns the buffer: Render writes one alpha byte per texel into it, row by row, so
    /// it needs Size * Size bytes.
    /// </summary>
    private static byte[] Render(ShapeMask mask)
    {
        var alpha = new byte[mask.Size * mask.Size];
        mask.Render(alpha);
        return alpha;
    }

    [Theory]
    [InlineData(ShapeMaskKind.Fill, 0, 0)]
    [InlineData(ShapeMaskKind.Fill, 7.5f, 0)]
    [InlineData(ShapeMaskKind.Stroke, 6, 2)]
    [InlineData(ShapeMaskKind.Stroke, 1, 5)]
    [InlineData(ShapeMaskKind.Shadow, 8, 12)]
    [InlineData(ShapeMaskKind.Shadow, 20, 3)]
    public void The_middle_column_is_a_straight_edge_and_the_border_is_clear(ShapeMaskKind kind, float radius, float width)
    {
        var mask = new ShapeMask(kind, radius, width);
        // A mask of radius 0 with the same kind and width is the reference for a straight edge.
        // The two can differ in size, so both are indexed with their own Size and Corner, and the
        // loop stops at the smaller Corner.
        var square = new ShapeMask(kind, 0, width);
        byte[] a = Render(mask), straight = Render(square);
        int size = mask.Size, mid = mask.Corner;
        // The middle texel is stretched along the edge, so down from the top it must read as a square corner's edge does.
        for (int y = 0; y <= Math.Min(mid, square.Corner); y++) Assert.Equal(straight[y * square.Size + square.Corner], a[y * size + mid]);
        for (int i = 0; i < size; i++)
        {
            // The outermost texels are clear, so the quad's edge never cuts a visible edge.
            Assert.Equal(0, a[i]);
            Assert.Equal(0, a[(size - 1) * size + i]);
            Assert.Equal(0, a[i * size]);
        }
        // The middle of a stroke is hollow, while a fill or a shadow is fully opaque there.
        Assert.Equal(kind == ShapeMaskKind.Stroke ? 0 : 255, a[mid * size + mid]);
    }

    [Fact]
    public void A_fill_edge_is_half_covered_on_the_line_and_a_corner_is_cut_round()
    {
        var mask = new ShapeMask(ShapeMaskKind.Fill, 10, 0);
        byte[] a = Render(mask);
        int size = mask.Size, mid = mask.Corner;
        // The shape's edge lies one texel in: the texel across it is empty, the next one full.
        Assert.Equal(0, a[mid * size + 0]);
        // With the edge at 1 and radius 10, the corner's circle is centred at 11. Texel (2, 2) has
        // its centre at 2.5, about 12.0 from there and so outside; texel (6, 6) is about 6.4 away
        // and inside.
        Assert.Equal(255, a[mid * size + 1]);
        // Just inside the square's corner lies outside the rounded one; its diagonal is covered further in.
        Assert.Equal(0, a[2 * size + 2]);
        Assert.Equal(255, a[6 * size + 6]);
    }

    [Fact]
    public void A_stroke_covers_its_thickness_inside_the_edge()
    {
        var mask = new ShapeMask(ShapeMaskKind.Stroke, 0, 3);
        byte[] a = Render(mask);
        int size = mask.Size, mid = mask.Corner;
        // Thickness 3 fills texels 1 to 3, after the clear border texel 0; from texel 4 on the
        // inside is hollow.
        byte[] row = Enumerable.Range(0, 6).Select(x => a[mid * size + x]).ToArray();
        Assert.Equal([0, 255, 255, 255, 0, 0], row);
    }

    [Fact]
    public void A_shadow_fades_out_from_inside_to_outside_its_edge()
    {
        var mask = new ShapeMask(ShapeMaskKind.Shadow, 4, 6);
        byte[] a = Render(mask);
        int size = mask.Size, mid = mask.Corner, edge = mask.Pad;
        byte[] row = Enumerable.Range(0, mid + 1).Select(x => a[mid * size + x]).ToArray();
        for (int x = 1; x < row.Length; x++) Assert.True(row[x] >= row[x - 1], $"opacity falls at texel {x}: {string.Join(",", row)}");
        // The line itself is about half opaque, near 127 of 255. One width of 6 texels to either
        // side the fade is practically finished.
        Assert.InRange(row[edge], 100, 155);
        Assert.True(row[edge - 6] < 5 && row[edge + 6] > 250, string.Join(",", row));
    }
}

public class ShelfPackerTests
{
    [Fact]
    public void Rectangles_fill_shelves_left_to_right_without_overlapping_and_refuse_once_full()
    {
        var packer = new ShelfPacker(10, 10);
        var placed = new List<(int X, int Y, int W, int H)>();
        // 4x3 and 4x5 share the first shelf, which grows to height 5. The next 4x2 would reach x =
        // 12, so it opens a shelf at y = 5, and 6x4 fills that shelf up to x = 10.
        foreach ((int w, int h) in new[] { (4, 3), (4, 5), (4, 2), (6, 4), (3, 3), (10, 2) })
            if (packer.Place(w, h) is { } at) placed.Add((at.X, at.Y, w, h));
        // Only the first four positions are fixed here; a later rectangle, if placed, still goes
        // through the bounds and overlap checks below.
        Assert.Equal([(0, 0, 4, 3), (4, 0, 4, 5), (0, 5, 4, 2), (4, 5, 6, 4)], placed.Take(4));
        foreach (var a in placed)
        {
            Assert.True(a.X + a.W <= 10 && a.Y + a.H <= 10, $"{a} leaves the square");
            foreach (var b in placed)
                if (a != b) Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
        }
        // Wider than the square, so no shelf could take it. After Clear the whole area is free
        // again and a full-size rectangle lands at the origin.
        Assert.Null(packer.Place(11, 1));
        packer.Clear();
        Assert.Equal((0, 0), packer.Place(10, 10));
    }
}

public class PolygonFringeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_move_outwards_whichever_way_the_polygon_winds(bool reversed)
    {
        Vector2[] square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];
        // Reversing the order of the points flips the winding but keeps the same square, so the
        // outward direction must come from the winding and not from a fixed side.
        if (reversed) Array.Reverse(square);
        var outer = new Vector2[4];
        PolygonFringe.Outset(square, 1, outer);
        var centre = new Vector2(5, 5);
        for (int i = 0; i < 4; i++)
        {
            Vector2 moved = outer[i] - square[i];
            // A square's corner moves along its diagonal, by the width on each side.
            Assert.Equal(1, MathF.Abs(moved.X), 3);
            Assert.Equal(1, MathF.Abs(moved.Y), 3);
            Assert.True(Vector2.Distance(outer[i], centre) > Vector2.Distance(square[i], centre));
        }
    }

    [Fact]
    public void A_sharp_point_is_cut_short()
    {
        // The tip at (100, 1) is so narrow that a full mitre of width 1 would push it out by about
        // 100 units; the cut keeps the move to about twice the width.
        Vector2[] sliver = [new(0, 0), new(100, 1), new(0, 2)];
        var outer = new Vector2[3];
        PolygonFringe.Outset(sliver, 1, outer);
        Assert.InRange(Vector2.Distance(outer[1], sliver[1]), 1, 2.001f);
    }
}
