/*
 * Plays rounds through the real board and checks what a player would see and hear, along with the
 * state the board keeps. Each test builds its own GameFixture, starts a round or goes through the
 * menu first, then drives it with clicks, guesses and simulated time. Results are read from the
 * Board, from scene objects found by name, and from the ordered list of sounds played. Time moves
 * only when the host is advanced, so a test has to let an animation run before it checks where
 * things ended up. The two helpers at the top turn a group number into its words and a word into
 * its place on the grid.
 */
using Ravelin.Engine.Core;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.scenes;

namespace Ravelin.Tests.Game.board;

public class RoundPlayTests
{
    /// <summary>
    /// Builds the words from the naming pattern, so group 2 gives A2W0 to A2W3. It fits only
    /// puzzles that follow the pattern; the last group of UnevenPuzzle does not.
    /// </summary>
    private static string[] Group(GameFixture f, int g) => Enumerable.Range(0, 4).Select(w => $"A{g}W{w}").ToArray();

    /// <summary>
    /// Reads the place from the sibling index of the word's dummy tile, the tile that marks where
    /// the visible one belongs. With four tiles to a row, places 0 to 3 are the top row. First
    /// throws if the word is not on the board.
    /// </summary>
    private static int Place(GameFixture f, string word) => f.Board.dummyTiles.First(p => p.Key.word == word).Value.gameObject.GetSiblingIndex();

    [Fact]
    public void An_idle_round_settles_and_asks_for_no_frame_until_its_status_line_is_due_to_pulse()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Host.Advance(3);
        var time = f.Host.Runtime.Time;
        StatusText status = f.Board.statusText!;
        // The idle deadline is kept on the scaled clock while frames are scheduled on the unscaled
        // one, so the time remaining is worked out on the first and added to the second. With
        // idleFromTime 2, timeToIdle 10 and time 3, the pulse is due 9 seconds from now.
        double pulseAt = time.unscaledTime + (status.idleFromTime + status.timeToIdle - time.time);
        Assert.False(status.isPlayIdleExecuting);
        Assert.Equal(pulseAt, time.nextFrameDue, 6);
        // A click moves things, and the round settles again after it.
        f.Host.Click(f.Tile("A0W0").gameObject);
        Assert.True(time.nextFrameDue <= time.unscaledTime);
        f.Host.Advance(3);
        // After the click's movement has settled, the next frame is again a distant one, which
        // shows that the board has stopped asking for frames continuously.
        Assert.True(time.nextFrameDue - time.unscaledTime is > 5 and <= 10);
        // The small tolerance absorbs rounding in the summed time steps. The extra frame after it
        // is the one that runs the pulse.
        f.Host.RunUntil(() => time.unscaledTime >= time.nextFrameDue - 1e-9, 10);
        f.Host.Frame();
        Assert.True(status.isPlayIdleExecuting);
    }

    /// <summary>The fixture's puzzle with words of three lengths in the last group, so that they fit a tile at different sizes.</summary>
    private static string[][] UnevenPuzzle()
    {
        // A group is its name followed by four words. The replaced words have 4, 10, 12 and 4
        // characters, while the other groups keep the fixture's short words.
        string[][] puzzle = GameFixture.Puzzle("A");
        puzzle[3] = ["A3", "A3W0", "A3MEDIUMW1", "A3LONGERWRD2", "A3W3"];
        return puzzle;
    }

    [Fact]
    public void A_round_starts_titled_with_sixteen_tiles_at_the_size_of_the_longest_word_each_over_its_place()
    {
        using var f = new GameFixture([UnevenPuzzle()]);
        f.StartRound();
        RavelinGameplay board = f.Board;
        Assert.Equal("ROUND 1", board.currentLevelText!.currentLevelText!.text);
        Assert.Equal(["A0", "A1", "A2", "A3"], board.remainingWordGroups);
        // Shuffled: the words do not stand group by group.
        Assert.NotEqual(board.round!.Places.OrderBy(w => w.group, StringComparer.Ordinal), board.round.Places);
        // Each word fitted alone in a tile the game's factory makes.
        Dictionary<string, float> fitted = [];
        // A separate scene keeps the measuring tiles off the board, so fitting them cannot affect
        // the tiles under test.
        f.Host.LoadScene("scratch", scene =>
        {
            foreach (Word w in board.tiles.Keys)
            {
                Tile alone = TileFactory.Create(new GameObject("Scratch", scene));
                alone.SetWord(w);
                // The fitted size is read straight afterwards, so the fit has to be computed now
                // and not on a later frame.
                alone.ForceFontRebuild();
                fitted[w.word] = alone.GetFontSize();
            }
        });
        // Guards the test itself: if all the words fitted at one size, the check for a shared
        // smallest size would pass without proving anything.
        Assert.Equal(3, fitted.Values.Distinct().Count());
        float smallest = fitted.Values.Min();
        Assert.Equal(fitted["A3LONGERWRD2"], smallest);
        // Covers visible and dummy tiles alike. Automatic sizing must be off, or a short word
        // could grow again past the shared size.
        Assert.All(board.tiles.Values.Concat(board.dummyTiles.Values), t => Assert.Equal((smallest, false), (t.GetFontSize(), t.text!.autoSize)));
        foreach ((Word w, Tile t) in board.tiles)
            Assert.Equal(board.dummyTiles[w].transform.WorldRect.Centre, t.transform.WorldRect.Centre);
        Assert.True(f.Find("StatusText").GetComponent<StatusText>()!.IsActive());
        Assert.Equal("Select 4 tiles that are linked", board.statusText!.statusText!.text);
    }

    /// <summary>
    /// The hard mark falls on indexes 7 and 15, rounds 8 and 16, since the index starts at zero.
    /// Index 8 checks the round just after a hard one, and the daily cases show that the same
    /// indexes are not marked there.
    /// </summary>
    [Theory]
    // round index, daily → the round's title, the level-complete screen's, the hard label
    [InlineData(7, false, "ROUND 8", "You've completed Round 8", true)]
    [InlineData(8, false, "ROUND 9", "You've completed Round 9", false)]
    [InlineData(15, false, "ROUND 16", "You've completed Round 16", true)]
    [InlineData(0, false, "ROUND 1", "You've completed Round 1", false)]
    [InlineData(7, true, "DAILY CHALLENGE", "You've completed the Daily Challenge!", false)]
    [InlineData(15, true, "DAILY CHALLENGE", "You've completed the Daily Challenge!", false)]
    public void Every_eighth_standard_round_is_marked_hard_and_both_titles_name_the_round(int index, bool daily, string title, string completeTitle, bool hard)
    {
        // The daily schedule starts on 6 September 2022 for this region: the day picks the challenge.
        DateTime day = new DateTime(2022, 9, 6, 12, 0, 0, DateTimeKind.Local).AddDays(index);
        // Sixteen puzzles give both tables an entry for index 15, the highest one used.
        string[][][] table = [.. Enumerable.Range(0, 16).Select(i => GameFixture.Puzzle("L" + i))];
        using var f = new GameFixture(table, dailyChallenges: table, now: day);
        f.ReachMenu();
        // In the daily cases the standard progress is set to 3, which matches none of the expected
        // indexes, so a daily round that used it in place of the date would fail.
        Ravelin.Game.progression.LevelManager.instance!.UseData(new Ravelin.Game.progression.LevelManagerSaveData { levelIndex = daily ? 3 : index });
        f.StartRound(daily);

        Assert.Equal(index, f.Board.levelIndex);
        Assert.Equal(title, f.Board.currentLevelText.currentLevelText!.text);
        // Two tweens make up the title's pulse, so either one may be running at the moment of the
        // check.
        Assert.True(f.Board.currentLevelText.tweenPulse!.IsPlaying() || f.Board.currentLevelText.tweenPulse2!.IsPlaying());
        Assert.Equal(completeTitle, f.Board.levelCompleteScreen.levelText!.currentLevelText!.text);
        Assert.Equal(hard, f.Find("HardLabel").activeSelf);
        Assert.Equal((!daily, daily), (f.Find("NormalLevelBackground").activeSelf, f.Find("DailyChallengeBackground").activeSelf));
    }

    [Fact]
    public void A_correct_group_moves_into_the_top_free_row_in_selection_order_and_shows_its_tab()
    {
        using var f = new GameFixture();
        f.StartRound();
        // Reversed, so that selection order differs from the group's own order and the place check
        // can tell the two apart.
        string[] g2 = Group(f, 2).Reverse().ToArray();
        // ToList takes the order now. A lazy query would read the places after the guess and
        // compare the new order with itself.
        var others = f.Board.dummyTiles.Keys.Where(w => w.group != "A2").OrderBy(w => Place(f, w.word)).Select(w => w.word).ToList();
        f.Guess(g2);
        Assert.Equal([0, 1, 2, 3], g2.Select(w => Place(f, w)));
        // The twelve unsolved words may be pushed down by the solved row, but must keep their
        // order relative to one another.
        Assert.Equal(others, f.Board.dummyTiles.Keys.Where(w => w.group != "A2").OrderBy(w => Place(f, w.word)).Select(w => w.word));
        Assert.All(g2, w => Assert.Equal(TileState.answer, f.Tile(w).GetTileState()));
        Assert.Equal("A2", f.Board.wordGroupTabs[0].text!.text);
        Assert.True(f.Board.wordGroupTabs[0].graphicsHolder!.activeSelf);
        Assert.Equal(1, f.Board.correctWordGroupCount);
        // The dummy tiles take their new places at once, while the visible tiles need time to
        // travel to them.
        f.Host.Advance(1);
        foreach (string w in g2) Assert.Equal(f.Board.dummyTiles[f.Tile(w).GetWord()].transform.WorldRect.Centre, f.Tile(w).transform.WorldRect.Centre);
        // Compares the whole list, so an extra sound or one out of order fails too. The selection
        // sounds count from zero, and so do the two for the first solved group.
        Assert.Equal(["SELECT_TILE_0", "SELECT_TILE_1", "SELECT_TILE_2", "SELECT_TILE_3", "WORD_GROUP_WOOSH_0", "CORRECT_WORD_GROUP_0"], f.Host.Audio.Played);
    }

    [Fact]
    public void Deselecting_plays_the_new_count_and_solved_tiles_ignore_taps()
    {
        using var f = new GameFixture();
        f.StartRound();
        string[] g0 = Group(f, 0);
        foreach (string w in g0.Take(3)) f.Host.Click(f.Tile(w).gameObject);
        // Three are selected, so tapping one of them again leaves two, and the sound carries that
        // remaining count.
        f.Host.Click(f.Tile(g0[1]).gameObject);
        Assert.Equal("DESELECT_TILE_2", f.Host.Audio.Played[^1]);
        Assert.Equal(2, f.Board.selectedCount);
        // The first and third words are still selected, so these two complete the group of four.
        f.Guess(g0[1], g0[3]);
        f.Host.Click(f.Tile(g0[0]).gameObject);
        Assert.Equal(TileState.answer, f.Tile(g0[0]).GetTileState());
        Assert.Equal(0, f.Board.selectedCount);
    }

    /// <summary>
    /// Solving the third group also completes the fourth, so the third row is the last one a player
    /// has to guess. Lives are at stake from the moment two groups are solved.
    /// </summary>
    [Fact]
    public void Wrong_guesses_cost_lives_only_on_the_last_row_and_the_third_ends_the_game()
    {
        using var f = new GameFixture();
        f.StartRound();
        string[] wrong = ["A0W0", "A0W1", "A0W2", "A1W0"];
        // Four groups are still unsolved, so this wrong guess is counted but all three lives
        // remain.
        f.Guess(wrong);
        Assert.Equal(3, f.Board.lives!.GetRemainingLives());
        Assert.Contains("INCORRECT_WORD_GROUP", f.Host.Audio.Played);
        Assert.Equal(TileState.deselected, f.Tile("A0W0").GetTileState());
        f.Guess(Group(f, 0));
        f.Guess(Group(f, 1));
        Assert.True(f.Board.lives.IsActive());
        Assert.False(f.Board.statusText.IsActive());
        // A tap in play neither sparkles nor pulses the lives.
        f.Host.Click(f.Tile("A2W0").gameObject);
        Assert.DoesNotContain(f.Board.sparkleAnimators, a => a.GetCurrentStateName() == "PlaySparkles");
        Assert.False(f.Board.lives.pulse.IsPlaying());
        // Takes the earlier tap back. Otherwise the guess below, which starts with this word,
        // would deselect it and leave only three selected.
        f.Host.Click(f.Tile("A2W0").gameObject);
        string[] wrongLast = ["A2W0", "A2W1", "A2W2", "A3W0"];
        f.Guess(wrongLast);
        Assert.Equal(2, f.Board.lives.GetRemainingLives());
        f.Guess(wrongLast);
        // Tapped one by one instead of through Guess, so that the clock can be stepped to the
        // exact moment the sparkles start.
        foreach (string w in wrongLast) f.Host.Click(f.Tile(w).gameObject);
        // Judged, shown wrong for half a second, then out of lives: the sparkles burst.
        f.Host.Advance(0.7 + 0.5 + 0.1);
        Assert.All(f.Board.sparkleAnimators, a => Assert.Equal("PlaySparkles", a.GetCurrentStateName()));
        f.Host.Advance(1);
        Assert.Equal(0, f.Board.lives.GetRemainingLives());
        Assert.Equal(["LOSE_LIFE_1", "LOSE_LIFE_2", "LOSE_LIFE_3"], f.Host.Audio.Played.Where(s => s.StartsWith("LOSE_LIFE")));
        Assert.True(f.Find("GameOverScreen").Find("Panel")!.activeSelf);
        Assert.True(f.Find("GridCover").activeSelf);
        Assert.Equal("GridCoverAnim", f.Board.gridCoverAnimator.GetCurrentStateName());
        Assert.All(f.Board.tiles.Values, t => Assert.True(t.GetInhibitSelection()));
        Assert.All(wrongLast, w => Assert.Equal(TileState.deselected, f.Tile(w).GetTileState()));
        Assert.All(Group(f, 0).Concat(Group(f, 1)), w => Assert.Equal(TileState.answer, f.Tile(w).GetTileState()));
        // One wrong guess at the start, two correct groups and three wrong guesses on the last row
        // make six. Only the last three count for the last line.
        Assert.Equal(6, f.Board.numberOfGuesses);
        Assert.Equal(3, f.Board.numberOfGuessesLastLine);

    }

    [Fact]
    public void The_third_group_completes_the_fourth_drums_the_tabs_and_shows_the_level_complete_screen()
    {
        using var f = new GameFixture();
        f.StartRound();
        // Solved out of order, 3 then 0 then 1, so that the tabs can be shown to follow the order
        // of solving and not that of the puzzle.
        f.Guess(Group(f, 3));
        f.Guess(Group(f, 0));
        f.Host.Audio.Played.Clear();
        foreach (string w in Group(f, 1)) f.Host.Click(f.Tile(w).gameObject);
        // The last group selects itself tile by tile, each with its count's sound, before it shows solved.
        var selectedCounts = new List<int>();
        // The clock starts right after the fourth tap, before the guess has been judged, so the
        // loop sees the whole automatic finish from its beginning.
        double start = f.Host.Runtime.Time.time;
        while (f.Host.Runtime.Time.time - start < 0.7 + 0.25 + 1.25 + 3.9)
        {
            f.Host.Frame();
            int selected = Group(f, 2).Count(w => f.Tile(w).GetTileState() == TileState.selected);
            // Records a count only when it changes, which reduces hundreds of frames to the
            // sequence 0, 1, 2, 3, 4, 0. The last zero is the tiles turning from selected to
            // solved.
            if (selectedCounts.Count == 0 || selectedCounts[^1] != selected) selectedCounts.Add(selected);
        }
        Assert.Equal([0, 1, 2, 3, 4, 0], selectedCounts);
        // The first four sounds come from the taps and the second four from the group that selects
        // itself.
        Assert.Equal(["SELECT_TILE_0", "SELECT_TILE_1", "SELECT_TILE_2", "SELECT_TILE_3", "SELECT_TILE_0", "SELECT_TILE_1", "SELECT_TILE_2", "SELECT_TILE_3"],
            f.Host.Audio.Played.Where(s => s.StartsWith("SELECT_TILE")));
        Assert.All(Group(f, 2), w => Assert.Equal(TileState.answer, f.Tile(w).GetTileState()));
        Assert.Equal(4, f.Board.correctWordGroupCount);
        Assert.False(f.Find("LevelCompleteScreen").Find("Panel")!.activeSelf);
        // Each tab pulses with its drum, half a second after the one above it.
        var firstPulse = new double?[4];
        double? shown = null;
        GameObject panel = f.Find("LevelCompleteScreen").Find("Panel")!;
        start = f.Host.Runtime.Time.time;
        while (f.Host.Runtime.Time.time - start < 2 + 1.25 + 0.2)
        {
            f.Host.Frame();
            // Keeps only the first frame in which each tab is seen pulsing; later frames of the
            // same pulse leave the entry alone.
            for (int i = 0; i < 4; i++)
                if (firstPulse[i] == null && f.Board.wordGroupTabs[i].pulseTween.IsPlaying()) firstPulse[i] = f.Host.Runtime.Time.time;
            if (shown == null && panel.activeSelf) shown = f.Host.Runtime.Time.time;
        }
        double frame = Ravelin.Engine.Testing.TestHost.FrameSeconds;
        // Pulses are seen only at frame ends, so a measured gap may run up to two frames over the
        // half second.
        Assert.All(firstPulse.Zip(firstPulse.Skip(1)), p => Assert.InRange(p.Second!.Value - p.First!.Value, 0.5 - 1e-6, 0.5 + 2 * frame));
        // The screen opens a second and a quarter after the last drum's half second.
        Assert.InRange(shown!.Value - firstPulse[3]!.Value, 1.75 - frame, 1.75 + 2 * frame);
        Assert.True(f.Find("LevelCompleteScreen").Find("Panel")!.activeSelf);
        Assert.Equal(["A3", "A0", "A1", "A2"], f.Board.wordGroupTabs.Select(t => t.text!.text));
        Assert.Equal(Enumerable.Range(1, 4).Select(i => "06 tom-toms__05_mezzo-forte_struck-singly_row" + i),
            f.Host.Audio.Played.Where(s => s.StartsWith("06 tom")));
        Assert.Contains("WORD_GROUP_WOOSH_3", f.Host.Audio.Played);
        Assert.Equal(1, f.Host.Runtime.FindObjectOfType<Ravelin.Game.progression.LevelManager>()!.currentLevelIndex);
        Assert.Equal(4, Ravelin.Game.progression.PointsManager.instance!.currentPoints);
        // The fixture starts with 100 coins, and a solved round adds 3.
        Assert.Equal(100 + 3, Ravelin.Game.assists.CoinManager.instance!.currentCoins);
        f.FinishLevelComplete();
        f.Host.Click(f.Find("NextRoundButton"));
        // The pattern also fails while no board exists, so the wait carries on through the scene
        // change until the new board has all its tiles and its title.
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<RavelinGameplay>() is { tiles.Count: 16 } b && b.currentLevelText!.currentLevelText!.text == "ROUND 2");
        Assert.Contains(f.Board.tiles.Keys, w => w.word == "B0W0");
    }

    [Fact]
    public void The_home_button_returns_to_the_menu()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Host.Click(f.Find("HomeButton"));
        f.Host.RunUntil(() => f.Exists("PlayButton") && !f.Exists("Board"));
        Assert.Contains("GENERIC_BUTTON_CLICK", f.Host.Audio.Played);
        // Leaving an unfinished round must leave the completion trigger off.
        Assert.Equal("false", Ravelin.Game.services.PushService.instance!.Triggers["round_completion_trigger"]);
    }

    [Theory]
    [InlineData(false, "level_start_1_to_200")]
    [InlineData(true, "level_start_daily_1_to_200")]
    public void A_fresh_round_logs_the_level_start_and_its_band_with_the_round_parameters(bool daily, string band)
    {
        using var f = new GameFixture();
        f.StartRound(daily);
        // Events may still be waiting in memory, so they are written out before the file is read.
        Ravelin.Game.services.AnalyticsService.instance!.Flush();
        string file = Path.Combine(f.Host.Platform.DataDirectory, Ravelin.Game.services.AnalyticsService.FILE_NAME);
        var events = File.ReadAllLines(file).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
        string[] names = events.Select(e => e.GetProperty("name").GetString()!).ToArray();
        // IndexOf gives -1 when the event is missing, and the assertion then lists the names that
        // were logged.
        int start = Array.IndexOf(names, "level_start");
        Assert.True(start >= 0, string.Join(", ", names));
        Assert.Equal(band, names[start + 1]);
        // The level start and its band event must carry the same parameters, so both go through
        // the same checks.
        foreach (var e in events.Skip(start).Take(2))
        {
            var parameters = e.GetProperty("parameters").EnumerateArray().ToArray();
            Assert.Equal(14, parameters.Length);
            Assert.Equal(daily ? "Daily Challenge Day 1" : "Round 1", parameters[0].GetProperty("value").GetString());
            Assert.Equal("easy", parameters[1].GetProperty("value").GetString());
        }
    }
}

