/*
 * Checks the window icon's raw pixels by sampling points: a clear corner, the ground, the centre
 * of each of sixteen tiles and a gap between two. At reads a pixel and Of turns a palette colour
 * into the same four bytes.
 */
using Ravelin.Desktop;
using Ravelin.Engine.Rendering;
using Ravelin.Game.scenes;

namespace Ravelin.WindowTests.Desktop;

public class WindowIconTests
{
    /// <summary>
    /// Pixels lie row by row with four bytes each, so the pixel at 32, 3 starts at (3 * SIZE + 32)
    /// * 4.
    /// </summary>
    private static (byte, byte, byte, byte) At(byte[] rgba, int x, int y)
    {
        int i = (y * WindowIcon.SIZE + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>
    /// Scales each channel from 0-1 to 0-255 and rounds, as a bare cast would cut 127.5 down to
    /// 127.
    /// </summary>
    private static (byte, byte, byte, byte) Of(Colour c) =>
        ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), (byte)MathF.Round(c.A * 255));

    [Fact]
    public void The_icon_is_a_grid_of_the_four_group_colours_on_the_dark_ground_with_rounded_corners()
    {
        byte[] rgba = WindowIcon.Pixels();
        Assert.Equal(WindowIcon.SIZE * WindowIcon.SIZE * 4, rgba.Length);
        Assert.Equal(0, At(rgba, 0, 0).Item4);
        Assert.Equal(Of(Palette.Background), At(rgba, 32, 3));
        // Tiles start at 6 and repeat every 13 pixels; adding 5 reaches the middle, so the last
        // column is sampled at 6 + 39 + 5 = 50.
        for (int row = 0; row < 4; row++)
        for (int col = 0; col < 4; col++)
            Assert.Equal(Of(Palette.Rows[row]), At(rgba, 6 + col * 13 + 5, 6 + row * 13 + 5));
        // Between two tiles the ground shows.
        Assert.Equal(Of(Palette.Background), At(rgba, 6 + 10 + 1, 11));
    }
}
