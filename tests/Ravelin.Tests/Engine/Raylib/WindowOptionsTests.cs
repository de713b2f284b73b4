/*
 * Checks which canvas size a window's shape letterboxes and how a size below the minimum is
 * raised. Each case builds its own options, so the cases share only the two canvas sizes.
 */
using System.Numerics;
using Ravelin.Engine.Raylib;

namespace Ravelin.Tests.Engine.Raylib;

public class WindowOptionsTests
{
    private static readonly Vector2 Tall = new(720, 1280), Wide = new(1536, 864);

    [Theory]
    [InlineData(540, 960, true, false)]
    [InlineData(1280, 720, true, true)]
    [InlineData(481, 480, true, true)]
    // A square window is not wider than tall.
    [InlineData(480, 480, true, false)]
    // Without a wide canvas every shape of window letterboxes the tall one.
    [InlineData(1920, 1080, false, false)]
    public void A_window_wider_than_tall_letterboxes_the_wide_canvas(int width, int height, bool hasWide, bool expectWide)
    {
        var options = new WindowOptions("t", Tall) { WideCanvasSize = hasWide ? Wide : null };
        Assert.Equal(expectWide ? Wide : Tall, options.CanvasFor(width, height));
    }

    /// <summary>
    /// Each side has its own floor of 480, whatever that does to the proportions: 1280 x 300 keeps
    /// its width and only its height rises, giving 1280 x 480.
    /// </summary>
    [Theory]
    [InlineData(200, 150, 480, 480)]
    [InlineData(1280, 300, 1280, 480)]
    [InlineData(540, 960, 540, 960)]
    public void A_size_short_of_the_minimum_is_raised_to_it_one_side_at_a_time(int width, int height, int expectWidth, int expectHeight)
    {
        var options = new WindowOptions("t", Tall);
        Assert.Equal((expectWidth, expectHeight), options.AtLeastMinimum((width, height)));
    }
}
