namespace Ravelin.Game.services;

/// <summary>
/// The attribution service's event tokens, one per attribution event. The values belong to the
/// attribution account, so they come from the build settings rather than the code; each is empty
/// until the settings are loaded.
/// </summary>
public static class AttributionEventTokens
{
    public const int TOKEN_LENGTH = 6;

    /// <summary>The constant names in declaration order; also the keys of the settings file.</summary>
    public static readonly IReadOnlyList<string> NAMES =
    [
        nameof(SOCIAL_SHARE), nameof(ROUND_COMPLETED), nameof(DAILY_CHALLENGE_COMPLETED), nameof(TUTORIAL_COMPLETED),
        nameof(ROUND_1_COMPLETED), nameof(ROUND_4_COMPLETED), nameof(ROUND_8_COMPLETED), nameof(ROUND_16_COMPLETED),
        nameof(ROUND_24_COMPLETED), nameof(ROUND_50_COMPLETED), nameof(DAILY_CHALLENGE_5_STREAK), nameof(DAILY_CHALLENGE_10_STREAK),
    ];

    public static string SOCIAL_SHARE => Token(nameof(SOCIAL_SHARE));
    public static string ROUND_COMPLETED => Token(nameof(ROUND_COMPLETED));
    public static string DAILY_CHALLENGE_COMPLETED => Token(nameof(DAILY_CHALLENGE_COMPLETED));
    public static string TUTORIAL_COMPLETED => Token(nameof(TUTORIAL_COMPLETED));
    public static string ROUND_1_COMPLETED => Token(nameof(ROUND_1_COMPLETED));
    public static string ROUND_4_COMPLETED => Token(nameof(ROUND_4_COMPLETED));
    public static string ROUND_8_COMPLETED => Token(nameof(ROUND_8_COMPLETED));
    public static string ROUND_16_COMPLETED => Token(nameof(ROUND_16_COMPLETED));
    public static string ROUND_24_COMPLETED => Token(nameof(ROUND_24_COMPLETED));
    public static string ROUND_50_COMPLETED => Token(nameof(ROUND_50_COMPLETED));
    public static string DAILY_CHALLENGE_5_STREAK => Token(nameof(DAILY_CHALLENGE_5_STREAK));
    public static string DAILY_CHALLENGE_10_STREAK => Token(nameof(DAILY_CHALLENGE_10_STREAK));

    /// <summary>The milestone token for a count of completed standard rounds (1, 4, 8, 16, 24, 50); null for any other count.</summary>
    public static string? RoundMilestone(int completedRounds) => completedRounds switch
    {
        1 => ROUND_1_COMPLETED,
        4 => ROUND_4_COMPLETED,
        8 => ROUND_8_COMPLETED,
        16 => ROUND_16_COMPLETED,
        24 => ROUND_24_COMPLETED,
        50 => ROUND_50_COMPLETED,
        _ => null,
    };

    /// <summary>Six lowercase ASCII letters and digits, the form the attribution service issues.</summary>
    public static bool IsWellFormed(string? token) =>
        token is { Length: TOKEN_LENGTH } && token.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9');

    private static string Token(string name) => BuildSettings.current.attributionTokens.GetValueOrDefault(name) ?? "";
}
