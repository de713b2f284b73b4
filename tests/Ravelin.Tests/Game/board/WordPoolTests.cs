/*
 * Checks how a level becomes the flat array of words for a board, and how that array is shuffled.
 * Both steps are fed a level of single-letter words and a scripted random source, so the expected
 * order can be written out by hand.
 */
using Ravelin.Game.board;
using Ravelin.Game.content;

namespace Ravelin.Tests.Game.board;

public class WordPoolTests
{
    /// <summary>
    /// Answers each draw through the given function, which sees both bounds and so can always
    /// choose the first or last allowed index.
    /// </summary>
    private sealed class Fixed(Func<int, int, int> pick) : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => pick(minInclusive, maxExclusive);
    }

    /// <summary>
    /// Words run from A to P: word w of group g is 'A' + 4g + w, so g = 1, w = 0 gives E.
    /// </summary>
    private static Level Level() => new()
    {
        wordGroups = Enumerable.Range(0, 4).Select(g => new WordGroup { name = "G" + g, words = Enumerable.Range(0, 4).Select(w => $"{(char)('A' + g * 4 + w)}").ToArray() }).ToArray(),
    };

    [Fact]
    public void The_pool_puts_word_j_of_group_i_at_four_i_plus_j()
    {
        Word[] pool = RavelinGameplay.ConstructWordPool(Level());
        Assert.Equal(new Word("A", "G0"), pool[0]);
        Assert.Equal(new Word("D", "G0"), pool[3]);
        Assert.Equal(new Word("E", "G1"), pool[4]);
    }

    [Fact]
    public void The_shuffle_draws_each_place_from_itself_to_the_end()
    {
        Word[] pool = RavelinGameplay.ConstructWordPool(Level());
        Word[] unchanged = pool.ToArray();
        RavelinGameplay.Shuffle(unchanged, new Fixed((lo, _) => lo));
        Assert.Equal(pool, unchanged);
        Word[] last = pool.ToArray();
        // The upper bound is exclusive, so hi - 1 is the last index.
        RavelinGameplay.Shuffle(last, new Fixed((_, hi) => hi - 1));
        // Each step swaps place i with the end: the last word comes first, the rest rotate along.
        Assert.Equal("PABCDEFGHIJKLMNO", string.Concat(last.Select(w => w.word)));
    }

    [Fact]
    public void A_level_that_breaks_four_by_four_is_refused_by_name()
    {
        var bad = new Level { wordGroups = [new WordGroup { name = "only", words = ["A", "B", "C", "D"] }] };
        Assert.Throws<InvalidOperationException>(() => RavelinGameplay.ConstructWordPool(bad));
    }
}
