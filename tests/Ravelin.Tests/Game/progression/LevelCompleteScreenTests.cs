/*
 * Runs the level complete screen inside the game fixture and checks what is shown, played and
 * asked for after standard and daily rounds. Most tests hand a ready-made RoundResult to Show,
 * then step frames until the push trigger round_complete_prompt appears, which serves as the end
 * mark of the sequence. ChangesUntilPrompts samples label texts on the way there, TimeToPrompts
 * measures the game time it takes, and Flights follows the coin and point icons. Tests that check
 * the coin counter add the reward to CoinManager before Show, while the result carries the balance
 * from before it.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Game.assists;
using Ravelin.Game.daily;
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.progression;

public class LevelCompleteScreenTests
{
    /// <summary>Seconds from Show until the closing prompts are raised.</summary>
    private static double TimeToPrompts(GameFixture f, Action show)
    {
        // The clock is read before show runs, so the result spans the whole sequence. It is game
        // time that moves a frame at a time, which is why callers allow a little over the expected
        // figure. The trigger must not be set yet, or the wait has nothing to measure.
        double start = f.Host.Runtime.Time.time;
        show();
        f.Host.RunUntil(() => PushService.instance!.Triggers.ContainsKey("round_complete_prompt"), 30);
        return f.Host.Runtime.Time.time - start;
    }

    /// <summary>Each reader's text every time it changed (empty text left out), frame by frame until the closing prompts are raised.</summary>
    private static List<string>[] ChangesUntilPrompts(GameFixture f, Func<string>[] readers, Action? eachFrame = null)
    {
        // One list per reader in the same order, so seen[i] belongs to readers[i].
        List<string>[] seen = [.. readers.Select(_ => new List<string>())];
        // The frame comes before the test of the trigger, so at least one frame is sampled and so
        // is the frame that raises the prompts. Only the trigger ends the loop, so a sequence must
        // be under way when this is called.
        do
        {
            f.Host.Frame();
            eachFrame?.Invoke();
            // A text is compared with the last one kept, not with all of them, so a text that
            // returns after another is listed again: 3, 2, 1, 5, 4, 3 keeps both 3s. Empty text is
            // skipped without being remembered, so "1", empty, "1" gives a single entry.
            for (int i = 0; i < readers.Length; i++)
                if (readers[i]() is { Length: > 0 } text && (seen[i].Count == 0 || seen[i][^1] != text)) seen[i].Add(text);
        }
        while (!PushService.instance!.Triggers.ContainsKey("round_complete_prompt"));
        return seen;
    }

    /// <summary>
    /// Both ends are included, hence the + 1, because Enumerable.Range takes a count: Counting(50,
    /// 54, ...) gives five texts. The text function can turn the order round, as the countdown of
    /// the points reward does.
    /// </summary>
    private static string[] Counting(int from, int to, Func<int, string> text) => [.. Enumerable.Range(from, to - from + 1).Select(text)];

    /// <summary>The coins and points flying on the screen: how many at once at the most, and where each began and was last seen.</summary>
    private sealed class Flights
    {
        private readonly GameObject holder;
        /// <summary>
        /// Icons stay in here after they leave the holder, so their flight can still be judged once
        /// they are gone.
        /// </summary>
        public readonly Dictionary<GameObject, (Vector2 First, Vector2 Last)> Seen = [];
        public int MostCoins, MostPoints;

        /// <summary>
        /// Coins and points are both children of the coin holder and are told apart by name alone.
        /// </summary>
        public Flights(LevelCompleteScreen screen) => holder = screen.coinHolder!;

        /// <summary>
        /// Has to run on each frame of the sequence: an icon's last position is only as fresh as
        /// the last call, and an icon that came and went between two calls would be missed.
        /// </summary>
        public void Look()
        {
            MostCoins = Math.Max(MostCoins, holder.Children.Count(c => c.name == "Coin"));
            MostPoints = Math.Max(MostPoints, holder.Children.Count(c => c.name == "Point"));
            foreach (GameObject icon in holder.Children)
            {
                Vector2 at = icon.transform.LocalToWorld(Vector2.Zero);
                // The first sight of an icon stores one position as both ends. Later sights keep
                // First and move Last along.
                Seen[icon] = Seen.TryGetValue(icon, out var was) ? (was.First, at) : (at, at);
            }
        }

        /// <summary>Every icon that flew ended much nearer <paramref name="target"/> than it began, and is gone.</summary>
        public void AssertLanded(string name, GameObject target)
        {
            // The last sample is taken a little before the icon goes, so it need not lie on the
            // target. It must be within a quarter of the starting distance: an icon that began 400
            // away has to be last seen less than 100 away.
            Vector2 end = target.transform.LocalToWorld(Vector2.Zero);
            var flown = Seen.Where(p => p.Key.name == name).ToList();
            // Assert.All passes on an empty list, so without this a screen that threw no icons at
            // all would pass.
            Assert.NotEmpty(flown);
            Assert.All(flown, p => Assert.True(Vector2.Distance(p.Value.Last, end) < 0.25f * Vector2.Distance(p.Value.First, end), $"{name} ended at {p.Value.Last}, not near {end}"));
            Assert.All(flown, p => Assert.True(p.Key.isDestroyed));
        }
    }

    [Fact]
    public void A_rank_gained_shows_both_badges_and_pays_its_coins_into_the_counter_one_by_one_after_the_rounds_own()
    {
        using var f = GameFixture.InRound();
        CoinManager coins = CoinManager.instance!;
        int before = coins.currentCoins;
        // The balance holds the whole reward before the screen opens, while the visible counter is
        // expected to climb from the old value. That is why before is read first and also passed
        // to the result.
        coins.AddCoins(RoundRewards.COIN_REWARD_PER_LEVEL + RoundRewards.COIN_REWARD_MAJOR_RANK_UP, false);
        LevelCompleteScreen screen = f.Board.levelCompleteScreen;
        RankManager ranks = RankManager.instance!;
        // Drops the sounds played on the way into the round, so that the list compared at the end
        // starts at Show.
        f.Host.Audio.Played.Clear();
        screen.Show(WonRounds.Result(0, 4, before, 40, RoundRewards.COIN_REWARD_MAJOR_RANK_UP));
        ProgressBar bar = screen.progressBar!;
        // Seven eighths: the bar opens one step short of full, and the level gained brings it to 0
        // by the end of the sequence.
        Assert.Equal(0.875f, bar.barImage!.fillAmount);

        var flights = new Flights(screen);
        // Game times at which the level-up popup's panel came and went.
        var popupChanges = new List<double>();
        GameObject popupPanel = f.Find("LevelUpPopup").Find("Panel")!;
        int sparkleBursts = 0, titlePulses = 0;
        // The state of the frame before. A burst or pulse lasting many frames is counted once, on
        // the frame where it starts.
        bool wasSparkling = false, wasPulsing = false;
        List<string>[] seen = ChangesUntilPrompts(f, [() => screen.coinRewardText!.text, () => coins.currentCoinsText!.text, () => screen.levelUpCoinAmountText!.text], () =>
        {
            flights.Look();
            // An even number of changes means the panel was last seen closed, an odd number that
            // it was open. A time is added only when the panel disagrees with that, so entry 0 is
            // the opening and entry 1 the closing.
            if (popupPanel.activeSelf != (popupChanges.Count % 2 == 1)) popupChanges.Add(f.Host.Runtime.Time.time);
            bool sparkling = screen.sparkles!.GetCurrentStateName() == "PlaySparkles", pulsing = screen.levelText!.tweenPulse!.IsPlaying();
            if (sparkling && !wasSparkling) sparkleBursts++;
            if (pulsing && !wasPulsing) titlePulses++;
            (wasSparkling, wasPulsing) = (sparkling, pulsing);
        });

        // The round's 3 coins count down first, then the 5 for the rank. Together they make the 8
        // steps that the counter climbs on the next line.
        Assert.Equal(["3", "2", "1", "5", "4", "3", "2", "1"], seen[0]);
        Assert.Equal(Counting(before, before + 8, n => n.ToString()), seen[1]);
        Assert.Equal(["+ 5 Coins"], seen[2]);
        Assert.Equal(2, popupChanges.Count);
        // Up from its grow-in through three and a half seconds to the end of its shrink.
        Assert.InRange(popupChanges[1] - popupChanges[0], 3.5, 3.5 + 0.2 + 3 * TestHost.FrameSeconds);
        // Gaining a rank starts the level numbers again, so level 5 of the old rank is followed by
        // level 1 of the new one.
        Assert.Equal(("Lvl 5", "Lvl 1"), (screen.beforeLevel!.levelLabel!.text, screen.afterLevel!.levelLabel!.text));
        Assert.Equal((ranks.GetRankSprite(0), ranks.GetRankSprite(1)), (screen.beforeLevel.rankImage!.picture, screen.afterLevel.rankImage!.picture));
        // If both ranks shared one picture, the check above could not tell a wrong badge from a
        // right one.
        Assert.NotSame(ranks.GetRankSprite(0), ranks.GetRankSprite(1));
        Assert.Equal((0f, "Lvl 1 Lvl 2"), (bar.barImage.fillAmount, bar.currentLevel!.levelLabel!.text + " " + bar.nextLevel!.levelLabel!.text));
        // Each coin shower sparkles and pulses the title.
        Assert.Equal((2, 2), (sparkleBursts, titlePulses));
        // Five and not eight: the 3 coins of the round and the 5 of the rank are never all in the
        // air together.
        Assert.Equal(5, flights.MostCoins);
        flights.AssertLanded("Coin", screen.toTransform!);
        Assert.Equal(4, flights.MostPoints);
        flights.AssertLanded("Point", screen.pointsToTransform!);
        // The order matters here: one jingle and coin sound for each shower, then the harp, then a
        // glass sound for each of the 4 points. The popup's own open and close sounds are left out
        // of the comparison.
        Assert.Equal(["LEVEL_COMPLETE_JINGLE", "END_COINS", "LEVEL_COMPLETE_JINGLE", "END_COINS", "Solo_Harp_Positive_09_stereo",
            "GLASS_SINGLE", "GLASS_SINGLE", "GLASS_SINGLE", "GLASS_SINGLE"], f.Host.Audio.Played.Where(n => n != "POPUP_OPEN" && n != "POPUP_CLOSE"));
    }

    [Fact]
    public void The_daily_layout_counts_its_coins_shows_todays_time_and_pops_in_its_own_way_on()
    {
        using var f = GameFixture.InRound(daily: true);
        // Takes the daily clock past a minute, so the time text has both minutes and seconds to
        // show. With the time spent getting into the round it comes to between 65 and 66 seconds.
        f.Host.Advance(64);
        CoinManager coins = CoinManager.instance!;
        int before = coins.currentCoins;
        coins.AddCoins(RoundRewards.COIN_REWARD_PER_DAILY_CHALLENGE, false);
        LevelCompleteScreen screen = f.Board.levelCompleteScreen;
        // Read before Show, as the screen is expected to display the time reached at that moment.
        float played = DailyChallengeManager.instance!.todaysTimeSeconds;
        screen.Show(new RoundResult(WonRounds.Won(daily: true), 3, 3, 0, RoundRewards.POINTS_REWARD_PER_DAILY_CHALLENGE, 0, before,
            RoundRewards.COIN_REWARD_PER_DAILY_CHALLENGE, 0, 0, false));

        Assert.Equal((true, false), (screen.dailyChallengeHolder!.activeSelf, screen.standardRoundHolder!.activeSelf));
        Assert.InRange(played, 65, 66);
        Assert.Equal(LevelCompleteScreen.FormatTodaysTime(played), screen.todaysTimeText!.text);
        List<string>[] seen = ChangesUntilPrompts(f, [() => screen.coinRewardTextDC!.text, () => coins.currentCoinsText!.text, () => screen.coinRewardText!.text]);

        // The daily layout has a coin label of its own. The standard one is sampled alongside it
        // and must stay empty throughout, which the empty third list proves.
        Assert.Equal(["4", "3", "2", "1"], seen[0]);
        Assert.Equal(Counting(before, before + 4, n => n.ToString()), seen[1]);
        Assert.Empty(seen[2]);
        // No streak reported: no streak shown.
        Assert.False(screen.dailyChallengeCurrentStreak!.activeSelf);
        Assert.Equal(Vector3.One, f.Find("TodaysTime").transform.localScale);
        Assert.Equal(Vector3.One, screen.dailyChallengeHolder.Find("WayOn")!.transform.localScale);
        // The points row grew in for the count, then settled a little smaller.
        Assert.Equal(new Vector3(0.9f, 0.9f, 1), f.Find("PointsReward").transform.localScale);
    }

    [Fact]
    public void A_won_round_counts_its_points_up_from_the_points_held_before_it()
    {
        using var f = GameFixture.InRound();
        PointsManager.instance!.AddPoints(50);
        // Each puzzle has four groups, but three guesses are enough to end the round. The screen
        // is then opened by the game itself and not by a call to Show, so this covers the result
        // that the board builds.
        for (int g = 0; g < 3; g++) f.Guess([.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")]);
        LevelCompleteScreen screen = f.Board.levelCompleteScreen;

        List<string>[] seen = ChangesUntilPrompts(f, [() => screen.pointsDisplay!.pointsText!.text, () => screen.pointsRewardText!.text]);

        // The 50 points were added before the round was won, so the result must not include the 4
        // that the round brings.
        Assert.Equal(50, screen.result!.pointsBefore);
        Assert.Equal(Counting(50, 54, n => n.ToString()), seen[0]);
        // Counts down while the total counts up: n from 0 to 4 gives "+4 points" to "+0 points".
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
        // From the fourth argument on: points held before, points won, streak bonus, coins held
        // before, coins won, a zero, the streak length and whether it is a milestone.
        var result = new RoundResult(WonRounds.Won(daily: true), 3, 3, 20, RoundRewards.POINTS_REWARD_PER_DAILY_CHALLENGE, bonus, 100,
            RoundRewards.COIN_REWARD_PER_DAILY_CHALLENGE, 0, 7, milestone);
        screen.Show(result);

        // Stays true once the pulse has been seen in any frame, so it need not still be playing at
        // the end.
        bool pulsed = false;
        List<string>[] seen = ChangesUntilPrompts(f, [() => screen.pointsDisplay!.pointsText!.text, () => screen.pointsRewardText!.text],
            () => pulsed |= screen.dailyChallengeMileStonePulse.IsPlaying());

        // Both parts go into the same count: 20 to 30 without the bonus, 20 to 34 with it.
        Assert.Equal(Counting(20, 30 + bonus, n => n.ToString()), seen[0]);
        // With a milestone the label shows +10, jumps to +14 and counts down from there, so "+10
        // points" is listed twice.
        Assert.Equal(rewards, seen[1]);
        Assert.Equal("7", screen.dailyChallengeStreakText!.text);
        Assert.Equal((!milestone, milestone), (screen.dailyChallengeCurrentStreak!.activeSelf, screen.dailyChallengeStreakMilestone!.activeSelf));
        Assert.Equal(milestone, pulsed);
    }

    /// <summary>
    /// Totals of 8, 16 and 40 bring the rating prompt, 10 and 15 the share prompt, and 12 neither.
    /// 40 also divides by 5, so its row shows that the rating comes before sharing. Finishing the
    /// table comes before the rating, but only after a standard round: the same total of 16 asks
    /// for a rating when the round was a daily one. The seventh-round trigger follows the standard
    /// count alone, at 7 and 14.
    /// </summary>
    [Theory]
    // completed standard rounds and rounds of any kind, daily, on the last round of the table → the one prompt raised, the seventh-round trigger
    [InlineData(3, 8, false, false, "rate_us_prompt", false)]
    [InlineData(3, 40, false, false, "rate_us_prompt", false)]
    [InlineData(3, 10, false, false, "share_prompt_android", false)]
    [InlineData(14, 12, false, false, null, true)]
    [InlineData(3, 16, false, true, "all_rounds_complete_prompt", false)]
    [InlineData(3, 16, true, false, "rate_us_prompt", false)]
    [InlineData(7, 16, true, true, "rate_us_prompt", true)]
    [InlineData(3, 15, true, false, "share_prompt_android", false)]
    public void The_closing_prompt_asks_for_a_rating_every_eighth_round_of_any_kind_and_only_a_standard_round_sends_its_count(
        int completed, int any, bool daily, bool onLastRound, string? prompt, bool seventh)
    {
        using var f = GameFixture.InRound(daily);
        // Index 0 with a remembered index of 2 is how the manager looks just after the last round
        // of a table. Index 2 with nothing remembered is a table still being played.
        // OnLevelComplete is not called afterwards, so the counts reach the screen as given.
        LevelManager.instance!.UseData(new LevelManagerSaveData
        {
            levelIndex = onLastRound ? 0 : 2, levelIndexBeforeReset = onLastRound ? 2 : 0, completedLevelsCount = completed, completedLevelsAnyCount = any,
        });
        FinishedRound round = WonRounds.Won(daily);
        f.Board.levelCompleteScreen.Show(new RoundResult(round, completed, completed, 0, 4, 0, 100, 3, 0, 0, false));
        f.Host.RunUntil(() => PushService.instance!.Triggers.ContainsKey("round_complete_prompt"), 30);

        IReadOnlyDictionary<string, string> triggers = PushService.instance!.Triggers;
        string[] prompts = ["send_to_new_rounds_prompt", "all_rounds_complete_prompt", "rate_us_prompt", "share_prompt", "share_prompt_android"];
        // The whole set is compared, so a second prompt raised beside the right one fails too.
        Assert.Equal(prompt == null ? [] : [prompt], prompts.Where(triggers.ContainsKey));
        Assert.All(prompts.Append("round_complete_prompt").Where(triggers.ContainsKey), t => Assert.Equal("true", triggers[t]));
        Assert.Equal(seventh ? "true" : null, triggers.GetValueOrDefault("completion_of_a_seventh_round"));
        // A daily round must leave the tag out altogether, not send an old count.
        Assert.Equal(daily ? null : completed.ToString(), PushService.instance.Tags.GetValueOrDefault("round_complete_screen_finished"));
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
        // The lower bound allows only for rounding in the floating-point clock. The upper one
        // allows two frames at 60 a second, since waits end on frame boundaries.
        Assert.InRange(took, seconds - 1e-6, seconds + 2.0 / 60);
        f.FinishLevelComplete();
        // Whatever the count went through, the labels must end on the manager's real balance, on
        // all 4 points and on nothing left to pay.
        Assert.Equal(CoinManager.instance.currentCoins.ToString(), CoinManager.instance.currentCoinsText!.text);
        Assert.Equal("4", screen.pointsDisplay!.pointsText!.text);
        Assert.Equal("+0 points", screen.pointsRewardText!.text);
    }

    [Theory]
    [InlineData(false, 6.9)]
    [InlineData(true, 6.9 + 1)]
    public void The_daily_sequence_waits_its_steps_and_a_streak_milestone_adds_a_second(bool milestone, double seconds)
    {
        using var f = GameFixture.InRound(daily: true);
        LevelCompleteScreen screen = f.Board.levelCompleteScreen;
        var result = new RoundResult(WonRounds.Won(daily: true), 3, 3, 0, RoundRewards.POINTS_REWARD_PER_DAILY_CHALLENGE, milestone ? 4 : 0, 100,
            RoundRewards.COIN_REWARD_PER_DAILY_CHALLENGE, 0, 5, milestone);
        double took = TimeToPrompts(f, () => screen.Show(result));
        // The same allowance as for the standard sequence: rounding below, two frames above.
        Assert.InRange(took, seconds - 1e-6, seconds + 2.0 / 60);
    }

    [Fact]
    public void A_player_sent_on_to_new_rounds_is_told_so_instead_of_being_asked_for_a_rating()
    {
        using var f = GameFixture.InRound();
        LevelManager levels = LevelManager.instance!;
        // Remembered at the second round of a table that has grown since: the round just won sends them on.
        levels.UseData(new LevelManagerSaveData { levelIndexBeforeReset = 1, completedLevelsCount = 7, completedLevelsAnyCount = 7 });
        // The remembered index 1 is no longer the last of the table, so play goes on at index 2
        // and the flag is raised. The total also rises from 7 to 8, which would otherwise be a
        // rating round, and that gives the missing rating prompt below its meaning.
        levels.OnLevelComplete(WonRounds.Won());
        Assert.True(levels.isBeingSentToNewRounds);
        TimeToPrompts(f, () => f.Board.levelCompleteScreen.Show(WonRounds.Result(0, 4, 100, 8)));

        Assert.True(PushService.instance!.Triggers.ContainsKey("send_to_new_rounds_prompt"));
        Assert.False(PushService.instance.Triggers.ContainsKey("rate_us_prompt"));
        Assert.True(f.Host.Log.Contains("Send to new round Dialog"));
    }

    /// <summary>
    /// The threshold lies at 200 and counts as passed when it is reached: 190 + 10 shows the popup,
    /// and so does 196 + 10. Starting at 200 does not, because it was passed earlier.
    /// </summary>
    [Theory]
    [InlineData(196, 10, true)]
    [InlineData(190, 10, true)]
    [InlineData(200, 10, false)]
    public void The_very_big_hint_popup_shows_only_when_the_points_pass_its_threshold(int before, int reward, bool shown)
    {
        using var f = new GameFixture();
        f.StartRound();
        LevelCompleteScreen screen = f.Board.levelCompleteScreen!;
        screen.Show(WonRounds.Result(before, reward, 100, 1));
        // Eight seconds in, the popup is caught while open. Six more must be enough for it to
        // close by itself.
        f.Host.Advance(8.0);
        GameObject panel = f.Find("VeryBigHintUnlockedPopup").Find("Panel")!;
        Assert.Equal(shown, panel.activeSelf);
        f.Host.Advance(6);
        Assert.False(panel.activeSelf);
    }

    /// <summary>
    /// 247 is 4 × 60 + 7, and 3605 is one hour and 5 seconds, which keeps its zero minutes. Each
    /// part has two digits.
    /// </summary>
    [Theory]
    [InlineData(247, "04m07s")]
    [InlineData(3605, "01h00m05s")]
    [InlineData(0, "00m00s")]
    public void Todays_time_shows_minutes_and_seconds_with_hours_from_one_hour(float seconds, string text) =>
        Assert.Equal(text, LevelCompleteScreen.FormatTodaysTime(seconds));

    [Fact]
    public void The_seventh_round_makes_the_bar_sway_and_shows_the_next_round_hint()
    {
        // Nine rounds, so that seven wins lead to index 7 without running off the end and starting
        // the table again.
        using var f = new GameFixture(levels: Enumerable.Range(0, 9).Select(i => GameFixture.Puzzle("L" + i)).ToArray());
        f.ReachMenu();
        LevelManager levels = LevelManager.instance!;
        for (int i = 0; i < 7; i++) levels.OnLevelComplete(WonRounds.Won());
        f.StartRound();
        Assert.Equal(7, levels.currentLevelIndex);
        f.Board.levelCompleteScreen!.Show(WonRounds.Result(0, 4, 100, 7));
        f.FinishLevelComplete();
        Assert.True(f.Find("LevelUpNextRound").activeSelf);
        ProgressBar bar = f.Board.levelCompleteScreen.progressBar!;
        Assert.True(bar.nextLevelParticleSystem!.isEmitting);
        // Collects the different fill values over 60 frames. A bar at rest would give just one, so
        // more than ten means that it keeps moving.
        var fills = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            f.Host.Frame();
            fills.Add(bar.barImage!.fillAmount);
        }
        Assert.True(fills.Count > 10, "the nearly full bar sways");
    }
}
