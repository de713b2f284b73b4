using System.Globalization;

namespace Ravelin.ContentBuilder;

/// <summary>
/// Scores a blind reader's answers against the puzzles: each puzzle solved or not, and per difficulty
/// how many were solved, the median time and the median confidence. An answer line reads
/// <c>ID | seconds | confidence 1-5 | W, W, W, W | W, W, W, W | W, W, W, W | W, W, W, W</c>; blank lines
/// and lines starting with # are skipped.
/// </summary>
public static class ReviewScore
{
    public sealed record Answer(string Id, double Seconds, int Confidence, IReadOnlyList<IReadOnlyList<string>> Groups);

    /// <summary>The answers of a file's text, and a problem for each line that cannot be read.</summary>
    public static (List<Answer> Answers, List<string> Problems) Parse(string text)
    {
        var answers = new List<Answer>();
        var problems = new List<string>();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string[] fields = line.Split('|', StringSplitOptions.TrimEntries);
            if (fields.Length != 7
                || !double.TryParse(fields[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || seconds < 0
                || !int.TryParse(fields[2], CultureInfo.InvariantCulture, out int confidence) || confidence is < 1 or > 5)
            {
                problems.Add($"line {n + 1}: expected ID | seconds | confidence 1-5 | four groups");
                continue;
            }
            IReadOnlyList<string>[] groups = fields[3..].Select(f => (IReadOnlyList<string>)f.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(w => w.ToUpperInvariant()).ToArray()).ToArray();
            answers.Add(new Answer(fields[0], seconds, confidence, groups));
        }
        return (answers, problems);
    }

    /// <summary>The report's lines; an answer to a puzzle that is not there, or to one already answered, is a problem.</summary>
    public static (List<string> Lines, List<string> Problems) Score(IEnumerable<SourcePuzzle> puzzles, IEnumerable<Answer> answers)
    {
        var entries = BlindReview.Entries(puzzles).ToDictionary(e => e.Id);
        var lines = new List<string>();
        var problems = new List<string>();
        var scored = new List<(string Difficulty, bool Solved, Answer Answer)>();
        var answered = new HashSet<string>();
        foreach (Answer a in answers)
        {
            if (!entries.TryGetValue(a.Id, out BlindReview.Entry? entry)) { problems.Add($"{a.Id}: no such puzzle"); continue; }
            if (!answered.Add(a.Id)) { problems.Add($"{a.Id}: answered twice"); continue; }
            var truth = entry.Groups.Select(Key).ToHashSet();
            int right = a.Groups.Select(Key).Distinct().Count(truth.Contains);
            bool solved = right == truth.Count;
            lines.Add(solved ? $"{a.Id} solved" : $"{a.Id} not solved ({right} of {truth.Count} groups right)");
            scored.Add((entry.Puzzle.Difficulty, solved, a));
        }
        foreach (string difficulty in PuzzleRules.Difficulties)
        {
            var tier = scored.Where(s => s.Difficulty == difficulty).ToArray();
            if (tier.Length == 0) continue;
            lines.Add($"{difficulty}: {tier.Count(s => s.Solved)} of {tier.Length} solved, median {Median(tier.Select(s => s.Answer.Seconds)):0.#} s, " +
                $"median confidence {Median(tier.Select(s => (double)s.Answer.Confidence)):0.#}");
        }
        return (lines, problems);
    }

    private static string Key(IEnumerable<string> group) => string.Join("|", group.Order(StringComparer.Ordinal));

    private static double Median(IEnumerable<double> values)
    {
        double[] v = values.Order().ToArray();
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
