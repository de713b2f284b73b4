using System.Text.Json;

namespace Ravelin.ContentBuilder;

/// <summary>Reads the authored puzzle files, in file and id order.</summary>
public static class SourceReader
{
    /// <summary>
    /// Every puzzle, batch by batch in the order batches.txt lists them (the order they were
    /// written, so an earlier batch keeps a group that a later one repeats), then by file name.
    /// </summary>
    public static List<SourcePuzzle> ReadAll(string folder)
    {
        var all = new List<SourcePuzzle>();
        foreach ((string file, string text) in Files(folder)) all.AddRange(Parse(text));
        return all;
    }

    /// <summary>The puzzle files' names and texts, in reading order.</summary>
    public static IEnumerable<(string File, string Text)> Files(string folder)
    {
        string[] batches = File.ReadAllLines(Path.Combine(folder, "batches.txt")).Where(l => l.Length > 0).ToArray();
        int Batch(string file)
        {
            int i = Array.IndexOf(batches, Path.GetFileName(file).Split('-')[0]);
            return i < 0 ? batches.Length : i;
        }
        foreach (string file in Directory.GetFiles(folder, "*.json").OrderBy(Batch).ThenBy(f => f, StringComparer.Ordinal))
            yield return (Path.GetFileName(file), File.ReadAllText(file));
    }

    /// <summary>The puzzles of one file's text.</summary>
    public static List<SourcePuzzle> Parse(string text)
    {
        var all = new List<SourcePuzzle>();
        using JsonDocument doc = JsonDocument.Parse(text);
        foreach (JsonElement p in doc.RootElement.GetProperty("puzzles").EnumerateArray())
            all.Add(new SourcePuzzle(
                p.GetProperty("id").GetString()!,
                p.GetProperty("difficulty").GetString()!,
                p.GetProperty("regions").GetString()!,
                Optional(p, "herring"),
                p.GetProperty("groups").EnumerateArray().Select(ReadGroup).ToArray()));
        return all;
    }

    private static SourceGroup ReadGroup(JsonElement g)
    {
        string? usName = null;
        string[]? usWords = null;
        if (g.TryGetProperty("us", out JsonElement us))
        {
            if (us.TryGetProperty("name", out JsonElement n)) usName = n.GetString();
            if (us.TryGetProperty("words", out JsonElement w)) usWords = Strings(w);
        }
        return new SourceGroup(g.GetProperty("name").GetString()!, Strings(g.GetProperty("words")), g.GetProperty("wordComplexity").GetString()!,
            g.GetProperty("topicCategory").GetString()!, g.GetProperty("topicComplexity").GetString()!,
            Optional(g, "kind"), usName, usWords);
    }

    /// <summary>A text the rules check rather than the reader: missing reads as blank.</summary>
    private static string Optional(JsonElement e, string key) => e.TryGetProperty(key, out JsonElement v) ? v.GetString() ?? "" : "";

    private static string[] Strings(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()!).ToArray();
}
