namespace Ravelin.Game.meta;

/// <summary>The nine avatars a player can choose.</summary>
public enum AvatarNames
{
    Helmet = 0,
    Coffee = 1,
    Cards = 2,
    Music = 3,
    Ramen = 4,
    GameController = 5,
    Diamond = 6,
    Bag = 7,
    Rose = 8,
}
