/*
 * Turns content JSON into Levels or Topics by encoding it into a pooled UTF-8 buffer and running a
 * ContentReader over it, with JSON errors rethrown as ContentException.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Ravelin.Game.content;

/// <summary>Parses content files; a file that does not parse is reported by its resource path.</summary>
public static class ContentParser
{
    public static Levels ParseLevels(string json, string path) =>
        Parse(json, path, static (ref ContentReader r) => r.ReadLevels());

    public static Topics ParseTopics(string json, string path) =>
        Parse(json, path, static (ref ContentReader r) => r.ReadTopics());

    private delegate T? Read<T>(ref ContentReader reader);

    private static T Parse<T>(string json, string path, Read<T> read) where T : class
    {
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(json));
        try
        {
            // The rented array may be longer than asked, so only the bytes written are read.
            int length = Encoding.UTF8.GetBytes(json, utf8);
            var reader = new ContentReader(utf8.AsSpan(0, length));
            // Null comes from a root that is a JSON null.
            return read(ref reader) ?? throw new ContentException(path, "the file is empty");
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is { } line ? $" at line {line + 1}" : "";
            throw new ContentException(path, $"not valid JSON{where}");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
    }
}
