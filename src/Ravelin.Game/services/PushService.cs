using System.Globalization;
using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Game.content;
using Ravelin.Game.persistence;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's push-notification service: in-app triggers and tags, the player's notification
/// permission and push token, all kept in a file in the data directory so they outlive the run. A
/// trigger set to "true" opens the catalogue's message for it (one message at a time, within the
/// message's limits); a tapped message button reports its action on a worker thread, and the
/// permission and subscription changes are reported there too, as a real service's would be.
/// </summary>
public sealed class PushService : Component, IInAppTriggers
{
    public const string FILE_NAME = "push.json";

    /// <summary>The PushService of the runtime being stepped (an alias over its registry).</summary>
    public static PushService? instance => EngineRuntime.Current?.Registry.Find<PushService>();

    private readonly SortedDictionary<string, string> triggers = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> tags = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, (int Count, long LastFileTime)> shown = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <summary>The notifications not yet delivered, one after another on a worker thread.</summary>
    private Task notifying = Task.CompletedTask;

    /// <summary>The messages and where they appear; scene data.</summary>
    public InAppMessageCatalogue catalogue { get; set; } = new();
    public InAppMessagePopup? messagePopup { get; set; }
    public InAppMessagePopup? permissionDialog { get; set; }

    /// <summary>Enabled afresh when a message's button asks for notification permission.</summary>
    public GameObject? permissionPrompt { get; set; }

    public string appId { get; private set; } = "";
    public NotificationPermission permission { get; private set; }
    public string pushToken { get; private set; } = "";

    /// <summary>A message button's action, on a worker thread.</summary>
    public event Action<string>? InAppMessageActionTapped;

    /// <summary>The permission changed (current, previous), on a worker thread.</summary>
    public event Action<NotificationPermission, NotificationPermission>? PermissionChanged;

    /// <summary>The push subscription changed (current token, previous token), on a worker thread.</summary>
    public event Action<string, string>? SubscriptionChanged;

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
        WaitForNotifications();
    }

    /// <summary>Blocks until every notification sent so far has been delivered.</summary>
    public void WaitForNotifications()
    {
        Task pending;
        lock (gate) pending = notifying;
        pending.Wait();
    }

    /// <summary>Delivers a notification on a worker thread, as a real service does, after those sent before it.</summary>
    private void Notify(Action notification)
    {
        lock (gate) notifying = notifying.ContinueWith(_ => notification(), TaskScheduler.Default);
    }

    /// <summary>Starts with the game's identifier; a malformed one was reported when the settings were read.</summary>
    public void Initialize(string applicationId) => appId = applicationId;

    public void SetInAppTrigger(string key, string value)
    {
        lock (gate) triggers[key] = value;
        Runtime.Log.Info($"push trigger {key} = {value}");
        if (value == "true") ShowMessageFor(key);
        Save();
    }

    public void SetTag(string key, string value)
    {
        lock (gate) tags[key] = value;
        Save();
    }

    public void SetTag(string key, long value) => SetTag(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetTag(string key, bool value) => SetTag(key, value ? "true" : "false");

    /// <summary>
    /// Asks the player (once: a later request answers with the stored permission at once). An
    /// authorised answer also creates the push subscription. The task completes on the main thread.
    /// </summary>
    public Task<NotificationPermission> RequestPermissionAsync()
    {
        if (permission != NotificationPermission.notDetermined || permissionDialog == null) return Task.FromResult(permission);
        var answer = new TaskCompletionSource<NotificationPermission>();
        permissionDialog.Show(PermissionMessage, button =>
        {
            NotificationPermission previous = permission;
            permission = button.action == ALLOW ? NotificationPermission.authorised : NotificationPermission.denied;
            string oldToken = pushToken;
            if (permission == NotificationPermission.authorised && pushToken.Length == 0) pushToken = Guid.NewGuid().ToString("N");
            Save();
            NotificationPermission current = permission;
            string token = pushToken;
            Notify(() =>
            {
                PermissionChanged?.Invoke(current, previous);
                if (token != oldToken) SubscriptionChanged?.Invoke(token, oldToken);
            });
            answer.SetResult(current);
        });
        return answer.Task;
    }

    private const string ALLOW = "allow";

    private static readonly InAppMessage PermissionMessage = new()
    {
        title = "Allow notifications?",
        text = "Ravelin would like to tell you when a new Daily Challenge is ready.",
        buttons = [new InAppMessageButton { label = "ALLOW", action = ALLOW }, new InAppMessageButton { label = "DON'T ALLOW" }],
    };

    private void ShowMessageFor(string trigger)
    {
        if (messagePopup == null || messagePopup.isShown) return;
        DateTime now = Runtime.Platform.Now;
        foreach (InAppMessage m in catalogue.messages)
        {
            if (m.trigger != trigger || !IsDue(m, now)) continue;
            lock (gate)
            {
                (int count, _) = shown.GetValueOrDefault(trigger);
                shown[trigger] = (count + 1, now.ToFileTime());
            }
            messagePopup.Show(m, button =>
            {
                if (button.action is { } action) Notify(() => InAppMessageActionTapped?.Invoke(action));
                if (button.asksPushPermission && permissionPrompt != null)
                {
                    permissionPrompt.SetActive(false);
                    permissionPrompt.SetActive(true);
                }
            });
            return;
        }
    }

    private bool IsDue(InAppMessage m, DateTime now)
    {
        lock (gate)
        {
            (int count, long last) = shown.GetValueOrDefault(m.trigger);
            if (m.maxShows > 0 && count >= m.maxShows) return false;
            if (last != 0 && (now - DateTime.FromFileTime(last)).TotalHours < m.minHoursBetween) return false;
            foreach ((string tag, long least) in m.tagsAtLeast)
                if (!long.TryParse(tags.GetValueOrDefault(tag), CultureInfo.InvariantCulture, out long value) || value < least) return false;
            return true;
        }
    }

    private void Load()
    {
        try
        {
            if (!File.Exists(FilePath)) return;
            using JsonDocument doc = JsonDocument.Parse(SafeFile.ReadAllText(FilePath, Saveable<object>.MAX_FILE_BYTES));
            JsonElement root = doc.RootElement;
            Read(root, "triggers", triggers);
            Read(root, "tags", tags);
            if (root.TryGetProperty("permission", out JsonElement p) && Enum.TryParse(p.GetString(), out NotificationPermission stored)) permission = stored;
            if (root.TryGetProperty("pushToken", out JsonElement t) && t.ValueKind == JsonValueKind.String) pushToken = t.GetString()!;
            if (root.TryGetProperty("messagesShown", out JsonElement m) && m.ValueKind == JsonValueKind.Object)
                foreach (JsonProperty e in m.EnumerateObject())
                    shown[e.Name] = (e.Value.GetProperty("count").GetInt32(), e.Value.GetProperty("last").GetInt64());
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Runtime.Log.Warning($"{FILE_NAME} could not be read ({e.Message}); starting without stored tags");
        }
    }

    private static void Read(JsonElement root, string key, IDictionary<string, string> into)
    {
        // A missing or non-object section leaves its map untouched. A root that is not an object
        // makes TryGetProperty throw InvalidOperationException, which Load catches.
        if (!root.TryGetProperty(key, out JsonElement obj) || obj.ValueKind != JsonValueKind.Object) return;
        foreach (JsonProperty p in obj.EnumerateObject())
            if (p.Value.ValueKind == JsonValueKind.String) into[p.Name] = p.Value.GetString()!;
    }

    private void Save()
    {
        var buffer = new MemoryStream();
        lock (gate)
        {
            using var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
            w.WriteStartObject();
            Write(w, "triggers", triggers);
            Write(w, "tags", tags);
            w.WriteString("permission", permission.ToString());
            w.WriteString("pushToken", pushToken);
            w.WriteStartObject("messagesShown");
            foreach ((string k, (int count, long last)) in shown)
            {
                w.WriteStartObject(k);
                w.WriteNumber("count", count);
                w.WriteNumber("last", last);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        try
        {
            lock (gate) SafeFile.Replace(FilePath, buffer.WriteTo);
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
