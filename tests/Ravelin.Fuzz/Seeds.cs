/*
 * Builds the starting inputs for the corpus command and the seeded run. Build pairs reader names
 * with JSON texts, mostly save records serialised through SaveFileFormat, and IndexOf turns each
 * name into the lead byte, its position in FuzzTargets.ReaderNames. The arrays are handed out by
 * reference, so a caller must copy a seed before changing it, as Mutator does.
 */
using System.Text;
using Ravelin.Game.assists;
using Ravelin.Game.daily;
using Ravelin.Game.meta;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;

namespace Ravelin.Fuzz;

/// <summary>Well-formed inputs for every reader, each led by the byte that picks its reader: where mutation starts.</summary>
public static class Seeds
{
    /// <summary>
    /// Built once, when the type is first used; a name that IndexOf cannot find therefore surfaces
    /// as a TypeInitializationException around its ArgumentException.
    /// </summary>
    public static IReadOnlyList<byte[]> All { get; } = Build();

    private static byte[][] Build()
    {
        // Readers are given by name, so reordering ReaderNames changes the lead bytes without
        // touching this table. The order here sets the seed-NN file numbers and the order in which
        // a seeded run feeds the seeds.
        var text = new List<(string Reader, string Text)>
        {
            ("coins", SaveFileFormat.ToJson(new CoinsSaveData { coins = 100 }, AssistsSaveDataJsonContext.Default.CoinsSaveData)),
            ("levels", SaveFileFormat.ToJson(new LevelManagerSaveData { levelIndex = 3, completedLevelsCount = 3 }, ProgressionSaveDataJsonContext.Default.LevelManagerSaveData)),
            ("points", SaveFileFormat.ToJson(new PointsSaveData { points = 12 }, ProgressionSaveDataJsonContext.Default.PointsSaveData)),
            ("profile", SaveFileFormat.ToJson(new ProfileSaveData { avatarID = 2, username = "Zoë" }, MetaSaveDataJsonContext.Default.ProfileSaveData)),
            ("daily", SaveFileFormat.ToJson(new DailyChallengeSaveData { playStreak = 2, lastPlayedIndexes = [4, 5] }, DailySaveDataJsonContext.Default.DailyChallengeSaveData)),
            ("resume", """{ "tileSaveData": [ { "word": { "word": "OAK", "group": "TREES" }, "isHint1": true } ], "remainingWordGroups": ["TREES"], "remainingLives": 3 }"""),
            ("resume store", SaveFileFormat.ToJson(new LevelSaveData
            {
                tileSaveData = [.. FuzzTargets.ResumeRound.Select(w => new TileSaveData { word = w, isHint2 = w.word == "W22" })],
                remainingWordGroups = ["G1", "G2", "G3"],
                remainingLives = 3,
                numberOfGuesses = 2,
            }, SaveDataJsonContext.Default.LevelSaveData)),
            ("skips", SaveFileFormat.ToJson(new SkipsSaveData { skips = 3 }, AssistsSaveDataJsonContext.Default.SkipsSaveData)),
            ("managers", """{ "coins": 5, "levelIndex": 1, "points": 4 }"""),
            ("level file", LevelFile()),
            ("topics file", """{ "topics": [ { "topicComplexity": "Low", "topicCategory": "Nature", "topicName": "TREES" } ] }"""),
            ("statistics", SaveFileFormat.ToJson(new StatisticsSaveData { roundsPlayed = 2, roundsWon = 1, roundsSkipped = 1, mistakeCounts = [1, 0, 0, 0, 0], lastMistakeBar = 0,
                dailyDays = ["2026-06-01"] }, ProgressionSaveDataJsonContext.Default.StatisticsSaveData)),
            ("packs", SaveFileFormat.ToJson(new PacksSaveData { packs = [new PackProgress { file = "a.json", nextRound = 1, solvedRounds = 1 }] },
                ProgressionSaveDataJsonContext.Default.PacksSaveData)),
        };
        // The cast keeps one byte, so an index past 255 would wrap round to another reader. A
        // reader at index 3 with the text {} becomes 03 7B 7D.
        return text.Select(t => (byte[])[(byte)IndexOf(t.Reader), .. Encoding.UTF8.GetBytes(t.Text)]).ToArray();
    }

    private static int IndexOf(string reader)
    {
        for (int i = 0; i < FuzzTargets.ReaderNames.Count; i++)
            if (FuzzTargets.ReaderNames[i] == reader) return i;
        throw new ArgumentException($"no reader {reader}");
    }

    /// <summary>
    /// Makes one level of four groups with four words each. A word's digits are its group and
    /// place, so group 2, word 1 is W21 and the sixteen words are distinct.
    /// </summary>
    private static string LevelFile()
    {
        IEnumerable<string> groups = Enumerable.Range(0, 4).Select(g =>
            $"{{ \"wordComplexity\": \"Common\", \"name\": \"G{g}\", \"words\": [{string.Join(", ", Enumerable.Range(0, 4).Select(w => $"\"W{g}{w}\""))}] }}");
        return $"{{ \"levels\": [ {{ \"difficulty\": \"Easy\", \"wordGroups\": [ {string.Join(", ", groups)} ] }} ] }}";
    }
}
