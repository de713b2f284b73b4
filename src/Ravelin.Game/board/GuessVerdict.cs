using Ravelin.Game.content;

namespace Ravelin.Game.board;

/// <summary>
/// What judging four selected words decided, worked out once by the <see cref="RoundModel"/> and
/// then played out by the board.
/// </summary>
/// <param name="guess">The four words in selection order.</param>
/// <param name="isCorrect">The four make one group.</param>
/// <param name="group">The group the guess was judged against (the solved group when correct).</param>
/// <param name="matches">How many of the four belong to that group, counting a word of equal text in it: 4 when correct, 3 when one away.</param>
/// <param name="solvedBefore">Groups solved before this guess: the row a correct guess fills.</param>
/// <param name="isLifeLost">A wrong guess while the last row is being found cost a life.</param>
/// <param name="livesLeft">Lives after the guess.</param>
/// <param name="isWon">The guess solved the third group: the round is won.</param>
/// <param name="isGameOver">The guess cost the last life.</param>
public sealed record GuessVerdict(
    IReadOnlyList<Word> guess,
    bool isCorrect,
    string group,
    int matches,
    int solvedBefore,
    bool isLifeLost,
    int livesLeft,
    bool isWon,
    bool isGameOver)
{
    /// <summary>A wrong guess with three of the judged group: one word away from it.</summary>
    public bool isOneAway => !isCorrect && matches == ONE_AWAY_MATCHES;

    private const int ONE_AWAY_MATCHES = RoundModel.WORD_GROUP_LENGTH - 1;
}
