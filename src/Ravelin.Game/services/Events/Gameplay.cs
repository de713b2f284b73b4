/*
 * Supplies names under which a round's details reach analytics. LevelParameters gathers the twelve
 * puzzle names into three arrays of four and pairs entry i with word group i, so puzzle_1
 * describes the level's first group. The strings go into the event file as they stand, so changing
 * one changes the recorded data.
 */
namespace Ravelin.Game.services.Events;

/// <summary>
/// Round events and the names of the round parameters. Only the first six are event names;
/// <see cref="ID_ROUND_DIFFICULTY"/> and everything after it name parameters despite the prefix.
/// </summary>
public static class Gameplay
{
    public const string ID_GET_LIFE_FROM_AD = "get_life_from_advert";
    /// <summary>
    /// Sent as the parameter in slot 1 of the round set, with the level's difficulty in lower case
    /// as its value.
    /// </summary>
    public const string ID_ROUND_DIFFICULTY = "round_difficulty";
    public const string ID_USED_MAGNIFY = "magnify_used";
    public const string ID_FREE_SKIP_USED = "free_skip_used";
    public const string ID_PAID_SKIP_USED = "paid_skip_used";
    public const string ID_PREVIOUS_DAILY_CHALLENGE_VIEWED = "previous_daily_challenge_used";
    /// <summary>
    /// The four familiarity names fill slots 2 to 5 and carry each group's wordComplexity.
    /// </summary>
    public const string ID_PUZZLE_1_FAMILIARITY = "puzzle_1_familiarity";
    public const string ID_PUZZLE_2_FAMILIARITY = "puzzle_2_familiarity";
    public const string ID_PUZZLE_3_FAMILIARITY = "puzzle_3_familiarity";
    public const string ID_PUZZLE_4_FAMILIARITY = "puzzle_4_familiarity";
    public const string ID_PUZZLE_1_TOPIC_CATEGORY = "puzzle_1_topic_category";
    public const string ID_PUZZLE_2_TOPIC_CATEGORY = "puzzle_2_topic_category";
    public const string ID_PUZZLE_3_TOPIC_CATEGORY = "puzzle_3_topic_category";
    public const string ID_PUZZLE_4_TOPIC_CATEGORY = "puzzle_4_topic_category";
    public const string ID_PUZZLE_1_TOPIC_COMPLEXITY = "puzzle_1_topic_complexity";
    public const string ID_PUZZLE_2_TOPIC_COMPLEXITY = "puzzle_2_topic_complexity";
    public const string ID_PUZZLE_3_TOPIC_COMPLEXITY = "puzzle_3_topic_complexity";
    public const string ID_PUZZLE_4_TOPIC_COMPLEXITY = "puzzle_4_topic_complexity";
    /// <summary>
    /// Integer parameter in slot 14, present only in the completion set; the round set ends at slot
    /// 13.
    /// </summary>
    public const string ID_NUMBER_OF_GUESSES = "number_of_guesses";
    public const string ID_NUMBER_OF_GUESSES_LAST_LINE = "number_of_guesses_last_line";
}
