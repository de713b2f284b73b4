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

    /// <summary>Each reader's text every time it changed (empty text left out), frame by frame until the closing prompts are raised.</summary>
    private static List<string>[] ChangesUntilPrompts(GameFixture f, params Func<string>[] readers)
    {
        List<string>[] seen = [.. readers.Select(_ => new List<string>())];
        do
        {
            f.Host.Frame();
            for (int i = 0; i < readers.Length; i++)
                if (readers[i]() is { Length: > 0 } text && (seen[i].Count == 0 || seen[i][^1] != text)) seen[i].Add(text);
        }
        while (!PushService.instance!.Triggers.ContainsKey("round_complete_prompt"));
        return seen;
    }

    private static string[] Counting(int from, int to, Func<int, string> text) => [.. Enumerable.Range(from, to - from + 1).Select(text)];

    [Fact]
    public void A_won_round_counts_its_points_up_from_the_points_held_before_it()
    {
        using var f = GameFixture.InRound();
        PointsManager.instance!.AddPoints(50);
        for (int g = 0; g < 3; g++) f.Guess([.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")]);
        LevelCompleteScreen screen = f.Board.levelCompleteScreen;

        List<string>[] seen = ChangesUntilPrompts(f, () => screen.pointsDisplay!.pointsText!.text, () => screen.pointsRewardText!.text);

        Assert.Equal(50, screen.result!.pointsBefore);
        Assert.Equal(Counting(50, 54, n => n.ToString()), seen[0]);
        Assert.Equal(Counting(0, 4, n => $"+{4 - n} points"), seen[1]);
    }

    [Theory]
    [InlineData(false, new[] { "+10 points", "+9 points", "+8 points", "+7 points", "+6 points", "+5 points", "+4 points", "+3 points", "+2 points", "+1 points", "+0 points" })]
    [InlineData(true, new[] { "+10 points", "+14 points", "+13 points", "+12 points", "+11 points", "+10 points", "+9 points", "+8 points", "+7 points",
        "+6 points", "+5 points", "+4 points", "+3 points", "+2 points", "+1 points", "+0 points" })]
    public void A_streak_milestone_shows_the_rounds_points_then_the_points_with_its_bonus_and_counts_them_all(bool milestone, string[] rewards)
    {
        using var f = GameFixture.InRound(daily: true);
        LevelCompleteScreen screen = f.Board.levelCompleteScreen;
        int bonus = milestone ? 4 : 0;
        var result = new RoundResult(WonRounds.Won(daily: true), 3, 3, 20, RoundRewards.POINTS_REWARD_PER_DAILY_CHALLENGE, bonus, 100,
            RoundRewards.COIN_REWARD_PER_DAILY_CHALLENGE, 0, 7, milestone);
        screen.Show(result);

        List<string>[] seen = ChangesUntilPrompts(f, () => screen.pointsDisplay!.pointsText!.text, () => screen.pointsRewardText!.text);

        Assert.Equal(Counting(20, 30 + bonus, n => n.ToString()), seen[0]);
        Assert.Equal(rewards, seen[1]);
        Assert.Equal("7", screen.dailyChallengeStreakText!.text);
        Assert.Equal((!milestone, milestone), (screen.dailyChallengeCurrentStreak!.activeSelf, screen.dailyChallengeStreakMilestone!.activeSelf));
    }

    [Theory]
    // completed rounds of any kind, daily, on the last round of the table → the one prompt raised
    [InlineData(8, false, false, "rate_us_prompt")]
    [InlineData(40, false, false, "rate_us_prompt")]
    [InlineData(10, false, false, "share_prompt_android")]
    [InlineData(12, false, false, null)]
    [InlineData(16, false, true, "all_rounds_complete_prompt")]
    [InlineData(16, true, false, "rate_us_prompt")]
    [InlineData(16, true, true, "rate_us_prompt")]
    [InlineData(15, true, false, "share_prompt_android")]
    public void The_closing_prompt_asks_for_a_rating_every_eighth_round_of_any_kind_and_only_a_standard_round_sends_its_count(
        int any, bool daily, bool onLastRound, string? prompt)
    {
        using var f = GameFixture.InRound(daily);
        LevelManager.instance!.UseData(new LevelManagerSaveData
        {
            levelIndex = onLastRound ? 0 : 2, levelIndexBeforeReset = onLastRound ? 2 : 0, completedLevelsCount = 3, completedLevelsAnyCount = any,
        });
        FinishedRound round = WonRounds.Won(daily);
        f.Board.levelCompleteScreen.Show(new RoundResult(round, 3, 3, 0, 4, 0, 100, 3, 0, 0, false));
        f.Host.RunUntil(() => PushService.instance!.Triggers.ContainsKey("round_complete_prompt"), 30);

        string[] prompts = ["send_to_new_rounds_prompt", "all_rounds_complete_prompt", "rate_us_prompt", "share_prompt", "share_prompt_android"];
        Assert.Equal(prompt == null ? [] : [prompt], prompts.Where(PushService.instance!.Triggers.ContainsKey));
        Assert.Equal(daily ? null : "3", PushService.instance.Tags.GetValueOrDefault("round_complete_screen_finished"));
        string? line = prompt switch { "rate_us_prompt" => "Show Rate Us Dialog", "share_prompt_android" => "Show Share Dialog", null => null, _ => "Show All Rounds Complete Dialog" };
        if (line != null) Assert.True(f.Host.Log.Contains(line));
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
