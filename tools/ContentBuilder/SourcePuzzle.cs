namespace Ravelin.ContentBuilder;

/// <summary>One authored puzzle: British text, with American overrides per group where they differ, and the author's note on its red herrings.</summary>
public sealed record SourcePuzzle(string Id, string Difficulty, string Regions, string Herring, IReadOnlyList<SourceGroup> Groups)
{
    public bool InPlainSet => Regions is "both" or "uk";
    public bool InUsaSet => Regions is "both" or "us";

    /// <summary>The sixteen words of the board in one regional wording.</summary>
    public IEnumerable<string> WordsFor(bool usa) => Groups.SelectMany(g => g.WordsFor(usa));
}
