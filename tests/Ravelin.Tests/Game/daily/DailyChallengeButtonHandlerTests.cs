/*
 * Checks how the menu's daily button follows the clock, the saved record and the arrival of the
 * daily table. Each test sets the platform's clock, lets a frame run so that the button can
 * refresh, and compares the values Shown gathers. Saved records are written to the data directory
 * before the game launches, since the game picks them up from there.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.daily;
using Ravelin.Game.persistence;
using Ravelin.Game.scenes;
using static Ravelin.Tests.Game.daily.DailyFixture;

namespace Ravelin.Tests.Game.daily;

public class DailyChallengeButtonHandlerTests
{
    /// <summary>What the menu's button shows: pressable, countdown shown, its text, the streak, the attention animation's speed.</summary>
    private static (bool, bool, string, string, float) Shown(GameFixture f)
    {
        GameObject o = f.Find("DailyChallengeButton");
        GameObject countdown = f.Find("TimeRemaining");
        // The countdown's text is read only while it is shown, so old text on the hidden object
        // does not matter.
        return (o.GetComponent<Button>()!.interactable, countdown.activeSelf, countdown.activeSelf ? f.Find("TimeRemainingText").GetComponent<TextLabel>()!.text : "",
            f.Find("StreakText").GetComponent<TextLabel>()!.text, o.GetComponent<Animator>()!.speed);
    }

    private static void SaveDaily(string dataDirectory, DailyChallengeSaveData record) =>
        File.WriteAllText(Path.Combine(dataDirectory, SaveFileNames.DAILY_CHALLENGE_MANAGER + ".json"),
            SaveFileFormat.ToJson(record, DailySaveDataJsonContext.Default.DailyChallengeSaveData));

    /// <summary>
    /// A win on 2026-03-01 keeps the streak of 2 on show through the next day's start, but by
    /// 2026-03-03 a whole day has been missed and it shows as 0. The 2022 row has no completion
    /// either, yet its button is shut and counts down the 3.5 hours from 20:30 to midnight.
    /// </summary>
    [Theory]
    // the clock, the last completion ("" for none) and the saved streak → pressable, countdown shown and its text, streak shown, animation speed
    [InlineData("2026-03-01 21:00:00", "2026-03-01 21:00:00", 2, false, true, "03:00:00", "2", 0f)]
    [InlineData("2026-03-01 23:59:59", "2026-03-01 21:00:00", 2, false, true, "00:00:01", "2", 0f)]
    [InlineData("2026-03-02 00:00:00", "2026-03-01 21:00:00", 2, true, false, "", "2", 1f)]
    [InlineData("2026-03-03 10:00:00", "2026-03-01 21:00:00", 2, true, false, "", "0", 1f)]
    [InlineData("2026-03-01 09:00:00", "", 0, true, false, "", "0", 1f)]
    [InlineData("2022-09-05 20:30:00", "", 0, false, true, "03:30:00", "0", 0f)]
    public void The_button_is_pressable_while_today_is_open_and_counts_down_once_it_is_done(string now, string completed, int streak,
        bool pressable, bool countingDown, string countdown, string streakShown, float speed)
    {
        InDataDirectory(data =>
        {
            long at = completed.Length == 0 ? 0 : At(completed).ToFileTime();
            SaveDaily(data, new DailyChallengeSaveData { lastCompletedDateTime = at, lastStartedDateTime = at, playStreak = streak, completedDailyChallengesCount = streak });
            using GameFixture f = Launch(At(now), dataDirectory: data);
            f.Host.Frame();
            Assert.Equal((pressable, countingDown, countdown, streakShown, speed), Shown(f));
        });
    }

    [Fact]
    public void The_countdown_follows_the_clock_and_the_button_opens_again_at_midnight()
    {
        using GameFixture f = Launch(At("2026-03-01 20:59:00"));
        Finish(f, At("2026-03-01 21:00:00"));
        (bool, bool, string, float) ShownNow()
        {
            // A changed clock reaches the button when a frame runs, so one is run before reading
            // it.
            f.Host.Frame();
            (bool pressable, bool countingDown, string countdown, _, float speed) = Shown(f);
            return (pressable, countingDown, countdown, speed);
        }
        Assert.Equal((false, true, "03:00:00", 0f), ShownNow());
        // Half a second is left, but the text cuts the fraction off. The button opens at midnight
        // itself, not when the text reaches zero.
        f.Host.Platform.Now = At("2026-03-01 23:59:59.500");
        Assert.Equal((false, true, "00:00:00", 0f), ShownNow());
        f.Host.Platform.Now = At("2026-03-02 00:00:00");
        Assert.Equal((true, false, "", 1f), ShownNow());
    }

    [Fact]
    public void Before_the_daily_table_arrives_the_button_waits_and_the_streak_is_read_again_when_it_does()
    {
        InDataDirectory(data =>
        {
            long yesterday = At("2026-03-01 12:00:00").ToFileTime();
            SaveDaily(data, new DailyChallengeSaveData { lastCompletedDateTime = yesterday, lastStartedDateTime = yesterday, playStreak = 5 });
            using var f = new GameFixture(now: At("2026-03-02 09:00:00"), dataDirectory: data, files: r => r.FramesPerRead = 90);
            // Reads take 90 frames, so the menu stands before the table has arrived. Index -1
            // marks that wait: the button is shut but shows no countdown, unlike on a day already
            // done.
            f.Host.RunUntil(() => f.Exists("DailyChallengeButton") && f.Find("DailyChallengeButton").activeInHierarchy);
            f.Host.Frame();
            Assert.Equal(-1, DailyChallengeManager.instance!.GetLevelIndex());
            Assert.Equal((false, false, "", "5", 1f), Shown(f));

            // The streak lapses while the table loads; it is read again once the day is available.
            f.Host.Platform.Now = At("2026-03-03 09:00:00");
            // The last win was on 2026-03-01, so on 2026-03-03 a day has been missed and the 5
            // must give way to 0.
            f.ReachMenu();
            f.Host.Frame();
            Assert.Equal((true, false, "", "0", 1f), Shown(f));
        });
    }
}
