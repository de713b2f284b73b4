namespace Ravelin.Game.board;

/// <summary>Uniform random integers; injectable so a shuffle can be repeated.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer with <paramref name="minInclusive"/> ≤ n &lt; <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);
}
