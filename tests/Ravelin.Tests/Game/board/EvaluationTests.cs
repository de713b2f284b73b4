/*
 * Follows a guess from its fourth tap through the wait, the verdict and the return of the lines
 * and panels around the board. Timed tests step the host until a condition holds and compare the
 * elapsed game time with the expected delay. The table-driven test first arranges the hint line,
 * status line and lives panel through WithHintLine, then checks which of them are up after one
 * more guess. The last test reads the counts both from the round's result and from the analytics
 * file.
 */
using System.Text.Json;
using Ravelin.Engine.Testing;
using Ravelin.Game.board;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.board;

/// <summary>How a whole guess is judged on a real board: the wait, the hint line's way back, the counts.</summary>
public class EvaluationTests
{
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    /// <summary>
    /// Three of one group and one of another, so a single tile is wrong. It avoids groups 0 and 1
    /// and stays playable once those are solved.
    /// </summary>
    private static readonly string[] Wrong = ["A3W0", "A3W1", "A3W2", "A2W0"];

    /// <summary>Two of one group and two of another: wrong, and not one away.</summary>
    private static readonly string[] TwoAndTwo = ["A3W0", "A3W1", "A2W0", "A2W1"];

    /// <summary>Solves the first groups, then puts the hint line up where the status line stood, as a hint does.</summary>
    private static GameFixture WithHintLine(int solved, bool livesUp = true, bool livesTextUp = false)
    {
        GameFixture f = GameFixture.InRound();
        // Solves from group 0 upwards, so the next unsolved group has the index given by solved.
        for (int g = 0; g < solved; g++) f.Guess(Group(g));
        RavelinGameplay board = f.Board;
        // Which panels are up depends on how many groups were solved, so each is hidden only if it
        // is active.
        if (board.statusText.IsActive()) board.statusText.Hide();
        if (!livesUp && board.lives.IsActive()) board.lives.Hide();
        if (livesTextUp) board.lives.ShowText();
        else board.lives.HideText();
        board.hintText.SetHint("A3");
        board.hintText.Show();
        f.Host.Advance(0.5);
        return f;
    }

    /// <summary>Seconds from now until the condition first holds, frame by frame.</summary>
    private static double Until(TestHost host, Func<bool> condition)
    {
        // Measured in game time, which moves in whole frames, so callers have to allow a frame or
        // so around the nominal delay.
        double start = host.Runtime.Time.time;
        host.RunUntil(condition, 5);
        return host.Runtime.Time.time - start;
    }

    [Fact]
    public void A_guess_is_judged_after_seven_tenths_and_the_lives_text_returns_a_quarter_second_after_the_hint_line_goes()
    {
        using GameFixture f = WithHintLine(solved: 0);
        RavelinGameplay board = f.Board;
        foreach (string w in Wrong.Take(3)) f.Host.Click(f.Tile(w).gameObject);
        // The fourth tap completes the guess and starts the wait. Its tiles must refuse taps at
        // once, before any frame has passed.
        f.Host.Click(f.Tile(Wrong[3]).gameObject);
        Assert.All(Wrong, w => Assert.True(f.Tile(w).GetInhibitSelection()));

        double judged = Until(f.Host, () => board.numberOfGuesses == 1);
        // Starts where the previous measurement ended, so the quarter second counts from the
        // verdict and not from the last tap.
        double textBack = Until(f.Host, () => board.lives.livesRemainingText!.gameObject.activeSelf);

        double frame = TestHost.FrameSeconds;
        Assert.InRange(judged, 0.7 - frame, 0.7 + 2 * frame);
        Assert.InRange(textBack, 0.25 - frame, 0.25 + 2 * frame);
        Assert.False(board.hintText.IsActive());
    }

    [Fact]
    public void A_wrong_guess_glows_while_it_is_judged_then_shows_its_tiles_wrong_for_half_a_second()
    {
        using GameFixture f = GameFixture.InRound();
        RavelinGameplay board = f.Board;
        // A hint leaves the prompt counting down from three.
        board.statusText.SetMaxTilesToSelect(3);
        foreach (string w in TwoAndTwo) f.Host.Click(f.Tile(w).gameObject);
        // Well inside the 0.7 seconds of judging, so the glow must be full and no verdict shown.
        f.Host.Advance(0.3);
        Assert.All(TwoAndTwo, w => Assert.Equal(1f, f.Tile(w).thinkingImage!.alpha));
        // A tap on a chosen tile while the guess is judged takes nothing back.
        f.Host.Click(f.Tile(TwoAndTwo[0]).gameObject);
        Assert.Equal(TileState.selected, f.Tile(TwoAndTwo[0]).GetTileState());

        Until(f.Host, () => board.numberOfGuesses == 1);
        // Read 0.3 seconds after the verdict, within the half second; the second wait makes it
        // 0.6, when the tiles must have gone back.
        f.Host.Advance(0.3);
        Assert.All(TwoAndTwo, w => Assert.Equal((TileState.incorrect, 0f), (f.Tile(w).GetTileState(), f.Tile(w).thinkingImage!.alpha)));
        Assert.Equal((false, true), (board.statusText.idleHolder!.activeSelf, board.statusText.incorrectHolder!.activeSelf));
        f.Host.Advance(0.3);
        Assert.All(TwoAndTwo, w => Assert.Equal(TileState.deselected, f.Tile(w).GetTileState()));
        Assert.Equal((true, false), (board.statusText.idleHolder.activeSelf, board.statusText.incorrectHolder.activeSelf));
        // The prompt was set to three above, so reading four shows that the verdict reset it.
        Assert.Equal("Select 4 tiles that are linked", board.statusText.statusText!.text);
    }

    [Fact]
    public void A_right_guess_glides_its_tiles_into_the_top_row_then_shows_them_solved_under_their_tab()
    {
        using GameFixture f = GameFixture.InRound();
        RavelinGameplay board = f.Board;
        // Gives the prompt a value other than four, so that its reset at the end can be seen.
        board.statusText.SetMaxTilesToSelect(3);
        // The word furthest down goes first, so that it has to travel to the first place.
        string[] guess = [.. Group(2).OrderByDescending(w => board.dummyTiles[f.Tile(w).GetWord()].gameObject.GetSiblingIndex())];
        foreach (string w in guess) f.Host.Click(f.Tile(w).gameObject);
        Until(f.Host, () => board.numberOfGuesses == 1);

        Tile first = f.Tile(guess[0]);
        Tile dummy = board.dummyTiles[first.GetWord()];
        // The dummy takes its new place at the verdict, while the visible tile only starts to
        // glide there. The rectangles must therefore differ a frame later and match once
        // moveDuration has passed.
        Assert.Equal(0, dummy.gameObject.GetSiblingIndex());
        f.Host.Frame();
        Assert.NotEqual(dummy.transform.WorldRect, first.transform.WorldRect);
        f.Host.Advance(first.moveDuration);
        Assert.Equal(dummy.transform.WorldRect, first.transform.WorldRect);
        Assert.All(guess, w => Assert.Equal(TileState.answer, f.Tile(w).GetTileState()));
        Assert.True(board.wordGroupTabs[0].graphicsHolder!.activeSelf);
        Assert.Equal("Select 4 tiles that are linked", board.statusText.statusText!.text);
    }

    [Theory]
    // groups solved, the guess right, the lives panel and its text up with the hint line → afterwards: hint line, status line, lives panel, lives text
    [InlineData(0, false, false, false, false, true, false, true)]
    [InlineData(0, true, false, false, false, true, false, true)]
    [InlineData(1, false, false, false, false, true, false, true)]
    [InlineData(1, true, false, false, false, false, true, true)]
    [InlineData(2, true, true, true, true, false, true, false)]
    [InlineData(2, false, true, false, false, false, true, true)]
    [InlineData(2, false, false, false, false, false, true, true)]
    public void A_guess_judged_with_the_hint_line_up_brings_back_what_the_round_needs(int solved, bool right, bool livesUp, bool livesTextUp,
        bool hint, bool status, bool lives, bool livesText)
    {
        using GameFixture f = WithHintLine(solved, livesUp, livesTextUp);
        // The count of solved groups doubles as the index of the next one: with solved at 1, the
        // right guess is Group(1).
        f.Guess(right ? Group(solved) : Wrong);

        RavelinGameplay board = f.Board;
        // With two groups solved, a right guess makes three and wins; that row expects the hint
        // line and lives panel to stay as they were.
        Assert.Equal(solved + (right ? 1 : 0), board.correctWordGroupCount);
        Assert.Equal((hint, status, lives, livesText),
            (board.hintText.IsActive(), board.statusText.IsActive(), board.lives.IsActive(), board.lives.livesRemainingText!.gameObject.activeSelf));
    }

    [Fact]
    public void The_winning_guess_counts_on_the_last_row_in_the_rounds_end_event()
    {
        using GameFixture f = GameFixture.InRound();
        f.Guess(Group(0));
        f.Guess(Group(1));
        f.Guess(Wrong);
        f.Guess(Group(2));
        f.Host.Advance(1);

        // All four guesses count, but only the wrong one and the winning one were made after two
        // groups were solved, hence 4 and 2.
        Assert.Equal((4, 2), (f.Board.roundResult!.round.numberOfGuesses, f.Board.roundResult.round.numberOfGuessesLastLine));
        // Flushed first so that the end event is in the file when it is read.
        AnalyticsService.instance!.Flush();
        // One JSON object per line. Single fails both when the event is missing and when it was
        // sent twice.
        JsonElement end = File.ReadAllLines(Path.Combine(f.Host.Platform.DataDirectory, AnalyticsService.FILE_NAME))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Single(e => e.GetProperty("name").GetString() == AnalyticsService.EVENT_LEVEL_END);
        long Parameter(string name) => end.GetProperty("parameters").EnumerateArray().Single(p => p.GetProperty("name").GetString() == name).GetProperty("value").GetInt64();
        Assert.Equal((4, 2), (Parameter("number_of_guesses"), Parameter("number_of_guesses_last_line")));
    }
}
