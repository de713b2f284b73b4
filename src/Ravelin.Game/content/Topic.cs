namespace Ravelin.Game.content;

/// <summary>Analytics metadata about one group name.</summary>
public sealed class Topic
{
    public string topicComplexity { get; init; } = "";
    public string topicCategory { get; init; } = "";
    public string topicName { get; init; } = "";
}
