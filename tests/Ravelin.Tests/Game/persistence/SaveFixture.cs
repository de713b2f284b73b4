using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Testing;
using Ravelin.Game.persistence;
using Ravelin.Game.services;
using Ravelin.Tests.Game.meta;

namespace Ravelin.Tests.Game.persistence;

/// <summary>
/// The test host with the analytics service and the managers a test builds on one object, with the
/// shipped build settings (for the scramble code word).
/// </summary>
public sealed class SaveFixture : IDisposable
{
    public TestHost Host { get; }
    public AnalyticsService Analytics { get; private set; } = null!;

    /// <param name="build">Adds and sets up the managers before they wake.</param>
    /// <param name="beforeStart">Runs on the data directory before the managers wake (to put files there).</param>
    public SaveFixture(Action<GameObject> build, Action<string>? beforeStart = null)
    {
        Host = new TestHost();
        Host.Runtime.Registry.Add(new SaveFileSettings(BuildSettings.Load(new FileResourceStore(RepositoryAssets.Folder), new Log()).saveCodeWord));
        beforeStart?.Invoke(Host.Platform.DataDirectory);
        Host.LoadScene("Saves", scene =>
        {
            var managers = new GameObject("Managers", scene);
            Analytics = managers.AddComponent<AnalyticsService>();
            build(managers);
        });
    }

    public string DataFile(string name) => Path.Combine(Host.Platform.DataDirectory, name);

    /// <summary>The save file's text, or null when there is none.</summary>
    public string? SaveFile(string fileName) => File.Exists(DataFile(fileName + ".json")) ? File.ReadAllText(DataFile(fileName + ".json")) : null;

    /// <summary>The analytics events so far, each written "name(parameter:kind=value, …)".</summary>
    public List<string> Events()
    {
        Analytics.Flush();
        return EventsIn(Host.Platform.DataDirectory);
    }

    /// <summary>The events of a data directory's analytics file, written as <see cref="Events"/> writes them.</summary>
    public static List<string> EventsIn(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, AnalyticsService.FILE_NAME);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(line =>
        {
            JsonElement e = JsonDocument.Parse(line).RootElement;
            IEnumerable<string> parameters = e.GetProperty("parameters").EnumerateArray()
                .Select(p => $"{p.GetProperty("name").GetString()}:{p.GetProperty("kind").GetString()}={p.GetProperty("value")}");
            return $"{e.GetProperty("name").GetString()}({string.Join(", ", parameters)})";
        }).ToList();
    }

    public List<string> LogLines(LogLevel level) => Host.Log.Lines.Where(l => l.Level == level).Select(l => l.Message).ToList();

    public void Dispose() => Host.Dispose();
}
