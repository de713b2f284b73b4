namespace Ravelin.Game.progression;

/// <summary>The statistics' saved record: counts of finished rounds and the days a daily challenge was finished.</summary>
public sealed record StatisticsSaveData
{
    public int roundsPlayed { get; set; }
    public int roundsWon { get; set; }
    public int roundsLost { get; set; }
    public int roundsSkipped { get; set; }

    /// <summary>The longest daily streak reached since the statistics began.</summary>
    public int bestDailyStreak { get; set; }

    /// <summary>Rounds the player solved, by their wrong guesses: 0, 1, 2, 3, and 4 or more.</summary>
    public int[] mistakeCounts { get; set; } = new int[StatisticsManager.MISTAKE_BARS];

    /// <summary>The bar of the last round the player solved; -1 before the first.</summary>
    public int lastMistakeBar { get; set; } = -1;

    /// <summary>Local dates ("yyyy-MM-dd") with a finished daily challenge, oldest first.</summary>
    public string[] dailyDays { get; set; } = [];
}
