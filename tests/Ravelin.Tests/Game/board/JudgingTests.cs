using Ravelin.Game.board;

namespace Ravelin.Tests.Game.board;

/// <summary>How a selection is judged, including words whose text stands in two groups.</summary>
public class JudgingTests
{
    // Group S shares the text "TWIN" with group T; group U and V are plain.
    private static readonly string[][] Shared =
    [
        ["S", "TWIN", "S1", "S2", "S3"],
        ["T", "TWIN", "T1", "T2", "T3"],
        ["U", "U0", "U1", "U2", "U3"],
        ["V", "V0", "V1", "V2", "V3"],
    ];

    private static Tile T(GameFixture f, string word, string group) => f.Board.tiles[new Ravelin.Game.content.Word(word, group)];

    [Theory]
    [InlineData(new[] { "S1:S", "S2:S", "S3:S", "TWIN:T" }, true, "S")]
    [InlineData(new[] { "T1:T", "T2:T", "T3:T", "TWIN:S" }, true, "T")]
    [InlineData(new[] { "U0:U", "U1:U", "U2:U", "V0:V" }, false, "U")]
    [InlineData(new[] { "U0:U", "U1:U", "V0:V", "V1:V" }, false, "V")]
    [InlineData(new[] { "U0:U", "S1:S", "T1:T", "V0:V" }, false, "V")]
    [InlineData(new[] { "S1:S", "TWIN:S", "T1:T", "TWIN:T" }, false, "T")]
    [InlineData(new[] { "TWIN:S", "S1:S", "S2:S", "TWIN:T" }, false, "S")]
    public void Selections_are_judged_against_the_most_frequent_group(string[] picks, bool correct, string judgedGroup)
    {
        using var f = new GameFixture([Shared]);
        f.StartRound();
        var tiles = picks.Select(p => p.Split(':')).Select(p => T(f, p[0], p[1])).ToList();
        Assert.Equal(judgedGroup, f.Board.GetMostFrequentWordGroup(tiles));
        Assert.Equal(correct, f.Board.IsCorrectWordGroup(tiles));
    }

    [Fact]
    public void A_two_two_split_with_shared_texts_goes_to_the_group_picked_later()
    {
        // S1, S2 of S and T1, TWIN(T): TWIN's text is also in S, but the tie goes to T (picked later), where S1 has no twin.
        using var f = new GameFixture([Shared]);
        f.StartRound();
        var tiles = new[] { T(f, "S1", "S"), T(f, "S2", "S"), T(f, "T1", "T"), T(f, "TWIN", "T") };
        Assert.Equal("T", f.Board.GetMostFrequentWordGroup(tiles));
        Assert.False(f.Board.IsCorrectWordGroup(tiles));
    }
}
