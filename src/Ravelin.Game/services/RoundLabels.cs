using System.Globalization;
using Ravelin.Game.services.Events;

namespace Ravelin.Game.services;

/// <summary>The round label that analytics and the coin log carry: a prefix and the one-based number.</summary>
public static class RoundLabels
{
    /// <summary>"Round " and the zero-based round index plus one.</summary>
    public static string Standard(int levelIndex) => GridTypeStrings.STANDARD + Number(levelIndex);

    /// <summary>"Daily Challenge Day " and the daily level index plus one.</summary>
    public static string Daily(int dailyLevelIndex) => GridTypeStrings.DAILY_CHALLENGE + Number(dailyLevelIndex);

    private static string Number(int index) => ((long)index + 1).ToString(CultureInfo.InvariantCulture);
}
