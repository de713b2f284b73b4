using Ravelin.Game.content;
using Ravelin.Game.services;

namespace Ravelin.Game.daily;

public sealed partial class DailyChallengeManager
{
    /// <summary>
    /// A daily challenge was finished. Counts it, tells the push service, attribution and analytics,
    /// moves the streak on and marks the day done, then saves. The round's own day index names the
    /// puzzle, so a challenge finished after midnight is reported as the one that was played. The
    /// streak is judged on the day the challenge counts for: today, or yesterday when it was started
    /// before midnight. Points are not added here: the milestone's bonus is in the answer.
    /// </summary>
    /// <param name="levelIndex">The day index the round was started with.</param>
    /// <param name="level">The puzzle that was played.</param>
    public DailyChallengeCompletion OnDailyChallengeCompleted(int levelIndex, Level level, int numberOfGuesses, int numberOfGuessesLastLine)
    {
        trackTodaysTime = false;
        completedDailyChallengesCount++;
        PushService? push = PushService.instance;
        push?.SetTag("number_of_daily_challenges_completed", completedDailyChallengesCount);
        if (completedDailyChallengesCount == 1) push?.SetInAppTrigger("first_daily_challenge_completed", "true");
        push?.SetTag("last_completed_daily_challenge", unchecked((int)new DateTimeOffset(Now).ToUnixTimeSeconds()));
        AttributionService? attribution = AttributionService.instance;
        attribution?.TrackEvent(AttributionEventTokens.DAILY_CHALLENGE_COMPLETED);
        LogCompletion(levelIndex, level, numberOfGuesses, numberOfGuessesLastLine);

        bool startedToday = IsTodaysChallenge(lastStartedDateTime);
        DateTime creditedDay = startedToday ? TodayStart : TodayStart.AddDays(-1);
        if (playStreak != 0 && IsWithinDay(lastCompletedDateTime, creditedDay.AddDays(-1)))
        {
            playStreak++;
            if (playStreak == 5) attribution?.TrackEvent(AttributionEventTokens.DAILY_CHALLENGE_5_STREAK);
            if (playStreak == 10) attribution?.TrackEvent(AttributionEventTokens.DAILY_CHALLENGE_10_STREAK);
        }
        else playStreak = 1;
        push?.SetTag("daily_challenge_streak", playStreak);
        if (playStreak == 7) push?.SetInAppTrigger("first_seven_daily_challenge_streak", "true");

        // Started before the boundary and finished after it: the challenge counts for the day it belongs to.
        lastCompletedDateTime = (startedToday ? Now : TodayStart.AddMilliseconds(-1)).ToFileTime();
        bool isMilestone = playStreak >= 1 && playStreak % STREAK_MILESTONE_DAYS == 0;
        if (isMilestone) push?.SetTag("a_five_day_streak_reached", "True");
        SaveData(GetCurrentData());
        return new DailyChallengeCompletion(playStreak, isMilestone, isMilestone ? STREAK_BONUS_POINTS : 0);
    }

    /// <summary>The completion parameters of a finished daily challenge: the round's day, its puzzle and the guesses it took.</summary>
    public AnalyticsParameter[] GetLevelParameters(int levelIndex, Level level, int numberOfGuesses, int numberOfGuessesLastLine) =>
        LevelParameters.ForCompletion(RoundLabels.Daily(levelIndex), level, GameManager.instance!.GetTopic, numberOfGuesses, numberOfGuessesLastLine);

    private void LogCompletion(int levelIndex, Level level, int numberOfGuesses, int numberOfGuessesLastLine)
    {
        if (AnalyticsService.instance is not { } analytics || GameManager.instance == null) return;
        AnalyticsParameter[] parameters = GetLevelParameters(levelIndex, level, numberOfGuesses, numberOfGuessesLastLine);
        analytics.LogEvent(AnalyticsService.EVENT_LEVEL_END, parameters);
        if (RoundBands.GetEventName(start: false, daily: true, levelIndex) is { } band) analytics.LogEvent(band, parameters);
    }
}
