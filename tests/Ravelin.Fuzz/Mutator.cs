using System.Text;

namespace Ravelin.Fuzz;

/// <summary>
/// Seeded mutations of seed inputs, for runs without afl: bit flips, byte changes, cut and repeated
/// spans, and tokens that readers of JSON meet at their edges (numbers past the ranges, nulls,
/// deep nesting, control characters, long text, scripts the fonts lack).
/// </summary>
public sealed class Mutator(int seed)
{
    private static readonly byte[][] Tokens = new[]
    {
        "null", "{}", "[]", "\"\"", "-1", "-2147483649", "2147483648", "9223372036854775808", "1e309", "-0", "0.5", "true", "false",
        "\"levels\"", "\"wordGroups\"", "\"words\"", "\"name\"", "\"coins\"", "\"levelIndex\"", "\"points\"", "\"topics\"", "\"topicName\"",
        "\"\\u0000\"", "\"\\u0007\"", "\"\\uD800\"", "\"🦉\"", "\"שלום\"", "\"   \"", ",", ":", "\"", "\\", "{\"a\":", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[",
        "\"" + new string('W', 5000) + "\"", "\"coins\": 1, \"coins\": 2",
    }.Select(Encoding.UTF8.GetBytes).ToArray();

    private readonly Random random = new(seed);

    public byte[] Mutate(byte[] input)
    {
        var bytes = new List<byte>(input);
        int steps = 1 + random.Next(4);
        for (int s = 0; s < steps; s++)
        {
            // The first byte picks the reader: it is left alone so each seed keeps its reader.
            int at = bytes.Count > 1 ? 1 + random.Next(bytes.Count - 1) : bytes.Count;
            switch (random.Next(6))
            {
                case 0 when at < bytes.Count:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when at < bytes.Count:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2 when at < bytes.Count:
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16)));
                    break;
                case 3 when at < bytes.Count:
                    int length = Math.Min(bytes.Count - at, 1 + random.Next(32));
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
                default:
                    bytes.InsertRange(at, Tokens[random.Next(Tokens.Length)]);
                    break;
            }
        }
        return bytes.ToArray();
    }
}
