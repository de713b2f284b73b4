using Ravelin.Game.content;
using Ravelin.Game.services.Events;

namespace Ravelin.Game.services;

/// <summary>
/// The parameter arrays that describe a round to analytics: the round set (14 texts) sent when a
/// round starts and with most round events, and the completion set (the same and two guess counts).
/// </summary>
public static class LevelParameters
{
    public const int ROUND_PARAMETER_COUNT = 14;
    public const int COMPLETION_PARAMETER_COUNT = 16;

    private static readonly string[] Familiarity =
        [Gameplay.ID_PUZZLE_1_FAMILIARITY, Gameplay.ID_PUZZLE_2_FAMILIARITY, Gameplay.ID_PUZZLE_3_FAMILIARITY, Gameplay.ID_PUZZLE_4_FAMILIARITY];

    private static readonly string[] TopicCategory =
        [Gameplay.ID_PUZZLE_1_TOPIC_CATEGORY, Gameplay.ID_PUZZLE_2_TOPIC_CATEGORY, Gameplay.ID_PUZZLE_3_TOPIC_CATEGORY, Gameplay.ID_PUZZLE_4_TOPIC_CATEGORY];

    private static readonly string[] TopicComplexity =
        [Gameplay.ID_PUZZLE_1_TOPIC_COMPLEXITY, Gameplay.ID_PUZZLE_2_TOPIC_COMPLEXITY, Gameplay.ID_PUZZLE_3_TOPIC_COMPLEXITY, Gameplay.ID_PUZZLE_4_TOPIC_COMPLEXITY];

    /// <summary>
    /// The round set: level name, lower-cased difficulty, then per group in the level's order its
    /// word complexity, its topic's category and its topic's complexity. <paramref name="getTopic"/>
    /// is asked once per topic parameter and its answer used as it comes.
    /// </summary>
    public static AnalyticsParameter[] ForRound(string levelName, Level level, Func<string, Topic> getTopic)
    {
        var parameters = new AnalyticsParameter[ROUND_PARAMETER_COUNT];
        Fill(parameters, levelName, level, getTopic);
        return parameters;
    }

    /// <summary>The round set followed by the board's two guess counts as integers.</summary>
    public static AnalyticsParameter[] ForCompletion(string levelName, Level level, Func<string, Topic> getTopic,
        long numberOfGuesses, long numberOfGuessesLastLine)
    {
        var parameters = new AnalyticsParameter[COMPLETION_PARAMETER_COUNT];
        Fill(parameters, levelName, level, getTopic);
        parameters[14] = new AnalyticsParameter(Gameplay.ID_NUMBER_OF_GUESSES, numberOfGuesses);
        parameters[15] = new AnalyticsParameter(Gameplay.ID_NUMBER_OF_GUESSES_LAST_LINE, numberOfGuessesLastLine);
        return parameters;
    }

    private static void Fill(AnalyticsParameter[] into, string levelName, Level level, Func<string, Topic> getTopic)
    {
        into[0] = new AnalyticsParameter(AnalyticsService.PARAMETER_LEVEL_NAME, levelName);
        into[1] = new AnalyticsParameter(Gameplay.ID_ROUND_DIFFICULTY, level.difficulty.ToLowerInvariant());
        IReadOnlyList<WordGroup> groups = level.wordGroups;
        for (int i = 0; i < Familiarity.Length; i++)
        {
            into[2 + i] = new AnalyticsParameter(Familiarity[i], groups[i].wordComplexity);
            into[6 + i] = new AnalyticsParameter(TopicCategory[i], getTopic(groups[i].name).topicCategory);
            into[10 + i] = new AnalyticsParameter(TopicComplexity[i], getTopic(groups[i].name).topicComplexity);
        }
    }
}
