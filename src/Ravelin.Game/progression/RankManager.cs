namespace Ravelin.Game.progression;

/// <summary>
/// Maps the count of completed standard rounds to levels (eight rounds each) and ranks (five levels
/// each); the last rank is open-ended.
/// </summary>
public static class RankManager
{
    public const int ROUNDS_PER_LEVEL = 8;
    public const int LEVELS_PER_RANK = 5;
    public const int ROUNDS_PER_RANK = ROUNDS_PER_LEVEL * LEVELS_PER_RANK;
    public const int NUMBER_OF_RANKS = 51;

    public static int GetNumberOfRanks() => NUMBER_OF_RANKS;

    public static int GetRankIndex(int r) => Math.Clamp(FloorDiv(r, ROUNDS_PER_RANK), 0, NUMBER_OF_RANKS - 1);

    public static int GetRoundsIntoCurrentRank(int r) => r - ROUNDS_PER_RANK * GetRankIndex(r);

    public static int GetLevelIndex(int r)
    {
        int k = GetRoundsIntoCurrentRank(r);
        int level = FloorDiv(k, ROUNDS_PER_LEVEL);
        return GetRankIndex(r) == NUMBER_OF_RANKS - 1 ? Math.Max(0, level) : Math.Clamp(level, 0, LEVELS_PER_RANK - 1);
    }

    public static bool HasLeveledUp(int previous, int current) =>
        GetLevelIndex(previous) < GetLevelIndex(current) || GetRankIndex(previous) < GetRankIndex(current);

    public static bool HasLeveledUpMajor(int previous, int current) => GetRankIndex(previous) < GetRankIndex(current);

    private static int FloorDiv(int a, int b) => (int)Math.Floor((double)a / b);
}
