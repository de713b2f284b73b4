namespace Ravelin.Game.content;

/// <summary>One puzzle: four hidden groups of four words.</summary>
public sealed class Level
{
    /// <summary>Free-text label; only analytics reads it.</summary>
    public string difficulty { get; init; } = "";

    public IReadOnlyList<WordGroup> wordGroups { get; init; } = [];
}
