/*
 * Builds the forbidden-word pattern from the shipped list and tries it on sample names and on the
 * text of the shipped puzzles. Shipped compiles the list for both tests, ignoring case. The puzzle
 * test reads the level, daily and topic files once for each suffix.
 */
using System.Text.RegularExpressions;
using Ravelin.Game.content;
using Ravelin.Game.meta;

namespace Ravelin.Tests.Game.meta;

/// <summary>The shipped forbidden-word list against the shipped puzzles: a list that refused a word a puzzle shows would be wrong.</summary>
public class ForbiddenWordListTests
{
    private static Regex Shipped()
    {
        string list = File.ReadAllText(Path.Combine(RepositoryAssets.Folder, ProfileManager.FORBIDDEN_WORDS_RESOURCE + ".txt"));
        // A nearly empty list would let the puzzle test pass without checking anything.
        Assert.True(list.Split(['\n', ' '], StringSplitOptions.RemoveEmptyEntries).Length > 50, "the list holds few words");
        return new Regex(ForbiddenWordPattern.Build(list), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }

    [Fact]
    public void The_list_compiles_and_refuses_its_own_words_but_not_names_that_merely_contain_them()
    {
        Regex forbidden = Shipped();
        Assert.Matches(forbidden, "Big Bastard");
        // Contains a listed kind of word inside a longer one, which the pattern must not match.
        Assert.DoesNotMatch(forbidden, "Scunthorpe");
        Assert.DoesNotMatch(forbidden, "Classic Player");
    }

    [Theory]
    [InlineData("")]
    [InlineData("_USA")]
    public void No_word_group_name_or_topic_of_the_puzzles_is_forbidden(string suffix)
    {
        Regex forbidden = Shipped();
        string Read(string path) => File.ReadAllText(Path.Combine(RepositoryAssets.Folder, path + suffix + ".json"));
        IEnumerable<string> shown = new[] { ContentParser.ParseLevels(Read("Levels/levels"), "levels"), ContentParser.ParseLevels(Read("Levels/daily_challenges"), "daily") }
            .SelectMany(levels => levels.levels)
            .SelectMany(level => level.wordGroups)
            .SelectMany(group => group.words.Append(group.name))
            .Concat(ContentParser.ParseTopics(Read("Topics/topics"), "topics").topics.Select(t => t.topicName));
        // Distinct names an offending text once in the failure message, however many puzzles use
        // it.
        Assert.Empty(shown.Where(text => forbidden.IsMatch(text)).Distinct());
    }
}
