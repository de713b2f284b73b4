namespace Ravelin.Game.scenes;

/// <summary>
/// The base names the scene builders give the managers' save files; each manager needs its own.
/// (The round-resume store names its two files itself.)
/// </summary>
public static class SaveFileNames
{
    public const string ACCESSIBILITY_MANAGER = "accessibility";
    public const string AD_MANAGER = "ads";
    public const string COIN_MANAGER = "coins";
    public const string DAILY_CHALLENGE_MANAGER = "daily";
    public const string LEVEL_MANAGER = "levels";
    public const string MAGNIFY_MANAGER = "magnify";
    public const string ONBOARDING_CONTROLLER = "onboarding";
    public const string POINTS_MANAGER = "points";
    public const string PROFILE_MANAGER = "profile";
    public const string SETTINGS_MANAGER = "settings";
    public const string SKIPS_MANAGER = "skips";
    public const string STATISTICS_MANAGER = "statistics";
    public const string PACK_MANAGER = "packs";
}
