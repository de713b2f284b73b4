/*
 * Turns a rank index into a layered emblem. The constructor picks the tier, face colour and motif
 * once; Draw then paints shadow, rim, bevel, face and motif, back to front. Shapes are held as
 * static outlines in units of the emblem's size, and Pen converts them to screen positions and
 * applies the tint's alpha, the only part of the tint used. Later layers cover earlier ones, so
 * the order of the calls in Draw matters.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>
/// The emblem of one rank. Ranks come in tiers of ten that share a badge and its metal, rising in
/// grandeur: bronze medallion, silver shield, gold hexagon, platinum rosette, amethyst star, and a
/// radiant sunburst for the last rank. Within a tier the face walks through ten colours from cool to
/// warm and carries its own motif, so neighbouring ranks never look alike.
/// </summary>
public sealed class RankEmblemPicture : IPicture
{
    /// <summary>
    /// Must equal the number of Faces and of Motif values, since the step within a tier indexes
    /// both.
    /// </summary>
    private const int RanksPerTier = 10;

    /// <summary>
    /// Indexed by rank / 10, so the order here is the order of promotion.
    /// </summary>
    private static readonly Tier[] Tiers =
    [
        new(Badge.Medallion, Colour.Hex("#C98C52"), Colour.Hex("#86552A")),
        new(Badge.Shield, Colour.Hex("#D8DFE4"), Colour.Hex("#8A969F")),
        new(Badge.Hexagon, Colour.Hex("#F2C14E"), Colour.Hex("#B0812A")),
        new(Badge.Rosette, Colour.Hex("#C4EBE3"), Colour.Hex("#6AA59A")),
        new(Badge.Star, Colour.Hex("#D3BCF2"), Colour.Hex("#8262B6")),
        new(Badge.Sunburst, Colour.Hex("#FFD66B"), Colour.Hex("#C9473D")),
    ];

    private static readonly Colour[] Faces =
    [
        Colour.Hex("#2D4A6B"), Colour.Hex("#2F5F8C"), Colour.Hex("#2A7480"), Colour.Hex("#2E7A62"), Colour.Hex("#44783F"),
        Colour.Hex("#77752C"), Colour.Hex("#8C6524"), Colour.Hex("#97492C"), Colour.Hex("#923850"), Colour.Hex("#6B3F8E"),
    ];

    private static readonly Colour MotifColour = Colour.Hex("#FFF4DC");
    private static readonly Colour ShadowColour = Colour.Hex("#0B141959");

    // Outlines in a unit square centred on the origin, clockwise on screen.
    private static readonly Vector2[] ShieldOutline = MakeShield();
    private static readonly Vector2[] HexagonOutline = Ring(6, _ => 0.48f, -MathF.PI / 2);
    /// <summary>
    /// Sixteen corners alternate between tip and notch, which gives eight tips. The start angle of
    /// -π/2 puts the first one at the top, because y grows downwards.
    /// </summary>
    private static readonly Vector2[] StarOutline = Ring(16, i => i % 2 == 0 ? 0.5f : 0.41f, -MathF.PI / 2);
    private static readonly Vector2[] SunburstOutline = Ring(32, i => i % 2 == 0 ? 0.5f : 0.4f, -MathF.PI / 2);
    /// <summary>
    /// Motif outlines reach about 1 from the origin, not 0.5 like the badges, because DrawMotif
    /// scales them by the motif's own radius.
    /// </summary>
    private static readonly Vector2[] DiamondMotif = [new(0, -1), new(0.7f, 0), new(0, 1), new(-0.7f, 0)];
    private static readonly Vector2[] TriangleMotif = [new(0, -1), new(0.87f, 0.55f), new(-0.87f, 0.55f)];
    private static readonly Vector2[] HexagonMotif = Ring(6, _ => 1, -MathF.PI / 2);
    private static readonly Vector2[] SixPointStarMotif = Ring(12, i => i % 2 == 0 ? 1 : 0.55f, -MathF.PI / 2);
    private static readonly Vector2[] FivePointStarMotif = Ring(10, i => i % 2 == 0 ? 1 : 0.45f, -MathF.PI / 2);

    private readonly Tier tier;
    private readonly Colour face;
    private readonly Motif motif;

    /// <summary>
    /// Rank 23 gives tier 2 (hexagon) and step 3 (fourth face, Ring motif). Out-of-range ranks
    /// still give a valid emblem: 120 clamps to the last tier with step 0, and -3 gives tier 0 with
    /// step 7.
    /// </summary>
    public RankEmblemPicture(int rankIndex)
    {
        tier = Tiers[Math.Clamp(rankIndex / RanksPerTier, 0, Tiers.Length - 1)];
        // C# keeps the sign of the dividend in %, so -3 % 10 is -3; adding ten and taking the
        // remainder again brings it into 0..9.
        int step = ((rankIndex % RanksPerTier) + RanksPerTier) % RanksPerTier;
        face = Faces[step];
        // The sunburst tier shows the sun whatever the step, though its face colour still follows
        // the step.
        motif = tier.Badge == Badge.Sunburst ? Motif.Sun : (Motif)step;
    }

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        float size = MathF.Min(rect.Width, rect.Height);
        var pen = new Pen(context, rect.Centre, size, tint.A);
        DrawBadge(pen, new Vector2(0, 0.03f), 1f, ShadowColour);
        DrawBadge(pen, Vector2.Zero, 1f, tier.Rim);
        DrawBadge(pen, Vector2.Zero, 0.86f, tier.Bevel);
        // The compact badges repeat their own outline for the face. The others take a disc of
        // 0.33, which stays inside the bevel even at its narrowest: the sunburst's notches lie at
        // 0.4 * 0.86 = 0.344.
        if (tier.Badge is Badge.Medallion or Badge.Shield or Badge.Hexagon) DrawBadge(pen, Vector2.Zero, 0.76f, face);
        else pen.Circle(Vector2.Zero, 0.33f, face);
        // The shield narrows towards its tip, so its motif sits slightly higher and smaller.
        DrawMotif(pen, tier.Badge == Badge.Shield ? new Vector2(0, -0.02f) : Vector2.Zero, tier.Badge == Badge.Shield ? 0.15f : 0.16f);
    }

    /// <summary>
    /// Draw calls this with shrinking scales to nest one silhouette in another; the offset is not
    /// scaled.
    /// </summary>
    private void DrawBadge(in Pen pen, Vector2 offset, float scale, Colour colour)
    {
        switch (tier.Badge)
        {
            case Badge.Medallion:
                pen.Circle(offset, 0.47f * scale, colour);
                break;
            case Badge.Shield:
                pen.Polygon(ShieldOutline, offset, scale, colour);
                break;
            case Badge.Hexagon:
                pen.Polygon(HexagonOutline, offset, scale, colour);
                break;
            // A disc ringed by fourteen petals. Their centres are about 0.174 apart and their
            // diameter is 0.19, so neighbours overlap into a scalloped edge reaching 0.485.
            case Badge.Rosette:
                pen.Circle(offset, 0.41f * scale, colour);
                for (int i = 0; i < 14; i++)
                {
                    float a = 2 * MathF.PI * i / 14;
                    pen.Circle(offset + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.39f * scale, 0.095f * scale, colour);
                }
                break;
            case Badge.Star:
                pen.Polygon(StarOutline, offset, scale, colour);
                break;
            default:
                pen.Polygon(SunburstOutline, offset, scale, colour);
                break;
        }
    }

    private void DrawMotif(in Pen pen, Vector2 c, float m)
    {
        switch (motif)
        {
            case Motif.Dot:
                pen.Circle(c, m * 0.8f, MotifColour);
                break;
            case Motif.Diamond:
                pen.Polygon(DiamondMotif, c, m, MotifColour);
                break;
            case Motif.Triangle:
                // The outline reaches 1 above its origin but only 0.55 below, so a small shift
                // down balances it.
                pen.Polygon(TriangleMotif, c + new Vector2(0, m * 0.1f), m, MotifColour);
                break;
            case Motif.Ring:
                pen.Circle(c, m, MotifColour);
                // The hole is a disc in the face colour, not a real cut-out, so it works only over
                // the face.
                pen.Circle(c, m * 0.55f, face);
                break;
            case Motif.FivePointStar:
                pen.Polygon(FivePointStarMotif, c, m * 1.1f, MotifColour);
                break;
            case Motif.Crescent:
                pen.Circle(c, m, MotifColour);
                // A face-coloured disc set up and to the right hides most of the first, leaving
                // the crescent at the lower left. It reaches about 1.33m from the centre, still
                // within the face.
                pen.Circle(c + new Vector2(m * 0.42f, -m * 0.28f), m * 0.82f, face);
                break;
            case Motif.Cross:
                pen.Rect(c, new Vector2(m * 0.3f, m), m * 0.12f, MotifColour);
                pen.Rect(c, new Vector2(m, m * 0.3f), m * 0.12f, MotifColour);
                break;
            case Motif.Hexagon:
                pen.Polygon(HexagonMotif, c, m * 0.9f, MotifColour);
                break;
            case Motif.SixPointStar:
                pen.Polygon(SixPointStarMotif, c, m * 1.05f, MotifColour);
                break;
            default:
                pen.Circle(c, m * 0.55f, MotifColour);
                for (int i = 0; i < 8; i++)
                {
                    float a = 2 * MathF.PI * i / 8;
                    pen.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * m * 0.95f, m * 0.16f, MotifColour);
                }
                break;
        }
    }

    /// <summary>A heater shield: a gently arched top, straight sides, curving to a point.</summary>
    private static Vector2[] MakeShield()
    {
        var points = new List<Vector2>();
        for (int i = 0; i <= 4; i++)
        {
            // Five points across the top: y is -0.40 at both ends and -0.46 in the middle.
            float x = -0.41f + 0.82f * i / 4;
            points.Add(new Vector2(x, -0.40f - 0.06f * (1 - x * x / (0.41f * 0.41f))));
        }
        var side = new Vector2(0.41f, 0.02f);
        var control = new Vector2(0.41f, 0.34f);
        var tip = new Vector2(0, 0.49f);
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f;
            // A quadratic Bézier curve from the right side to the tip. Its seven points take
            // indices 5 to 11, with the tip last.
            points.Add((1 - t) * (1 - t) * side + 2 * (1 - t) * t * control + t * t * tip);
        }
        // Mirrors points 10 down to 5 to climb the left side. Starting below index 11 avoids
        // repeating the tip, and the outline ends with 18 points.
        for (int i = 5; i >= 0; i--)
        {
            Vector2 p = points[5 + i];
            points.Add(new Vector2(-p.X, p.Y));
        }
        return [.. points];
    }

    /// <summary>Corners at equal angles about the origin, clockwise on screen, each at its own radius.</summary>
    private static Vector2[] Ring(int corners, Func<int, float> radius, float startAngle)
    {
        var ring = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float angle = startAngle + 2 * MathF.PI * i / corners;
            // The radius function runs twice per corner, so it must return the same value for the
            // same index.
            ring[i] = new Vector2(radius(i) * MathF.Cos(angle), radius(i) * MathF.Sin(angle));
        }
        return ring;
    }

    private enum Badge { Medallion, Shield, Hexagon, Rosette, Star, Sunburst }

    /// <summary>
    /// The constructor casts the step to this type, so reordering the values changes which motif
    /// each rank shows.
    /// </summary>
    private enum Motif { Dot, Diamond, Triangle, Ring, FivePointStar, Crescent, Cross, Hexagon, SixPointStar, Sun }

    private readonly record struct Tier(Badge Badge, Colour Rim, Colour Bevel);

    /// <summary>Draws unit-square geometry scaled into the emblem's square, at the picture's opacity.</summary>
    private readonly struct Pen(DrawContext context, Vector2 centre, float size, float alpha)
    {
        /// <summary>
        /// Unit coordinates are measured from the emblem's centre: with size 200, a radius of 0.47
        /// becomes 94.
        /// </summary>
        public void Circle(Vector2 at, float radius, Colour colour) =>
            context.Renderer.FillCircle(context.Transform, centre + at * size, radius * size, colour.MultiplyAlpha(alpha));

        /// <summary>
        /// Takes half extents, so a half size of (0.3m, m) draws a bar 0.6m wide and 2m high.
        /// </summary>
        public void Rect(Vector2 at, Vector2 halfSize, float radius, Colour colour)
        {
            Vector2 topLeft = centre + (at - halfSize) * size;
            context.Renderer.FillRect(context.Transform, new RectF(topLeft.X, topLeft.Y, 2 * halfSize.X * size, 2 * halfSize.Y * size), radius * size, colour.MultiplyAlpha(alpha));
        }

        public void Polygon(Vector2[] outline, Vector2 at, float scale, Colour colour)
        {
            // Placed points go into a stack buffer because the outlines are static and shared by
            // all emblems. The longest has 32 points.
            Span<Vector2> placed = stackalloc Vector2[outline.Length];
            for (int i = 0; i < outline.Length; i++) placed[i] = centre + (at + outline[i] * scale) * size;
            context.Renderer.FillPolygon(context.Transform, placed, colour.MultiplyAlpha(alpha));
        }
    }
}
