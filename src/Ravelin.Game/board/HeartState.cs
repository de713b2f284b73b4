/*
 * Names the two states Life.SetHeartState chooses between for one heart.
 */
namespace Ravelin.Game.board;

public enum HeartState
{
    Full = 0,
    Empty = 1,
}
