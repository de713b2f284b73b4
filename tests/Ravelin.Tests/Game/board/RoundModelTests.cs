/*
 * Tests the rules of a round on RoundModel alone: selecting, judging, lives, row order, hints,
 * skips and shuffles. Plain gives four groups without overlaps, and Shared adds a text that stands
 * in two groups, where judging, completing and hinting go by text and not only by the word's own
 * group. Guess is the usual way through a turn: select, judge, clear the selection. Tests that
 * look at the state between those steps call the model directly.
 */
using Ravelin.Game.board;
using Ravelin.Game.content;

namespace Ravelin.Tests.Game.board;

/// <summary>The round's rules on their own: judging, lives, rows and the end conditions, with no game running.</summary>
public class RoundModelTests
{
    /// <summary>Groups A..D with words A0..A3 and so on, placed in reading order A0 A1 A2 A3 B0 …</summary>
    private static RoundModel Plain() => new(
        [.. "ABCD".SelectMany(g => Enumerable.Range(0, 4).Select(i => new Word($"{g}{i}", g.ToString())))], ["A", "B", "C", "D"]);

    /// <summary>Group S shares the text "TWIN" with group T; U and V are plain.</summary>
    private static RoundModel Shared() => new(
        [
            new("TWIN", "S"), new("S1", "S"), new("S2", "S"), new("S3", "S"),
            new("TWIN", "T"), new("T1", "T"), new("T2", "T"), new("T3", "T"),
            new("U0", "U"), new("U1", "U"), new("U2", "U"), new("U3", "U"),
            new("V0", "V"), new("V1", "V"), new("V2", "V"), new("V3", "V"),
        ], ["S", "T", "U", "V"]);

    /// <summary>
    /// "TWIN:T" names text and group, which Shared needs because TWIN stands there twice. Without a
    /// colon the first character is the group, so "A0" is word A0 of group A.
    /// </summary>
    private static Word W(string pick) => pick.Split(':') is [var text, var group] ? new Word(text, group) : new Word(pick, pick[..1]);

    private static GuessVerdict Guess(RoundModel round, params string[] picks)
    {
        // A refused pick fails here, so that a wrong setup is not taken for a wrong verdict.
        foreach (string p in picks) Assert.True(round.Select(W(p)), $"{p} could not be selected");
        GuessVerdict verdict = round.Judge();
        // Judge leaves the selection in place; without clearing it the next guess would find it
        // full.
        round.ClearSelection();
        return verdict;
    }

    /// <summary>
    /// Matches count different texts that belong to the judged group. S1, S2, S3 and T's TWIN make
    /// 4 for S, as TWIN is also a text of S. T1 with both TWINs makes only 2 for T, since the same
    /// text counts once. In a tie the group picked later is judged, so U, U, V, V goes to V.
    /// </summary>
    [Theory]
    [InlineData(new[] { "S1:S", "S2:S", "S3:S", "TWIN:T" }, true, "S", 4)]
    [InlineData(new[] { "T1:T", "T2:T", "T3:T", "TWIN:S" }, true, "T", 4)]
    [InlineData(new[] { "U0:U", "U1:U", "U2:U", "V0:V" }, false, "U", 3)]
    [InlineData(new[] { "U0:U", "U1:U", "V0:V", "V1:V" }, false, "V", 2)]
    [InlineData(new[] { "U0:U", "S1:S", "T1:T", "V0:V" }, false, "V", 1)]
    [InlineData(new[] { "S1:S", "TWIN:S", "T1:T", "TWIN:T" }, false, "T", 2)]
    [InlineData(new[] { "TWIN:S", "S1:S", "S2:S", "TWIN:T" }, false, "S", 3)]
    [InlineData(new[] { "S1:S", "S2:S", "T1:T", "TWIN:T" }, false, "T", 2)]
    public void Guesses_are_judged_against_the_most_frequent_group_and_count_their_matches(string[] picks, bool correct, string group, int matches)
    {
        GuessVerdict verdict = Guess(Shared(), picks);
        Assert.Equal((correct, group, matches), (verdict.isCorrect, verdict.group, verdict.matches));
    }

    [Fact]
    public void A_tie_goes_to_the_last_tied_group_still_unsolved()
    {
        RoundModel round = Plain();
        // Solves C, so that it can tie without being a candidate.
        Guess(round, "C0", "C1", "C2", "C3");
        // A two-two split between A and the solved C: C was picked later, but only A is still open.
        Assert.Equal("A", round.GetMostFrequentWordGroup([W("A0"), W("A1"), W("C0"), W("C1")]));
        // Both groups are open here, so the one picked later wins the tie.
        Assert.Equal("B", round.GetMostFrequentWordGroup([W("A0"), W("A1"), W("B0"), W("B1")]));
    }

    [Fact]
    public void A_correct_group_fills_the_next_row_in_selection_order_and_the_rest_keep_their_order()
    {
        RoundModel round = Plain();
        GuessVerdict first = Guess(round, "C3", "C1", "C0", "C2");
        GuessVerdict second = Guess(round, "A2", "A0", "A3", "A1");

        // solvedBefore is the number of groups solved before the guess, which is also the index of
        // the row it fills.
        Assert.Equal((0, 1), (first.solvedBefore, second.solvedBefore));
        // Each solved row keeps the order of the picks, C3 first. The unsolved words of B and D
        // close up behind it in the order they were dealt.
        Assert.Equal(["C3", "C1", "C0", "C2", "A2", "A0", "A3", "A1", "B0", "B1", "B2", "B3", "D0", "D1", "D2", "D3"], round.Places.Select(w => w.word));
        Assert.Equal(["C", "A"], round.SolvedGroups);
        Assert.Equal(["B", "D"], round.RemainingGroups);
        Assert.True(round.IsSolved(W("A0")));
        Assert.False(round.IsSolved(W("B0")));
    }

    [Fact]
    public void Lives_are_at_stake_only_on_the_last_row_and_the_third_loss_ends_the_game()
    {
        RoundModel round = Plain();
        string[] wrong = ["A0", "A1", "A2", "B0"];
        // With no group solved, and again at 706 with one, a wrong guess is free. Lives count once
        // two groups are solved.
        Assert.False(Guess(round, wrong).isLifeLost);
        Guess(round, "A0", "A1", "A2", "A3");
        Assert.False(Guess(round, "B0", "B1", "B2", "C0").isLifeLost);
        Guess(round, "B0", "B1", "B2", "B3");

        string[] wrongLast = ["C0", "C1", "C2", "D0"];
        // The elements are evaluated in order, so the three guesses are made one after another and
        // each verdict holds the lives left at that moment.
        GuessVerdict[] losses = [Guess(round, wrongLast), Guess(round, wrongLast), Guess(round, wrongLast)];
        Assert.Equal([2, 1, 0], losses.Select(v => v.livesLeft));
        Assert.Equal([false, false, true], losses.Select(v => v.isGameOver));
        Assert.All(losses, v => Assert.True(v.isLifeLost));
        Assert.True(round.IsGameOver);
        Assert.False(round.Select(W("C0")));
        // Seven guesses: a wrong and a right one for each of the first two rows, then three wrong
        // ones on the last.
        Assert.Equal((7, 3), (round.Guesses, round.GuessesLastRow));
        // From 0 lives, adding 5 stops at the maximum of 3.
        round.AddLives(5);
        Assert.Equal(3, round.Lives);
    }

    [Fact]
    public void The_third_group_wins_and_its_guess_counts_on_the_last_row()
    {
        RoundModel round = Plain();
        Guess(round, "A0", "A1", "A2", "A3");
        // Two solved groups do not win yet; the third does, and the fourth need not be guessed.
        Assert.False(Guess(round, "B0", "B1", "B2", "B3").isWon);
        GuessVerdict win = Guess(round, "D0", "D1", "D2", "D3");

        Assert.True(win.isWon);
        Assert.True(round.IsWon);
        // The winning guess was made with two groups already solved, so it counts as a last-row
        // guess too.
        Assert.Equal((3, 1), (round.Guesses, round.GuessesLastRow));
        Assert.Equal(["C"], round.RemainingGroups);
    }

    [Fact]
    public void A_selection_takes_four_unsolved_words_once_each()
    {
        RoundModel round = Plain();
        Guess(round, "A0", "A1", "A2", "A3");
        Assert.False(round.Select(W("A0")));
        // The text A0 is on the board but not in group B: a word is matched by text and group
        // together.
        Assert.False(round.Select(new Word("A0", "B")));
        Assert.True(round.Select(W("B0")));
        Assert.False(round.Select(W("B0")));
        foreach (string w in new[] { "B1", "B2", "B3" }) round.Select(W(w));
        Assert.True(round.IsSelectionFull);
        // B0 to B3 fill the selection, so a fifth word is refused although it is unsolved.
        Assert.False(round.Select(W("C0")));
        Assert.True(round.Deselect(W("B1")));
        // Taking B1 out closes the gap and leaves the others in the order they were picked.
        Assert.Equal(["B0", "B2", "B3"], round.Selection.Select(w => w.word));
    }

    /// <summary>
    /// When moved, C takes the second row, right after A, and pushes B down. Otherwise C counts as
    /// solved while its words stay in the third row.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "A0", "A1", "A2", "A3", "B0", "B1", "B2", "B3" })]
    [InlineData(true, new[] { "A0", "A1", "A2", "A3", "C0", "C1", "C2", "C3" })]
    public void An_automatic_completion_solves_one_word_per_text_and_moves_it_only_when_asked(bool move, string[] firstTwoRows)
    {
        RoundModel round = Plain();
        Guess(round, "A0", "A1", "A2", "A3");
        IReadOnlyList<Word> members = round.CompleteGroup("C", move);

        Assert.Equal(["C0", "C1", "C2", "C3"], members.Select(w => w.word));
        Assert.Equal(firstTwoRows, round.Places.Take(8).Select(w => w.word));
        Assert.Equal(["A", "C"], round.SolvedGroups);
        // Completing the group a second time finds no unsolved word, returns an empty list and
        // does not list C twice.
        Assert.Empty(round.CompleteGroup("C", move));
    }

    [Fact]
    public void A_shared_text_completes_once_in_the_group_being_completed()
    {
        RoundModel round = Shared();
        // Both TWINs fit T, and S's was dealt first, so that one is taken and T's own stays
        // unsolved. The result is four words with four different texts.
        IReadOnlyList<Word> members = round.CompleteGroup("T", moveIntoNextRow: true);

        Assert.Equal(["TWIN:S", "T1:T", "T2:T", "T3:T"], members.Select(w => $"{w.word}:{w.group}"));
        Assert.False(round.IsSolved(new Word("TWIN", "T")));
    }

    /// <summary>
    /// The chosen word comes first and is part of the count; the rest follow as dealt. For T1 with
    /// a count of 4 that gives T1, then S's TWIN from the first place, then T2 and T3.
    /// </summary>
    [Theory]
    [InlineData("T1:T", 4, new[] { "T1:T", "TWIN:S", "T2:T", "T3:T" })]
    [InlineData("S2:S", 4, new[] { "S2:S", "TWIN:S", "S1:S", "S3:S" })]
    [InlineData("S2:S", 2, new[] { "S2:S", "TWIN:S" })]
    [InlineData("U3:U", 3, new[] { "U3:U", "U0:U", "U1:U" })]
    public void A_hint_reveals_its_group_in_dealt_order_never_one_text_twice(string chosen, int count, string[] revealed)
    {
        // Both twins pass for T, and the one of S is dealt first: revealing it and T's own would be a sure wrong guess.
        Assert.Equal(revealed, Shared().HintReveal(W(chosen), count).Select(w => $"{w.word}:{w.group}"));
    }

    [Fact]
    public void A_hint_passes_over_solved_and_marked_words_and_reveals_what_is_left()
    {
        RoundModel round = Plain();
        round.AddHint(W("B1"), HintMarks.Hint2);
        // Four words are asked for but B1 is already marked, so only three come back. Callers
        // cannot rely on getting the full count.
        Assert.Equal(["B2", "B0", "B3"], round.HintReveal(W("B2"), 4).Select(w => w.word));
        Guess(round, "A0", "A1", "A2", "A3");
        Assert.False(round.CanPickForHint(W("A0")));
        Assert.False(round.CanPickForHint(W("B1")));
        Assert.True(round.Select(W("C0")));
        // A selected word cannot be picked for a hint either, even though it is neither solved nor
        // marked.
        Assert.False(round.CanPickForHint(W("C0")));
        Assert.True(round.CanPickForHint(W("C1")));
    }

    [Fact]
    public void One_hint_at_a_time_until_its_guess_is_judged_and_none_over_a_whole_guess()
    {
        RoundModel round = Plain();
        Assert.True(round.StartHint());
        Assert.False(round.AcceptsHint);
        // A hint under way does not stop a skip, but a full selection does, as the check after the
        // four picks shows.
        Assert.True(round.AcceptsSkip);
        foreach (string w in new[] { "A0", "A1", "A2", "B0" }) round.Select(W(w));
        Assert.False(round.AcceptsSkip);
        // Judging alone does not make room for the next hint; it is accepted again only once the
        // selection is cleared.
        round.Judge();
        Assert.False(round.AcceptsHint);
        round.ClearSelection();
        Assert.True(round.AcceptsHint);
    }

    [Fact]
    public void A_skip_drops_the_selection_and_every_mark_and_is_taken_once()
    {
        RoundModel round = Plain();
        round.StartHint();
        round.AddHint(W("B0"), HintMarks.Hint1);
        round.Select(W("B0"));
        round.Select(W("C2"));
        Assert.True(round.Skip());

        Assert.Empty(round.Selection);
        // The mark on B0 goes with the selection, although its guess was never judged.
        Assert.Equal(HintMarks.None, round.HintsOf(W("B0")));
        Assert.True(round.IsSkipping);
        Assert.False(round.Skip());
        Assert.False(round.AcceptsHint);
    }

    [Fact]
    public void Nothing_is_skipped_or_hinted_once_the_round_is_won_or_lost()
    {
        RoundModel won = Plain(), lost = Plain();
        // Three groups win one round. The other is lost with two groups solved and three wrong
        // guesses on the last row, the only row where lives are taken.
        foreach (string g in new[] { "A", "B", "C" }) Guess(won, g + "0", g + "1", g + "2", g + "3");
        Guess(lost, "A0", "A1", "A2", "A3");
        Guess(lost, "B0", "B1", "B2", "B3");
        for (int i = 0; i < 3; i++) Guess(lost, "C0", "C1", "C2", "D0");

        // Skip and StartHint are called as well as the two Accepts properties, so the refusal must
        // hold in the methods themselves.
        Assert.All(new[] { won, lost }, r => Assert.False(r.AcceptsSkip || r.AcceptsHint || r.Skip() || r.StartHint()));
    }

    [Theory]
    [InlineData(15, "a round needs 16 words")]
    [InlineData(-1, "stands twice")]
    public void A_board_that_is_not_sixteen_distinct_words_is_refused(int count, string message)
    {
        // Integer division puts words 0 to 3 in G0, 4 to 7 in G1 and so on.
        Word[] words = [.. Enumerable.Range(0, 16).Select(i => new Word($"W{i}", $"G{i / 4}"))];
        // A count of -1 stands for the duplicate case: there are still sixteen words, but the
        // first two are equal. Other counts cut the list short.
        if (count < 0) words[1] = words[0];
        else words = words[..count];
        ArgumentException e = Assert.Throws<ArgumentException>(() => new RoundModel(words, ["G0", "G1", "G2", "G3"]));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// One away means three matches on a wrong guess. Two TWINs with S1 and S2 qualify, as the
    /// repeated text counts once, while S1, S2, S3 and T's TWIN are a correct guess and do not.
    /// </summary>
    [Theory]
    [InlineData(new[] { "U0:U", "U1:U", "U2:U", "V0:V" }, true)]
    [InlineData(new[] { "TWIN:S", "S1:S", "S2:S", "TWIN:T" }, true)]
    [InlineData(new[] { "U0:U", "U1:U", "V0:V", "V1:V" }, false)]
    [InlineData(new[] { "U0:U", "S1:S", "T1:T", "V0:V" }, false)]
    [InlineData(new[] { "S1:S", "S2:S", "S3:S", "TWIN:T" }, false)]
    public void A_wrong_guess_with_three_of_its_group_is_one_away(string[] picks, bool oneAway) =>
        Assert.Equal(oneAway, Guess(Shared(), picks).isOneAway);

    /// <summary>Draws the highest index every time: the same order the words stood in.</summary>
    private sealed class Unchanging : IRandomSource
    {
        /// <summary>
        /// The upper bound is exclusive, so for Range(0, 12) this gives 11.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => maxExclusive - 1;
    }

    [Fact]
    public void A_shuffle_moves_only_the_unsolved_words_and_never_leaves_their_order_as_it_was()
    {
        RoundModel round = Plain();
        // Solves B, which moves to the first row; those four places must not change in the
        // shuffle.
        Guess(round, "B0", "B1", "B2", "B3");
        round.Select(W("C1"));
        round.AddHint(W("D2"), HintMarks.Hint1);
        Word[] before = [.. round.Places];

        Assert.True(round.Shuffle(new Unchanging()));

        Assert.Equal(before[..4], round.Places.Take(4));
        // Sorted on both sides, this shows that the same twelve words are still there, none lost
        // or doubled.
        Assert.Equal(before[4..].OrderBy(w => w.word), round.Places.Skip(4).OrderBy(w => w.word));
        // Even with a source that would leave the order alone, the shuffle must produce a
        // different one.
        Assert.NotEqual(before[4..], round.Places.Skip(4));
        // Selection and marks belong to words, not places, so they survive the move.
        Assert.Equal([W("C1")], round.Selection);
        Assert.Equal(HintMarks.Hint1, round.HintsOf(W("D2")));
        // A draw that only moves words back where they were is never kept either.
        Assert.True(round.Shuffle(new SeededRandom(3)));
        Assert.NotEqual(before[4..], round.Places.Skip(4));
    }

    [Fact]
    public void Shuffling_is_refused_once_the_round_is_won_lost_or_skipped()
    {
        RoundModel won = Plain(), lost = Plain(), skipped = Plain();
        foreach (string g in new[] { "A", "B", "C" }) Guess(won, g + "0", g + "1", g + "2", g + "3");
        Guess(lost, "A0", "A1", "A2", "A3");
        Guess(lost, "B0", "B1", "B2", "B3");
        for (int i = 0; i < 3; i++) Guess(lost, "C0", "C1", "C2", "D0");
        skipped.Skip();

        Assert.All(new[] { won, lost, skipped }, r =>
        {
            // Copied before the call, since comparing Places with itself would prove nothing.
            Word[] before = [.. r.Places];
            Assert.False(r.Shuffle(new SeededRandom(1)));
            Assert.Equal(before, r.Places);
        });
    }

    [Fact]
    public void Only_words_the_player_selected_can_be_taken_back_together()
    {
        RoundModel round = Plain();
        round.Select(W("A0"));
        round.AddHint(W("A0"), HintMarks.Hint1);
        // A0 is selected but carries a hint mark, so there is nothing the player could take back.
        // B0 below has no mark and makes this true.
        Assert.False(round.HasDeselectable);
        round.Select(W("B0"));
        Assert.True(round.HasDeselectable);
        Assert.Equal([false, true], round.Selection.Select(round.IsDeselectable));
    }
}
