using Ravelin.Game.content;

namespace Ravelin.Game.persistence;

/// <summary>
/// The round being set up, as far as a stored unfinished round must fit it: its kind (each kind
/// keeps a file of its own), its sixteen words, its groups in level order and, for a daily
/// challenge, whether a moment of saving still belongs to today's challenge.
/// </summary>
/// <param name="isSavedToday">Whether a file time lies in the challenge day being played; a standard round's record never expires.</param>
public sealed record RoundResumeMatch(bool isDailyChallenge, IReadOnlyList<Word> words, IReadOnlyList<string> groups, Func<long, bool> isSavedToday);
