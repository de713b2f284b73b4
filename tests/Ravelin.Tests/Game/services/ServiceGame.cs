using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Game.services;
using Ravelin.Tests.Game.meta;

namespace Ravelin.Tests.Game.services;

/// <summary>
/// The whole game on the test host with the shipped service identifiers and a data directory of
/// the test's own, so that the local services' settings file can be written before start and a
/// second run can start on the first one's files.
/// </summary>
public sealed class ServiceGame : IDisposable
{
    public string DataDirectory { get; }
    public GameFixture Game { get; private set; }

    /// <param name="services">The local services' settings file, or none.</param>
    /// <param name="data">Further files of the data directory, by name.</param>
    /// <param name="dailies">The daily-challenge table, in place of the fixture's one-puzzle table.</param>
    public ServiceGame(string? services = null, IReadOnlyDictionary<string, string>? data = null, string region = "GBR", DateTime? now = null, string[][][]? dailies = null)
    {
        DataDirectory = Directory.CreateTempSubdirectory("ravelin-services-").FullName;
        if (services != null) File.WriteAllText(Path.Combine(DataDirectory, LocalServiceSettings.FILE_NAME), services);
        foreach ((string name, string text) in data ?? new Dictionary<string, string>()) File.WriteAllText(Path.Combine(DataDirectory, name), text);
        Region = region;
        Now = now;
        Dailies = dailies;
        Game = Start();
    }

    private string Region { get; }
    private DateTime? Now { get; }
    private string[][][]? Dailies { get; }

    public static string ShippedSettings => File.ReadAllText(Path.Combine(RepositoryAssets.Folder, "settings.json"));

    private GameFixture Start()
    {
        var game = new GameFixture(region: Region, dataDirectory: DataDirectory, now: Now, files: f =>
        {
            f.Files["settings.json"] = ShippedSettings;
            if (Dailies != null) f.Files[$"Levels/daily_challenges{Ravelin.Game.content.ContentRegion.SuffixFor(Region)}.json"] = GameFixture.LevelsJson(Dailies);
        });
        return game;
    }

    /// <summary>Ends this run and starts the game again on the same data directory.</summary>
    public void Restart()
    {
        Game.Dispose();
        Game = Start();
    }

    public string ReadData(string name) => File.ReadAllText(Path.Combine(DataDirectory, name));

    public GameObject In(string root, string name) => Game.Find(root).Find(name) ?? throw new InvalidOperationException($"no {name} in {root}");

    public int Count(string logLine) => Game.Host.Log.Lines.Count(l => l.Message == logLine);

    public IEnumerable<string> Warnings => Game.Host.Log.Lines.Where(l => l.Level != LogLevel.Information).Select(l => l.Message);

    public void Dispose()
    {
        Game.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
