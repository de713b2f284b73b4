using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;

using Ravelin.Game.persistence;
using Ravelin.Game.services.Events;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's analytics service: every event goes, one JSON object a line, to
/// <see cref="FILE_NAME"/> in the data directory (time, name, the parameters in order with their
/// kinds) and the same line to the log. Events are kept from the first moment, whether collection
/// is on or not; the switch and the user properties are the service's own state. The user
/// property, the collection switch and the log may be used from any thread.
/// </summary>
public sealed class AnalyticsService : Component
{
    public const string FILE_NAME = "analytics.jsonl";

    // The service's standard vocabulary.
    public const string EVENT_LEVEL_START = "level_start";
    public const string EVENT_LEVEL_END = "level_end";
    public const string EVENT_EARN_VIRTUAL_CURRENCY = "earn_virtual_currency";
    public const string EVENT_SPEND_VIRTUAL_CURRENCY = "spend_virtual_currency";
    public const string EVENT_SHARE = "share";
    public const string EVENT_TUTORIAL_BEGIN = "tutorial_begin";
    public const string EVENT_TUTORIAL_COMPLETE = "tutorial_complete";
    public const string PARAMETER_LEVEL_NAME = "level_name";
    public const string PARAMETER_CONTENT_TYPE = "content_type";
    public const string PARAMETER_ITEM_ID = "item_id";
    public const string PARAMETER_ITEM_NAME = "item_name";
    public const string PARAMETER_VALUE = "value";
    public const string PARAMETER_VIRTUAL_CURRENCY_NAME = "virtual_currency_name";

    private const string CheckFileName = ".analytics-check";

    /// <summary>The AnalyticsService of the runtime being stepped (an alias over its registry).</summary>
    public static AnalyticsService? instance => EngineRuntime.Current?.Registry.Find<AnalyticsService>();

    private readonly object gate = new();
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> offThreadLog = new();
    private JsonLinesFile? file;
    private Task<AnalyticsDependencyStatus>? dependencyCheck;
    private string dataDirectory = "";
    private int mainThreadId;
    private bool _isCollectionEnabled;

    public bool isCollectionEnabled
    {
        get
        {
            lock (gate) return _isCollectionEnabled;
        }
    }

    private JsonLinesFile events => file ?? throw new InvalidOperationException("the analytics service is not awake");

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        mainThreadId = Environment.CurrentManagedThreadId;
        dataDirectory = Runtime.Platform.DataDirectory;
        file = new JsonLinesFile(Path.Combine(dataDirectory, FILE_NAME));
        Runtime.Registry.GetOrAdd<SaveFileAlerts>().corrupted += OnSaveFileCorrupted;
    }

    protected override void Update() => WritePendingLog();

    protected override void OnDestroy()
    {
        file?.Flush();
        // The check writes a probe into the data folder: it is over before the service is gone.
        dependencyCheck?.Wait(TimeSpan.FromSeconds(2));
        WritePendingLog();
        Runtime.Registry.GetOrAdd<SaveFileAlerts>().corrupted -= OnSaveFileCorrupted;
        Runtime.Registry.Remove(this);
    }

    private void OnSaveFileCorrupted(string fileName) => LogEvent(Errors.ID_CORRUPTED_FILE, new AnalyticsParameter(Errors.PARAM_FILE_NAME, fileName));

    /// <summary>Logs an event with its parameters in the given order (none is fine).</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        string line = events.Append(Runtime.Platform.Now, json =>
        {
            json.WriteString("name", name);
            json.WriteStartArray("parameters");
            foreach (AnalyticsParameter p in parameters) WriteParameter(json, p);
            json.WriteEndArray();
        });
        WriteLog(LogLevel.Information, "analytics " + line);
    }

    /// <summary>Waits until every event logged so far is in the file (or its write has failed).</summary>
    public void Flush() => events.Flush();

    public string? GetUserProperty(string name)
    {
        lock (gate) return userProperties.GetValueOrDefault(name);
    }

    public void SetUserProperty(string name, string value)
    {
        lock (gate) userProperties[name] = value;
        WriteLog(LogLevel.Information, $"analytics user property {name} = {value}");
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (gate) _isCollectionEnabled = enabled;
        WriteLog(LogLevel.Information, $"analytics collection {(enabled ? "on" : "off")}");
    }

    /// <summary>Checks on a worker thread that the events can be kept; completes there too.</summary>
    public Task<AnalyticsDependencyStatus> CheckDependenciesAsync()
    {
        string probe = Path.Combine(dataDirectory, CheckFileName);
        return dependencyCheck = Task.Run(() =>
        {
            try
            {
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
                return AnalyticsDependencyStatus.Available;
            }
            catch (Exception)
            {
                return AnalyticsDependencyStatus.UnavailableDataDirectory;
            }
        });
    }

    /// <summary>Writes to the engine log; a line from another thread goes out on the next frame.</summary>
    public void WriteLog(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId) Runtime.Log.Write(level, message);
        else offThreadLog.Enqueue((level, message));
    }

    private void WritePendingLog()
    {
        while (offThreadLog.TryDequeue(out (LogLevel Level, string Message) entry)) Runtime.Log.Write(entry.Level, entry.Message);
        if (file?.TakeFailure() is { } failure) Runtime.Log.Warning("analytics: " + failure);
    }

    private static void WriteParameter(Utf8JsonWriter json, AnalyticsParameter p)
    {
        json.WriteStartObject();
        json.WriteString("name", p.name);
        switch (p.kind)
        {
            case AnalyticsParameterKind.Text:
                json.WriteString("kind", "text");
                json.WriteString("value", p.textValue);
                break;
            case AnalyticsParameterKind.Integer:
                json.WriteString("kind", "integer");
                json.WriteNumber("value", p.integerValue);
                break;
            default:
                json.WriteString("kind", "double");
                // JSON has no NaN or infinity; those are kept as their text.
                if (double.IsFinite(p.doubleValue)) json.WriteNumber("value", p.doubleValue);
                else json.WriteString("value", p.doubleValue.ToString(CultureInfo.InvariantCulture));
                break;
        }
        json.WriteEndObject();
    }
}
