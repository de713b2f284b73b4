/*
 * Paints a gradient backdrop and then faint motifs over it, in colours, kind and number chosen by
 * one of the factory methods. The constructor rolls each motif's place, size and turn once from a
 * seeded generator, and Draw only scales them to the rectangle it is given. The scatter therefore
 * holds still from frame to frame, and a resize moves the motifs in proportion instead of
 * reshuffling them.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>
/// The menu's background for one half of a season: the calm gradient and glows of the game's backdrop
/// in the season's colours, with faint motifs scattered over it (snowflakes, buds or blossom, motes of
/// light, falling leaves). The motifs stay faint so that everything in front reads as clearly as ever.
/// </summary>
public sealed class SeasonalBackdropPicture : IPicture
{
    private enum Motif { Snow, Bud, Blossom, Mote, Leaf }

    private readonly BackdropPicture backdrop;
    private readonly Motif motif;
    private readonly Colour ink;
    /// <summary>
    /// At holds fractions of the rectangle's width and height, Size a fraction of its width from
    /// 0.012 up to 0.032, and Turn an angle in radians.
    /// </summary>
    private readonly (Vector2 At, float Size, float Turn)[] scatter;

    private SeasonalBackdropPicture(string top, string bottom, string glow, Motif motif, string ink, int count, int seed)
    {
        backdrop = new BackdropPicture(Colour.Hex(top), Colour.Hex(bottom), Colour.Hex(glow).WithAlpha(0.09f));
        this.motif = motif;
        this.ink = Colour.Hex(ink);
        var random = new Random(seed);
        scatter = new (Vector2, float, float)[count];
        // Each motif takes four rolls in the order x, y, size, turn; changing that order or the
        // seed rearranges the picture, while a larger count leaves the earlier motifs in place.
        for (int i = 0; i < count; i++)
            scatter[i] = (new Vector2(random.NextSingle(), random.NextSingle()), 0.012f + 0.02f * random.NextSingle(), random.NextSingle() * MathF.Tau);
    }

    public static SeasonalBackdropPicture Winter1() => new("#1A2A3B", "#22384B", "#9CC3E0", Motif.Snow, "#DCEBF5", 46, 11);
    public static SeasonalBackdropPicture Winter2() => new("#1C2B36", "#293B47", "#B7D3E3", Motif.Snow, "#E6F0F5", 24, 12);
    public static SeasonalBackdropPicture Spring1() => new("#1B2D30", "#22403A", "#9FD6B5", Motif.Bud, "#A8DDB8", 30, 13);
    public static SeasonalBackdropPicture Spring2() => new("#1E2C34", "#2D3D3C", "#F2B8C6", Motif.Blossom, "#F4C4CF", 26, 14);
    public static SeasonalBackdropPicture Summer1() => new("#192D37", "#1E4049", "#8FD3D1", Motif.Mote, "#BFEAE6", 34, 15);
    public static SeasonalBackdropPicture Summer2() => new("#21303A", "#383B39", "#F2C77B", Motif.Mote, "#F7DCA0", 30, 16);
    public static SeasonalBackdropPicture Autumn1() => new("#212F2F", "#393428", "#E0A95B", Motif.Leaf, "#E8B469", 24, 17);
    public static SeasonalBackdropPicture Autumn2() => new("#252A36", "#392D35", "#D9826B", Motif.Leaf, "#DE8C72", 28, 18);

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        backdrop.Draw(context, rect, tint);
        // Only the tint's opacity reaches the motifs, not its hue: at half opacity their alpha is
        // 0.16 * 0.5 = 0.08.
        Colour c = ink.WithAlpha(0.16f * tint.A);
        float unit = rect.Width;
        // One buffer serves the whole loop, because stackalloc inside it would take more stack
        // with each motif until the method returns.
        Span<Vector2> shape = stackalloc Vector2[12];
        foreach ((Vector2 at, float size, float turn) in scatter)
        {
            Vector2 centre = new(rect.X + at.X * rect.Width, rect.Y + at.Y * rect.Height);
            float r = size * unit;
            switch (motif)
            {
                case Motif.Snow:
                    StarPoints(shape[..12], centre, r, r * 0.35f, turn);
                    context.Renderer.FillPolygon(context.Transform, shape[..12], c);
                    break;
                case Motif.Bud:
                    context.Renderer.FillCircle(context.Transform, centre, r * 0.7f, c);
                    break;
                case Motif.Blossom:
                    // Five petals sit 72 degrees apart with centres 0.6 r out; their 0.45 r radius
                    // makes neighbours overlap but leaves a small gap in the middle.
                    for (int p = 0; p < 5; p++)
                        context.Renderer.FillCircle(context.Transform, centre + Direction(turn + p * MathF.Tau / 5) * r * 0.6f, r * 0.45f, c);
                    break;
                case Motif.Mote:
                    // The wide disc at half strength is a halo around the core drawn next.
                    context.Renderer.FillCircle(context.Transform, centre, r * 0.9f, c.MultiplyAlpha(0.5f));
                    context.Renderer.FillCircle(context.Transform, centre, r * 0.45f, c);
                    break;
                case Motif.Leaf:
                    Vector2 along = Direction(turn) * r * 1.3f, across = Direction(turn + MathF.PI / 2) * r * 0.55f;
                    shape[0] = centre - along;
                    shape[1] = centre + across;
                    shape[2] = centre + along;
                    shape[3] = centre - across;
                    context.Renderer.FillPolygon(context.Transform, shape[..4], c);
                    break;
            }
        }
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>A six-pointed flake: points alternating outer and inner radius, clockwise.</summary>
    private static void StarPoints(Span<Vector2> into, Vector2 centre, float outer, float inner, float turn)
    {
        // The length must be even for outer and inner points to alternate all the way round; 12
        // points give a tip every 60 degrees.
        for (int i = 0; i < into.Length; i++)
            into[i] = centre + Direction(turn + i * MathF.Tau / into.Length) * (i % 2 == 0 ? outer : inner);
    }
}
