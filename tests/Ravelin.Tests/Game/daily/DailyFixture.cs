using System.Globalization;
using System.Text.Json;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;
using Ravelin.Game.scenes;
using Ravelin.Game.services;
using Ravelin.Tests.Game.meta;

namespace Ravelin.Tests.Game.daily;

/// <summary>The real game at the menu with the shipped settings (for the attribution tokens), a table of daily puzzles D0, D1, … and a clock the test moves.</summary>
public static class DailyFixture
{
    public static GameFixture Launch(DateTime now, int dailies = 3, string? dataDirectory = null, string region = "GBR", bool reachMenu = true)
    {
        string settings = File.ReadAllText(Path.Combine(RepositoryAssets.Folder, BuildSettings.RESOURCE_PATH + ".json"));
        var f = new GameFixture(dailyChallenges: [.. Enumerable.Range(0, dailies).Select(i => GameFixture.Puzzle("D" + i))], region: region, now: now,
            dataDirectory: dataDirectory, files: r => r.Files[BuildSettings.RESOURCE_PATH + ".json"] = settings);
        if (reachMenu) f.ReachMenu();
        return f;
    }

    /// <summary>Runs a test on a data directory of its own that outlives each run of the game inside it.</summary>
    public static void InDataDirectory(Action<string> test)
    {
        string data = Directory.CreateTempSubdirectory("ravelin-daily-").FullName;
        try
        {
            test(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public static DateTime At(string local) => DateTime.ParseExact(local, "yyyy-MM-dd HH:mm:ss.FFF", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);

    /// <summary>Starts today's challenge at <paramref name="started"/> and wins it at <paramref name="finished"/>, granting the rewards as the board does.</summary>
    public static RoundResult Finish(GameFixture f, DateTime started, DateTime? finished = null)
    {
        f.Host.Platform.Now = started;
        DailyChallengeManager daily = DailyChallengeManager.instance!;
        int index = daily.GetLevelIndex();
        daily.OnDailyChallengeStarted();
        f.Host.Platform.Now = finished ?? started;
        return RoundRewards.Grant(f.Host.Runtime.Registry, new FinishedRound(true, index, GameManager.instance!.GetDailyChallenge(index), 6, 2));
    }

    /// <summary>Solves the round on the board group by group until its rewards are granted.</summary>
    public static RoundResult WinRound(GameFixture f)
    {
        for (int i = 0; i < 3; i++)
        {
            string group = f.Board.remainingWordGroups[0];
            f.Guess([.. f.Board.tiles.Keys.Where(w => w.group == group).Select(w => w.word)]);
        }
        f.Host.RunUntil(() => f.Board.roundResult != null);
        return f.Board.roundResult!;
    }

    public static DailyChallengeSaveData Saved(GameFixture f) =>
        SaveFileFormat.FromJson(File.ReadAllText(SavePath(f)), DailySaveDataJsonContext.Default.DailyChallengeSaveData);

    public static string SavePath(GameFixture f) => Path.Combine(f.Host.Platform.DataDirectory, SaveFileNames.DAILY_CHALLENGE_MANAGER + ".json");

    /// <summary>One field of each line of a JSON Lines file of the services that has it (events' names, attribution tokens).</summary>
    public static List<string> Lines(GameFixture f, string fileName, string key)
    {
        AnalyticsService.instance?.Flush();
        AttributionService.instance?.Flush();
        string path = Path.Combine(f.Host.Platform.DataDirectory, fileName);
        if (!File.Exists(path)) return [];
        return [.. File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).Where(e => e.TryGetProperty(key, out _)).Select(e => e.GetProperty(key).GetString()!)];
    }
}
