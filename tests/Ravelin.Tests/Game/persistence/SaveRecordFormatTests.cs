/*
 * Pins down the exact JSON text of the save records, so that a change of key name, key order,
 * default or layout shows up as a failing test. One test writes a default instance of each listed
 * record, one writes filled records and reads them back, and one reads sparse or oddly spaced
 * text. All go through SaveFileFormat with the generated type information of the JSON context that
 * covers the record. No file or test host is involved; only strings are compared.
 */
using Ravelin.Game.assists;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.meta;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.persistence;

public class SaveRecordFormatTests
{

    /// <summary>
    /// Attribute arguments must be constants, so a test case names its record and this table
    /// supplies the call that writes it. A new case needs an entry here under the same name, or the
    /// lookup throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> Defaults = new()
    {
        ["AdManagerSaveData"] = () => SaveFileFormat.ToJson(new AdManagerSaveData(), ServicesSaveDataJsonContext.Default.AdManagerSaveData),
        ["CoinsSaveData"] = () => SaveFileFormat.ToJson(new CoinsSaveData(), AssistsSaveDataJsonContext.Default.CoinsSaveData),
        ["DailyChallengeSaveData"] = () => SaveFileFormat.ToJson(new DailyChallengeSaveData(), DailySaveDataJsonContext.Default.DailyChallengeSaveData),
        ["LevelManagerSaveData"] = () => SaveFileFormat.ToJson(new LevelManagerSaveData(), ProgressionSaveDataJsonContext.Default.LevelManagerSaveData),
        ["LevelSaveData"] = () => SaveFileFormat.ToJson(new LevelSaveData(), SaveDataJsonContext.Default.LevelSaveData),
        ["MagnifySaveData"] = () => SaveFileFormat.ToJson(new MagnifySaveData(), AssistsSaveDataJsonContext.Default.MagnifySaveData),
        ["OnboardingSaveData"] = () => SaveFileFormat.ToJson(new OnboardingSaveData(), MetaSaveDataJsonContext.Default.OnboardingSaveData),
        ["PointsSaveData"] = () => SaveFileFormat.ToJson(new PointsSaveData(), ProgressionSaveDataJsonContext.Default.PointsSaveData),
        ["ProfileSaveData"] = () => SaveFileFormat.ToJson(new ProfileSaveData(), MetaSaveDataJsonContext.Default.ProfileSaveData),
        ["SettingsData"] = () => SaveFileFormat.ToJson(new SettingsData(), MetaSaveDataJsonContext.Default.SettingsData),
        ["SkipsSaveData"] = () => SaveFileFormat.ToJson(new SkipsSaveData(), AssistsSaveDataJsonContext.Default.SkipsSaveData),
    };

    /// <summary>
    /// The texts are compared character by character: two spaces of indent, bare \n line ends, no
    /// newline at the end and an empty list as [] on one line. Not every default is zero or false:
    /// hasViewedLevelAd and isAudioOn are true, avatarID is -1 and username is "Player". A field
    /// added to a record changes its text, so its case must change with it.
    /// </summary>
    [Theory]
    [InlineData("AdManagerSaveData", "{\n  \"interstitialAdsClosed\": 0\n}")]
    [InlineData("CoinsSaveData", "{\n  \"coins\": 0\n}")]
    [InlineData("DailyChallengeSaveData", "{\n  \"lastCompletedDateTime\": 0,\n  \"lastStartedDateTime\": 0,\n  \"playStreak\": 0,\n  \"completedDailyChallengesCount\": 0,\n  \"todaysTimeSeconds\": 0,\n  \"lastPlayedIndexes\": []\n}")]
    [InlineData("LevelManagerSaveData", "{\n  \"levelIndex\": 0,\n  \"completedLevelsCount\": 0,\n  \"completedLevelsAnyCount\": 0,\n  \"levelIndexBeforeReset\": 0,\n  \"hasViewedLevelAd\": true,\n  \"hasViewedVeryBigHintParticles\": false\n}")]
    [InlineData("LevelSaveData", "{\n  \"tileSaveData\": [],\n  \"remainingWordGroups\": [],\n  \"remainingLives\": 0,\n  \"levelIndex\": 0,\n  \"dateSaved\": 0,\n  \"numberOfGuesses\": 0,\n  \"numberOfGuessesLastLine\": 0\n}")]
    [InlineData("MagnifySaveData", "{\n  \"hasBeenOnboarded\": false\n}")]
    [InlineData("OnboardingSaveData", "{\n  \"hasCompleted\": false\n}")]
    [InlineData("PointsSaveData", "{\n  \"points\": 0\n}")]
    [InlineData("ProfileSaveData", "{\n  \"avatarID\": -1,\n  \"username\": \"Player\"\n}")]
    [InlineData("SettingsData", "{\n  \"isAudioOn\": true\n}")]
    [InlineData("SkipsSaveData", "{\n  \"skips\": 0\n}")]
    public void Each_record_is_written_pretty_with_its_keys_in_order_and_its_defaults(string record, string expected) =>
        Assert.Equal(expected, Defaults[record]());

    [Fact]
    public void Large_numbers_fractions_lists_and_nested_words_are_written_as_json_values_and_read_back()
    {
        // The two dates are far beyond the range of int and must come out as plain digits, without
        // an exponent. 83.25 is exact in binary (83 + 1/4), so the float prints without a rounding
        // tail.
        var daily = new DailyChallengeSaveData
        {
            lastCompletedDateTime = 134_264_736_000_000_000,
            lastStartedDateTime = 134_264_700_000_000_000,
            playStreak = 12,
            completedDailyChallengesCount = 40,
            todaysTimeSeconds = 83.25f,
            lastPlayedIndexes = [1000, 1001, 1003],
        };
        // Unlike an empty list, a filled one takes one line per element.
        string dailyText = "{\n  \"lastCompletedDateTime\": 134264736000000000,\n  \"lastStartedDateTime\": 134264700000000000,\n  \"playStreak\": 12,\n"
            + "  \"completedDailyChallengesCount\": 40,\n  \"todaysTimeSeconds\": 83.25,\n  \"lastPlayedIndexes\": [\n    1000,\n    1001,\n    1003\n  ]\n}";
        var resume = new LevelSaveData
        {
            tileSaveData = [new TileSaveData { word = new Word("Café", "Drinks \"hot\""), isHint2 = true }],
            remainingWordGroups = ["Drinks \"hot\""],
            remainingLives = 2,
            levelIndex = 7,
            dateSaved = 134_264_736_000_000_000,
            numberOfGuesses = 5,
            numberOfGuessesLastLine = 1,
        };
        string resumeText = "{\n  \"tileSaveData\": [\n    {\n      \"word\": {\n        \"word\": \"Café\",\n        \"group\": \"Drinks \\\"hot\\\"\"\n      },\n"
            + "      \"isHint1\": false,\n      \"isHint2\": true,\n      \"isHint3\": false\n    }\n  ],\n  \"remainingWordGroups\": [\n    \"Drinks \\\"hot\\\"\"\n  ],\n"
            + "  \"remainingLives\": 2,\n  \"levelIndex\": 7,\n  \"dateSaved\": 134264736000000000,\n  \"numberOfGuesses\": 5,\n  \"numberOfGuessesLastLine\": 1\n}";

        Assert.Equal(dailyText, SaveFileFormat.ToJson(daily, DailySaveDataJsonContext.Default.DailyChallengeSaveData));
        Assert.Equal(resumeText, SaveFileFormat.ToJson(resume, SaveDataJsonContext.Default.LevelSaveData));
        // The text is read and written again, and the texts are compared, which covers list
        // elements and nested words without relying on how the records define equality. A field
        // lost in reading would return as its default, for example playStreak as 0 instead of 12,
        // and break the match.
        Assert.Equal(dailyText, SaveFileFormat.ToJson(SaveFileFormat.FromJson(dailyText, DailySaveDataJsonContext.Default.DailyChallengeSaveData), DailySaveDataJsonContext.Default.DailyChallengeSaveData));
        Assert.Equal(resumeText, SaveFileFormat.ToJson(SaveFileFormat.FromJson(resumeText, SaveDataJsonContext.Default.LevelSaveData), SaveDataJsonContext.Default.LevelSaveData));
    }

    [Fact]
    public void Readers_take_any_whitespace_and_leave_missing_keys_at_their_defaults()
    {
        // The text has no whitespace at all and one key; the other fields must equal those of a
        // new record, so hasViewedLevelAd stays true.
        Assert.Equal(new LevelManagerSaveData { levelIndex = 3 }, SaveFileFormat.FromJson("{\"levelIndex\":3}", ProgressionSaveDataJsonContext.Default.LevelManagerSaveData));
        // Here a Windows line end, tabs and a space before the colon surround the value, and the
        // missing username stays "Player".
        Assert.Equal(new ProfileSaveData { avatarID = 5 }, SaveFileFormat.FromJson("{\r\n\t\"avatarID\" :\t5 }", MetaSaveDataJsonContext.Default.ProfileSaveData));
    }
}
