/*
 * Plays the daily challenge over chosen days and checks which puzzle is due, how the streak grows
 * or lapses, what a win pays and what the save file keeps. The tests launch a game at a fixed
 * local time, move the platform's clock, and either play a round on the board or call Finish or
 * the manager directly. DailyChallengeManager is reached through its static instance, so a launch
 * has to come before the manager is read. Tests that restart the game share one data directory
 * between launches, and the save file there carries the state over.
 */
using Ravelin.Engine.Platform;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.daily;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using Ravelin.Tests.Game.persistence;
using static Ravelin.Tests.Game.daily.DailyFixture;

namespace Ravelin.Tests.Game.daily;

public class DailyChallengeManagerTests
{
    /// <summary>
    /// The index is the number of days since the region's first day, modulo the size of the table.
    /// GBR starts on 2022-09-06, so 2022-09-09 is 3 days on and 3 % 3 = 0; USA starts on
    /// 2023-05-18, so 2023-05-20 gives 2. Before the first day the index is 0 but the challenge
    /// cannot be played. The remaining time runs to local midnight either way: 08:30 leaves 15.5
    /// hours, or 55800 seconds.
    /// </summary>
    [Theory]
    // region, local time, puzzles in the table → today's index, playable, seconds to the next challenge
    [InlineData("GBR", "2022-09-06 00:00:00", 3, 0, true, 86400)]
    [InlineData("GBR", "2022-09-06 23:59:59", 3, 0, true, 1)]
    [InlineData("GBR", "2022-09-07 00:00:00", 3, 1, true, 86400)]
    [InlineData("GBR", "2022-09-09 12:00:00", 3, 0, true, 43200)]
    [InlineData("GBR", "2023-09-06 21:00:00", 365, 0, true, 10800)]
    [InlineData("GBR", "2022-09-05 12:00:00", 3, 0, false, 43200)]
    [InlineData("USA", "2022-09-06 12:00:00", 3, 0, false, 43200)]
    [InlineData("USA", "2023-05-18 00:00:00", 3, 0, true, 86400)]
    [InlineData("USA", "2023-05-20 08:30:00", 3, 2, true, 55800)]
    public void Todays_challenge_follows_the_local_calendar_from_the_regions_start_date(string region, string now, int dailies, int index, bool playable, int remaining)
    {
        using GameFixture f = Launch(At(now), dailies, region: region);
        DailyChallengeManager daily = DailyChallengeManager.instance!;
        Assert.Equal(index, daily.GetLevelIndex());
        Assert.Equal(playable, daily.CanPlayDailyChallenge());
        Assert.Equal(TimeSpan.FromSeconds(remaining), daily.GetRemainingTime());
        Assert.Equal("Daily Challenge Day " + (index + 1), daily.GetDailyChallengeDayString());
    }

    /// <summary>
    /// Fifteen wins on consecutive days cross three milestones, at 4, 8 and 12, each worth 4 points
    /// on top of the daily reward.
    /// </summary>
    [Fact]
    public void Consecutive_days_build_the_streak_with_its_milestones_tags_and_attribution()
    {
        DateTime noon = At("2026-03-01 12:00:00");
        using GameFixture f = Launch(noon);
        PushService push = PushService.instance!;
        var streaks = new List<int>();
        var bonuses = new List<int>();
        for (int day = 0; day < 15; day++)
        {
            RoundResult r = Finish(f, noon.AddDays(day));
            streaks.Add(r.dailyStreak);
            bonuses.Add(r.streakBonusPoints);
            Assert.Equal(r.streakBonusPoints > 0, r.isStreakMilestone);
            Assert.Equal(r.dailyStreak >= 4, push.Tags.ContainsKey("a_five_day_streak_reached"));
            Assert.Equal(r.dailyStreak >= 7, push.Triggers.ContainsKey("first_seven_daily_challenge_streak"));
        }
        Assert.Equal(Enumerable.Range(1, 15), streaks);
        Assert.Equal([0, 0, 0, 4, 0, 0, 0, 4, 0, 0, 0, 4, 0, 0, 0], bonuses);
        // With 10 points a day and 4 a milestone this comes to 15 * 10 + 3 * 4 = 162.
        Assert.Equal(15 * RoundRewards.POINTS_REWARD_PER_DAILY_CHALLENGE + 3 * DailyChallengeManager.STREAK_BONUS_POINTS, PointsManager.instance!.currentPoints);
        Assert.Equal(("15", "15", "True"), (push.Tags["number_of_daily_challenges_completed"], push.Tags["daily_challenge_streak"], push.Tags["a_five_day_streak_reached"]));
        Assert.Equal(new DateTimeOffset(noon.AddDays(14)).ToUnixTimeSeconds().ToString(), push.Tags["last_completed_daily_challenge"]);
        Assert.Equal("true", push.Triggers["first_daily_challenge_completed"]);
        string done = AttributionEventTokens.DAILY_CHALLENGE_COMPLETED, five = AttributionEventTokens.DAILY_CHALLENGE_5_STREAK, ten = AttributionEventTokens.DAILY_CHALLENGE_10_STREAK;
        // Each streak token follows the completion that earned it, the 5th and the 10th, and is
        // not sent again on later days. The filter below drops other tokens from the file.
        string[] expected = [.. Enumerable.Repeat(done, 5), five, .. Enumerable.Repeat(done, 5), ten, .. Enumerable.Repeat(done, 5)];
        Assert.Equal(expected, Lines(f, AttributionService.FILE_NAME, "token").Where(t => t == done || t == five || t == ten));
        Assert.Equal(15, DailyChallengeManager.instance!.GetCompletedDailyChallengesCount());
    }

    [Fact]
    public void A_missed_day_shows_a_streak_of_nothing_and_the_next_win_starts_again()
    {
        using GameFixture f = Launch(At("2026-03-01 12:00:00"));
        DailyChallengeManager daily = DailyChallengeManager.instance!;
        Finish(f, At("2026-03-01 12:00:00"));
        Finish(f, At("2026-03-02 12:00:00"));
        Finish(f, At("2026-03-03 23:59:00"));
        // The win one minute before midnight closes the challenge for that day; a minute later the
        // new day's challenge is open.
        Assert.False(daily.CanPlayDailyChallenge());

        f.Host.Platform.Now = At("2026-03-04 00:00:00");
        Assert.True(daily.CanPlayDailyChallenge());
        Assert.Equal(3, daily.GetPlayStreak());
        f.Host.Platform.Now = At("2026-03-05 00:00:00");
        // GetPlayStreak judges the streak against the clock, while the playStreak field keeps 3
        // until the next win sets it to 1. Code that shows the streak must therefore ask the
        // method.
        Assert.Equal((0, 3), (daily.GetPlayStreak(), daily.playStreak));
        Assert.Equal(1, Finish(f, At("2026-03-05 08:00:00")).dailyStreak);
    }

    /// <summary>
    /// Had the late win counted for 2026-03-03, the day before would look missed, the streak would
    /// fall to 1 and the new day's challenge would be closed. With the start day credited, the
    /// streak runs 1, 2, 3 over the three days.
    /// </summary>
    [Fact]
    public void A_challenge_started_before_midnight_and_won_after_it_counts_for_the_day_it_was_started()
    {
        using GameFixture f = Launch(At("2026-03-01 12:00:00"), dailies: 30);
        DailyChallengeManager daily = DailyChallengeManager.instance!;
        Finish(f, At("2026-03-01 12:00:00"));
        f.Host.Platform.Now = At("2026-03-02 23:55:00");
        int played = daily.GetLevelIndex();
        f.StartRound(daily: true);
        f.Host.Platform.Now = At("2026-03-03 00:05:00");
        Assert.NotEqual(played, daily.GetLevelIndex());
        // What the round reports mid-play (hints, coins spent) names its own day too.
        Assert.Equal($"Daily Challenge Day {played + 1}", f.Board.GetRoundEventString());

        // The day before the credited one had a win, so the streak goes on.
        Assert.Equal(2, WinRound(f).dailyStreak);
        // The stored moment is the last millisecond of the day the round was started, not the
        // 00:05 of the win, so day comparisons place it on 2026-03-02.
        Assert.Equal(At("2026-03-02 23:59:59.999").ToFileTime(), daily.lastCompletedDateTime);
        Assert.True(daily.CanPlayDailyChallenge());
        // Analytics name the puzzle that was played, not the new day's.
        AnalyticsService.instance!.Flush();
        List<string> events = SaveFixture.EventsIn(f.Host.Platform.DataDirectory);
        // The bracket in the search text keeps out level_end_daily_1_to_200, which also begins
        // with level_end and stands right after the event sought.
        int end = events.FindLastIndex(e => e.StartsWith("level_end(", StringComparison.Ordinal));
        Assert.StartsWith($"level_end(level_name:text=Daily Challenge Day {played + 1}, ", events[end]);
        // The range cuts off the event's name and leaves its parameters, so the second event must
        // repeat them exactly under the other name.
        Assert.Equal("level_end_daily_1_to_200" + events[end]["level_end".Length..], events[end + 1]);

        Assert.Equal(3, Finish(f, At("2026-03-03 09:00:00")).dailyStreak);
    }

    [Fact]
    public void The_fourth_day_in_a_row_shows_its_streak_and_then_adds_the_bonus_to_the_points_on_the_level_complete_screen()
    {
        using GameFixture f = Launch(At("2026-03-01 12:00:00"));
        // Three earlier wins leave 30 points. The fourth adds 10 and then the milestone's 4, which
        // gives the 14 received and the total of 44 checked below.
        for (int day = 0; day < 3; day++) Finish(f, At("2026-03-01 12:00:00").AddDays(day));
        f.Host.Platform.Now = At("2026-03-04 12:00:00");
        f.StartRound(daily: true);
        LevelCompleteScreen screen = f.Board.levelCompleteScreen;

        WinRound(f);
        // The screen is caught in two steps: first the reward alone beside the streak, then the
        // milestone in the streak's place with the bonus added. Waiting straight for the milestone
        // would miss the first.
        f.Host.RunUntil(() => screen.result != null);
        Assert.Equal(("4", "+10 points"), (screen.dailyChallengeStreakText!.text, screen.pointsRewardText!.text));
        Assert.True(f.Find("CurrentStreak").activeSelf);
        f.Host.RunUntil(() => f.Find("StreakMilestone").activeSelf);
        Assert.Equal("+14 points", screen.pointsRewardText.text);
        Assert.False(f.Find("CurrentStreak").activeSelf);
        f.FinishLevelComplete();
        Assert.Equal((14, "44"), (screen.pointsReceived, screen.pointsDisplay!.pointsText!.text));
        Assert.Equal(44, PointsManager.instance!.currentPoints);
    }

    [Fact]
    public void Todays_time_counts_only_while_the_round_is_on_screen_and_is_kept_on_leaving_and_quitting()
    {
        InDataDirectory(data =>
        {
            float kept;
            using (GameFixture f = Launch(At("2026-03-01 10:00:00"), dataDirectory: data))
            {
                DailyChallengeManager daily = DailyChallengeManager.instance!;
                f.StartRound(daily: true);
                float atStart = daily.GetTodaysTime();
                f.Host.Advance(3);
                f.Host.Click(f.Find("HomeButton"));
                f.ReachMenu();
                float left = daily.GetTodaysTime();
                // The upper bound leaves room for the frames that the click and the scene change
                // take. The two seconds spent in the menu afterwards must add nothing.
                Assert.InRange(left - atStart, 3, 3.1);
                Assert.Equal(left, Saved(f).todaysTimeSeconds);
                f.Host.Advance(2);
                Assert.Equal(left, daily.GetTodaysTime());

                f.StartRound(daily: true);
                Assert.InRange(daily.GetTodaysTime(), left, left + 0.2);
                f.Host.Advance(1);
                // Quitting in the middle of a round must save too, or this second stretch of play
                // would be lost.
                f.Host.Quit();
                kept = Saved(f).todaysTimeSeconds;
                Assert.InRange(kept, left + 1, left + 1.2);
            }
            // On the same day the saved time is taken up unchanged, whereas the launch on the next
            // day counts from zero once its round starts.
            using (GameFixture later = Launch(At("2026-03-01 18:00:00"), dataDirectory: data))
            {
                Assert.Equal(kept, DailyChallengeManager.instance!.GetTodaysTime());
                later.Host.Quit();
            }
            using GameFixture tomorrow = Launch(At("2026-03-02 08:00:00"), dataDirectory: data);
            tomorrow.StartRound(daily: true);
            Assert.InRange(DailyChallengeManager.instance!.GetTodaysTime(), 0, 0.2);
        });
    }

    [Fact]
    public void A_won_challenge_stays_won_after_a_restart_on_the_same_day_and_pays_once()
    {
        InDataDirectory(data =>
        {
            using (GameFixture f = Launch(At("2026-03-01 20:00:00"), dataDirectory: data))
            {
                f.StartRound(daily: true);
                WinRound(f);
                f.FinishLevelComplete();
                f.Host.Quit();
            }
            using GameFixture again = Launch(At("2026-03-01 21:00:00"), dataDirectory: data);
            DailyChallengeManager daily = DailyChallengeManager.instance!;
            Assert.False(daily.CanPlayDailyChallenge());
            Assert.Equal((1, 1), (daily.GetCompletedDailyChallengesCount(), daily.GetPlayStreak()));
            Assert.False(again.Find("DailyChallengeButton").GetComponent<Button>()!.interactable);
            // The click on the shut button must start no board, even after two seconds. Together
            // with the points, still one day's reward, this shows that the win is not paid twice.
            again.Host.Click(again.Find("DailyChallengeButton"));
            again.Host.Advance(2);
            Assert.Null(again.Host.Runtime.FindObjectOfType<RavelinGameplay>());
            Assert.Equal(RoundRewards.POINTS_REWARD_PER_DAILY_CHALLENGE, PointsManager.instance!.currentPoints);
        });
    }

    [Fact]
    public void The_save_file_keeps_the_last_five_days_started_each_once()
    {
        using GameFixture f = Launch(At("2026-03-01 10:00:00"), dailies: 10);
        DailyChallengeManager daily = DailyChallengeManager.instance!;
        int first = daily.GetLevelIndex();
        // Each day is started twice but stored once, and of the seven days the first two drop out.
        // If first were 8, the days kept would be 10 to 14, stored modulo the table's 10 as 0, 1,
        // 2, 3, 4.
        for (int day = 0; day < 7; day++)
        {
            f.Host.Platform.Now = At("2026-03-01 10:00:00").AddDays(day);
            daily.OnDailyChallengeStarted();
            daily.OnDailyChallengeStarted();
        }
        Assert.Equal(Enumerable.Range(first + 2, 5).Select(i => i % 10), Saved(f).lastPlayedIndexes);
    }

    [Theory]
    [InlineData("lastCompletedDateTime", "-1")]
    [InlineData("lastCompletedDateTime", "9223372036854775807")]
    [InlineData("lastStartedDateTime", "-134774")]
    [InlineData("lastStartedDateTime", "2650467744000000000")]
    [InlineData("todaysTimeSeconds", "1e30")]
    [InlineData("todaysTimeSeconds", "-5")]
    [InlineData("lastPlayedIndexes", "null")]
    public void A_save_file_holding_a_moment_or_a_time_no_clock_can_show_is_replaced_by_the_defaults(string key, string value)
    {
        InDataDirectory(data =>
        {
            string defaults = SaveFileFormat.ToJson(new DailyChallengeSaveData(), DailySaveDataJsonContext.Default.DailyChallengeSaveData);
            // Swaps the value on the line of one key and keeps its trailing comma, so the file
            // stays valid JSON and is refused for the value itself.
            string damaged = string.Join("\n", defaults.Split('\n').Select(l => l.TrimStart().StartsWith($"\"{key}\"", StringComparison.Ordinal)
                ? $"  \"{key}\": {value}" + (l.EndsWith(',') ? "," : "") : l));
            // A key that matched no line would leave the file undamaged; this reports that
            // directly rather than as a missing log line further down.
            Assert.NotEqual(defaults, damaged);
            File.WriteAllText(Path.Combine(data, "daily.json"), damaged);

            using GameFixture f = Launch(At("2026-03-01 10:00:00"), dataDirectory: data);
            f.Host.Frames(10);
            Assert.Contains(f.Host.Log.Lines, l => l.Message == "daily is corrupted! Deleting file...");
            // The defaults must be written back to disk and not just used in memory, so the next
            // launch does not meet the damaged file again.
            Assert.Equal(defaults, File.ReadAllText(SavePath(f)));
            DailyChallengeManager daily = DailyChallengeManager.instance!;
            Assert.True(daily.CanPlayDailyChallenge());
            Assert.True(f.Find("DailyChallengeButton").GetComponent<Button>()!.interactable);
            // Should such a moment reach the schedule anyway, it lies in no day.
            Assert.False(daily.IsTodaysChallenge(-1) || daily.IsTodaysChallenge(long.MaxValue));
            Assert.DoesNotContain(f.Host.Log.Lines, l => l.Level == LogLevel.Error);
        });
    }
}
