using System.Text.RegularExpressions;

namespace Ravelin.ContentBuilder;

/// <summary>
/// Picks one regional set's standard sequence and daily challenges from the authored puzzles. The
/// standard sequence starts easy and grows harder, and every eighth round (the ones the game labels
/// hard) is a Hard puzzle; the daily challenges mix the rest, mostly Medium. Within a set no group
/// of four words comes twice and no group name stands for two different groups.
/// </summary>
public sealed class SetAssembler(bool usa, int dailyTarget, int standardTarget, Regex forbidden)
{
    public List<SourcePuzzle> Standard { get; } = new();
    public List<SourcePuzzle> Daily { get; } = new();
    public List<string> Warnings { get; } = new();

    public void Assemble(IEnumerable<SourcePuzzle> all)
    {
        var seenGroups = new HashSet<string>();
        var seenNames = new Dictionary<string, (string Key, string Id)>(StringComparer.OrdinalIgnoreCase);
        var queues = PuzzleRules.Difficulties.ToDictionary(d => d, _ => new Queue<SourcePuzzle>());
        // Duplicates are judged in authoring order, so the earlier puzzle keeps a shared group.
        var kept = new List<SourcePuzzle>();
        foreach (SourcePuzzle p in all.Where(p => usa ? p.InUsaSet : p.InPlainSet))
        {
            List<string> problems = PuzzleRules.Problems(p, usa, forbidden);
            if (problems.Count > 0)
            {
                Warnings.Add($"{p.Id} left out: {string.Join("; ", problems)}");
                continue;
            }
            string[] keys = p.Groups.Select(g => string.Join("|", g.WordsFor(usa).Order(StringComparer.Ordinal))).ToArray();
            string[] repeated = p.Groups.Where((g, i) => seenGroups.Contains(keys[i])).Select(g => g.NameFor(usa)).ToArray();
            string[] renamed = p.Groups.Select((g, i) => (Name: g.NameFor(usa), Key: keys[i]))
                .Where(g => seenNames.TryGetValue(g.Name, out var first) && first.Key != g.Key)
                .Select(g => $"\"{g.Name}\" as in {seenNames[g.Name].Id}").ToArray();
            // Every group claims its words and its name, even in a puzzle left out: once that puzzle is repaired, it keeps them.
            foreach (string k in keys) seenGroups.Add(k);
            for (int i = 0; i < keys.Length; i++) seenNames.TryAdd(p.Groups[i].NameFor(usa), (keys[i], p.Id));
            if (repeated.Length > 0) Warnings.Add($"{p.Id} left out: repeats a group of four words ({string.Join(", ", repeated)})");
            if (renamed.Length > 0) Warnings.Add($"{p.Id} left out: a group name already names another group ({string.Join(", ", renamed)})");
            if (repeated.Length > 0 || renamed.Length > 0) continue;
            kept.Add(p);
        }
        foreach (SourcePuzzle p in kept.OrderBy(p => Mix(p.Id))) queues[p.Difficulty].Enqueue(p);
        int total = queues.Values.Sum(q => q.Count);
        int standardCount = total >= dailyTarget + standardTarget ? total - dailyTarget : total / 2 + total % 2;
        double easyCredit = 1, hardCredit = 0;
        for (int round = 1; round <= standardCount; round++)
        {
            string want;
            if (round % 8 == 0) want = "Hard";
            else
            {
                easyCredit += Math.Max(0.25, 1.0 - round / 320.0);
                hardCredit += round > 240 ? 0.12 : 0;
                if (hardCredit >= 1) { want = "Hard"; hardCredit -= 1; }
                else if (easyCredit >= 1) { want = "Easy"; easyCredit -= 1; }
                else want = "Medium";
            }
            Standard.Add(Take(queues, want));
        }
        string[] dailyPattern = ["Medium", "Easy", "Medium", "Hard", "Medium", "Easy", "Medium"];
        for (int day = 0; queues.Values.Any(q => q.Count > 0); day++) Daily.Add(Take(queues, dailyPattern[day % dailyPattern.Length]));
    }

    /// <summary>The wanted difficulty, or the nearest one that still has puzzles.</summary>
    private static SourcePuzzle Take(Dictionary<string, Queue<SourcePuzzle>> queues, string want)
    {
        string[] order = want switch
        {
            "Easy" => ["Easy", "Medium", "Hard"],
            "Hard" => ["Hard", "Medium", "Easy"],
            _ => ["Medium", "Easy", "Hard"],
        };
        foreach (string d in order)
            if (queues[d].Count > 0) return queues[d].Dequeue();
        throw new InvalidOperationException("no puzzles left");
    }

    /// <summary>A stable shuffle key so the writers' themes interleave.</summary>
    private static uint Mix(string id)
    {
        uint h = 2166136261;
        foreach (char c in id) h = (h ^ c) * 16777619;
        return h;
    }
}
