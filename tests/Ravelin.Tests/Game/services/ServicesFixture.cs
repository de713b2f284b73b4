using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Testing;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.services;

/// <summary>The two local services on the test host, with their start-up components when asked for.</summary>
public sealed class ServicesFixture : IDisposable
{
    public TestHost Host { get; }
    public AnalyticsService Analytics { get; private set; } = null!;
    public AttributionService Attribution { get; private set; } = null!;
    public AnalyticsInit? Init { get; private set; }

    /// <param name="beforeLoad">Runs before the scene wakes (to set the platform up).</param>
    public ServicesFixture(string region = "GBR", bool withStartUp = false, Action<TestHost>? beforeLoad = null)
    {
        Host = new TestHost(region: region);
        beforeLoad?.Invoke(Host);
        Host.LoadScene("services", scene =>
        {
            var o = new GameObject("Services", scene);
            Analytics = o.AddComponent<AnalyticsService>();
            Attribution = o.AddComponent<AttributionService>();
            if (!withStartUp) return;
            Init = o.AddComponent<AnalyticsInit>();
            o.AddComponent<AttributionManager>();
        });
    }

    public string DataFile(string name) => Path.Combine(Host.Platform.DataDirectory, name);

    /// <summary>The file's lines, each parsed; none when the file was never written.</summary>
    public List<JsonElement> ReadLines(string fileName)
    {
        Analytics.Flush();
        Attribution.Flush();
        string path = DataFile(fileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    public List<string> LogLines(LogLevel level) => Host.Log.Lines.Where(l => l.Level == level).Select(l => l.Message).ToList();

    public void Dispose() => Host.Dispose();
}
