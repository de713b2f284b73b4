using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>A flame with a brighter heart: the mark of a daily streak.</summary>
public sealed class FlamePicture(Colour outer, Colour heart) : IPicture
{
    private static readonly Vector2[] Outer = Teardrop(new Vector2(0.56f, 0.02f), new Vector2(0.5f, 0.66f), 0.31f, 0.2f);
    private static readonly Vector2[] Heart = Teardrop(new Vector2(0.46f, 0.36f), new Vector2(0.5f, 0.76f), 0.17f, 0.1f);

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        var sketch = new Sketch(context, rect, tint.A);
        sketch.Polygon(Outer, outer);
        sketch.Polygon(Heart, heart);
    }

    /// <summary>
    /// A drop with its point at <paramref name="tip"/> and its round base about <paramref name="centre"/>,
    /// the sides bowing out by <paramref name="bow"/>; clockwise on screen from the tip.
    /// </summary>
    private static Vector2[] Teardrop(Vector2 tip, Vector2 centre, float radius, float bow)
    {
        const int SideSteps = 8, BaseSteps = 16;
        const float From = -MathF.PI / 5, To = MathF.PI + MathF.PI / 5;
        var points = new List<Vector2>();
        Vector2 right = centre + radius * new Vector2(MathF.Cos(From), MathF.Sin(From));
        Vector2 left = centre + radius * new Vector2(MathF.Cos(To), MathF.Sin(To));
        // Each side is a quadratic curve from one end to the other, pulled outwards at its middle.
        Vector2 rightPull = (tip + right) / 2 + new Vector2(bow, 0), leftPull = (tip + left) / 2 - new Vector2(bow, 0);
        for (int i = 0; i < SideSteps; i++) points.Add(Curve(tip, rightPull, right, (float)i / SideSteps));
        for (int i = 0; i <= BaseSteps; i++)
        {
            float a = From + (To - From) * i / BaseSteps;
            points.Add(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        for (int i = 1; i < SideSteps; i++) points.Add(Curve(left, leftPull, tip, (float)i / SideSteps));
        return [.. points];
    }

    private static Vector2 Curve(Vector2 a, Vector2 pull, Vector2 b, float t) => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * pull + t * t * b;
}
