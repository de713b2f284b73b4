using System.Diagnostics;

namespace Ravelin.ContentBuilder;

/// <summary>
/// The sheet a blind reader solves: each puzzle changed or added since a commit, by its id and its
/// sixteen words in a fixed shuffle, nothing that gives the groups away. A puzzle whose American
/// words differ is a second entry, its id with <see cref="UsSuffix"/>.
/// </summary>
public static class BlindReview
{
    public const string UsSuffix = "-US";

    /// <summary>One wording of a puzzle as a reader meets it.</summary>
    public sealed record Entry(string Id, SourcePuzzle Puzzle, bool Usa)
    {
        public IReadOnlyList<IReadOnlyList<string>> Groups => Puzzle.Groups.Select(g => g.WordsFor(Usa)).ToArray();

        /// <summary>The grouping alone, so a renamed group or a new note does not call for another solve.</summary>
        public string Key => string.Join("/", Groups.Select(g => string.Join("|", g.Order(StringComparer.Ordinal))).Order(StringComparer.Ordinal));
    }

    /// <summary>Every wording of every puzzle: the British one where it plays in the plain set, the American one where it plays there and differs.</summary>
    public static IEnumerable<Entry> Entries(IEnumerable<SourcePuzzle> puzzles)
    {
        foreach (SourcePuzzle p in puzzles)
        {
            var plain = new Entry(p.Id, p, false);
            if (p.InPlainSet) yield return plain;
            var usa = new Entry(p.InPlainSet ? p.Id + UsSuffix : p.Id, p, true);
            if (p.InUsaSet && (!p.InPlainSet || usa.Key != plain.Key)) yield return usa;
        }
    }

    /// <summary>The entries whose grouping differs from the one at <paramref name="before"/>, or that were not there.</summary>
    public static List<Entry> ChangedSince(IEnumerable<SourcePuzzle> now, IEnumerable<SourcePuzzle> before)
    {
        var old = Entries(before).ToDictionary(e => e.Id, e => e.Key);
        return Entries(now).Where(e => !old.TryGetValue(e.Id, out string? key) || key != e.Key).ToList();
    }

    /// <summary>The puzzles as they stood at a commit, read through git from the repository at <paramref name="root"/>.</summary>
    public static List<SourcePuzzle> AtCommit(string root, string rev)
    {
        // A revision that looks like an option would be taken as one.
        if (rev.Length == 0 || rev.StartsWith('-')) throw new ArgumentException($"not a revision: \"{rev}\"");
        const string folder = "tools/ContentBuilder/puzzles";
        var all = new List<SourcePuzzle>();
        foreach (string file in Git(root, "ls-tree", "--name-only", rev, folder + "/").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            if (file.EndsWith(".json", StringComparison.Ordinal)) all.AddRange(SourceReader.Parse(Git(root, "show", $"{rev}:{file}")));
        return all;
    }

    /// <summary>The sheet's text: one line an entry, its words in the entry's own fixed shuffle.</summary>
    public static string Sheet(IEnumerable<Entry> entries)
    {
        var text = new System.Text.StringBuilder();
        text.AppendLine("# Sort each puzzle's sixteen words into four groups of four. Answer one line a puzzle:");
        text.AppendLine("# ID | seconds taken | confidence 1-5 | W, W, W, W | W, W, W, W | W, W, W, W | W, W, W, W");
        foreach (Entry e in entries) text.AppendLine($"{e.Id}: {string.Join(", ", Shuffled(e))}");
        return text.ToString();
    }

    private static string[] Shuffled(Entry e)
    {
        string[] words = e.Groups.SelectMany(g => g).ToArray();
        uint seed = 2166136261;
        foreach (char c in e.Id) seed = (seed ^ c) * 16777619;
        var random = new Random((int)(seed & 0x7FFFFFFF));
        for (int i = words.Length - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (words[i], words[j]) = (words[j], words[i]);
        }
        return words;
    }

    private static string Git(string root, params string[] args)
    {
        var start = new ProcessStartInfo("git") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-C");
        start.ArgumentList.Add(root);
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process git = Process.Start(start)!;
        Task<string> error = git.StandardError.ReadToEndAsync();
        string output = git.StandardOutput.ReadToEnd();
        git.WaitForExit();
        if (git.ExitCode != 0) throw new InvalidOperationException($"git {string.Join(' ', args)}: {error.Result.Trim()}");
        return output;
    }
}
