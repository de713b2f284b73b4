namespace Ravelin.Game.content;

/// <summary>One hidden group: its name (shown on the tab and in hints) and its four words.</summary>
public sealed class WordGroup
{
    public string wordComplexity { get; init; } = "";
    public string name { get; init; } = "";
    public IReadOnlyList<string> words { get; init; } = [];
}
