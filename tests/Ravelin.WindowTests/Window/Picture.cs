using System.Text;

namespace Ravelin.WindowTests.Window;

/// <summary>A screenshot's pixels (8-bit RGB), read from the portable pixmap ImageMagick writes.</summary>
public sealed class Picture
{
    private readonly byte[] rgb;

    private Picture(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Parses a binary PPM (P6, maximum 255).</summary>
    public static Picture FromPpm(byte[] ppm)
    {
        int at = 0;
        string Token()
        {
            while (char.IsWhiteSpace((char)ppm[at]) || ppm[at] == '#')
            {
                if (ppm[at] == '#') while (ppm[at] != '\n') at++;
                at++;
            }
            int start = at;
            while (!char.IsWhiteSpace((char)ppm[at])) at++;
            return Encoding.ASCII.GetString(ppm, start, at - start);
        }
        if (Token() != "P6") throw new FormatException("not a binary PPM");
        int w = int.Parse(Token()), h = int.Parse(Token());
        if (Token() != "255") throw new FormatException("not an 8-bit PPM");
        at++;
        return new Picture(w, h, ppm.AsSpan(at, w * h * 3).ToArray());
    }

    /// <summary>How many different colours the area holds: a drawn board has many (faces, shadows, anti-aliased words).</summary>
    public int DistinctColours(PixelRect r)
    {
        var seen = new HashSet<int>();
        ForEach(r, i => seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]));
        return seen.Count;
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    /// <summary>Mean absolute difference per channel (0–255) between two pictures over an area.</summary>
    public double MeanDifference(Picture other, PixelRect r)
    {
        long sum = 0, n = 0;
        ForEach(r, i =>
        {
            sum += Math.Abs(rgb[i] - other.rgb[i]) + Math.Abs(rgb[i + 1] - other.rgb[i + 1]) + Math.Abs(rgb[i + 2] - other.rgb[i + 2]);
            n += 3;
        });
        return n == 0 ? 0 : (double)sum / n;
    }

    private void ForEach(PixelRect r, Action<int> visit)
    {
        for (int y = Math.Max(0, r.Y); y < Math.Min(Height, r.Y + r.H); y++)
            for (int x = Math.Max(0, r.X); x < Math.Min(Width, r.X + r.W); x++)
                visit((y * Width + x) * 3);
    }
}
