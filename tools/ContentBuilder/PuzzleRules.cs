using System.Text.RegularExpressions;

namespace Ravelin.ContentBuilder;

/// <summary>The authoring rules every puzzle must meet; the game's content check enforces the same on the output.</summary>
public static partial class PuzzleRules
{
    public static readonly string[] Difficulties = ["Easy", "Medium", "Hard"];
    public static readonly string[] WordComplexities = ["Common", "Moderate", "Advanced"];
    public static readonly string[] TopicComplexities = ["Low", "Medium", "High"];
    public static readonly string[] TopicCategories = ["Things", "Wordplay", "Science", "Geography", "Nature", "Music", "Food", "Sport", "Language", "Arts", "History", "Everyday"];

    /// <summary>What joins a group: members of a plain set, a fact beyond one, or play on the words themselves.</summary>
    public static readonly string[] Kinds = ["category", "knowledge", "wordplay"];

    /// <summary>A Hard puzzle needs this many wordplay or knowledge groups, and this many red herrings named in its note.</summary>
    public const int HardTrickyGroups = 2;
    public const int HardHerrings = 2;
    public const int MaxWordLength = 12;
    public const int MaxNameLength = 24;

    /// <summary>
    /// Needs a capital at each end, so at least two letters, with capitals, apostrophes, hyphens
    /// and spaces between: "ROCK-N-ROLL" passes, "A" and "Rock" fail.
    /// </summary>
    [GeneratedRegex("^[A-Z][A-Z'\\- ]*[A-Z]$")]
    private static partial Regex WordPattern();

    /// <summary>What is wrong with a puzzle in one regional wording; empty when nothing is. A name or word the forbidden pattern matches is refused.</summary>
    public static List<string> Problems(SourcePuzzle p, bool usa, Regex forbidden)
    {
        var problems = new List<string>();
        if (!Difficulties.Contains(p.Difficulty)) problems.Add($"difficulty \"{p.Difficulty}\"");
        if (p.Regions is not ("both" or "uk" or "us")) problems.Add($"regions \"{p.Regions}\"");
        if (p.Groups.Count != 4) problems.Add($"{p.Groups.Count} groups");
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
            if (!Kinds.Contains(g.Kind)) problems.Add($"group \"{name}\" has kind \"{g.Kind}\"");
            if (forbidden.IsMatch(name)) problems.Add($"group name \"{name}\" is on the forbidden-word list");
            foreach (string w in ws)
            {
                if (!words.Add(w)) problems.Add($"word \"{w}\" twice");
                if (w.Length > MaxWordLength || !WordPattern().IsMatch(w)) problems.Add($"word \"{w}\"");
                if (forbidden.IsMatch(w)) problems.Add($"word \"{w}\" is on the forbidden-word list");
            }
        }
        if (p.Difficulty == "Hard")
        {
            int tricky = p.Groups.Count(g => g.IsTricky);
            if (tricky < HardTrickyGroups) problems.Add($"a Hard puzzle with {tricky} wordplay or knowledge groups");
            int named = NamedHerrings(p, usa).Count;
            if (named < HardHerrings) problems.Add($"a Hard puzzle whose herring note names {named} of its words");
        }
        return problems;
    }

    /// <summary>The board's words that the herring note names, in capitals as the board shows them.</summary>
    public static List<string> NamedHerrings(SourcePuzzle p, bool usa) =>
        p.WordsFor(usa).Where(w => Regex.IsMatch(p.Herring, $@"(?<![A-Z']){Regex.Escape(w)}(?![A-Z'])")).ToList();
}
