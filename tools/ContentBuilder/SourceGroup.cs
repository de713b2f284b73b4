/*
 * Holds one authored group; name and words fall back to the plain wording separately, so a group
 * may override just one.
 */
namespace Ravelin.ContentBuilder;

public sealed record SourceGroup(string Name, IReadOnlyList<string> Words, string WordComplexity, string TopicCategory, string TopicComplexity, string? UsName, IReadOnlyList<string>? UsWords)
{
    public string NameFor(bool usa) => usa && UsName != null ? UsName : Name;

    public IReadOnlyList<string> WordsFor(bool usa) => usa && UsWords != null ? UsWords : Words;
}
