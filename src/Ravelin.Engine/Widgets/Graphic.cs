using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Widgets;

/// <summary>Base of everything that draws: a colour, a tint set by controls, and whether it catches the pointer.</summary>
public abstract class Graphic : Component, IDrawable, IRaycastTarget
{
    public Colour colour { get; set; } = Colour.White;

    /// <summary>Multiplies <see cref="colour"/>; buttons use it for their hover, pressed and disabled looks.</summary>
    public Colour tint { get; set; } = Colour.White;

    public bool raycastTarget { get; set; }

    protected Colour EffectiveColour(float alpha)
    {
        Colour c = colour, t = tint;
        return new Colour(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * alpha);
    }

    public abstract void Draw(in DrawContext context);
}
