namespace Ravelin.Game.daily;

/// <summary>The daily schedule's saved record; moments are file times of local moments.</summary>
public sealed record DailyChallengeSaveData
{
    /// <summary>The last completion; 0 when there has been none.</summary>
    public long lastCompletedDateTime { get; set; }

    /// <summary>The last start of a daily challenge.</summary>
    public long lastStartedDateTime { get; set; }

    /// <summary>Consecutive days with a completed challenge, as of the last completion.</summary>
    public int playStreak { get; set; }

    public int completedDailyChallengesCount { get; set; }

    /// <summary>Seconds spent on today's challenge, over every time it was played today.</summary>
    public float todaysTimeSeconds { get; set; }

    /// <summary>Day indexes of the challenges started, oldest first.</summary>
    public int[] lastPlayedIndexes { get; set; } = [];
}
