using Ravelin.Engine.Core;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's install-attribution service: tracked events, the global partner parameter and the
/// push token go, one JSON object a line, to <see cref="FILE_NAME"/> in the data directory and to
/// the log. The desktop has no tracking-authorisation prompt, so a request is answered at once
/// with <see cref="trackingAuthorizationStatus"/>.
/// </summary>
public sealed class AttributionService : Component
{
    public const string FILE_NAME = "attribution.jsonl";

    /// <summary>The AttributionService of the runtime being stepped (an alias over its registry).</summary>
    public static AttributionService? instance => EngineRuntime.Current?.Registry.Find<AttributionService>();

    private JsonLinesFile? file;

    /// <summary>0 not determined, 1 restricted, 2 denied, 3 authorised.</summary>
    public int trackingAuthorizationStatus { get; set; }

    private JsonLinesFile lines => file ?? throw new InvalidOperationException("the attribution service is not awake");

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        file = new JsonLinesFile(Path.Combine(Runtime.Platform.DataDirectory, FILE_NAME));
    }

    protected override void Update() => ReportFailure();

    protected override void OnDestroy()
    {
        file?.Flush();
        ReportFailure();
        Runtime.Registry.Remove(this);
    }

    /// <summary>Tracks the event of this token at once, with no parameters.</summary>
    public void TrackEvent(string token) => Write("event", "token", token);

    public void AddGlobalPartnerParameter(string name, string value)
    {
        string line = lines.Append(Runtime.Platform.Now, json =>
        {
            json.WriteString("type", "partner_parameter");
            json.WriteString("name", name);
            json.WriteString("value", value);
        });
        Runtime.Log.Info("attribution " + line);
    }

    public void SetPushToken(string token) => Write("push_token", "token", token);

    public void RequestTrackingAuthorization(Action<int> callback) => callback(trackingAuthorizationStatus);

    /// <summary>Waits until every line so far is in the file (or its write has failed).</summary>
    public void Flush() => lines.Flush();

    private void Write(string type, string key, string value)
    {
        string line = lines.Append(Runtime.Platform.Now, json =>
        {
            json.WriteString("type", type);
            json.WriteString(key, value);
        });
        Runtime.Log.Info("attribution " + line);
    }

    private void ReportFailure()
    {
        if (file?.TakeFailure() is { } failure) Runtime.Log.Warning("attribution: " + failure);
    }
}
