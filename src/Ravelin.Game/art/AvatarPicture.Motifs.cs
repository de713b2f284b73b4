using System.Numerics;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

public sealed partial class AvatarPicture
{
    private static readonly Colour Shade = Ink.WithAlpha(0.28f);
    private static readonly Colour Red = Colour.Hex("#D9574A");
    private static readonly Colour Gold = Colour.Hex("#F2C14E");

    private static void DrawPerson(Sketch s)
    {
        s.Circle(0.5f, 0.38f, 0.15f, Light);
        s.Wedge(0.5f, 0.86f, 0.28f, MathF.PI, 2 * MathF.PI, throughCentre: false, Light);
    }

    /// <summary>A cycling helmet: a dome with a stripe and a dark visor.</summary>
    private static void DrawHelmet(Sketch s)
    {
        s.Wedge(0.5f, 0.6f, 0.27f, MathF.PI, 2 * MathF.PI, throughCentre: false, Light);
        s.Rect(0.46f, 0.33f, 0.08f, 0.27f, 0.02f, Gold);
        s.Rect(0.2f, 0.58f, 0.6f, 0.08f, 0.04f, Light);
        s.Rect(0.3f, 0.66f, 0.4f, 0.07f, 0.035f, Ink.WithAlpha(0.7f));
    }

    /// <summary>A cup of coffee with a handle, a saucer and three curls of steam.</summary>
    private static void DrawCoffee(Sketch s)
    {
        s.Ring(0.69f, 0.55f, 0.085f, 0.035f, Light);
        s.Rect(0.29f, 0.42f, 0.38f, 0.3f, 0.07f, Light);
        s.Rect(0.32f, 0.45f, 0.32f, 0.06f, 0.03f, Colour.Hex("#7A4E33"));
        s.Rect(0.22f, 0.72f, 0.56f, 0.05f, 0.025f, Light);
        for (int i = 0; i < 3; i++)
        {
            float x = 0.37f + 0.11f * i;
            s.Line(x, 0.36f, x + 0.03f, 0.29f, 0.03f, Light.WithAlpha(0.8f));
            s.Line(x + 0.03f, 0.29f, x, 0.22f, 0.03f, Light.WithAlpha(0.8f));
        }
    }

    /// <summary>Two playing cards fanned out, the front one with a red diamond.</summary>
    private static void DrawCards(Sketch s)
    {
        s.Polygon([new(0.24f, 0.33f), new(0.48f, 0.26f), new(0.58f, 0.66f), new(0.34f, 0.73f)], Light.WithAlpha(0.75f));
        s.Polygon([new(0.44f, 0.28f), new(0.7f, 0.3f), new(0.67f, 0.74f), new(0.41f, 0.72f)], Light);
        s.Polygon([new(0.555f, 0.4f), new(0.62f, 0.51f), new(0.555f, 0.62f), new(0.49f, 0.51f)], Red);
    }

    /// <summary>Two beamed notes.</summary>
    private static void DrawMusic(Sketch s)
    {
        s.Circle(0.36f, 0.68f, 0.085f, Light);
        s.Circle(0.64f, 0.62f, 0.085f, Light);
        s.Rect(0.405f, 0.3f, 0.045f, 0.39f, 0.01f, Light);
        s.Rect(0.685f, 0.24f, 0.045f, 0.39f, 0.01f, Light);
        s.Line(0.4275f, 0.32f, 0.7075f, 0.26f, 0.09f, Light);
    }

    /// <summary>A bowl of noodles with chopsticks resting across it.</summary>
    private static void DrawRamen(Sketch s)
    {
        s.Line(0.3f, 0.22f, 0.68f, 0.5f, 0.035f, Colour.Hex("#7A4E33"));
        s.Line(0.4f, 0.18f, 0.74f, 0.48f, 0.035f, Colour.Hex("#7A4E33"));
        s.Rect(0.2f, 0.47f, 0.6f, 0.06f, 0.03f, Gold);
        for (int i = 0; i < 3; i++) s.Line(0.3f + 0.12f * i, 0.47f, 0.36f + 0.12f * i, 0.4f, 0.03f, Gold);
        s.Wedge(0.5f, 0.52f, 0.3f, 0, MathF.PI, throughCentre: false, Light);
        s.Rect(0.38f, 0.78f, 0.24f, 0.05f, 0.025f, Light);
        s.Rect(0.3f, 0.58f, 0.4f, 0.04f, 0.02f, Red.WithAlpha(0.85f));
    }

    /// <summary>A game pad: a body with two grips, a cross of arrows and two buttons.</summary>
    private static void DrawGameController(Sketch s)
    {
        s.Circle(0.3f, 0.6f, 0.12f, Light);
        s.Circle(0.7f, 0.6f, 0.12f, Light);
        s.Rect(0.2f, 0.38f, 0.6f, 0.24f, 0.12f, Light);
        s.Rect(0.27f, 0.465f, 0.14f, 0.045f, 0.01f, Ink);
        s.Rect(0.3175f, 0.4175f, 0.045f, 0.14f, 0.01f, Ink);
        s.Circle(0.63f, 0.45f, 0.032f, Red);
        s.Circle(0.69f, 0.52f, 0.032f, Colour.Hex("#5A86C4"));
    }

    /// <summary>A cut gem: a crown of light facets over a shaded point.</summary>
    private static void DrawDiamond(Sketch s)
    {
        Colour ice = Colour.Hex("#CFE8F2");
        s.Polygon([new(0.34f, 0.3f), new(0.66f, 0.3f), new(0.78f, 0.44f), new(0.5f, 0.8f), new(0.22f, 0.44f)], Light);
        s.Polygon([new(0.22f, 0.44f), new(0.78f, 0.44f), new(0.5f, 0.8f)], ice);
        s.Polygon([new(0.4f, 0.44f), new(0.6f, 0.44f), new(0.5f, 0.8f)], Light);
        s.Polygon([new(0.34f, 0.3f), new(0.5f, 0.3f), new(0.4f, 0.44f), new(0.22f, 0.44f)], ice);
        s.Polygon([new(0.5f, 0.3f), new(0.66f, 0.3f), new(0.78f, 0.44f), new(0.6f, 0.44f)], ice);
    }

    /// <summary>A shopping bag with a handle and a fold at the top.</summary>
    private static void DrawBag(Sketch s)
    {
        s.Ring(0.5f, 0.38f, 0.12f, 0.04f, Light);
        s.Polygon([new(0.28f, 0.38f), new(0.72f, 0.38f), new(0.76f, 0.76f), new(0.24f, 0.76f)], Light);
        s.Rect(0.28f, 0.38f, 0.44f, 0.06f, 0, Shade);
        s.Circle(0.4f, 0.47f, 0.022f, Ink.WithAlpha(0.6f));
        s.Circle(0.6f, 0.47f, 0.022f, Ink.WithAlpha(0.6f));
    }

    /// <summary>A rose: a round bloom of overlapping petals on a stem with a leaf.</summary>
    private static void DrawRose(Sketch s)
    {
        Colour leaf = Colour.Hex("#CFE3B8"), petal = Colour.Hex("#E0645A"), inner = Colour.Hex("#B8443F");
        s.Rect(0.48f, 0.48f, 0.04f, 0.34f, 0.02f, leaf);
        s.Polygon([new(0.5f, 0.66f), new(0.62f, 0.58f), new(0.7f, 0.62f), new(0.6f, 0.7f)], leaf);
        s.Circle(0.5f, 0.38f, 0.17f, petal);
        s.Circle(0.42f, 0.43f, 0.1f, petal);
        s.Circle(0.58f, 0.43f, 0.1f, petal);
        s.Circle(0.5f, 0.36f, 0.09f, inner);
        s.Circle(0.52f, 0.34f, 0.045f, petal);
    }
}
