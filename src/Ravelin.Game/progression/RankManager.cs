using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;

namespace Ravelin.Game.progression;

/// <summary>
/// Turns a count of completed standard rounds into a named rank and a level within it: eight rounds
/// make a level, five levels a rank. The last rank has no end, so its levels keep counting up.
/// Every operation takes a count of rounds, never points.
/// </summary>
public sealed class RankManager : Component
{
    public const int LEVELS_PER_RANK = 5;
    public const int ROUNDS_PER_MINOR_LEVEL = 8;
    public const int ROUNDS_PER_MAJOR_LEVEL = ROUNDS_PER_MINOR_LEVEL * LEVELS_PER_RANK;

    /// <summary>The RankManager of the runtime being stepped (an alias over its registry).</summary>
    public static RankManager? instance => EngineRuntime.Current?.Registry.Find<RankManager>();

    /// <summary>One picture per rank, in rank order; a shorter list leaves the later ranks without one.</summary>
    public IPicture[] ranksSprites { get; set; } = [];

    /// <summary>Rank names in rank order; a scene may set its own list of at least one name.</summary>
    public string[] ranks { get; set; } =
    [
        "Owl", "Raven", "Wolf", "Walnut", "Elephant", "Key", "Ibis", "Quill", "Athena", "Lotus",
        "Oil Lamp", "Wisdom Eyes", "Philosopher's Stone", "Dolphin", "Lapis", "Sapphire", "Aster Flower", "Ganesha", "Gyan Mudra", "Sankofa",
        "Third Eye Chakra", "Tyet", "Nyansapo", "Thoth", "Sarawati", "Mala Beads", "Mountains", "Bhodi Tree",
        "Aquinas", "Aristotle", "Augustine", "Avicenna", "Boethius", "Confucius", "Descartes", "Diogenes", "Epicurus", "Hume",
        "Hypatia", "Kant", "Laozi", "Leibniz", "Locke", "Plato", "Seneca", "Socrates", "Spinoza", "Zeno",
        "Cerebrum", "Iudicium", "Omnes scientes",
    ];

    protected override void Awake() => Runtime.Registry.Add(this);

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
    }

    public int GetNumberOfRanks() => ranks.Length;

    public int GetRankIndex(int rounds) => Math.Clamp(FloorDiv(rounds, ROUNDS_PER_MAJOR_LEVEL), 0, ranks.Length - 1);

    /// <summary>Rounds since the current rank began; in the last rank this grows without bound.</summary>
    public int GetRoundsIntoCurrentRank(int rounds) => rounds - ROUNDS_PER_MAJOR_LEVEL * GetRankIndex(rounds);

    public int GetLevelIndex(int rounds)
    {
        int level = FloorDiv(GetRoundsIntoCurrentRank(rounds), ROUNDS_PER_MINOR_LEVEL);
        return IsLastRank(rounds) ? Math.Max(0, level) : Math.Clamp(level, 0, LEVELS_PER_RANK - 1);
    }

    public int GetRoundsIntoLevel(int rounds) => rounds - ROUNDS_PER_MINOR_LEVEL * FloorDiv(rounds, ROUNDS_PER_MINOR_LEVEL);

    /// <summary>1 to 8: a level just reached still needs all eight rounds.</summary>
    public int GetRoundsToNextLevel(int rounds) =>
        Math.Max(0, ROUNDS_PER_MINOR_LEVEL * FloorDiv(rounds, ROUNDS_PER_MINOR_LEVEL) - rounds + ROUNDS_PER_MINOR_LEVEL);

    // The rank comparison catches a new rank whose level index is not above the old one (4 falls to 0).
    public bool HasLeveledUp(int previous, int current) =>
        GetLevelIndex(previous) < GetLevelIndex(current) || GetRankIndex(previous) < GetRankIndex(current);

    public bool HasLeveledUpMajor(int previous, int current) => GetRankIndex(previous) < GetRankIndex(current);

    /// <summary>The number of levels gained between the two counts.</summary>
    public int GetCompleteLevelsCount(int previous, int current) =>
        GetLevelIndex(current) + LEVELS_PER_RANK * (GetRankIndex(current) - GetRankIndex(previous)) - GetLevelIndex(previous);

    public string GetRankName(int index) => ranks[index];

    public IPicture? GetRankSprite(int index) => index >= 0 && index < ranksSprites.Length ? ranksSprites[index] : null;

    /// <summary>
    /// Logs the rank and level reached by the round that brought the count to <paramref name="rounds"/>.
    /// It compares with one round fewer and remembers nothing, so a repeated count logs the same again.
    /// </summary>
    public void OnRoundComplete(int rounds)
    {
        if (GetRankIndex(rounds - 1) < GetRankIndex(rounds))
            AnalyticsService.instance?.LogEvent(Points.ID_RANK_UP, new AnalyticsParameter(Points.PARAM_RANK, GetRankName(GetRankIndex(rounds))));
        if (GetLevelIndex(rounds - 1) != GetLevelIndex(rounds))
            AnalyticsService.instance?.LogEvent(Points.ID_LEVEL_UP,
                new AnalyticsParameter(Points.PARAM_LEVEL, (GetLevelIndex(rounds) + 1).ToString()));
    }

    private bool IsLastRank(int rounds) => GetRankIndex(rounds) == ranks.Length - 1;

    private static int FloorDiv(int a, int b)
    {
        int q = a / b;
        return a % b != 0 && (a < 0) != (b < 0) ? q - 1 : q;
    }
}
