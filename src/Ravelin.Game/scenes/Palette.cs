using Ravelin.Engine.Rendering;

namespace Ravelin.Game.scenes;

/// <summary>
/// The game's colours: warm off-white tiles on deep slate, one accent for selection, and four solved-row
/// colours chosen to stay apart for colour-blind players (the row's tab always names the group too).
/// </summary>
public static class Palette
{
    public static readonly Colour Background = Colour.Hex("#1D2B33");
    public static readonly Colour BackgroundDaily = Colour.Hex("#22283F");
    public static readonly Colour Surface = Colour.Hex("#2A3C46");
    public static readonly Colour SurfaceRaised = Colour.Hex("#34505C");
    public static readonly Colour Tile = Colour.Hex("#F4EEE3");
    public static readonly Colour TileText = Colour.Hex("#1D2B33");
    public static readonly Colour Selected = Colour.Hex("#8FC7D1");
    public static readonly Colour SelectedText = Colour.Hex("#12303A");
    public static readonly Colour Incorrect = Colour.Hex("#D9735B");
    public static readonly Colour Answer = Colour.Hex("#FFFFFFE0");
    public static readonly Colour Glow = Colour.Hex("#FFE7A3");
    public static readonly Colour Accent = Colour.Hex("#F2B84B");
    public static readonly Colour AccentText = Colour.Hex("#2B2012");
    public static readonly Colour Text = Colour.Hex("#F4EEE3");
    public static readonly Colour TextMuted = Colour.Hex("#A9BCC4");
    public static readonly Colour Heart = Colour.Hex("#E8655A");
    public static readonly Colour HeartEmpty = Colour.Hex("#4A606A");
    public static readonly Colour Coin = Colour.Hex("#F2C14E");
    public static readonly Colour Flame = Colour.Hex("#F08A3C");
    public static readonly Colour FlameHeart = Colour.Hex("#FFD66B");
    public static readonly Colour Shadow = Colour.Hex("#0B141966");
    public static readonly Colour Overlay = Colour.Hex("#0B1419C8");

    /// <summary>Solved rows, top to bottom: amber, teal, blue, violet.</summary>
    public static readonly Colour[] Rows =
    [
        Colour.Hex("#F2C14E"),
        Colour.Hex("#5FB7A0"),
        Colour.Hex("#6C9BD8"),
        Colour.Hex("#B08BD6"),
    ];

    /// <summary>
    /// Solved rows for colour-blind players, top to bottom: yellow, sky blue, vermilion and a deep
    /// blue, from the Okabe–Ito set (its blue darkened). Each stands well apart from the next in
    /// lightness, so the rows stay distinct in greyscale whatever hues the eye loses.
    /// </summary>
    public static readonly Colour[] ColourBlindRows =
    [
        Colour.Hex("#F0E442"),
        Colour.Hex("#56B4E9"),
        Colour.Hex("#D55E00"),
        Colour.Hex("#005A8C"),
    ];

    /// <summary>The text drawn on a row's colour: the tiles' dark text, or light text on a dark row.</summary>
    public static Colour TextOn(Colour row) => Luminance(row) < 0.18f ? Text : TileText;

    /// <summary>Relative luminance (sRGB, 0 black to 1 white), the lightness a greyscale view keeps.</summary>
    public static float Luminance(Colour c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }
}
