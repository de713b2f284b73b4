namespace Ravelin.Game.content;

/// <summary>Root of the topics file: descriptive records, one per group name.</summary>
public sealed class Topics
{
    public IReadOnlyList<Topic> topics { get; init; } = [];
}
