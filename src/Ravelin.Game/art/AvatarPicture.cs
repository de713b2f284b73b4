/*
 * Paints a disc whose colour depends on the motif, then the motif's own shapes on top of it. The
 * constructor is private, so instances come from the static factories or from Default, and an
 * instance holds nothing but its motif. Draw wraps the target rectangle in one Sketch and hands it
 * to the drawing method that matches the motif.
 */
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.art;

/// <summary>
/// An avatar: a light motif on a disc of its own colour, or, with no avatar chosen, a plain head and
/// shoulders. Each motif is a handful of flat shapes in the tiles' warm white.
/// </summary>
public sealed partial class AvatarPicture : IPicture
{
    private static readonly Colour Light = Colour.Hex("#F4EEE3");
    private static readonly Colour Ink = Colour.Hex("#1D2B33");

    private enum Motif { Person, Helmet, Coffee, Cards, Music, Ramen, GameController, Diamond, Bag, Rose }

    private readonly Motif motif;

    private AvatarPicture(Motif motif) => this.motif = motif;

    /// <summary>The picture shown while no avatar is chosen.</summary>
    public static AvatarPicture Default { get; } = new(Motif.Person);

    public static AvatarPicture Helmet() => new(Motif.Helmet);
    public static AvatarPicture Coffee() => new(Motif.Coffee);
    public static AvatarPicture Cards() => new(Motif.Cards);
    public static AvatarPicture Music() => new(Motif.Music);
    public static AvatarPicture Ramen() => new(Motif.Ramen);
    public static AvatarPicture GameController() => new(Motif.GameController);
    public static AvatarPicture Diamond() => new(Motif.Diamond);
    public static AvatarPicture Bag() => new(Motif.Bag);
    public static AvatarPicture Rose() => new(Motif.Rose);

    public void Draw(in DrawContext context, RectF rect, Colour tint)
    {
        // Only the tint's alpha is passed on, so a caller can fade the picture but not recolour
        // it.
        var s = new Sketch(context, rect, tint.A);
        // The disc has to come first, since the motif is painted over it; radius 0.5 about the
        // middle reaches each edge of the unit square.
        s.Circle(0.5f, 0.5f, 0.5f, Background(motif));
        switch (motif)
        {
            case Motif.Helmet: DrawHelmet(s); break;
            case Motif.Coffee: DrawCoffee(s); break;
            case Motif.Cards: DrawCards(s); break;
            case Motif.Music: DrawMusic(s); break;
            case Motif.Ramen: DrawRamen(s); break;
            case Motif.GameController: DrawGameController(s); break;
            case Motif.Diamond: DrawDiamond(s); break;
            case Motif.Bag: DrawBag(s); break;
            case Motif.Rose: DrawRose(s); break;
            // Motif.Person has no case of its own and lands here, as would a new motif left out of
            // the switch; Background falls back in the same way.
            default: DrawPerson(s); break;
        }
    }

    private static Colour Background(Motif motif) => Colour.Hex(motif switch
    {
        Motif.Helmet => "#4E9C89",
        Motif.Coffee => "#B7825A",
        Motif.Cards => "#5A86C4",
        Motif.Music => "#9A78C4",
        Motif.Ramen => "#D9795A",
        Motif.GameController => "#4A8098",
        Motif.Diamond => "#3F6594",
        Motif.Bag => "#C8963C",
        Motif.Rose => "#6F9660",
        _ => "#4A606A",
    });
}
