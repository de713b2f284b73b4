namespace Ravelin.Game.services.Events;

/// <summary>Prefixes of the round label; the number follows the trailing space.</summary>
public static class GridTypeStrings
{
    public const string DAILY_CHALLENGE = "Daily Challenge Day ";
    public const string STANDARD = "Round ";
}
