using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Testing;
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.meta;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Fuzz;

/// <summary>
/// What is fuzzed: the first byte of an input picks a reader, the rest is the file's text. Each
/// reader may refuse an input only the way the game handles (a JSON error for a save record, a
/// content error for a content file); anything else, or a result that breaks what the game relies
/// on, is a <see cref="FuzzFinding"/>.
/// </summary>
public static class FuzzTargets
{
    private static readonly (string Name, Action<string> Read)[] Readers =
    [
        ("coins", Record(AssistsSaveDataJsonContext.Default.CoinsSaveData, new CoinsSaveData { coins = 100 })),
        ("levels", Record(ProgressionSaveDataJsonContext.Default.LevelManagerSaveData, new LevelManagerSaveData())),
        ("points", Record(ProgressionSaveDataJsonContext.Default.PointsSaveData, new PointsSaveData())),
        ("profile", Record(MetaSaveDataJsonContext.Default.ProfileSaveData, new ProfileSaveData())),
        ("daily", Record(DailySaveDataJsonContext.Default.DailyChallengeSaveData, new DailyChallengeSaveData())),
        ("resume", Record(SaveDataJsonContext.Default.LevelSaveData, new LevelSaveData())),
        ("resume store", ResumeStore),
        ("skips", Record(AssistsSaveDataJsonContext.Default.SkipsSaveData, new SkipsSaveData())),
        ("managers", ManagersOnDisk),
        ("level file", LevelFile),
        ("topics file", TopicsFile),
        ("statistics", Record(ProgressionSaveDataJsonContext.Default.StatisticsSaveData, new StatisticsSaveData())),
        ("packs", Record(ProgressionSaveDataJsonContext.Default.PacksSaveData, new PacksSaveData())),
    ];

    private static readonly ContentValidator Validator = new(new FixedWidthTextMeasurer());

    public static IReadOnlyList<string> ReaderNames { get; } = Readers.Select(r => r.Name).ToArray();

    /// <summary>Feeds one input to the reader its first byte picks.</summary>
    public static void Run(ReadOnlySpan<byte> input)
    {
        if (input.Length == 0) return;
        (string name, Action<string> read) = Readers[input[0] % Readers.Length];
        string text = Encoding.UTF8.GetString(input[1..]);
        try
        {
            read(text);
        }
        catch (FuzzFinding)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new FuzzFinding($"{name}: unexpected {e.GetType().Name}: {e.Message} {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}", e);
        }
    }

    /// <summary>
    /// A save record read with its defaults for missing fields: text that is no record is a JSON
    /// error (the game's damaged-file path); a record that is read writes and reads back the same.
    /// </summary>
    private static Action<string> Record<T>(JsonTypeInfo<T> type, T defaults) where T : class => text =>
    {
        T record;
        try
        {
            record = SaveFileFormat.FromJson(text, type, defaults);
        }
        catch (JsonException)
        {
            return;
        }
        string written = SaveFileFormat.ToJson(record, type);
        string again = SaveFileFormat.ToJson(SaveFileFormat.FromJson(written, type, defaults), type);
        if (again != written) throw new FuzzFinding($"{typeof(T).Name}: a record read back differs from the one written");
    };

    /// <summary>
    /// The real managers on the test host with the text as each of their files: whatever it holds,
    /// nothing escapes to the engine's error handler, the balances come out in range, and what is on
    /// disk afterwards is a record.
    /// </summary>
    private static void ManagersOnDisk(string text)
    {
        using var host = new TestHost();
        foreach (string file in (string[])["coins", "levels", "points"]) File.WriteAllText(Path.Combine(host.Platform.DataDirectory, file + ".json"), text);
        CoinManager coins = null!;
        LevelManager levels = null!;
        PointsManager points = null!;
        host.LoadScene("Managers", scene =>
        {
            var o = new GameObject("Managers", scene);
            coins = o.AddComponent<CoinManager>();
            coins.fileName = "coins";
            levels = o.AddComponent<LevelManager>();
            levels.fileName = "levels";
            points = o.AddComponent<PointsManager>();
            points.fileName = "points";
        });
        host.Frame();
        if (host.Log.Lines.Find(l => l.Level == LogLevel.Error) is { Message: { } error }) throw new FuzzFinding("managers: " + error);
        if (coins.currentCoins < 0 || points.currentPoints < 0 || levels.currentLevelIndex < 0 || levels.completedLevelsCount < 0)
            throw new FuzzFinding("managers: a value out of range was taken");
        SaveFileFormat.FromJson(File.ReadAllText(coins.filePath), AssistsSaveDataJsonContext.Default.CoinsSaveData);
        SaveFileFormat.FromJson(File.ReadAllText(levels.filePath), ProgressionSaveDataJsonContext.Default.LevelManagerSaveData);
        SaveFileFormat.FromJson(File.ReadAllText(points.filePath), ProgressionSaveDataJsonContext.Default.PointsSaveData);
    }

    /// <summary>The round a resume record is matched against: groups G0..G3 of words W00..W33, with G1 sharing the text W00 with G0.</summary>
    public static readonly Word[] ResumeRound =
        [.. Enumerable.Range(0, 16).Select(i => new Word(i == 4 ? "W00" : $"W{i / 4}{i % 4}", $"G{i / 4}"))];

    private static readonly string[] ResumeGroups = ["G0", "G1", "G2", "G3"];

    /// <summary>
    /// The round-resume store on the test host with the text as its file: whatever the file holds,
    /// nothing escapes to the engine's error handler, and a record it hands back can be put on the
    /// round whole: its words in their places, each solved row completing exactly its own four
    /// words, and lives in range. A record it does not hand back is gone from the disk.
    /// </summary>
    private static void ResumeStore(string text)
    {
        using var host = new TestHost();
        File.WriteAllText(Path.Combine(host.Platform.DataDirectory, LevelSaveData.LEVEL_FILE_NAME + ".json"), text);
        LevelSaveLoad store = null!;
        host.LoadScene("Store", scene => store = new GameObject("Store", scene).AddComponent<LevelSaveLoad>());
        store.Begin(new RoundResumeMatch(false, ResumeRound, ResumeGroups, _ => true));
        ResumedRound? resumed = store.Load();
        if (host.Log.Lines.Find(l => l.Level == LogLevel.Error) is { Message: { } error }) throw new FuzzFinding("resume store: " + error);
        if (resumed == null)
        {
            if (store.CanLoadData()) throw new FuzzFinding("resume store: a record it did not take is still on disk");
            return;
        }
        TileSaveData[] tiles = resumed.record.tileSaveData;
        var round = new RoundModel(ResumeRound, ResumeGroups);
        round.Restore([.. tiles.Select(t => t.word)], resumed.record.numberOfGuesses, resumed.record.numberOfGuessesLastLine, false);
        for (int row = 0; row < resumed.solvedGroups.Count; row++)
        {
            IReadOnlyList<Word> solved = round.CompleteGroup(resumed.solvedGroups[row], moveIntoNextRow: false);
            if (!solved.SequenceEqual(tiles.Skip(row * 4).Take(4).Select(t => t.word)))
                throw new FuzzFinding($"resume store: row {row} does not complete as {resumed.solvedGroups[row]}");
        }
        if (round.SolvedCount + resumed.record.remainingWordGroups.Length != ResumeGroups.Length || round.IsWon || resumed.record.remainingLives is < 0 or > RoundModel.MAX_LIVES)
            throw new FuzzFinding("resume store: a record was taken that no round can be in");
    }

    private static readonly Topic AnyTopic = new() { topicName = "T", topicCategory = "Things", topicComplexity = "Low" };

    /// <summary>
    /// A level file: refused whole as a content error, or every round kept by the check sets up a
    /// board of sixteen distinct tiles and reports its analytics parameters.
    /// </summary>
    private static void LevelFile(string text)
    {
        Levels file;
        try
        {
            file = ContentParser.ParseLevels(text, "fuzz");
        }
        catch (ContentException)
        {
            return;
        }
        foreach (Level level in Validator.Playable(file, "fuzz", _ => { }).levels)
        {
            Word[] pool = RavelinGameplay.ConstructWordPool(level);
            if (pool.Distinct().Count() != pool.Length) throw new FuzzFinding("level file: a kept round has a tile twice");
            LevelParameters.ForCompletion("Round 1", level, _ => AnyTopic, 0, 0);
        }
    }

    private static void TopicsFile(string text)
    {
        Topics file;
        try
        {
            file = ContentParser.ParseTopics(text, "fuzz");
        }
        catch (ContentException)
        {
            return;
        }
        if (ContentValidator.Usable(file).topics.Any(t => t.topicName == null || t.topicCategory == null || t.topicComplexity == null))
            throw new FuzzFinding("topics file: a kept topic lacks a field");
    }
}
