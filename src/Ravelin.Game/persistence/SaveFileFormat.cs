using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Ravelin.Game.persistence;

/// <summary>
/// The text of a save file: one record as pretty-printed JSON with its keys in declaration order.
/// Lines end in "\n" on every platform so a file reads the same wherever it was written, and text
/// beyond ASCII (a username with accents) is written as itself, not as escapes: the file is never
/// embedded in a web page, so the stricter default escaping buys nothing.
/// </summary>
public static class SaveFileFormat
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson<T>(T record, JsonTypeInfo<T> recordType)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer, WriterOptions)) JsonSerializer.Serialize(json, record, recordType);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The record the text holds; throws <see cref="JsonException"/> when it holds none.</summary>
    public static T FromJson<T>(string text, JsonTypeInfo<T> recordType) =>
        JsonSerializer.Deserialize(text, recordType) ?? throw new JsonException("the text holds null, not a record");

    /// <summary>
    /// The record the text holds, with every field the text leaves out taken from
    /// <paramref name="defaults"/> (a file from an older version, or "{}", is not a record of zeros);
    /// throws <see cref="JsonException"/> when the text holds no JSON object or gives a key twice.
    /// </summary>
    public static T FromJson<T>(string text, JsonTypeInfo<T> recordType, T defaults)
    {
        if (JsonNode.Parse(text) is not JsonObject given) throw new JsonException("the text holds no record");
        var merged = (JsonObject)JsonSerializer.SerializeToNode(defaults, recordType)!;
        KeyValuePair<string, JsonNode?>[] fields;
        try
        {
            fields = given.ToArray();
        }
        catch (ArgumentException)
        {
            // The object's keys are gathered on first use, and a key given twice stops them there.
            throw new JsonException("a key stands twice in the record");
        }
        foreach ((string key, JsonNode? value) in fields)
        {
            given.Remove(key);
            merged[key] = value;
        }
        return JsonSerializer.Deserialize(merged, recordType) ?? throw new JsonException("the text holds null, not a record");
    }
}
