namespace Ravelin.ContentBuilder;

/// <summary>How much wordplay and knowledge each difficulty carries in one set, so the tiers can be watched as puzzles are added.</summary>
public static class TierReport
{
    public static IEnumerable<string> Lines(IReadOnlyCollection<SourcePuzzle> set)
    {
        foreach (string difficulty in PuzzleRules.Difficulties)
        {
            SourceGroup[] groups = set.Where(p => p.Difficulty == difficulty).SelectMany(p => p.Groups).ToArray();
            if (groups.Length == 0) continue;
            int puzzles = groups.Length / 4;
            int wordplay = groups.Count(g => g.Kind == "wordplay"), knowledge = groups.Count(g => g.Kind == "knowledge");
            yield return $"  {difficulty,-6} {puzzles,4} puzzles: wordplay {Share(wordplay, groups.Length)} ({(double)wordplay / puzzles:0.00} a puzzle), " +
                $"knowledge {Share(knowledge, groups.Length)} ({(double)knowledge / puzzles:0.00} a puzzle)";
        }
    }

    private static string Share(int part, int whole) => $"{100.0 * part / whole,4:0.0}%";
}
