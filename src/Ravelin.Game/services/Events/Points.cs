/*
 * Names two events, level up and rank up, with a parameter name for each.
 */
namespace Ravelin.Game.services.Events;

/// <summary>Level and rank events.</summary>
public static class Points
{
    public const string ID_LEVEL_UP = "level_up";
    public const string PARAM_LEVEL = "level_number";
    public const string ID_RANK_UP = "rank_up";
    public const string PARAM_RANK = "rank_name";
}
