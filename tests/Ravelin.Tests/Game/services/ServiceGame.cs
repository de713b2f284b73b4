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
            f.Files["InAppMessages/messages.json"] = File.ReadAllText(Path.Combine(RepositoryAssets.Folder, "InAppMessages", "messages.json"));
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

    /// <summary>The one object of this name that is active (layouts hold copies of the same buttons).</summary>
    public GameObject Active(string name) =>
        Game.Host.Runtime.Scenes.Loaded.SelectMany(sc => sc.Roots).SelectMany(All).Single(o => o.name == name && o.activeInHierarchy);

    private static IEnumerable<GameObject> All(GameObject o) => o.Children.SelectMany(All).Prepend(o);

    public int Count(string logLine) => Game.Host.Log.Lines.Count(l => l.Message == logLine);

    public IEnumerable<string> Warnings => Game.Host.Log.Lines.Where(l => l.Level != LogLevel.Information).Select(l => l.Message);

    /// <summary>The analytics events of this name logged so far, each as its parameters' values by name.</summary>
    public List<Dictionary<string, string>> Events(string name) =>
        Game.Host.Log.Lines.Where(l => l.Message.StartsWith("analytics {", StringComparison.Ordinal))
            .Select(l => System.Text.Json.JsonDocument.Parse(l.Message["analytics ".Length..]).RootElement)
            .Where(e => e.GetProperty("name").GetString() == name)
            .Select(e => e.GetProperty("parameters").EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!, p => p.GetProperty("value").ToString()))
            .ToList();

    /// <summary>Plays the round on the board to its end and runs the level-complete screen out.</summary>
    public void FinishRound()
    {
        for (int i = 0; i < 3; i++)
        {
            string group = Game.Board.remainingWordGroups[0];
            Game.Guess([.. Game.Board.tiles.Keys.Where(w => w.group == group).Select(w => w.word)]);
        }
        string layout = Game.Board.isDailyChallenge ? "DailyChallenge" : "StandardRound";
        GameObject share = Game.Find("LevelCompleteScreen").Find(layout)!.Find("Share")!;
        Game.Host.RunUntil(() => share.activeInHierarchy && share.transform.localScale.X >= 0.999f, 30);
        Game.Host.Frame();
        AnswerMessage();
    }

    /// <summary>Takes the first choice of an in-app message on show (a first daily challenge raises one), so it covers nothing.</summary>
    public void AnswerMessage()
    {
        GameObject message = Game.Find("InAppMessage");
        if (!message.activeSelf) return;
        Game.Host.Click(All(message).First(o => o.name.StartsWith("InAppMessageButton", StringComparison.Ordinal) && o.activeInHierarchy));
        Game.Host.Advance(0.5);
    }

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
