namespace Ravelin.Game.content;

/// <summary>
/// What the check of one pack file found: its rounds when it can be played, otherwise the problems,
/// one line each, or the reason it could not be read at all.
/// </summary>
/// <param name="fileName">The file's own name, the pack's key in its progress; never a path to write to.</param>
/// <param name="name">The name to show: the file name without its extension, with what the fonts cannot draw as '?'.</param>
/// <param name="unreadable">Why the file could not be read (a missing, linked, special or oversized file), or null.</param>
public sealed record PackVerdict(string fileName, string name, IReadOnlyList<Level> rounds, IReadOnlyList<string> problems, string? unreadable)
{
    public bool isValid => unreadable == null && problems.Count == 0;

    /// <summary>What a player reads in place of a play button: the unreadable reason or the first problem, and how many more.</summary>
    public string reason => Capitalised(unreadable ?? (problems.Count switch
    {
        0 => "",
        1 => problems[0],
        2 => problems[0] + " (and 1 more problem)",
        _ => $"{problems[0]} (and {problems.Count - 1} more problems)",
    }));

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
