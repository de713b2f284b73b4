using Ravelin.Game.assists;
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.progression;

public class LevelCompleteScreenTests
{
    /// <summary>Seconds from Show until the closing prompts are raised.</summary>
    private static double TimeToPrompts(GameFixture f, Action show)
    {
        double start = f.Host.Runtime.Time.time;
        show();
        f.Host.RunUntil(() => PushService.instance!.Triggers.ContainsKey("round_complete_prompt"), 30);
        return f.Host.Runtime.Time.time - start;
    }

    [Theory]
    [InlineData(0, 7.75)]
    [InlineData(5, 7.75 + 8)]
    public void The_standard_sequence_waits_its_steps_and_a_level_gained_adds_eight_seconds(int levelUpCoins, double seconds)
    {
        using var f = new GameFixture();
        f.StartRound();
        int coinsBefore = CoinManager.instance!.currentCoins;
        CoinManager.instance.AddCoins(3 + levelUpCoins, false);
        LevelCompleteScreen screen = f.Board.levelCompleteScreen!;
        double took = TimeToPrompts(f, () => screen.Show(WonRounds.Result(0, 4, coinsBefore, 8, levelUpCoins)));
        Assert.InRange(took, seconds - 1e-6, seconds + 2.0 / 60);
        f.FinishLevelComplete();
        Assert.Equal(CoinManager.instance.currentCoins.ToString(), CoinManager.instance.currentCoinsText!.text);
        Assert.Equal("4", screen.pointsDisplay!.pointsText!.text);
        Assert.Equal("+0 points", screen.pointsRewardText!.text);
    }

    [Theory]
    [InlineData(196, 10, true)]
    [InlineData(200, 10, false)]
    public void The_very_big_hint_popup_shows_only_when_the_points_pass_its_threshold(int before, int reward, bool shown)
    {
        using var f = new GameFixture();
        f.StartRound();
        LevelCompleteScreen screen = f.Board.levelCompleteScreen!;
        screen.Show(WonRounds.Result(before, reward, 100, 1));
        f.Host.Advance(8.0);
        Assert.Equal(shown, f.Find("VeryBigHintUnlockedPopup").Find("Panel")!.activeSelf);
    }

    [Theory]
    [InlineData(247, "04m07s")]
    [InlineData(3605, "01h00m05s")]
    [InlineData(0, "00m00s")]
    public void Todays_time_shows_minutes_and_seconds_with_hours_from_one_hour(float seconds, string text) =>
        Assert.Equal(text, LevelCompleteScreen.FormatTodaysTime(seconds));

    [Fact]
    public void The_seventh_round_makes_the_bar_sway_and_shows_the_next_round_hint()
    {
        using var f = new GameFixture(levels: Enumerable.Range(0, 9).Select(i => GameFixture.Puzzle("L" + i)).ToArray());
        f.ReachMenu();
        LevelManager levels = LevelManager.instance!;
        for (int i = 0; i < 7; i++) levels.OnLevelComplete(WonRounds.Won());
        f.StartRound();
        Assert.Equal(7, levels.currentLevelIndex);
        f.Board.levelCompleteScreen!.Show(WonRounds.Result(0, 4, 100, 7));
        f.FinishLevelComplete();
        Assert.True(f.Find("LevelUpNextRound").activeSelf);
    }
}
