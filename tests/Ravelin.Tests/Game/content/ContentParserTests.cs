/*
 * Runs ContentParser and System.Text.Json's source-generated deserializer over the same text and
 * compares the results as strings. Expected wraps the general deserializer so that its failures
 * become a ContentException with the parser's wording, and both sides then pass through Outcome,
 * which turns records or an error into text. The theories feed level and topic files, damaged ones
 * included, through this pair. One further test looks at object identity, which a comparison of
 * texts cannot see.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Ravelin.Game.content;

namespace Ravelin.Tests.Game.content;

/// <summary>The content reader against the general JSON deserializer: the same records from the same text, the same errors.</summary>
public partial class ContentParserTests
{
    [JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(Levels))]
    [JsonSerializable(typeof(Topics))]
    private sealed partial class Reference : JsonSerializerContext;

    private const string Group = """{ "wordComplexity": "Common", "name": "Birds", "words": ["ROBIN", "WREN", "KITE", "ROOK"] }""";

    /// <summary>
    /// The rows carry no expected result, because the general deserializer supplies it; a new case
    /// needs just its text.
    /// </summary>
    public static TheoryData<string> LevelFiles =>
    [
        "{ \"levels\": [ { \"difficulty\": \"Easy\", \"wordGroups\": [" + Group + "," + Group + "] } ] }",
        // Comments, trailing commas, keys in any order, unknown keys of every kind, a repeated key (the last wins).
        "// levels\n{ \"extra\": { \"a\": [1, {\"b\": null}] }, \"levels\": [ { \"wordGroups\": [" + Group + ",], /* x */ \"difficulty\": \"Hard\", \"difficulty\": \"Medium\", \"n\": 3, }, ], }",
        // Escapes in texts and in a key; texts outside ASCII; the same word twice.
        "{ \"l\\u0065vels\": [ { \"difficulty\": \"\\\"Tr\\u00e8s\\\" dur\", \"wordGroups\": [ { \"name\": \"Café ☕\", \"words\": [\"NAÏVE\", \"NAÏVE\", \"A\\/B\", \"\\uD83D\\uDE00\"] } ] } ] }",
        // Missing keys and nulls read as null, for the checks after reading.
        "{ \"levels\": [ {}, null, { \"difficulty\": null, \"wordGroups\": null }, { \"wordGroups\": [ null, { \"name\": null, \"words\": null }, { \"words\": [null, \"X\"] } ] } ] }",
        "{ \"levels\": null }",
        "{}",
        "  null  ",
        // Not JSON, or not the shape of the records.
        "",
        "{ \"levels\": [ { \"difficulty\": \"Easy\",\n  \"wordGroups\": [ { \"name\": \"A\", \"words\": [\"X\",\n 7] } ] } ] }",
        "{ \"levels\": [ { \"difficulty\": 3 } ] }",
        "{ \"levels\": [ [] ] }",
        "{ \"levels\": {} }",
        "{ \"levels\": [ { \"wordGroups\": [ { \"words\": \"X\" } ] } ] }",
        "[]",
        "\"levels\"",
        "{ \"levels\": [] } {}",
        "{ \"levels\": [ {\n\"difficulty\": \"Easy\"\n",
        "{ \"levels\": [ { \"difficulty\": 'Easy' } ] }",
        "{ \"levels\": [] /* never closed",
    ];

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Level_files_read_as_the_general_deserializer_reads_them(string json) =>
        Assert.Equal(Expected(json, Reference.Default.Levels), Outcome(() => ContentParser.ParseLevels(json, "Levels/levels.json"), Reference.Default.Levels));

    [Theory]
    [InlineData("""{ "topics": [ { "topicComplexity": "Low", "topicCategory": "Things", "topicName": "Birds" }, { "x": 1 }, null ], "more": [] }""")]
    [InlineData("""{ "topics": [ { "topicName": 4 } ] }""")]
    [InlineData("""{ "topics": null, }""")]
    public void Topic_files_read_as_the_general_deserializer_reads_them(string json) =>
        Assert.Equal(Expected(json, Reference.Default.Topics), Outcome(() => ContentParser.ParseTopics(json, "Topics/topics.json"), Reference.Default.Topics));

    /// <summary>
    /// The levels are numbered D0, D1 and so on through their difficulty, so one that is lost,
    /// doubled or out of place changes the serialized text and fails the comparison.
    /// </summary>
    [Theory]
    [InlineData(1024)]
    [InlineData(2500)]
    public void A_file_of_many_levels_keeps_them_all_in_order(int count)
    {
        var sb = new StringBuilder("{ \"levels\": [");
        for (int i = 0; i < count; i++) sb.Append(i > 0 ? "," : "").Append("{ \"difficulty\": \"D").Append(i).Append("\" }");
        string json = sb.Append("] }").ToString();
        Assert.Equal(Expected(json, Reference.Default.Levels), Outcome(() => ContentParser.ParseLevels(json, "Levels/levels.json"), Reference.Default.Levels));
    }

    [Fact]
    public void A_large_file_shares_one_string_for_each_distinct_text()
    {
        var sb = new StringBuilder("{ \"levels\": [");
        for (int i = 0; i < 50; i++) sb.Append(i > 0 ? "," : "").Append("{ \"difficulty\": \"Easy\", \"wordGroups\": [").Append(Group).Append("] }");
        Levels levels = ContentParser.ParseLevels(sb.Append("] }").ToString(), "Levels/levels.json");
        Assert.Equal(50, levels.levels.Count);
        // The text spells this word out 50 times, so equal strings would prove nothing; the first
        // and last level must hold the very same object.
        Assert.Same(levels.levels[0].wordGroups[0].words[2], levels.levels[49].wordGroups[0].words[2]);
        Assert.Same(levels.levels[0].difficulty, levels.levels[49].difficulty);
    }

    /// <summary>The records as JSON, or the error message a damaged file gets.</summary>
    private static string Outcome<T>(Func<T> parse, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info)
    {
        // Serializing compares the records by value, nulls and order included, without relying on
        // their own equality. An exception other than ContentException passes through and fails
        // the test.
        try
        {
            return JsonSerializer.Serialize(parse(), info);
        }
        catch (ContentException e)
        {
            return e.Message;
        }
    }

    private static string Expected<T>(string json, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info) where T : class
    {
        // The path becomes part of the message, so it must match the one the tests hand to the
        // parser.
        string path = typeof(T) == typeof(Levels) ? "Levels/levels.json" : "Topics/topics.json";
        return Outcome(() =>
        {
            try
            {
                // The JSON text null deserializes to a null reference without an exception, so it
                // gets its error here; {} gives a record with null members and passes.
                return JsonSerializer.Deserialize(json, info) ?? throw new ContentException(path, "the file is empty");
            }
            catch (JsonException e)
            {
                throw new ContentException(path, $"not valid JSON{(e.LineNumber is { } line ? $" at line {line + 1}" : "")}");
            }
        }, info);
    }
}
