/*
 * Puts faulty content files into the game's store before it starts and watches what loading keeps.
 * The helpers build JSON from the inside out, from a group to a list of groups to a round, and
 * FileWith sets the broken round before a playable one. The tests then read the log, the number of
 * levels left, the tiles dealt or the error screen. A file with one good round must still load,
 * while a file with none must end at the error screen.
 */
using System.Text.Json;
using Ravelin.Engine.Platform;
using Ravelin.Game.content;

namespace Ravelin.Tests.Game.content;

/// <summary>Rounds of the wrong shape, or with text the board cannot show, are left out as the content loads.</summary>
public class ContentValidatorTests
{
    private const string LevelsFile = "Levels/levels.json";

    /// <summary>
    /// Name and words go through the serializer so that quotes, control characters and null become
    /// valid JSON; the fault then reaches the validator instead of stopping the parser.
    /// </summary>
    private static string Group(string name, params string?[] words) =>
        $"{{ \"wordComplexity\": \"Common\", \"name\": {JsonSerializer.Serialize(name)}, \"words\": {JsonSerializer.Serialize(words)} }}";

    private static string Groups(params string[] groups) => "[" + string.Join(", ", groups) + "]";

    private static string Good(string g) => Group(g, g + "W0", g + "W1", g + "W2", g + "W3");

    private static string Round(string groups) => $"{{ \"difficulty\": \"Easy\", \"wordGroups\": {groups} }}";

    /// <summary>The broken round first (its groups, or the whole round as an object), then a good one whose words start with B.</summary>
    private static string FileWith(string broken)
    {
        string good = GameFixture.LevelsJson([GameFixture.Puzzle("B")]);
        // Cuts out what lies between the first [ and the last ], the brackets of the levels array,
        // so the good round can join the broken one in a new array.
        good = good[(good.IndexOf('[') + 1)..good.LastIndexOf(']')];
        // Text starting with { is taken as a whole round. The text null does not, so it becomes
        // the wordGroups of an otherwise complete round and gives "it has no groups".
        return $"{{ \"levels\": [ {(broken.StartsWith('{') ? broken : Round(broken))}, {good} ] }}";
    }

    /// <summary>
    /// Each row pairs the broken part with a piece of the expected warning. The group named with 25
    /// Ns also has words over 12 characters, as they repeat the name, yet the warning must speak of
    /// the 24-character limit. The owl takes two UTF-16 units, and the code reported, U+D83E, is
    /// the first of them.
    /// </summary>
    public static TheoryData<string, string> BrokenRounds => new()
    {
        { Groups(Good("A0"), Good("A1"), Good("A2")), "it has 3 groups, not 4" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Good("A3"), Good("A4")), "it has 5 groups, not 4" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Group("A3", "X", "Y", "Z")), "group \"A3\" has 3 words, not 4" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Group("A3", "X", "Y", "X", "Z")), "group \"A3\" has \"X\" twice" },
        { Groups(Good("A0"), Good("A1"), Good("A1"), Good("A3")), "two groups are named \"A1\"" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), "{ \"wordComplexity\": \"Common\", \"name\": \"A3\", \"words\": null }"), "group \"A3\" has no words" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), "{ \"name\": \"A3\", \"words\": [\"X\", \"Y\", \"Z\", \"W\"] }"), "group \"A3\" has no wordComplexity" },
        { $"{{ \"wordGroups\": {Groups(Good("A0"), Good("A1"), Good("A2"), Good("A3"))} }}", "it has no difficulty" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Group("A3", "X", null, "Y", "Z")), "group \"A3\" has a missing word" },
        { Groups(Good("A0"), Good("A1"), "null", Good("A3")), "a group has no name" },
        { "null", "it has no groups" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Group("A3", new string('W', 10_000), "X", "Y", "Z")), "is longer than 12 characters" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Group("A3", "BELL\u0007", "X", "Y", "Z")), "word \"BELL?\" has a character the game cannot show (U+0007)" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Group("A3", "שלום", "X", "Y", "Z")), "has a character the game cannot show (U+05E9)" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Group("A3", "OWL 🦉", "X", "Y", "Z")), "has a character the game cannot show (U+D83E)" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Group("A3", "   ", "X", "Y", "Z")), "word \"   \" is blank" },
        { Groups(Good("A0"), Good("A1"), Good("A2"), Good(new string('N', 25))), "is longer than 24 characters" },
    };

    [Theory]
    [MemberData(nameof(BrokenRounds))]
    public void A_broken_round_is_left_out_with_a_warning_and_PLAY_starts_the_next_good_one(string groups, string problem)
    {
        using var f = new GameFixture(files: store => store.Files[LevelsFile] = FileWith(groups));
        f.StartRound();

        // The warning counts rounds from 1, and the broken one stands first in the file.
        Assert.Contains(f.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("content file Levels/levels: round 1 is left out: ", StringComparison.Ordinal)
            && l.Message.Contains(problem, StringComparison.Ordinal));
        Assert.Equal(1, GameManager.instance!.GetTotalNumberOfLevels());
        Assert.All(f.Board.tiles.Keys, w => Assert.StartsWith("B", w.word));
    }

    [Fact]
    public void Blanks_around_a_word_are_the_tiles_to_trim_and_the_same_word_in_two_groups_is_allowed()
    {
        // Both rounds survive, this one and the good one FileWith adds. PackCheck is stricter and
        // refuses a word that stands in two groups.
        string groups = Groups(Group("A0", " APPLE ", "X0", "Y0", "Z0"), Group("A1", "APPLE", "X1", "Y1", "Z1"), Good("A2"), Good("A3"));
        using var f = new GameFixture(files: store => store.Files[LevelsFile] = FileWith(groups));
        f.ReachMenu();

        Assert.Equal(2, GameManager.instance!.GetTotalNumberOfLevels());
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// An empty wordGroups drops the file's single round, and a topic with a name but neither
    /// complexity nor category does not count, so these files end up as empty as {}.
    /// </summary>
    [Theory]
    [InlineData(LevelsFile, "{ \"levels\": [ { \"difficulty\": \"Easy\", \"wordGroups\": [] } ] }", "content file Levels/levels: it holds no round that can be played")]
    // A key missing from a content file reads as null, which once reached the lookups.
    [InlineData(LevelsFile, "{}", "content file Levels/levels: it holds no round that can be played")]
    [InlineData("Topics/topics.json", "{}", "content file Topics/topics: it holds no topic")]
    [InlineData("Topics/topics.json", "{ \"topics\": [ { \"topicName\": \"A0\" } ] }", "content file Topics/topics: it holds no topic")]
    public void A_file_with_nothing_usable_shows_the_error_screen_naming_it(string file, string text, string error)
    {
        using var f = new GameFixture(files: store => store.Files[file] = text);
        f.Host.RunUntil(() => GameManager.instance?.contentError != null);
        f.Host.Frames(5);

        Assert.Equal(error, GameManager.instance!.contentError);
        Assert.True(f.Find("ContentError").activeSelf);
    }
}
