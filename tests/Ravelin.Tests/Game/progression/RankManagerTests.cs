/*
 * Pins down how RankManager turns a count of completed rounds into a rank, a level and logged
 * events, at eight rounds to a level and five levels to a rank. The arithmetic runs on a plain
 * instance outside a scene, since it needs little more than the list of rank names. The logging
 * test adds the component to a running host and reads its events back from the analytics file.
 */
using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Game.art;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using Ravelin.Tests.Game.services;

namespace Ravelin.Tests.Game.progression;

public class RankManagerTests
{
    private readonly RankManager ranks = new();

    /// <summary>
    /// 1107 rounds are 27 ranks of 40 and 27 more, which make 3 levels and 3 rounds, so 5 are left
    /// to the next level. From 2000 on the rank stays at 50 and only the level grows: 98000 / 8 =
    /// 12250. A count of -1 stays in the first level, but its place in the level wraps to 7.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "Owl", 0, -1, 7, 1)]
    [InlineData(0, 0, "Owl", 0, 0, 0, 8)]
    [InlineData(7, 0, "Owl", 0, 7, 7, 1)]
    [InlineData(8, 0, "Owl", 1, 8, 0, 8)]
    [InlineData(39, 0, "Owl", 4, 39, 7, 1)]
    [InlineData(40, 1, "Raven", 0, 0, 0, 8)]
    [InlineData(56, 1, "Raven", 2, 16, 0, 8)]
    [InlineData(1107, 27, "Bhodi Tree", 3, 27, 3, 5)]
    [InlineData(1120, 28, "Aquinas", 0, 0, 0, 8)]
    [InlineData(1999, 49, "Iudicium", 4, 39, 7, 1)]
    [InlineData(2000, 50, "Omnes scientes", 0, 0, 0, 8)]
    [InlineData(2040, 50, "Omnes scientes", 5, 40, 0, 8)]
    [InlineData(100000, 50, "Omnes scientes", 12250, 98000, 0, 8)]
    public void A_count_of_rounds_maps_to_a_rank_and_level_and_the_last_rank_never_ends(
        int rounds, int rank, string name, int level, int intoRank, int intoLevel, int toNext)
    {
        Assert.Equal(rank, ranks.GetRankIndex(rounds));
        Assert.Equal(name, ranks.GetRankName(ranks.GetRankIndex(rounds)));
        Assert.Equal(level, ranks.GetLevelIndex(rounds));
        Assert.Equal(intoRank, ranks.GetRoundsIntoCurrentRank(rounds));
        Assert.Equal(intoLevel, ranks.GetRoundsIntoLevel(rounds));
        Assert.Equal(toNext, ranks.GetRoundsToNextLevel(rounds));
    }

    /// <summary>
    /// From 38 to 41 the level index falls from 4 to 0, so the difference of the two would be
    /// wrong. Counted over all rounds, 41 / 8 - 38 / 8 is 5 - 4 = 1 in whole numbers.
    /// </summary>
    [Theory]
    [InlineData(7, 8, true, false, 1)]
    [InlineData(8, 9, false, false, 0)]
    [InlineData(9, 9, false, false, 0)]
    [InlineData(-1, 0, false, false, 0)]
    [InlineData(39, 40, true, true, 1)]
    [InlineData(38, 41, true, true, 1)]
    [InlineData(5, 21, true, false, 2)]
    [InlineData(30, 90, true, true, 8)]
    [InlineData(1999, 2000, true, true, 1)]
    [InlineData(2039, 2040, true, false, 1)]
    public void Levels_gained_count_a_new_rank_as_a_level_even_where_the_level_index_falls(int previous, int current, bool levelUp, bool rankUp, int levels)
    {
        Assert.Equal(levelUp, ranks.HasLeveledUp(previous, current));
        Assert.Equal(rankUp, ranks.HasLeveledUpMajor(previous, current));
        Assert.Equal(levels, ranks.GetCompleteLevelsCount(previous, current));
    }

    [Fact]
    public void There_are_51_distinct_ranks_with_twenty_philosophers_in_alphabetical_order_between_the_named_ones()
    {
        Assert.Equal(51, ranks.GetNumberOfRanks());
        Assert.Equal(51, ranks.ranks.Distinct().Count());
        Assert.DoesNotContain(ranks.ranks, string.IsNullOrWhiteSpace);
        Assert.Equal(["Owl", "Philosopher's Stone", "Bhodi Tree", "Cerebrum", "Iudicium", "Omnes scientes"],
            new[] { 0, 12, 27, 48, 49, 50 }.Select(ranks.GetRankName));
        // The end of the range is exclusive: entries 28 to 47, without Cerebrum at 48.
        string[] philosophers = ranks.ranks[28..48];
        Assert.Equal(philosophers.Order(StringComparer.Ordinal), philosophers);
        Assert.All(philosophers, p => Assert.Matches("^[A-Z][a-z]+$", p));
    }

    [Fact]
    public void A_scene_may_carry_fewer_names_and_pictures_and_its_last_rank_is_then_the_open_one()
    {
        IPicture first = new RankEmblemPicture(0);
        var custom = new RankManager { ranks = ["Novice", "Adept"], ranksSprites = [first] };
        Assert.Equal((0, 4), (custom.GetRankIndex(39), custom.GetLevelIndex(39)));
        // With two names the second rank is open from round 40 on: (1000 - 40) / 8 = 120. A rank
        // beyond the pictures gives null and does not throw.
        Assert.Equal((1, 120), (custom.GetRankIndex(1000), custom.GetLevelIndex(1000)));
        Assert.Same(first, custom.GetRankSprite(0));
        Assert.Null(custom.GetRankSprite(1));
        Assert.Null(ranks.GetRankSprite(0));
    }

    /// <summary>
    /// Only multiples of eight log anything, and the logged level is the index plus one. 2040 is a
    /// multiple of 40 too, but the last rank was reached at 2000, so no rank_up comes. A repeated
    /// count logs again.
    /// </summary>
    [Theory]
    [InlineData("9", "")]
    [InlineData("0", "")]
    [InlineData("8", "level_up(level_number=2)")]
    [InlineData("40", "rank_up(rank_name=Raven) level_up(level_number=1)")]
    [InlineData("2000", "rank_up(rank_name=Omnes scientes) level_up(level_number=1)")]
    [InlineData("2040", "level_up(level_number=6)")]
    [InlineData("100000", "level_up(level_number=12251)")]
    [InlineData("8 8", "level_up(level_number=2) level_up(level_number=2)")]
    public void A_finished_round_logs_the_rank_and_level_it_reached_as_text(string counts, string events)
    {
        using var f = new ServicesFixture();
        RankManager manager = null!;
        f.Host.LoadScene("ranks", scene => manager = new GameObject("Ranks", scene).AddComponent<RankManager>(), buildIndex: 101);
        foreach (string count in counts.Split(' ')) manager.OnRoundComplete(int.Parse(count));

        IEnumerable<string> logged = f.ReadLines(AnalyticsService.FILE_NAME).Select(e =>
        {
            // Single fails unless the event carries exactly one parameter.
            JsonElement p = Assert.Single(e.GetProperty("parameters").EnumerateArray());
            Assert.Equal("text", p.GetProperty("kind").GetString());
            return $"{e.GetProperty("name").GetString()}({p.GetProperty("name").GetString()}={p.GetProperty("value").GetString()})";
        });
        Assert.Equal(events, string.Join(" ", logged));
    }
}
