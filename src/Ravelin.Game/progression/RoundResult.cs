namespace Ravelin.Game.progression;

/// <summary>
/// Everything a won round earned, worked out once when its rewards are granted and handed on to
/// the level-complete screen, which shows it and reconstructs nothing.
/// </summary>
/// <param name="round">The round that was won.</param>
/// <param name="completedRoundsBefore">Completed standard rounds before this one (the rank and level arithmetic's input).</param>
/// <param name="completedRoundsAfter">Completed standard rounds after it (unchanged by a daily challenge).</param>
/// <param name="pointsBefore">The player's points before any of this round's points.</param>
/// <param name="pointsReward">Points for finishing the round.</param>
/// <param name="streakBonusPoints">Points of a daily streak milestone reached by this round, added before the round's own.</param>
/// <param name="coinsBefore">The balance before this round's coins.</param>
/// <param name="coinReward">Coins for finishing the round.</param>
/// <param name="levelUpCoinReward">Coins for the level or rank the round reached; 0 when it reached none.</param>
/// <param name="dailyStreak">The daily streak after a daily challenge; 0 when none is reported.</param>
/// <param name="isStreakMilestone">The daily challenge reached a streak milestone.</param>
public sealed record RoundResult(
    FinishedRound round,
    int completedRoundsBefore,
    int completedRoundsAfter,
    int pointsBefore,
    int pointsReward,
    int streakBonusPoints,
    int coinsBefore,
    int coinReward,
    int levelUpCoinReward,
    int dailyStreak,
    bool isStreakMilestone)
{
    public int pointsAfter => pointsBefore + streakBonusPoints + pointsReward;
    public int coinsAfter => coinsBefore + coinReward + levelUpCoinReward;
    public bool hasLeveledUp => levelUpCoinReward > 0;
}
