/*
 * Turns assembled puzzles into the JSON files the game loads. WriteLevels and WriteTopics only
 * describe the array inside the root object; Write supplies that object, the formatting and the
 * file itself. The usa flag picks the regional wording through NameFor and WordsFor, so the same
 * puzzles can be written once per region.
 */
using System.Text;
using System.Text.Json;

namespace Ravelin.ContentBuilder;

/// <summary>Writes the game's level, daily-challenge and topic files, pretty-printed UTF-8 without BOM.</summary>
public static class ContentWriter
{
    public static void WriteLevels(string path, IEnumerable<SourcePuzzle> puzzles, bool usa)
    {
        Write(path, w =>
        {
            w.WriteStartArray("levels");
            foreach (SourcePuzzle p in puzzles)
            {
                w.WriteStartObject();
                w.WriteString("difficulty", p.Difficulty);
                w.WriteStartArray("wordGroups");
                foreach (SourceGroup g in p.Groups)
                {
                    w.WriteStartObject();
                    w.WriteString("wordComplexity", g.WordComplexity);
                    w.WriteString("name", g.NameFor(usa));
                    w.WriteStartArray("words");
                    foreach (string word in g.WordsFor(usa)) w.WriteStringValue(word);
                    w.WriteEndArray();
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    /// <summary>One topic per group name, in first-use order, with the category of its first use.</summary>
    public static void WriteTopics(string path, IEnumerable<SourcePuzzle> puzzles, bool usa)
    {
        // Keyed by the regional name with exact case, so two groups that share a name in one
        // region but not in the other give one topic there and two here.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        Write(path, w =>
        {
            w.WriteStartArray("topics");
            foreach (SourceGroup g in puzzles.SelectMany(p => p.Groups))
            {
                if (!seen.Add(g.NameFor(usa))) continue;
                w.WriteStartObject();
                w.WriteString("topicComplexity", g.TopicComplexity);
                w.WriteString("topicCategory", g.TopicCategory);
                w.WriteString("topicName", g.NameFor(usa));
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    private static void Write(string path, Action<Utf8JsonWriter> body)
    {
        // The JSON is built in memory first, so an exception in the body leaves an existing file
        // untouched.
        var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var w = new Utf8JsonWriter(buffer, options))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        // This must follow the writer's disposal, which flushes the JSON into the buffer; earlier,
        // the newline could land ahead of it.
        buffer.Write("\n"u8);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, buffer.ToArray());
    }
}
