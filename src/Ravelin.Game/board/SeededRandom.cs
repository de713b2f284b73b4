namespace Ravelin.Game.board;

/// <summary>The game's random source: seeded when asked (--seed), otherwise from the system.</summary>
public sealed class SeededRandom(int? seed = null) : IRandomSource
{
    private readonly Random random = seed is { } s ? new Random(s) : new Random();

    public int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
}
