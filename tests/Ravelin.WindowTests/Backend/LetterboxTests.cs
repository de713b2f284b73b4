/*
 * Checks Letterbox.Fit with a 720x1280 canvas: the scale is the smaller of the two
 * window-to-canvas ratios, and half of the leftover on each axis becomes the offset.
 */
using System.Numerics;
using Ravelin.Engine.Raylib;

namespace Ravelin.WindowTests.Backend;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(720, 1280);

    /// <summary>
    /// For 1000x960 the height limits the scale to 960 / 1280 = 0.75, leaving (1000 - 540) / 2 =
    /// 230 pixels each side. At 721 wide the half-pixel leftover must come out as 0.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 0, 0)]
    [InlineData(1000, 960, 0.75f, 230, 0)]
    [InlineData(720, 1600, 1f, 0, 160)]
    [InlineData(721, 1280, 1f, 0, 0)]
    public void The_canvas_fits_whole_and_centred(int width, int height, float scale, float x, float y)
    {
        Letterbox box = Letterbox.Fit(width, height, Canvas);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Offset);
        Vector2 corner = box.CanvasToWindow(Canvas);
        Assert.True(corner.X <= width && corner.Y <= height);
    }

    [Fact]
    public void The_pointer_maps_back_onto_the_canvas()
    {
        Letterbox box = Letterbox.Fit(1000, 960, Canvas);
        Assert.Equal(new Vector2(360, 640), box.WindowToCanvas(new Vector2(500, 480)));
        // Points in the bars are not clamped: 7.5 pixels left of the canvas edge is -7.5 / 0.75 =
        // -10.
        Assert.Equal(new Vector2(-10, 0), box.WindowToCanvas(new Vector2(230 - 7.5f, 0)));
    }
}
