/*
 * Loads the build settings from in-memory JSON, or from the shipped file, and checks the values
 * read and the complaints logged. Load also registers the settings with a host's runtime, through
 * which the attribution tokens and BuildSettings.current are then read. Tests that expect sound
 * settings demand an empty log, so any complaint fails them.
 */
using Ravelin.Engine.Platform;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Testing;
using Ravelin.Game.services;
using Ravelin.Tests.Game.meta;

namespace Ravelin.Tests.Game.services;

public sealed class BuildSettingsTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so the recorded lines start
    /// out empty each time.
    /// </summary>
    private readonly RecordingLog recorded = new();
    private readonly Log log = new();
    private readonly TestHost host = new();

    /// <summary>
    /// The sink is attached before any settings are loaded, so complaints made during loading are
    /// recorded as well.
    /// </summary>
    public BuildSettingsTests() => log.AddSink(recorded);

    /// <summary>Well-formed identifiers of every service account.</summary>
    private const string ServiceIds = """
        "adSdkKey": "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_abcdefghijklmnopqrstuvw",
        "adUnitBanner": "0123456789abcdef", "adUnitInterstitial": "fedcba9876543210", "adUnitRewarded": "00112233445566aa",
        "pushAppId": "0f8fad5b-d9cb-469f-a165-70867728950e", "leaderboardId": "LbPointsAll0123456",
        "shareStandardLink": "https://link.example.org/ab12cd34",
        "screenshotBaseMain": "https://grids.example.org/Screenshots/", "screenshotBaseUS": "https://grids.example.org/US_Screenshots/"
        """;

    /// <summary>Reads the settings and registers them with the host's runtime, as the loading scene does.</summary>
    private BuildSettings Load(string? json)
    {
        var store = new MemoryResourceStore();
        // With null the file is left out of the store altogether, which is the case of a missing
        // file as opposed to an empty one.
        if (json != null) store.Files["settings.json"] = json;
        BuildSettings settings = BuildSettings.Load(store, log);
        host.Runtime.Registry.Add(settings);
        return settings;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Tokens_come_from_the_settings_under_their_constant_names()
    {
        // Gives tok000 to tok011: distinct, so a token read under the wrong name shows up as a
        // mismatch.
        string[] tokens = Enumerable.Range(0, 12).Select(i => $"tok{i:d3}").ToArray();
        Load("{ " + ServiceIds + ", \"saveCodeWord\": \"" + new string('q', 33) + "\", \"supportEmail\": \"help@ravelin.example\", \"privacyPolicyLink\": \"https://ravelin.example/p\", "
            + "\"termsLink\": \"https://ravelin.example/t\", \"attributionTokens\": { " + string.Join(", ", AttributionEventTokens.NAMES.Select((n, i) => $"\"{n}\": \"{tokens[i]}\"")) + " } }");

        // The tokens were handed out in the order of NAMES, and the properties are listed here in
        // that same order, so each one must read its own entry.
        Assert.Equal(tokens, new[]
        {
            AttributionEventTokens.SOCIAL_SHARE, AttributionEventTokens.ROUND_COMPLETED, AttributionEventTokens.DAILY_CHALLENGE_COMPLETED,
            AttributionEventTokens.TUTORIAL_COMPLETED, AttributionEventTokens.ROUND_1_COMPLETED, AttributionEventTokens.ROUND_4_COMPLETED,
            AttributionEventTokens.ROUND_8_COMPLETED, AttributionEventTokens.ROUND_16_COMPLETED, AttributionEventTokens.ROUND_24_COMPLETED,
            AttributionEventTokens.ROUND_50_COMPLETED, AttributionEventTokens.DAILY_CHALLENGE_5_STREAK, AttributionEventTokens.DAILY_CHALLENGE_10_STREAK,
        });
        // Rounds 1, 4, 8, 16, 24 and 50 map to the tokens at indexes 4 to 9; numbers between or
        // beyond them, such as 2 and 51, have no milestone and give null.
        Assert.Equal([tokens[4], tokens[5], tokens[6], tokens[7], tokens[8], tokens[9], null, null, null],
            new[] { 1, 4, 8, 16, 24, 50, 0, 2, 51 }.Select(AttributionEventTokens.RoundMilestone));
        Assert.Empty(recorded.Lines);
    }

    /// <summary>
    /// Absent or unparsable settings, and a null where text is needed, are errors. Readable
    /// settings with a value in the wrong form are warnings that name the value: capitals in a
    /// token, an ad unit or the push id, a link without https, a mail address with a query, or two
    /// ad units that are the same.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Error, "settings.json could not be read")]
    [InlineData("{ \"attributionTokens\": ", LogLevel.Error, "settings.json is damaged")]
    [InlineData("{ \"saveCodeWord\": null }", LogLevel.Error, "settings.json is damaged")]
    [InlineData("{ \"attributionTokens\": { \"SOCIAL_SHARE\": \"ABC123\" } }", LogLevel.Warning, "attribution token SOCIAL_SHARE")]
    [InlineData("{ \"saveCodeWord\": \"short\" }", LogLevel.Warning, "saveCodeWord")]
    [InlineData("{ \"supportEmail\": \"help@ravelin.example?cc=all@ravelin.example\" }", LogLevel.Warning, "supportEmail")]
    [InlineData("{ \"privacyPolicyLink\": \"http://ravelin.example/p\" }", LogLevel.Warning, "privacyPolicyLink")]
    [InlineData("{ \"adUnitBanner\": \"0123456789ABCDEF\" }", LogLevel.Warning, "adUnitBanner")]
    [InlineData("{ \"adUnitBanner\": \"0123456789abcdef\", \"adUnitRewarded\": \"0123456789abcdef\" }", LogLevel.Warning, "not distinct")]
    [InlineData("{ \"pushAppId\": \"0F8FAD5B-D9CB-469F-A165-70867728950E\" }", LogLevel.Warning, "pushAppId")]
    [InlineData("{ \"shareStandardLink\": \"http://link.example.org/ab12cd34\" }", LogLevel.Warning, "shareStandardLink")]
    [InlineData("{ \"screenshotBaseMain\": \"https://grids.example.org/US_Screenshots/\" }", LogLevel.Warning, "screenshotBaseMain")]
    public void A_missing_damaged_or_incomplete_file_is_reported_by_name_and_the_game_goes_on(string? json, LogLevel level, string message)
    {
        BuildSettings settings = Load(json);

        // Only the expected line is looked for, because these short files leave out other values
        // that may be reported too.
        Assert.Contains(recorded.Lines, l => l.Level == level && l.Message.Contains(message));
        // Even after a damaged or missing file there is a settings object in place for the rest of
        // the game to read.
        Assert.Same(settings, BuildSettings.current);
        Assert.Equal("", AttributionEventTokens.ROUND_COMPLETED);
    }

    [Fact]
    public void The_shipped_settings_hold_twelve_distinct_well_formed_tokens()
    {
        BuildSettings settings = BuildSettings.Load(new FileResourceStore(RepositoryAssets.Folder), log);

        Assert.Empty(recorded.Lines);
        // The count falls below 12 as soon as two names share a token, which the empty log alone
        // might not reveal.
        Assert.Equal(12, AttributionEventTokens.NAMES.Select(n => settings.attributionTokens[n]).Distinct().Count());
    }
}
