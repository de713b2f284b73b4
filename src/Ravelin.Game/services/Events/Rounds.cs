/*
 * Spreads round starts and ends over separate event names by round number, so that each name
 * stands for one range of 200 rounds. The four blocks are standard start, standard end, daily
 * start and daily end, and they share the same ten ranges, from 1 to 2000. A caller therefore
 * needs three things to pick a name: whether the round is standard or daily, whether it starts or
 * ends, and its number. The class only holds the names and does no choosing itself.
 */
namespace Ravelin.Game.services.Events;

/// <summary>Round-band event names: 200 rounds a band, ten bands a block, in four blocks.</summary>
public static class Rounds
{
    // standard start
    public const string ID_LEVEL_START_1_TO_200 = "level_start_1_to_200";
    /// <summary>
    /// Both bounds are inclusive and neighbouring bands adjoin, with rounds counted from 1. In
    /// integer division the zero-based band is (round - 1) / 200: round 200 gives 0, while 201 and
    /// 400 both give 1, this band.
    /// </summary>
    public const string ID_LEVEL_START_201_TO_400 = "level_start_201_to_400";
    public const string ID_LEVEL_START_401_TO_600 = "level_start_401_to_600";
    public const string ID_LEVEL_START_601_TO_800 = "level_start_601_to_800";
    public const string ID_LEVEL_START_801_TO_1000 = "level_start_801_to_1000";
    public const string ID_LEVEL_START_1001_TO_1200 = "level_start_1001_to_1200";
    public const string ID_LEVEL_START_1201_TO_1400 = "level_start_1201_to_1400";
    public const string ID_LEVEL_START_1401_TO_1600 = "level_start_1401_to_1600";
    public const string ID_LEVEL_START_1601_TO_1800 = "level_start_1601_to_1800";
    /// <summary>
    /// The last band, index 9: (2000 - 1) / 200 = 9. Round 2001 would give 10, which has no name in
    /// any block.
    /// </summary>
    public const string ID_LEVEL_START_1801_TO_2000 = "level_start_1801_to_2000";

    // standard end
    public const string ID_LEVEL_END_1_TO_200 = "level_end_1_to_200";
    public const string ID_LEVEL_END_201_TO_400 = "level_end_201_to_400";
    public const string ID_LEVEL_END_401_TO_600 = "level_end_401_to_600";
    public const string ID_LEVEL_END_601_TO_800 = "level_end_601_to_800";
    public const string ID_LEVEL_END_801_TO_1000 = "level_end_801_to_1000";
    public const string ID_LEVEL_END_1001_TO_1200 = "level_end_1001_to_1200";
    public const string ID_LEVEL_END_1201_TO_1400 = "level_end_1201_to_1400";
    public const string ID_LEVEL_END_1401_TO_1600 = "level_end_1401_to_1600";
    public const string ID_LEVEL_END_1601_TO_1800 = "level_end_1601_to_1800";
    public const string ID_LEVEL_END_1801_TO_2000 = "level_end_1801_to_2000";

    // daily start
    public const string ID_LEVEL_START_DAILY_1_TO_200 = "level_start_daily_1_to_200";
    /// <summary>
    /// Daily names put "daily_" before the range, so a daily round 201 and a standard round 201 are
    /// recorded as different events.
    /// </summary>
    public const string ID_LEVEL_START_DAILY_201_TO_400 = "level_start_daily_201_to_400";
    public const string ID_LEVEL_START_DAILY_401_TO_600 = "level_start_daily_401_to_600";
    public const string ID_LEVEL_START_DAILY_601_TO_800 = "level_start_daily_601_to_800";
    public const string ID_LEVEL_START_DAILY_801_TO_1000 = "level_start_daily_801_to_1000";
    public const string ID_LEVEL_START_DAILY_1001_TO_1200 = "level_start_daily_1001_to_1200";
    public const string ID_LEVEL_START_DAILY_1201_TO_1400 = "level_start_daily_1201_to_1400";
    public const string ID_LEVEL_START_DAILY_1401_TO_1600 = "level_start_daily_1401_to_1600";
    public const string ID_LEVEL_START_DAILY_1601_TO_1800 = "level_start_daily_1601_to_1800";
    public const string ID_LEVEL_START_DAILY_1801_TO_2000 = "level_start_daily_1801_to_2000";

    // daily end
    public const string ID_LEVEL_END_DAILY_1_TO_200 = "level_end_daily_1_to_200";
    public const string ID_LEVEL_END_DAILY_201_TO_400 = "level_end_daily_201_to_400";
    public const string ID_LEVEL_END_DAILY_401_TO_600 = "level_end_daily_401_to_600";
    public const string ID_LEVEL_END_DAILY_601_TO_800 = "level_end_daily_601_to_800";
    public const string ID_LEVEL_END_DAILY_801_TO_1000 = "level_end_daily_801_to_1000";
    public const string ID_LEVEL_END_DAILY_1001_TO_1200 = "level_end_daily_1001_to_1200";
    public const string ID_LEVEL_END_DAILY_1201_TO_1400 = "level_end_daily_1201_to_1400";
    public const string ID_LEVEL_END_DAILY_1401_TO_1600 = "level_end_daily_1401_to_1600";
    public const string ID_LEVEL_END_DAILY_1601_TO_1800 = "level_end_daily_1601_to_1800";
    public const string ID_LEVEL_END_DAILY_1801_TO_2000 = "level_end_daily_1801_to_2000";
}
