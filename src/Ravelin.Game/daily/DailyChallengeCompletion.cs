namespace Ravelin.Game.daily;

/// <summary>What finishing today's challenge did to the streak, for the round's result.</summary>
/// <param name="playStreak">The streak after this completion.</param>
/// <param name="isStreakMilestone">This completion reached a milestone streak.</param>
/// <param name="streakBonusPoints">Points the milestone is worth; 0 without one.</param>
public sealed record DailyChallengeCompletion(int playStreak, bool isStreakMilestone, int streakBonusPoints);
