namespace Ravelin.Game.content;

/// <summary>Root of the level file and of the daily-challenge file: the puzzles in order.</summary>
public sealed class Levels
{
    public IReadOnlyList<Level> levels { get; init; } = [];
}
