/*
 * Times the game's level parser and a bare JsonDocument parse over the same two texts, levels.json
 * and a generated one, and yields a row for each with the ratio of their medians. The rows are
 * lazy: no file is read and nothing is timed until the caller enumerates them.
 */
using System.Text;
using System.Text.Json;
using Ravelin.Game.content;

namespace Ravelin.Bench;

/// <summary>Parsing the level files with the game's reader, against a bare JSON parse of the same text.</summary>
public static class ContentParseBenchmark
{
    private const int Runs = 7;
    /// <summary>
    /// Only printed beside the measured ratio; exceeding it fails nothing.
    /// </summary>
    private const double Target = 1.5;

    public static IEnumerable<BenchRow> Run(string assets)
    {
        string real = File.ReadAllText(Path.Combine(assets, "Levels", "levels.json"));
        string synthetic = Synthetic(100_000);
        foreach ((string name, string text) in new[] { ("levels.json", real), ("100,000 levels", synthetic) })
        {
            // The game reads each file once, into a heap that holds no earlier reading of it.
            double game = RepeatedRun.MedianMilliseconds(Runs, _ => ContentParser.ParseLevels(text, name), collectBetween: true);
            // Disposing returns the document's rented buffers to the pool, so later runs can reuse
            // them.
            double floor = RepeatedRun.MedianMilliseconds(Runs, _ => JsonDocument.Parse(text).Dispose(), collectBetween: true);
            yield return new BenchRow($"parse {name} ({text.Length / 1024} KiB)", game, "ms",
                $"bare JsonDocument {floor:F2} ms ({game / floor:F2} x; target {Target} x)");
        }
    }

    private static string Synthetic(int count)
    {
        var sb = new StringBuilder("{\"levels\":[");
        for (int i = 0; i < count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append("{\"difficulty\":\"Medium\",\"wordGroups\":[");
            for (int g = 0; g < 4; g++)
            {
                if (g > 0) sb.Append(',');
                sb.Append("{\"wordComplexity\":\"Common\",\"name\":\"Group ").Append(g).Append("\",\"words\":[");
                // Level 998, group 2, word 3 gives "WORD123": a level's sixteen words all differ,
                // and the set repeats after 997 levels.
                for (int w = 0; w < 4; w++) sb.Append(w > 0 ? "," : "").Append("\"WORD").Append(i % 997).Append(g).Append(w).Append('"');
                sb.Append("]}");
            }
            sb.Append("]}");
        }
        return sb.Append("]}").ToString();
    }
}
