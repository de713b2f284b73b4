using Ravelin.Game.services.Events;

namespace Ravelin.Game.services;

/// <summary>Which round-band event goes with a level start or end: one name per 200 rounds, none from 2000 on.</summary>
public static class RoundBands
{
    public const int ROUNDS_PER_BAND = 200;
    public const int BAND_COUNT = 10;

    private static readonly string[] StandardStart =
    [
        Rounds.ID_LEVEL_START_1_TO_200, Rounds.ID_LEVEL_START_201_TO_400, Rounds.ID_LEVEL_START_401_TO_600,
        Rounds.ID_LEVEL_START_601_TO_800, Rounds.ID_LEVEL_START_801_TO_1000, Rounds.ID_LEVEL_START_1001_TO_1200,
        Rounds.ID_LEVEL_START_1201_TO_1400, Rounds.ID_LEVEL_START_1401_TO_1600, Rounds.ID_LEVEL_START_1601_TO_1800,
        Rounds.ID_LEVEL_START_1801_TO_2000,
    ];

    private static readonly string[] StandardEnd =
    [
        Rounds.ID_LEVEL_END_1_TO_200, Rounds.ID_LEVEL_END_201_TO_400, Rounds.ID_LEVEL_END_401_TO_600,
        Rounds.ID_LEVEL_END_601_TO_800, Rounds.ID_LEVEL_END_801_TO_1000, Rounds.ID_LEVEL_END_1001_TO_1200,
        Rounds.ID_LEVEL_END_1201_TO_1400, Rounds.ID_LEVEL_END_1401_TO_1600, Rounds.ID_LEVEL_END_1601_TO_1800,
        Rounds.ID_LEVEL_END_1801_TO_2000,
    ];

    private static readonly string[] DailyStart =
    [
        Rounds.ID_LEVEL_START_DAILY_1_TO_200, Rounds.ID_LEVEL_START_DAILY_201_TO_400, Rounds.ID_LEVEL_START_DAILY_401_TO_600,
        Rounds.ID_LEVEL_START_DAILY_601_TO_800, Rounds.ID_LEVEL_START_DAILY_801_TO_1000, Rounds.ID_LEVEL_START_DAILY_1001_TO_1200,
        Rounds.ID_LEVEL_START_DAILY_1201_TO_1400, Rounds.ID_LEVEL_START_DAILY_1401_TO_1600, Rounds.ID_LEVEL_START_DAILY_1601_TO_1800,
        Rounds.ID_LEVEL_START_DAILY_1801_TO_2000,
    ];

    private static readonly string[] DailyEnd =
    [
        Rounds.ID_LEVEL_END_DAILY_1_TO_200, Rounds.ID_LEVEL_END_DAILY_201_TO_400, Rounds.ID_LEVEL_END_DAILY_401_TO_600,
        Rounds.ID_LEVEL_END_DAILY_601_TO_800, Rounds.ID_LEVEL_END_DAILY_801_TO_1000, Rounds.ID_LEVEL_END_DAILY_1001_TO_1200,
        Rounds.ID_LEVEL_END_DAILY_1201_TO_1400, Rounds.ID_LEVEL_END_DAILY_1401_TO_1600, Rounds.ID_LEVEL_END_DAILY_1601_TO_1800,
        Rounds.ID_LEVEL_END_DAILY_1801_TO_2000,
    ];

    /// <summary>
    /// The band event for a zero-based index (the round index, or the daily level index); null when
    /// the index is outside the ten bands, in which case only the standard level event is logged.
    /// </summary>
    public static string? GetEventName(bool start, bool daily, int index)
    {
        if (index < 0 || index >= ROUNDS_PER_BAND * BAND_COUNT) return null;
        string[] block = (start, daily) switch
        {
            (true, false) => StandardStart,
            (false, false) => StandardEnd,
            (true, true) => DailyStart,
            (false, true) => DailyEnd,
        };
        return block[index / ROUNDS_PER_BAND];
    }
}
