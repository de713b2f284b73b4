/*
 * Checks one puzzle against the allowed labels, counts and text limits. SetAssembler calls
 * Problems for each puzzle in a region's set and leaves out those with a non-empty result, using
 * the returned texts as its warning. Checking goes on after a failure, so one run reports
 * everything wrong with a puzzle.
 */
using System.Text.RegularExpressions;

namespace Ravelin.ContentBuilder;

/// <summary>The authoring rules every puzzle must meet; the game's content check enforces the same on the output.</summary>
public static partial class PuzzleRules
{
    /// <summary>
    /// SetAssembler makes a queue for each entry, and its Take method lists the same three names. A
    /// name added only here would fill a queue that Take never empties, ending in its exception.
    /// </summary>
    public static readonly string[] Difficulties = ["Easy", "Medium", "Hard"];
    public static readonly string[] WordComplexities = ["Common", "Moderate", "Advanced"];
    public static readonly string[] TopicComplexities = ["Low", "Medium", "High"];
    public static readonly string[] TopicCategories = ["Things", "Wordplay", "Science", "Geography", "Nature", "Music", "Food", "Sport", "Language", "Arts", "History", "Everyday"];
    public const int MaxWordLength = 12;
    public const int MaxNameLength = 24;

    /// <summary>
    /// Needs a capital at each end, so at least two letters, with capitals, apostrophes, hyphens
    /// and spaces between: "ROCK-N-ROLL" passes, "A" and "Rock" fail.
    /// </summary>
    [GeneratedRegex("^[A-Z][A-Z'\\- ]*[A-Z]$")]
    private static partial Regex WordPattern();

    /// <summary>What is wrong with a puzzle in one regional wording; empty when nothing is.</summary>
    public static List<string> Problems(SourcePuzzle p, bool usa)
    {
        var problems = new List<string>();
        if (!Difficulties.Contains(p.Difficulty)) problems.Add($"difficulty \"{p.Difficulty}\"");
        if (p.Regions is not ("both" or "uk" or "us")) problems.Add($"regions \"{p.Regions}\"");
        if (p.Groups.Count != 4) problems.Add($"{p.Groups.Count} groups");
        // Both sets span the whole puzzle, so a word repeated in two different groups is caught
        // too.
        var names = new HashSet<string>();
        var words = new HashSet<string>();
        foreach (SourceGroup g in p.Groups)
        {
            string name = g.NameFor(usa);
            IReadOnlyList<string> ws = g.WordsFor(usa);
            if (!names.Add(name)) problems.Add($"group name \"{name}\" twice");
            if (name.Length is 0 or > MaxNameLength) problems.Add($"group name \"{name}\" is {name.Length} characters");
            if (ws.Count != 4) problems.Add($"group \"{name}\" has {ws.Count} words");
            if (!WordComplexities.Contains(g.WordComplexity)) problems.Add($"wordComplexity \"{g.WordComplexity}\"");
            if (!TopicCategories.Contains(g.TopicCategory)) problems.Add($"topicCategory \"{g.TopicCategory}\"");
            if (!TopicComplexities.Contains(g.TopicComplexity)) problems.Add($"topicComplexity \"{g.TopicComplexity}\"");
            foreach (string w in ws)
            {
                if (!words.Add(w)) problems.Add($"word \"{w}\" twice");
                // Twelve characters pass and thirteen fail, spaces and hyphens included. A bad
                // word that is also a repeat is reported twice.
                if (w.Length > MaxWordLength || !WordPattern().IsMatch(w)) problems.Add($"word \"{w}\"");
            }
        }
        return problems;
    }
}
