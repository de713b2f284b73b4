namespace Ravelin.ContentBuilder;

/// <summary>One authored group: British text, an American override where usage differs, and what kind of link joins its words.</summary>
public sealed record SourceGroup(string Name, IReadOnlyList<string> Words, string WordComplexity, string TopicCategory, string TopicComplexity, string Kind, string? UsName, IReadOnlyList<string>? UsWords)
{
    public string NameFor(bool usa) => usa && UsName != null ? UsName : Name;

    public IReadOnlyList<string> WordsFor(bool usa) => usa && UsWords != null ? UsWords : Words;

    /// <summary>Hidden words, sound-alikes, words before or after another and the like, or a fact beyond a plain set: what makes a tier harder.</summary>
    public bool IsTricky => Kind is "wordplay" or "knowledge";
}
