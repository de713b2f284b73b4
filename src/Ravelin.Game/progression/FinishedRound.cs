using Ravelin.Game.content;

namespace Ravelin.Game.progression;

/// <summary>What the board reports when a round is won, before any reward: which round it was and how it was played.</summary>
/// <param name="levelIndex">The round's index in its table (the day index for a daily challenge), as the round was started with.</param>
/// <param name="numberOfGuesses">Guesses judged in the round.</param>
/// <param name="numberOfGuessesLastLine">Guesses judged while the last row was being found, the winning one included.</param>
public sealed record FinishedRound(bool isDailyChallenge, int levelIndex, Level level, int numberOfGuesses, int numberOfGuessesLastLine);
