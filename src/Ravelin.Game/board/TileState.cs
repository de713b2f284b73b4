/*
 * A pointer release changes a tile only while deselected or selected.
 */
namespace Ravelin.Game.board;

public enum TileState
{
    deselected = 0,
    selected = 1,
    incorrect = 2,
    answer = 3,
}
