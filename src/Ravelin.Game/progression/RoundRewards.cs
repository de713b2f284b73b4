using Ravelin.Engine.Core;
using Ravelin.Game.assists;
using Ravelin.Game.daily;

namespace Ravelin.Game.progression;

/// <summary>
/// Grants what a won round earns, in one place and in this order: the round counts into the
/// sequence (or the daily streak), the rank and level events are logged, the points and then the
/// coins are added. The result says what was granted and why.
/// </summary>
public static class RoundRewards
{
    public const int POINTS_REWARD_PER_ROUND = 4;
    public const int POINTS_REWARD_PER_DAILY_CHALLENGE = 10;
    public const int COIN_REWARD_PER_LEVEL = 3;
    public const int COIN_REWARD_PER_DAILY_CHALLENGE = 4;
    public const int COIN_REWARD_MAJOR_RANK_UP = 5;
    public const int COIN_REWARD_MINOR_RANK_UP = 3;

    /// <summary>Grants the round's rewards through the runtime's managers; a manager that is not there grants nothing.</summary>
    public static RoundResult Grant(ServiceRegistry managers, FinishedRound round)
    {
        LevelManager? levels = managers.Find<LevelManager>();
        PointsManager? points = managers.Find<PointsManager>();
        CoinManager? coins = managers.Find<CoinManager>();
        RankManager? ranks = managers.Find<RankManager>();
        int roundsBefore = levels?.completedLevelsCount ?? 0;
        int pointsBefore = points?.currentPoints ?? 0;
        int coinsBefore = coins?.currentCoins ?? 0;
        DailyChallengeCompletion? daily = levels?.OnLevelComplete(round);
        int bonus = daily?.streakBonusPoints ?? 0;
        if (bonus > 0) points?.AddPoints(bonus);
        int roundsAfter = levels?.completedLevelsCount ?? 0;
        ranks?.OnRoundComplete(roundsAfter);
        int pointsReward = round.isDailyChallenge ? POINTS_REWARD_PER_DAILY_CHALLENGE : POINTS_REWARD_PER_ROUND;
        points?.AddPoints(pointsReward);
        int coinReward = round.isDailyChallenge ? COIN_REWARD_PER_DAILY_CHALLENGE : COIN_REWARD_PER_LEVEL;
        int levelUpCoins = LevelUpCoins(ranks, roundsBefore, roundsAfter);
        coins?.AddCoins(coinReward + levelUpCoins, false);
        return new RoundResult(round, roundsBefore, roundsAfter, pointsBefore, pointsReward, bonus, coinsBefore, coinReward, levelUpCoins,
            daily?.playStreak ?? 0, daily?.isStreakMilestone ?? false);
    }

    /// <summary>Coins for the level or rank reached between the two counts of completed rounds.</summary>
    public static int LevelUpCoins(RankManager? ranks, int roundsBefore, int roundsAfter)
    {
        if (ranks == null || !ranks.HasLeveledUp(roundsBefore, roundsAfter)) return 0;
        return ranks.HasLeveledUpMajor(roundsBefore, roundsAfter) ? COIN_REWARD_MAJOR_RANK_UP : COIN_REWARD_MINOR_RANK_UP;
    }
}
