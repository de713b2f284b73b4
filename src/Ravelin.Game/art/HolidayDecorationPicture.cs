/*
 * Draws one of six seasonal ornaments, chosen by the factory method that made the instance. Draw
 * wraps the target rectangle in a Sketch and passes it to the method for that kind, which paints
 * back to front in unit coordinates. Two kinds also need the rectangle itself: the hearts are
 * separate pictures that take their own rectangles, and the calendar writes its number straight
 * through the renderer. Of the tint, the Sketch receives only the alpha.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>The menu's small ornaments for the holidays and events it marks, one picture each.</summary>
public sealed class HolidayDecorationPicture : IPicture
{
    private enum Kind { Christmas, Valentines, LeapDay, Easter, Wimbledon, Olympics }

    private static readonly Colour Cream = Colour.Hex("#F4EEE3"), Red = Colour.Hex("#D9574A"), Green = Colour.Hex("#4E9C6A");
    private static readonly Colour DarkGreen = Colour.Hex("#36704C"), Gold = Colour.Hex("#F2C14E"), Ink = Colour.Hex("#1D2B33");

    // Made once, not on every frame the ornament is drawn.
    private readonly HeartPicture bigHeart = new(Colour.Hex("#E0645A")), smallHeart = new(Colour.Hex("#F2A7B3"));

    private readonly Kind kind;

    private HolidayDecorationPicture(Kind kind) => this.kind = kind;

    public static HolidayDecorationPicture Christmas() => new(Kind.Christmas);
    public static HolidayDecorationPicture Valentines() => new(Kind.Valentines);
    public static HolidayDecorationPicture LeapDay() => new(Kind.LeapDay);
    public static HolidayDecorationPicture Easter() => new(Kind.Easter);
    public static HolidayDecorationPicture Wimbledon() => new(Kind.Wimbledon);
    public static HolidayDecorationPicture Olympics() => new(Kind.Olympics);

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var s = new Sketch(context, rect, tint.A);
        // There is no default case, so a new Kind draws nothing until it is given one here.
        switch (kind)
        {
            case Kind.Christmas: Wreath(s); break;
            case Kind.Valentines: Hearts(context, rect, tint); break;
            case Kind.LeapDay: Calendar(s, context, rect, tint.A); break;
            case Kind.Easter: Eggs(s); break;
            case Kind.Wimbledon: Ball(s); break;
            case Kind.Olympics: Medal(s); break;
        }
    }

    /// <summary>A ring of evergreen sprigs with berries and a red bow.</summary>
    private static void Wreath(Sketch s)
    {
        for (int i = 0; i < 14; i++)
        {
            // Neighbouring centres lie about 0.14 apart and each disc is 0.22 wide, so they
            // overlap into a closed ring. The even count keeps the two greens alternating where
            // the ring meets itself.
            float a = i * MathF.Tau / 14;
            s.Circle(0.5f + 0.32f * MathF.Cos(a), 0.5f + 0.32f * MathF.Sin(a), 0.11f, i % 2 == 0 ? Green : DarkGreen);
        }
        for (int i = 0; i < 5; i++)
        {
            // Berries sit 72 degrees apart; the 0.6 radian start turns the whole set so that none
            // lies exactly on an axis.
            float a = 0.6f + i * MathF.Tau / 5;
            s.Circle(0.5f + 0.36f * MathF.Cos(a), 0.5f + 0.36f * MathF.Sin(a), 0.035f, Red);
        }
        s.Polygon([new(0.5f, 0.82f), new(0.34f, 0.74f), new(0.34f, 0.92f)], Red);
        s.Polygon([new(0.5f, 0.82f), new(0.66f, 0.92f), new(0.66f, 0.74f)], Red);
        // The knot is drawn last to cover the point where the two halves of the bow touch.
        s.Circle(0.5f, 0.82f, 0.045f, Colour.Hex("#B8443F"));
    }

    private void Hearts(in DrawContext context, RectF rect, Colour tint)
    {
        // The big heart spans 0 to 0.62 across and 0.2 to 0.82 down; the small one starts at 0.5
        // across and ends at 0.45 down, so it overlaps the big one's upper right and must be drawn
        // second.
        bigHeart.Draw(context, new RectF(rect.X, rect.Y + rect.Height * 0.2f, rect.Width * 0.62f, rect.Height * 0.62f), tint);
        smallHeart.Draw(context, new RectF(rect.X + rect.Width * 0.5f, rect.Y, rect.Width * 0.45f, rect.Height * 0.45f), tint);
    }

    /// <summary>A calendar leaf for the 29th of February.</summary>
    private static void Calendar(Sketch s, in DrawContext context, RectF rect, float alpha)
    {
        s.Rect(0.16f, 0.16f, 0.68f, 0.7f, 0.08f, Cream);
        s.Rect(0.16f, 0.16f, 0.68f, 0.2f, 0.08f, Red);
        // Squares off the lower corners of the red header, which the rounded rectangle above would
        // leave curved; both end at 0.36.
        s.Rect(0.16f, 0.28f, 0.68f, 0.08f, 0, Red);
        s.Circle(0.34f, 0.2f, 0.03f, Cream);
        s.Circle(0.66f, 0.2f, 0.03f, Cream);
        // The shorter side sets the font size, so the digits still fit when the rectangle is not
        // square.
        float size = MathF.Min(rect.Width, rect.Height);
        float font = size * 0.34f;
        // 0.61 is the middle of the cream area, which runs from 0.36 to 0.86. With a font size of
        // 34 the text starts about 19 left of this point and 17 above it.
        Vector2 at = s.At(0.5f, 0.61f);
        // Two digits are a little over one font size wide in the game's bold face.
        context.Renderer.DrawText(context.Transform, "29", new Vector2(at.X - font * 0.56f, at.Y - font / 2), font, FontWeight.Bold, Ink.MultiplyAlpha(alpha));
    }

    /// <summary>Three painted eggs.</summary>
    private static void Eggs(Sketch s)
    {
        Egg(s, 0.3f, 0.6f, 0.15f, Colour.Hex("#6C9BD8"), Cream);
        Egg(s, 0.7f, 0.6f, 0.15f, Colour.Hex("#B08BD6"), Gold);
        // The middle egg is larger and comes last, so it stands in front of the other two.
        Egg(s, 0.5f, 0.52f, 0.18f, Colour.Hex("#F2C14E"), Red);
    }

    /// <summary>
    /// Builds the shell as a 24-point polygon about (x, y), reaching 1.2 r up and down, then lays a
    /// band across its middle.
    /// </summary>
    private static void Egg(Sketch s, float x, float y, float r, Colour shell, Colour band)
    {
        const int Steps = 24;
        Span<Vector2> outline = stackalloc Vector2[Steps];
        for (int i = 0; i < Steps; i++)
        {
            float a = i * MathF.Tau / Steps;
            float sin = MathF.Sin(a);
            // Narrower towards the top (negative sine is up on screen).
            float width = r * (sin < 0 ? 0.78f : 0.9f);
            outline[i] = new Vector2(x + width * MathF.Cos(a), y + r * 1.2f * sin);
        }
        s.Polygon(outline, shell);
        // The band's half width of 0.86 r stays just within the shell's widest half, 0.9 r.
        s.Rect(x - r * 0.86f, y - r * 0.1f, r * 1.72f, r * 0.22f, r * 0.1f, band);
    }

    /// <summary>A tennis ball with its curving seams.</summary>
    private static void Ball(Sketch s)
    {
        s.Circle(0.5f, 0.5f, 0.36f, Colour.Hex("#D5E05B"));
        // Nine dots make each seam, with both ends included. The bend is 0 at the ends and 0.09
        // halfway, so the left seam moves from 0.3 to 0.39 and the right one from 0.7 to 0.61,
        // curving towards each other.
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f;
            float y = 0.2f + 0.6f * t;
            float bend = 0.09f * MathF.Sin(t * MathF.PI);
            s.Circle(0.3f + bend, y, 0.018f, Cream);
            s.Circle(0.7f - bend, y, 0.018f, Cream);
        }
    }

    /// <summary>A gold medal on a ribbon.</summary>
    private static void Medal(Sketch s)
    {
        // Both ribbons go down before the discs, which begin at 0.39 and so hide the ribbons'
        // lower ends.
        s.Polygon([new(0.28f, 0.06f), new(0.44f, 0.06f), new(0.58f, 0.46f), new(0.44f, 0.5f)], Colour.Hex("#5A86C4"));
        s.Polygon([new(0.56f, 0.06f), new(0.72f, 0.06f), new(0.56f, 0.5f), new(0.42f, 0.46f)], Red);
        s.Circle(0.5f, 0.64f, 0.25f, Colour.Hex("#C98F22"));
        s.Circle(0.5f, 0.64f, 0.2f, Gold);
        Span<Vector2> star = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, as negative sine is up on screen, and turns 36 degrees a step.
            // Even points are the star's tips and odd ones its notches; point 0 is (0.5, 0.53).
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 0.11f : 0.05f;
            star[i] = new Vector2(0.5f + r * MathF.Cos(a), 0.64f + r * MathF.Sin(a));
        }
        s.Polygon(star, Colour.Hex("#FFF1C2"));
    }
}
