using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.progression;

namespace Ravelin.Tests.Game.progression;

/// <summary>Won rounds as the board reports them, for tests that drive the managers directly.</summary>
public static class WonRounds
{
    /// <summary>The standard round the level manager stands on (or today's daily challenge), with the level the loaded content holds, if any.</summary>
    public static FinishedRound Won(bool daily = false, int guesses = 0, int guessesLastLine = 0)
    {
        int index = daily ? Math.Max(0, DailyChallengeManager.instance?.GetLevelIndex() ?? 0) : LevelManager.instance?.currentLevelIndex ?? 0;
        Level level = GameManager.instance is { levels: not null, dailyChallenges: not null } game ? daily ? game.GetDailyChallenge(index) : game.GetLevel(index) : new Level();
        return new FinishedRound(daily, index, level, guesses, guessesLastLine);
    }

    /// <summary>A standard round's result with these figures and no level gained unless coins are given for one.</summary>
    public static RoundResult Result(int pointsBefore, int pointsReward, int coinsBefore, int roundsAfter, int levelUpCoins = 0) =>
        new(Won(), roundsAfter - 1, roundsAfter, pointsBefore, pointsReward, 0, coinsBefore, RoundRewards.COIN_REWARD_PER_LEVEL, levelUpCoins, 0, false);
}
