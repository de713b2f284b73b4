using System.Globalization;
using System.Text.Json;
using Ravelin.Engine.Core;

using Ravelin.Game.content;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's push-notification service: in-app triggers and tags, kept in a file in the data
/// directory so they outlive the run. (In-app messages come with the push-notification work.)
/// </summary>
public sealed class PushService : Component, IInAppTriggers
{
    public const string FILE_NAME = "push.json";

    /// <summary>The PushService of the runtime being stepped (an alias over its registry).</summary>
    public static PushService? instance => EngineRuntime.Current?.Registry.Find<PushService>();

    private readonly SortedDictionary<string, string> triggers = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> tags = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Triggers => triggers;
    public IReadOnlyDictionary<string, string> Tags => tags;

    private string FilePath => Path.Combine(Runtime.Platform.DataDirectory, FILE_NAME);

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<IInAppTriggers>(this);
        Load();
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<IInAppTriggers>(this);
    }

    public void SetInAppTrigger(string key, string value)
    {
        triggers[key] = value;
        Runtime.Log.Info($"push trigger {key} = {value}");
        Save();
    }

    public void SetTag(string key, string value)
    {
        tags[key] = value;
        Save();
    }

    public void SetTag(string key, long value) => SetTag(key, value.ToString(CultureInfo.InvariantCulture));

    private void Load()
    {
        try
        {
            if (!File.Exists(FilePath)) return;
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(FilePath));
            Read(doc.RootElement, "triggers", triggers);
            Read(doc.RootElement, "tags", tags);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or InvalidOperationException)
        {
            Runtime.Log.Warning($"{FILE_NAME} could not be read ({e.Message}); starting without stored tags");
        }
    }

    private static void Read(JsonElement root, string key, IDictionary<string, string> into)
    {
        if (!root.TryGetProperty(key, out JsonElement obj) || obj.ValueKind != JsonValueKind.Object) return;
        foreach (JsonProperty p in obj.EnumerateObject())
            if (p.Value.ValueKind == JsonValueKind.String) into[p.Name] = p.Value.GetString()!;
    }

    private void Save()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            Write(w, "triggers", triggers);
            Write(w, "tags", tags);
            w.WriteEndObject();
        }
        try
        {
            string temp = FilePath + ".tmp";
            File.WriteAllBytes(temp, buffer.ToArray());
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"{FILE_NAME} could not be written: {e.Message}");
        }
    }

    private static void Write(Utf8JsonWriter w, string key, IReadOnlyDictionary<string, string> values)
    {
        w.WriteStartObject(key);
        foreach ((string k, string v) in values) w.WriteString(k, v);
        w.WriteEndObject();
    }
}
