namespace Ravelin.ContentBuilder;

/// <summary>One authored puzzle: British text, with American overrides per group where they differ.</summary>
public sealed record SourcePuzzle(string Id, string Difficulty, string Regions, IReadOnlyList<SourceGroup> Groups)
{
    public bool InPlainSet => Regions is "both" or "uk";
    public bool InUsaSet => Regions is "both" or "us";
}
