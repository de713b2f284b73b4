using System.Text;
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.scenes;

namespace Ravelin.Tests.Game;

/// <summary>
/// The real game on the test host, with small content files written in the test: start it, reach
/// the menu, start a round and play it by clicking tiles.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public TestHost Host { get; }

    /// <param name="dataDirectory">An earlier run's data directory, to start again on its save files.</param>
    /// <param name="now">The local clock the run starts at; the host's platform can move it later.</param>
    /// <param name="saves">Save files to start on, by base name ("levels" for levels.json), with their JSON.</param>
    /// <param name="newPlayer">Whether the player has yet to be walked through a first round; otherwise the walkthrough is marked done.</param>
    public GameFixture(string[][][]? levels = null, string region = "GBR", int seed = 7, Action<MemoryResourceStore>? files = null, string? dataDirectory = null,
        string[][][]? dailyChallenges = null, DateTime? now = null, IReadOnlyDictionary<string, string>? saves = null, bool newPlayer = false)
    {
        Host = new TestHost(region: region, now: now, dataDirectory: dataDirectory);
        if (!newPlayer) File.WriteAllText(Path.Combine(Host.Platform.DataDirectory, SaveFileNames.ONBOARDING_CONTROLLER + ".json"), "{ \"hasCompleted\": true }");
        foreach ((string name, string json) in saves ?? new Dictionary<string, string>())
            File.WriteAllText(Path.Combine(Host.Platform.DataDirectory, name + ".json"), json);
        string suffix = ContentRegion.SuffixFor(region);
        levels ??= [Puzzle("A"), Puzzle("B"), Puzzle("C")];
        Host.Resources.Files[$"Levels/levels{suffix}.json"] = LevelsJson(levels);
        Host.Resources.Files[$"Levels/daily_challenges{suffix}.json"] = LevelsJson(dailyChallenges ?? [Puzzle("D")]);
        Host.Resources.Files[$"Topics/topics{suffix}.json"] = """{ "topics": [ { "topicComplexity": "Low", "topicCategory": "Things", "topicName": "A0" } ] }""";
        foreach (string sfx in new[] { "SELECT_TILE_0", "SELECT_TILE_1", "SELECT_TILE_2", "SELECT_TILE_3", "DESELECT_TILE_0", "DESELECT_TILE_1",
                     "DESELECT_TILE_2", "WORD_GROUP_WOOSH_0", "WORD_GROUP_WOOSH_1", "WORD_GROUP_WOOSH_2", "WORD_GROUP_WOOSH_3", "CORRECT_WORD_GROUP_0",
                     "CORRECT_WORD_GROUP_1", "CORRECT_WORD_GROUP_2", "INCORRECT_WORD_GROUP", "LOSE_LIFE_1", "LOSE_LIFE_2", "LOSE_LIFE_3", "NEXT_LEVEL",
                     "GENERIC_BUTTON_CLICK", "USE_HINT_SMALL", "USE_HINT_MEDIUM", "USE_HINT_LARGE", "SHOW_SMALL_HINT", "SHOW_MEDIUM_HINT",
                     "SHOW_LARGE_HINT", "BUY_LIFE", "BUY_LIFE_COIN", "LEVEL_COMPLETE_JINGLE", "END_COINS", "GLASS_SINGLE", "Solo_Harp_Positive_09_stereo" })
            Host.Resources.Files[$"SFX/{sfx}.wav"] = "";
        for (int i = 1; i <= 4; i++) Host.Resources.Files[$"SFX/06 tom-toms__05_mezzo-forte_struck-singly_row{i}.wav"] = "";
        Host.Resources.Files["ForbiddenWords.txt"] = "rude\nnasty\n";
        files?.Invoke(Host.Resources);
        RavelinScenes.Start(Host.Runtime, new GameOptions(seed));
    }

    /// <summary>Four groups named P0..P3, each with words P0W0.. (the prefix keeps puzzles apart).</summary>
    public static string[][] Puzzle(string prefix) =>
        Enumerable.Range(0, 4).Select(g => new[] { $"{prefix}{g}" }.Concat(Enumerable.Range(0, 4).Select(w => $"{prefix}{g}W{w}")).ToArray()).ToArray();

    /// <summary>Each group is [name, word, word, word, word].</summary>
    public static string LevelsJson(string[][][] levels)
    {
        var sb = new StringBuilder("{ \"levels\": [");
        sb.AppendJoin(",", levels.Select(level =>
            "{ \"difficulty\": \"Easy\", \"wordGroups\": [" + string.Join(",", level.Select(g =>
                $"{{ \"wordComplexity\": \"Common\", \"name\": \"{g[0]}\", \"words\": [{string.Join(",", g.Skip(1).Select(w => $"\"{w}\""))}] }}")) + "] }"));
        return sb.Append("] }").ToString();
    }

    public GameObject Find(string name) =>
        Host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots).Select(r => r.name == name ? r : r.Find(name)).FirstOrDefault(o => o != null)
        ?? throw new InvalidOperationException($"no object named {name}");

    /// <summary>The element of this name that is shown now (names repeat across popups and variants).</summary>
    public GameObject Shown(string name) =>
        Host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(Descendants).FirstOrDefault(o => o.name == name && o.activeInHierarchy)
        ?? throw new InvalidOperationException($"no shown object named {name}");

    /// <summary>Clicks the shown element of this name.</summary>
    public void Press(string name) => Host.Click(Shown(name));

    private static IEnumerable<GameObject> Descendants(GameObject o) => o.Children.SelectMany(Descendants).Prepend(o);

    public bool Exists(string name) =>
        Host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots).Any(r => r.name == name || r.Find(name) != null);

    public RavelinGameplay Board => Host.Runtime.FindObjectOfType<RavelinGameplay>() ?? throw new InvalidOperationException("no board");

    public void ReachMenu() => Host.RunUntil(() => Exists("PlayButton") && !Find("LoadingOverlay").activeSelf);

    /// <summary>A fresh game with a round under way, its title pulse and panels settled.</summary>
    public static GameFixture InRound(bool daily = false, string[][][]? levels = null)
    {
        var f = new GameFixture(levels);
        f.StartRound(daily);
        f.Host.Advance(1);
        return f;
    }

    public void StartRound(bool daily = false)
    {
        ReachMenu();
        Host.Click(Find(daily ? "DailyChallengeButton" : "PlayButton"));
        Host.RunUntil(() => Host.Runtime.FindObjectOfType<RavelinGameplay>() is { tiles.Count: 16 } && !Find("LoadingOverlay").activeSelf);
        Host.Frames(2);
        // The round's own sounds, not the menu's click on the way in.
        Host.Audio.Played.Clear();
    }

    public Tile Tile(string word) => Board.tiles.First(p => p.Key.word == word).Value;

    /// <summary>Clicks the tiles of these words in order, then lets the judging run out.</summary>
    public void Guess(params string[] words)
    {
        foreach (string w in words) Host.Click(Tile(w).gameObject);
        Host.Advance(2);
    }

    /// <summary>Runs the level-complete screen to its end, when the buttons of the round's layout have popped in.</summary>
    public void FinishLevelComplete()
    {
        try
        {
            GameObject layout = Find("LevelCompleteScreen").Find(Board.isDailyChallenge ? "DailyChallenge" : "StandardRound")!;
            Host.RunUntil(() => layout.Find("NextRoundButton")!.parent!.transform.localScale.X >= 0.999f, 20);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException(string.Join("\n", Host.Log.Lines.Where(l => l.Level != Ravelin.Engine.Platform.LogLevel.Information).Select(l => l.Message)));
        }
    }

    public void Dispose() => Host.Dispose();
}
