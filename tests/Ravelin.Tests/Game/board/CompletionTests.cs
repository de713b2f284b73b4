/*
 * Checks two ways of solving a group by a call on the board instead of by taps. The slow one is
 * sampled at set moments while it lights its tiles and then moves them; the instant one is read
 * after a short wait and must leave its tiles where they were. Both must raise the count of solved
 * groups and label the next tab.
 */
using Ravelin.Game.board;

namespace Ravelin.Tests.Game.board;

/// <summary>Groups solved without the player choosing their tiles: the walkthrough's slow demonstration and a restored round's instant one.</summary>
public class CompletionTests
{
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    /// <summary>
    /// Places run row by row from 0, four to a row, so 4 to 7 is the second row.
    /// </summary>
    private static int Place(GameFixture f, string word) => f.Board.dummyTiles.First(p => p.Key.word == word).Value.gameObject.GetSiblingIndex();

    [Fact]
    public void The_slow_demonstration_lights_the_tiles_one_by_one_then_moves_them_into_the_next_row_with_the_tab()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Guess(Group(3));
        f.Host.Audio.Played.Clear();
        f.Board.SlowlyCompleteWordGroup("A1");

        int[] solvedAt = new int[5];
        // Each pass counts the lit tiles, then waits for the next: the readings fall at 0, 0.51,
        // 1.26, 2.01 and 2.76 seconds. The extra hundredth keeps them just past each change.
        for (int step = 0; step <= 4; step++)
        {
            solvedAt[step] = Group(1).Count(w => f.Tile(w).GetTileState() == TileState.answer);
            if (step < 4) f.Host.Advance(step == 0 ? 0.5 + 0.01 : 0.75);
        }
        Assert.Equal([0, 1, 2, 3, 4], solvedAt);
        Assert.Equal(["SELECT_TILE_0", "SELECT_TILE_1", "SELECT_TILE_2", "SELECT_TILE_3"], f.Host.Audio.Played.Take(4));
        Assert.Equal(1, f.Board.correctWordGroupCount);
        f.Host.Advance(0.75);

        Assert.Equal(2, f.Board.correctWordGroupCount);
        // Group 3 already fills places 0 to 3. Sorting leaves the order within the new row open.
        Assert.Equal([4, 5, 6, 7], Group(1).Select(w => Place(f, w)).Order());
        Assert.Equal("A1", f.Board.wordGroupTabs[1].text!.text);
        Assert.Contains("WORD_GROUP_WOOSH_1", f.Host.Audio.Played);
        // The guess that solved A3, and none for the demonstration.
        Assert.Equal(1, f.Board.numberOfGuesses);
    }

    [Fact]
    public void Instantly_completing_the_second_group_solves_it_in_place_and_brings_up_the_lives()
    {
        using var f = new GameFixture();
        f.StartRound();
        int[] places = [.. Group(2).Select(w => Place(f, w))];
        f.Board.InstantlyCompleteWordGroup("A0");
        Assert.False(f.Board.lives.IsActive());
        // Cleared between the two calls, so the silence checked at the end is that of the second
        // group only.
        f.Host.Audio.Played.Clear();
        f.Board.InstantlyCompleteWordGroup("A2");
        f.Host.Advance(0.6);

        Assert.Equal(2, f.Board.correctWordGroupCount);
        Assert.All(Group(2), w => Assert.Equal(TileState.answer, f.Tile(w).GetTileState()));
        Assert.Equal(places, Group(2).Select(w => Place(f, w)));
        Assert.Equal(["A0", "A2"], f.Board.wordGroupTabs.Take(2).Select(t => t.text!.text));
        Assert.True(f.Board.lives.IsActive());
        Assert.Empty(f.Host.Audio.Played);
    }
}
