/*
 * Turns content JSON into Levels or Topics through source-generated type information; both entry
 * points share Parse, which reports failures as ContentException.
 */
using System.Text.Json;

namespace Ravelin.Game.content;

/// <summary>Parses content files; a file that does not parse is reported by its resource path.</summary>
public static class ContentParser
{
    public static Levels ParseLevels(string json, string path) =>
        Parse(json, path, ContentJsonContext.Default.Levels);

    public static Topics ParseTopics(string json, string path) =>
        Parse(json, path, ContentJsonContext.Default.Topics);

    private static T Parse<T>(string json, string path, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info) where T : class
    {
        try
        {
            // The JSON literal null deserializes to null and ends here; zero-length text raises
            // JsonException instead.
            return JsonSerializer.Deserialize(json, info) ?? throw new ContentException(path, "the file is empty");
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is { } line ? $" at line {line + 1}" : "";
            throw new ContentException(path, $"not valid JSON{where}");
        }
    }
}
