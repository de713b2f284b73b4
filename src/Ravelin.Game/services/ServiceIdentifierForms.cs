using System.Text.RegularExpressions;
using Ravelin.Engine.Platform;

namespace Ravelin.Game.services;

/// <summary>
/// The forms the service accounts issue their identifiers in. A value of the wrong form is reported
/// when the settings are read; the service that needs it then runs without it.
/// </summary>
public static partial class ServiceIdentifierForms
{
    public const int AD_SDK_KEY_LENGTH = 86;
    public const int AD_UNIT_LENGTH = 16;
    public const int LEADERBOARD_ID_LENGTH = 18;
    public const int TRACKER_CODE_LENGTH = 8;

    public static bool IsAdSdkKey(string value) => value.Length == AD_SDK_KEY_LENGTH && value.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    public static bool IsAdUnit(string value) => value.Length == AD_UNIT_LENGTH && value.All(char.IsAsciiHexDigitLower);

    public static bool IsPushAppId(string value) => Uuid().IsMatch(value);

    public static bool IsLeaderboardId(string value) => value.Length == LEADERBOARD_ID_LENGTH && !value.Any(char.IsWhiteSpace);

    /// <summary>A secure address whose last path segment is the eight-character tracker code.</summary>
    public static bool IsTrackerLink(string value) =>
        IsSecure(value, out Uri? uri) && uri.AbsolutePath.TrimStart('/') is { Length: TRACKER_CODE_LENGTH } code && code.All(char.IsAsciiLetterOrDigit);

    /// <summary>A secure address whose path ends in <paramref name="folder"/> (and, for the main base, not in the US one).</summary>
    public static bool IsScreenshotBase(string value, string folder) =>
        IsSecure(value, out Uri? uri) && uri.AbsolutePath.EndsWith("/" + folder, StringComparison.Ordinal);

    public static IEnumerable<string> Problems(BuildSettings s)
    {
        if (!IsAdSdkKey(s.adSdkKey)) yield return $"adSdkKey is missing or not {AD_SDK_KEY_LENGTH} letters, digits and underscores";
        foreach ((string name, string unit) in (IEnumerable<(string, string)>)[("adUnitBanner", s.adUnitBanner), ("adUnitInterstitial", s.adUnitInterstitial), ("adUnitRewarded", s.adUnitRewarded)])
            if (!IsAdUnit(unit)) yield return $"{name} is missing or not {AD_UNIT_LENGTH} lowercase hexadecimal characters";
        if (new[] { s.adUnitBanner, s.adUnitInterstitial, s.adUnitRewarded }.Distinct(StringComparer.Ordinal).Count() < 3) yield return "the three ad units are not distinct";
        if (!IsPushAppId(s.pushAppId)) yield return "pushAppId is missing or not a lowercase UUID";
        if (!IsLeaderboardId(s.leaderboardId)) yield return $"leaderboardId is missing or not {LEADERBOARD_ID_LENGTH} characters";
        if (!IsTrackerLink(s.shareStandardLink)) yield return "shareStandardLink is missing or not a secure address ending in an eight-character tracker code";
        if (!IsScreenshotBase(s.screenshotBaseMain, "Screenshots/") || IsScreenshotBase(s.screenshotBaseMain, "US_Screenshots/"))
            yield return "screenshotBaseMain is missing or not a secure address ending in Screenshots/";
        if (!IsScreenshotBase(s.screenshotBaseUS, "US_Screenshots/")) yield return "screenshotBaseUS is missing or not a secure address ending in US_Screenshots/";
    }

    private static bool IsSecure(string value, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        return UrlPolicy.IsAllowed(value) && Uri.TryCreate(value, UriKind.Absolute, out uri) && uri.Scheme == "https";
    }

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex Uuid();
}
