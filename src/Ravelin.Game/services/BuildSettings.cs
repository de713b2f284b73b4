using System.Text.Json;
using System.Text.RegularExpressions;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Scenes;

namespace Ravelin.Game.services;

/// <summary>
/// Values of the build that are not the game's to choose (service identifiers and the like),
/// shipped as the resource "settings" and read once at start. The properties have setters rather than init so
/// that the reader keeps the defaults of keys the file leaves out.
/// </summary>
public sealed partial record BuildSettings
{
    public const string RESOURCE_PATH = "settings";
    public const int SAVE_CODE_WORD_LENGTH = 33;
    private const string FILE_NAME = RESOURCE_PATH + ".json";

    private static readonly BuildSettings Empty = new();

    /// <summary>The settings registered with the runtime being stepped; empty until they have been read and registered.</summary>
    public static BuildSettings current => EngineRuntime.Current?.Registry.Find<BuildSettings>() ?? Empty;

    /// <summary>The attribution account's event tokens, keyed by the constant names of <see cref="AttributionEventTokens"/>.</summary>
    public IReadOnlyDictionary<string, string> attributionTokens { get; set; } = new Dictionary<string, string>();

    /// <summary>The save files' scramble code word: 33 lowercase ASCII letters, the same in every build that shares save files.</summary>
    public string saveCodeWord { get; set; } = "";

    /// <summary>The address players write to for support, from the settings page.</summary>
    public string supportEmail { get; set; } = "";

    /// <summary>The game's privacy policy and terms of use, opened from the settings page.</summary>
    public string privacyPolicyLink { get; set; } = "";

    public string termsLink { get; set; } = "";

    /// <summary>One plain address: a local part, an at sign and a domain, with nothing a mail link would read as more.</summary>
    public static bool IsEmailAddress(string? text) => text != null && EmailAddress().IsMatch(text);

    [GeneratedRegex(@"^[A-Za-z0-9._%+-]+@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+$")]
    private static partial Regex EmailAddress();
    /// <summary>The ad mediation account's key: 86 letters, digits and underscores.</summary>
    public string adSdkKey { get; set; } = "";

    /// <summary>The three ad units, 16 lowercase hexadecimal characters each.</summary>
    public string adUnitBanner { get; set; } = "";
    public string adUnitInterstitial { get; set; } = "";
    public string adUnitRewarded { get; set; } = "";

    /// <summary>The push service's identifier for the game: a lowercase 8-4-4-4-12 UUID.</summary>
    public string pushAppId { get; set; } = "";

    /// <summary>The games service's points leaderboard: 18 characters.</summary>
    public string leaderboardId { get; set; } = "";

    /// <summary>The attribution tracker link shared when there is no round: https, ending in an eight-character code.</summary>
    public string shareStandardLink { get; set; } = "";

    /// <summary>Where the per-round pages live: the main base (path ending "Screenshots/") and the US base ("US_Screenshots/").</summary>
    public string screenshotBaseMain { get; set; } = "";
    public string screenshotBaseUS { get; set; } = "";

    /// <summary>
    /// Reads the settings resource to the end before returning, as everything after start-up may
    /// need it. A missing or damaged file is logged and gives empty settings, so the game still runs
    /// (with nothing to report attribution to).
    /// </summary>
    public static BuildSettings Load(IResourceStore resources, Log log)
    {
        ITextRead read = resources.OpenText(RESOURCE_PATH);
        while (!read.IsComplete)
        {
            read.Poll();
            Thread.Yield();
        }
        return Parse(read, log);
    }

    private static BuildSettings Parse(ITextRead read, Log log)
    {
        if (read.Text == null)
        {
            log.Error($"{FILE_NAME} could not be read: {read.Error}");
            return new BuildSettings();
        }
        BuildSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(read.Text, BuildSettingsJsonContext.Default.BuildSettings);
        }
        catch (JsonException e)
        {
            log.Error($"{FILE_NAME} is damaged: {e.Message}");
            return new BuildSettings();
        }
        if (settings == null)
        {
            log.Error($"{FILE_NAME} is empty");
            return new BuildSettings();
        }
        foreach (string name in AttributionEventTokens.NAMES)
            if (!AttributionEventTokens.IsWellFormed(settings.attributionTokens.GetValueOrDefault(name)))
                log.Warning($"{FILE_NAME}: attribution token {name} is missing or not six lowercase letters and digits");
        if (settings.saveCodeWord is not { Length: SAVE_CODE_WORD_LENGTH } word || !word.All(char.IsAsciiLetterLower))
            log.Warning($"{FILE_NAME}: saveCodeWord is missing or not {SAVE_CODE_WORD_LENGTH} lowercase letters");
        if (!IsEmailAddress(settings.supportEmail)) log.Warning($"{FILE_NAME}: supportEmail is missing or not an e-mail address");
        foreach ((string name, string link) in new[] { ("privacyPolicyLink", settings.privacyPolicyLink), ("termsLink", settings.termsLink) })
            if (!link.StartsWith("https://", StringComparison.Ordinal) || !UrlPolicy.IsAllowed(link))
                log.Warning($"{FILE_NAME}: {name} is missing or not a secure web address");
        foreach (string problem in ServiceIdentifierForms.Problems(settings)) log.Warning($"{FILE_NAME}: {problem}");
        return settings;
    }
}
