/*
 * Checks that granting a won round updates the points and coin managers and returns a result that
 * agrees with them. The managers are set to known balances in a started round before the single
 * call to Grant.
 */
using Ravelin.Game.assists;
using Ravelin.Game.progression;

namespace Ravelin.Tests.Game.progression;

public class RoundRewardsTests
{
    /// <summary>
    /// The eighth round completes a level and pays 3 extra coins; the fortieth completes a rank and
    /// pays 5. A daily round leaves the count at 7, so it earns no level-up coins, but brings more
    /// points and coins of its own.
    /// </summary>
    [Theory]
    // completed before, daily → completed after, points, coins, level-up coins
    [InlineData(0, false, 1, 4, 3, 0)]
    [InlineData(6, false, 7, 4, 3, 0)]
    [InlineData(7, false, 8, 4, 3, 3)]
    [InlineData(39, false, 40, 4, 3, 5)]
    [InlineData(7, true, 7, 10, 4, 0)]
    public void A_won_round_grants_its_points_and_coins_once_and_says_what_it_granted(int before, bool daily, int after, int points, int coins, int levelUp)
    {
        using var f = new GameFixture();
        f.StartRound();
        LevelManager.instance!.UseData(new LevelManagerSaveData { completedLevelsCount = before });
        PointsManager.instance!.AddPoints(50);

        RoundResult result = RoundRewards.Grant(f.Host.Runtime.Registry, WonRounds.Won(daily));

        Assert.Equal((before, after), (result.completedRoundsBefore, result.completedRoundsAfter));
        Assert.Equal((50, points, 50 + points), (result.pointsBefore, result.pointsReward, result.pointsAfter));
        Assert.Equal((100, coins, levelUp), (result.coinsBefore, result.coinReward, result.levelUpCoinReward));
        Assert.Equal(result.pointsAfter, PointsManager.instance.currentPoints);
        Assert.Equal(result.coinsAfter, CoinManager.instance!.currentCoins);
        // The counter keeps the old balance for the level-complete screen to count up.
        Assert.Equal("100", CoinManager.instance.currentCoinsText!.text);
    }
}
