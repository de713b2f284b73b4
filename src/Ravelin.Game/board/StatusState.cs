/*
 * Chooses which of the status line's two holders StatusText shows: the prompt or the wrong-guess
 * text.
 */
namespace Ravelin.Game.board;

public enum StatusState
{
    Idle = 0,
    Incorrect = 1,
}
