using System.Numerics;

namespace Ravelin.Game.scenes;

/// <summary>The game screen's measurements on the 720 × 1280 canvas.</summary>
public static class GameLayout
{
    public static readonly Vector2 TileSize = new(156, 120);
    public static readonly Vector2 TileSpacing = new(12, 48);
    public const float BoardTop = 300;
    public const float StatusY = 214;

    public static Vector2 BoardSize => new(4 * TileSize.X + 3 * TileSpacing.X, 4 * TileSize.Y + 3 * TileSpacing.Y);

    public static float BoardCentreY => BoardTop + BoardSize.Y / 2;

    /// <summary>Centre of row r relative to the board's centre.</summary>
    public static float RowCentre(int r) => -BoardSize.Y / 2 + r * (TileSize.Y + TileSpacing.Y) + TileSize.Y / 2;

    /// <summary>
    /// Where a real tile's anchor sits in the tile holder (pivot at its centre): 148 units above the
    /// holder's origin, so that a tile moved to a dummy's local position plus 148 ends over that dummy.
    /// </summary>
    public static Vector2 TileAnchor => new(0.5f, (BoardSize.Y / 2 - board.Tile.BOARD_MOVE_OFFSET_Y) / BoardSize.Y);
}
