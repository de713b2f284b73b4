using Ravelin.Engine.Platform;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Testing;
using Ravelin.Game.services;
using Ravelin.Tests.Game.meta;

namespace Ravelin.Tests.Game.services;

public sealed class BuildSettingsTests : IDisposable
{
    private readonly RecordingLog recorded = new();
    private readonly Log log = new();
    private readonly TestHost host = new();

    public BuildSettingsTests() => log.AddSink(recorded);

    /// <summary>Reads the settings and registers them with the host's runtime, as the loading scene does.</summary>
    private BuildSettings Load(string? json)
    {
        var store = new MemoryResourceStore();
        if (json != null) store.Files["settings.json"] = json;
        BuildSettings settings = BuildSettings.Load(store, log);
        host.Runtime.Registry.Add(settings);
        return settings;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Tokens_come_from_the_settings_under_their_constant_names()
    {
        string[] tokens = Enumerable.Range(0, 12).Select(i => $"tok{i:d3}").ToArray();
        Load("{ \"saveCodeWord\": \"" + new string('q', 33) + "\", \"supportEmail\": \"help@ravelin.example\", \"privacyPolicyLink\": \"https://ravelin.example/p\", "
            + "\"termsLink\": \"https://ravelin.example/t\", \"attributionTokens\": { " + string.Join(", ", AttributionEventTokens.NAMES.Select((n, i) => $"\"{n}\": \"{tokens[i]}\"")) + " } }");

        Assert.Equal(tokens, new[]
        {
            AttributionEventTokens.SOCIAL_SHARE, AttributionEventTokens.ROUND_COMPLETED, AttributionEventTokens.DAILY_CHALLENGE_COMPLETED,
            AttributionEventTokens.TUTORIAL_COMPLETED, AttributionEventTokens.ROUND_1_COMPLETED, AttributionEventTokens.ROUND_4_COMPLETED,
            AttributionEventTokens.ROUND_8_COMPLETED, AttributionEventTokens.ROUND_16_COMPLETED, AttributionEventTokens.ROUND_24_COMPLETED,
            AttributionEventTokens.ROUND_50_COMPLETED, AttributionEventTokens.DAILY_CHALLENGE_5_STREAK, AttributionEventTokens.DAILY_CHALLENGE_10_STREAK,
        });
        Assert.Equal([tokens[4], tokens[5], tokens[6], tokens[7], tokens[8], tokens[9], null, null, null],
            new[] { 1, 4, 8, 16, 24, 50, 0, 2, 51 }.Select(AttributionEventTokens.RoundMilestone));
        Assert.Empty(recorded.Lines);
    }

    [Theory]
    [InlineData(null, LogLevel.Error, "settings.json could not be read")]
    [InlineData("{ \"attributionTokens\": ", LogLevel.Error, "settings.json is damaged")]
    [InlineData("{ \"saveCodeWord\": null }", LogLevel.Error, "settings.json is damaged")]
    [InlineData("{ \"attributionTokens\": { \"SOCIAL_SHARE\": \"ABC123\" } }", LogLevel.Warning, "attribution token SOCIAL_SHARE")]
    [InlineData("{ \"saveCodeWord\": \"short\" }", LogLevel.Warning, "saveCodeWord")]
    [InlineData("{ \"supportEmail\": \"help@ravelin.example?cc=all@ravelin.example\" }", LogLevel.Warning, "supportEmail")]
    [InlineData("{ \"privacyPolicyLink\": \"http://ravelin.example/p\" }", LogLevel.Warning, "privacyPolicyLink")]
    public void A_missing_damaged_or_incomplete_file_is_reported_by_name_and_the_game_goes_on(string? json, LogLevel level, string message)
    {
        BuildSettings settings = Load(json);

        Assert.Contains(recorded.Lines, l => l.Level == level && l.Message.Contains(message));
        Assert.Same(settings, BuildSettings.current);
        Assert.Equal("", AttributionEventTokens.ROUND_COMPLETED);
    }

    [Fact]
    public void The_shipped_settings_hold_twelve_distinct_well_formed_tokens()
    {
        BuildSettings settings = BuildSettings.Load(new FileResourceStore(RepositoryAssets.Folder), log);

        Assert.Empty(recorded.Lines);
        Assert.Equal(12, AttributionEventTokens.NAMES.Select(n => settings.attributionTokens[n]).Distinct().Count());
    }
}
