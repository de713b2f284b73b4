/*
 * Checks the parameter lists that LevelParameters builds for a round and for its completion. One
 * fixed Level with four word groups and a small topic table serve as input, GetTopic is passed in
 * as the lookup, and Shape turns each result into a tuple that can be compared with RoundSet by
 * value. Names, kinds, values and order all count.
 */
using Ravelin.Game.content;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.services;

public class LevelParametersTests
{
    /// <summary>
    /// Must stay above Topics: static fields are initialised in the order they are written, and
    /// Topics stores this object.
    /// </summary>
    private static readonly Topic Fallback = new() { topicName = "Birds", topicCategory = "Nature", topicComplexity = "Low" };

    private static readonly Dictionary<string, Topic> Topics = new()
    {
        ["Birds"] = Fallback,
        ["Poets"] = new Topic { topicName = "Poets", topicCategory = "Arts", topicComplexity = "High" },
        ["Tools"] = new Topic { topicName = "Tools", topicCategory = "Things", topicComplexity = "Medium" },
    };

    // "Rivers" has no topic: the lookup answers as the game manager does, with its first topic.
    private static readonly Level Level = new()
    {
        difficulty = "HaRD",
        wordGroups =
        [
            new WordGroup { name = "Poets", wordComplexity = "Advanced" },
            new WordGroup { name = "Birds", wordComplexity = "Common" },
            new WordGroup { name = "Rivers", wordComplexity = "Moderate" },
            new WordGroup { name = "Tools", wordComplexity = "Common" },
        ],
    };

    /// <summary>
    /// "Rivers" is not in the table, so it gets the "Birds" topic, category "Nature" and complexity
    /// "Low".
    /// </summary>
    private static Topic GetTopic(string name) => Topics.GetValueOrDefault(name, Fallback);

    /// <summary>
    /// Ordered by property and then by group: name and difficulty, then four familiarities, four
    /// categories and four complexities, 14 in all. Familiarity comes from the group itself and the
    /// other two from its topic, so puzzle 3 keeps its own "Moderate" but takes "Nature" and "Low"
    /// from the fallback. Familiarity and complexity use different words, which exposes a mix-up of
    /// the two.
    /// </summary>
    private static readonly (string, AnalyticsParameterKind, object)[] RoundSet =
    [
        ("level_name", AnalyticsParameterKind.Text, "Round 42"),
        ("round_difficulty", AnalyticsParameterKind.Text, "hard"),
        ("puzzle_1_familiarity", AnalyticsParameterKind.Text, "Advanced"),
        ("puzzle_2_familiarity", AnalyticsParameterKind.Text, "Common"),
        ("puzzle_3_familiarity", AnalyticsParameterKind.Text, "Moderate"),
        ("puzzle_4_familiarity", AnalyticsParameterKind.Text, "Common"),
        ("puzzle_1_topic_category", AnalyticsParameterKind.Text, "Arts"),
        ("puzzle_2_topic_category", AnalyticsParameterKind.Text, "Nature"),
        ("puzzle_3_topic_category", AnalyticsParameterKind.Text, "Nature"),
        ("puzzle_4_topic_category", AnalyticsParameterKind.Text, "Things"),
        ("puzzle_1_topic_complexity", AnalyticsParameterKind.Text, "High"),
        ("puzzle_2_topic_complexity", AnalyticsParameterKind.Text, "Low"),
        ("puzzle_3_topic_complexity", AnalyticsParameterKind.Text, "Low"),
        ("puzzle_4_topic_complexity", AnalyticsParameterKind.Text, "Medium"),
    ];

    /// <summary>
    /// Only the value that belongs to the kind is taken. Boxed numbers are equal only when their
    /// types match too, which is why the expected counts are written as longs, 7L and 2L.
    /// </summary>
    private static (string, AnalyticsParameterKind, object) Shape(AnalyticsParameter p) =>
        (p.name, p.kind, p.kind switch
        {
            AnalyticsParameterKind.Text => p.textValue!,
            AnalyticsParameterKind.Integer => p.integerValue,
            _ => p.doubleValue,
        });

    [Fact]
    public void Round_set_is_fourteen_texts_in_group_order_with_the_difficulty_lower_cased()
    {
        // The level holds "HaRD" while RoundSet expects "hard", so the lower-casing is tested
        // along with the order.
        AnalyticsParameter[] set = LevelParameters.ForRound("Round 42", Level, GetTopic);

        Assert.Equal(RoundSet, set.Select(Shape));
    }

    [Fact]
    public void Completion_set_is_the_round_set_and_the_two_guess_counts_as_integers()
    {
        // The two counts differ, so passing them on in the wrong order would fail.
        AnalyticsParameter[] set = LevelParameters.ForCompletion("Round 42", Level, GetTopic, 7, 2);

        (string, AnalyticsParameterKind, object)[] expected =
        [
            .. RoundSet,
            ("number_of_guesses", AnalyticsParameterKind.Integer, 7L),
            ("number_of_guesses_last_line", AnalyticsParameterKind.Integer, 2L),
        ];
        Assert.Equal(expected, set.Select(Shape));
    }
}
