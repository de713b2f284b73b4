/*
 * Checks that an unfinished round is saved on leaving, restored on the next start and discarded
 * once it is over, out of date or damaged. The tests play through the real buttons and tiles with
 * GameFixture, go home or quit, and start again, on the same game or on a second one sharing the
 * data folder. Standard rounds and daily challenges have separate files, so one can be left and
 * resumed without touching the other. The damage tests edit a record the game itself wrote, which
 * shows that a record is accepted whole or not at all.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ravelin.Engine.Platform;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.persistence;
using Ravelin.Game.services;
using Ravelin.Tests.Game.daily;

namespace Ravelin.Tests.Game.persistence;

/// <summary>An unfinished round kept on leaving and put back when it starts again, and the records that must not come back.</summary>
public class RoundResumeTests
{
    /// <summary>
    /// Words follow the fixture's naming: Group(3) gives A3W0 to A3W3, the four words of group A3.
    /// </summary>
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    private static string StandardFile(GameFixture f) => Path.Combine(f.Host.Platform.DataDirectory, LevelSaveData.LEVEL_FILE_NAME + ".json");

    private static string DailyFile(GameFixture f) => Path.Combine(f.Host.Platform.DataDirectory, LevelSaveData.DAILY_CHALLENGE_FILE_NAME + ".json");

    private static string[] Events(GameFixture f)
    {
        // Events are held back before they are written, so they are flushed first or the latest
        // would be missing from the file. The file holds one JSON object per line.
        AnalyticsService.instance!.Flush();
        string file = Path.Combine(f.Host.Platform.DataDirectory, AnalyticsService.FILE_NAME);
        return [.. File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)];
    }

    /// <summary>Each word's place on the board, as the slots stand.</summary>
    private static Dictionary<string, int> Places(GameFixture f) =>
        f.Board.dummyTiles.ToDictionary(p => p.Key.word, p => p.Value.gameObject.GetSiblingIndex());

    private static void GoHome(GameFixture f)
    {
        f.Press("HomeButton");
        f.ReachMenu();
    }

    /// <summary>
    /// Opens the hint popup, confirms the use, then picks the word. The waits let each stage
    /// finish, and the word is picked on the popup's copy of the tile, not on the tile itself.
    /// </summary>
    private static void SmallHintOn(GameFixture f, string word)
    {
        f.Press("SmallHintButton");
        f.Host.Advance(0.6);
        f.Press("SmallHintUseButton");
        f.Host.Advance(0.7);
        f.Press("Copy (" + word + ")");
        f.Host.Advance(1);
    }

    [Fact]
    public void A_round_left_for_the_menu_comes_back_as_it_was_logs_no_second_start_and_plays_on_to_its_end()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Guess(Group(3));
        f.Guess(Group(1));
        // Three words of A0 and one of A2 make a wrong guess, which costs one of the three lives.
        f.Guess("A0W0", "A0W1", "A0W2", "A2W0");
        SmallHintOn(f, "A2W1");
        // Noted before leaving, since solved rows and shuffling decide where the words stand.
        Dictionary<string, int> places = Places(f);
        GoHome(f);
        Assert.True(File.Exists(StandardFile(f)));

        f.StartRound();
        f.Host.Advance(1);
        RavelinGameplay b = f.Board;
        Assert.Equal(places, Places(f));
        // Each tile stands on its slot.
        Assert.All(b.tiles, p => Assert.Equal(b.dummyTiles[p.Key].GetLocalPosition() + new System.Numerics.Vector3(0, Tile.BOARD_MOVE_OFFSET_Y, 0), p.Value.transform.anchoredPosition));
        // The groups come back in the order they were solved, A3 before A1, which also decides
        // their rows.
        Assert.Equal(["A3", "A1"], b.round!.SolvedGroups);
        Assert.Equal(["A3", "A1"], b.wordGroupTabs.Take(2).Select(t => t.text!.text));
        Assert.All(b.wordGroupTabs.Take(2), t => Assert.True(t.graphicsHolder!.activeSelf));
        Assert.All(Group(3).Concat(Group(1)), w => Assert.Equal(TileState.answer, f.Tile(w).GetTileState()));
        // The hinted tile is put back selected as well as marked, as it was when the round was
        // left.
        Assert.Equal((HintMarks.Hint1, TileState.selected), (b.round.HintsOf(f.Tile("A2W1").GetWord()), f.Tile("A2W1").GetTileState()));
        Assert.Equal(["A2W1"], b.selectedTiles.Select(t => t.GetWord().word));
        Assert.Equal(("Hint: A2", true), (b.hintText.hintText!.text, b.hintText.IsActive()));
        // The small hint is spent, and leaving the round must not give it back.
        Assert.False(b.smallHintButton.button!.IsInteractable());
        Assert.Equal((2, 2, true), (b.round.Lives, b.lives.GetRemainingLives(), b.lives.IsActive()));
        // Three guesses were made, one of them after the second group was solved.
        Assert.Equal((3, 1), (b.numberOfGuesses, b.numberOfGuessesLastLine));
        // Coming back continues the same round, so the start is logged once for both visits.
        Assert.Single(Events(f), e => e == AnalyticsService.EVENT_LEVEL_START);

        // Three words are enough: A2W1 came back selected and completes the four. Clicking it
        // again would deselect it.
        f.Guess("A2W0", "A2W2", "A2W3");
        f.FinishLevelComplete();
        // Three groups were guessed but four count, as the last four words can form just one
        // group.
        Assert.Equal(4, b.correctWordGroupCount);
        Assert.False(File.Exists(StandardFile(f)));
    }

    [Fact]
    public void A_round_lost_and_left_comes_back_on_the_game_over_screen()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Guess(Group(0));
        f.Guess(Group(1));
        // The same wrong guess three times uses up all three lives.
        for (int i = 0; i < 3; i++) f.Guess("A2W0", "A2W1", "A2W2", "A3W0");
        f.Host.Advance(1);
        f.Press("GameOverHomeButton");
        f.ReachMenu();

        f.StartRound();
        f.Host.Advance(1);
        // The lost round is restored as lost, so leaving and returning does not bring new lives.
        Assert.Equal(0, f.Board.lives.GetRemainingLives());
        Assert.True(f.Find("GameOverScreen").Find("Panel")!.activeSelf);
        // The unsolved tiles stay locked, or the player could go on guessing behind the screen.
        Assert.True(f.Tile("A2W0").GetInhibitSelection());
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("complete, then quit")]
    [InlineData("skip, then quit")]
    public void Quitting_keeps_an_unfinished_round_for_the_next_run_and_a_finished_one_leaves_no_file(string how)
    {
        // The folder is created outside both games, so it outlives the first one, whose end is
        // part of the test.
        DailyFixture.InDataDirectory(data =>
        {
            using (var f = new GameFixture(dataDirectory: data))
            {
                f.StartRound();
                f.Guess(Group(2));
                if (how.StartsWith("complete"))
                {
                    f.Guess(Group(0));
                    f.Guess(Group(1));
                    // Waits for the result, because the round is not over at the moment of the
                    // last guess.
                    f.Host.RunUntil(() => f.Board.roundResult != null);
                }
                if (how.StartsWith("skip"))
                {
                    f.Press("SkipButton");
                    f.Host.Advance(0.6);
                    f.Press("SkipUseButton");
                    // Quits almost at once after the skip is confirmed, so the round must count as
                    // finished without waiting for its ending to play out.
                    f.Host.Advance(0.1);
                }
                f.Host.Quit();
            }
            bool kept = how == "quit";
            Assert.Equal(kept, File.Exists(Path.Combine(data, LevelSaveData.LEVEL_FILE_NAME + ".json")));
            // A finished round left no file, so there is nothing to resume.
            if (!kept) return;
            using var again = new GameFixture(dataDirectory: data);
            again.StartRound();
            Assert.Equal(["A2"], again.Board.round!.SolvedGroups);
        });
    }

    [Theory]
    [InlineData("home with nothing solved", false, 0, null)]
    [InlineData("home with a group solved", false, 1, "true")]
    [InlineData("won", false, 3, "false")]
    [InlineData("home with a group solved", true, 1, null)]
    [InlineData("won", true, 3, null)]
    public void A_standard_round_left_with_a_group_solved_counts_as_abandoned_until_one_is_won(string how, bool daily, int solved, string? tag)
    {
        using var f = new GameFixture(now: DailyFixture.At("2026-03-01 10:00:00"));
        f.StartRound(daily);
        // Takes the first remaining group anew each time, since the list shrinks as groups are
        // solved. This works for standard and daily words alike, and three solved groups win the
        // round.
        for (int g = 0; g < solved; g++) f.Guess([.. f.Board.tiles.Keys.Where(w => w.group == f.Board.remainingWordGroups[0]).Select(w => w.word)]);
        if (how.StartsWith("home")) GoHome(f);
        else f.Host.RunUntil(() => f.Board.roundResult != null);
        // A missing tag reads as null, which differs from "false": the tag is untouched by daily
        // rounds and by a round left with nothing solved, and a win sets it to "false".
        Assert.Equal(tag, PushService.instance!.Tags.GetValueOrDefault("round_abandoned"));
    }

    [Fact]
    public void A_standard_round_is_kept_when_a_message_sends_the_player_to_the_daily_challenge()
    {
        using var f = new GameFixture(now: DailyFixture.At("2026-03-01 10:00:00"));
        f.StartRound();
        f.Guess(Group(1));
        PushManager.instance!.OnInAppMessageTriggeredAction("action_id_daily_challenge");
        // Waits for a daily board with its 16 tiles laid out, as the board of the standard round
        // may still be found at first.
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<RavelinGameplay>() is { isDailyChallenge: true, tiles.Count: 16 });
        // The round was left without the home button, and it must be saved and tagged on this way
        // out too.
        Assert.True(File.Exists(StandardFile(f)));
        Assert.Equal("true", PushService.instance!.Tags["round_abandoned"]);
        GoHome(f);
        f.StartRound();
        Assert.Equal(["A1"], f.Board.round!.SolvedGroups);
    }

    [Fact]
    public void A_daily_challenge_keeps_a_file_of_its_own_that_comes_back_the_same_day_and_not_the_next()
    {
        DailyFixture.InDataDirectory(data =>
        {
            // The block ends the first game before the next day's game opens the same folder.
            using (GameFixture f = DailyFixture.Launch(DailyFixture.At("2026-03-01 10:00:00"), dailies: 1, dataDirectory: data))
            {
                f.StartRound();
                f.Guess(Group(0));
                GoHome(f);
                f.StartRound(daily: true);
                f.Guess([.. f.Board.tiles.Keys.Where(w => w.group == "D00").Select(w => w.word)]);
                GoHome(f);
                Assert.True(File.Exists(StandardFile(f)) && File.Exists(DailyFile(f)));

                // Resumes both kinds in turn, which shows that saving one does not overwrite the
                // other.
                f.StartRound(daily: true);
                Assert.Equal(["D00"], f.Board.round!.SolvedGroups);
                GoHome(f);
                f.StartRound();
                Assert.Equal(["A0"], f.Board.round!.SolvedGroups);
                GoHome(f);
            }
            // The same words, a day later: yesterday's challenge is over.
            using GameFixture tomorrow = DailyFixture.Launch(DailyFixture.At("2026-03-02 10:00:00"), dailies: 1, dataDirectory: data);
            tomorrow.StartRound(daily: true);
            Assert.Empty(tomorrow.Board.round!.SolvedGroups);
            // Yesterday's record is deleted when the new challenge starts, while the standard
            // round has no date and stays.
            Assert.False(File.Exists(DailyFile(tomorrow)));
            Assert.True(File.Exists(StandardFile(tomorrow)));
        });
    }

    /// <summary>Damage done to a record saved with group A3 solved (row 0 of its layout) and three lives.</summary>
    private static readonly Dictionary<string, Action<JsonObject>> Damage = new()
    {
        ["an empty record"] = r => r.Clear(),
        ["no tiles and no lives"] = r => (r["tileSaveData"], r["remainingLives"]) = (new JsonArray(), 0),
        ["fifteen tiles"] = r => Tiles(r).RemoveAt(15),
        ["a tile with no word"] = r => Tiles(r)[15]!["word"] = null,
        ["a word twice"] = r => Tiles(r)[15]!["word"] = Tiles(r)[14]!["word"]!.DeepClone(),
        ["a word of another round"] = r => Tiles(r)[15]!["word"]!["word"] = "B0W0",
        ["a word under another group"] = r => Tiles(r)[15]!["word"]!["group"] = "A9",
        ["every group solved"] = r => r["remainingWordGroups"] = new JsonArray(),
        ["three groups solved"] = r => r["remainingWordGroups"] = new JsonArray("A0"),
        ["a group of another round"] = r => r["remainingWordGroups"] = new JsonArray("A0", "A1", "B2"),
        ["a group named twice"] = r => r["remainingWordGroups"] = new JsonArray("A0", "A1", "A1"),
        ["the solved group out of its row"] = r => (Tiles(r)[0], Tiles(r)[8]) = (Tiles(r)[8]!.DeepClone(), Tiles(r)[0]!.DeepClone()),
        ["four lives"] = r => r["remainingLives"] = 4,
        ["fewer than no guesses"] = r => r["numberOfGuesses"] = -1,
        ["more last-row guesses than guesses"] = r => r["numberOfGuessesLastLine"] = 5,
        ["a hint mark on a solved tile"] = r => Tiles(r)[0]!["isHint1"] = true,
        ["two kinds of hint"] = r => (Tiles(r)[4]!["isHint1"], Tiles(r)[5]!["isHint2"]) = (true, true),
        ["two small hints"] = r => (Tiles(r)[4]!["isHint1"], Tiles(r)[5]!["isHint1"]) = (true, true),
    };

    /// <summary>
    /// Entries 0 to 3 are the solved row of A3 and 4 to 15 the open tiles, so a hint on entry 0
    /// marks a solved tile, and entries 4 and 5 are open ones. A JsonNode can have one parent at a
    /// time, which is why the damage above clones nodes before moving them.
    /// </summary>
    private static JsonArray Tiles(JsonObject record) => record["tileSaveData"]!.AsArray();

    [Theory]
    [InlineData("an empty record")]
    [InlineData("no tiles and no lives")]
    [InlineData("fifteen tiles")]
    [InlineData("a tile with no word")]
    [InlineData("a word twice")]
    [InlineData("a word of another round")]
    [InlineData("a word under another group")]
    [InlineData("every group solved")]
    [InlineData("three groups solved")]
    [InlineData("a group of another round")]
    [InlineData("a group named twice")]
    [InlineData("the solved group out of its row")]
    [InlineData("four lives")]
    [InlineData("fewer than no guesses")]
    [InlineData("more last-row guesses than guesses")]
    [InlineData("a hint mark on a solved tile")]
    [InlineData("two kinds of hint")]
    [InlineData("two small hints")]
    public void A_record_that_does_not_fit_the_round_whole_is_deleted_before_anything_is_applied_and_the_round_starts_fresh(string damage)
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Guess(Group(3));
        GoHome(f);
        // Starts from a record the game wrote itself, so the damage is what makes it unfit and not
        // a mistake in a handmade file.
        JsonObject record = JsonNode.Parse(File.ReadAllText(StandardFile(f)))!.AsObject();
        Damage[damage](record);
        File.WriteAllText(StandardFile(f), record.ToJsonString());

        // Counted before the restart: a bad record must be turned down without an error being
        // logged.
        int errors = f.Host.Log.Lines.Count(l => l.Level == LogLevel.Error);
        f.StartRound();
        f.Host.Advance(1);
        RavelinGameplay b = f.Board;
        // A3 was solved in the record, so a count of 0 shows that not even its sound parts were
        // applied.
        Assert.Equal((0, 3, 3), (b.correctWordGroupCount, b.round!.Lives, b.lives.GetRemainingLives()));
        Assert.All(b.tiles.Values, t => Assert.Equal(TileState.deselected, t.GetTileState()));
        // Matters most for the record with no lives, which would otherwise look like a lost round.
        Assert.False(f.Find("GameOverScreen").Find("Panel")!.activeSelf);
        Assert.False(File.Exists(StandardFile(f)));
        // Unlike a resumed round, a fresh one logs a start of its own, which makes two.
        Assert.Equal(2, Events(f).Count(e => e == AnalyticsService.EVENT_LEVEL_START));
        Assert.Equal(errors, f.Host.Log.Lines.Count(l => l.Level == LogLevel.Error));
        // And it plays: the first guess solves a group.
        f.Guess(Group(0));
        Assert.Equal(1, b.correctWordGroupCount);
    }

    [Fact]
    public void A_text_two_groups_share_puts_back_the_group_the_row_was_solved_as()
    {
        // "TWIN" stands in S and in T: row 0 was solved as T with S's TWIN tile first.
        string[][] shared = [["S", "TWIN", "S1", "S2", "S3"], ["T", "TWIN", "T1", "T2", "T3"], ["U", "U0", "U1", "U2", "U3"], ["V", "V0", "V1", "V2", "V3"]];
        using var f = new GameFixture(levels: [shared]);
        f.StartRound();
        // Names the group as well, because the text "TWIN" alone fits two tiles.
        Word twinS = new("TWIN", "S");
        f.Host.Click(f.Board.tiles[twinS].gameObject);
        foreach (string w in (string[])["T1", "T2", "T3"]) f.Host.Click(f.Tile(w).gameObject);
        f.Host.Advance(2);
        Assert.Equal(["T"], f.Board.round!.SolvedGroups);
        GoHome(f);
        // The file keeps the tile's own group, S, although the row was solved as T. The tile in
        // the first place therefore cannot tell which group was solved.
        Assert.Equal("S", JsonNode.Parse(File.ReadAllText(StandardFile(f)))!["tileSaveData"]![0]!["word"]!["group"]!.GetValue<string>());

        f.StartRound();
        Assert.Equal(["T"], f.Board.round!.SolvedGroups);
        // T is the one group missing from the remaining ones, so the row is T's, and S can still
        // be solved with the other TWIN tile.
        Assert.Equal(["S", "U", "V"], f.Board.remainingWordGroups);
        Assert.Equal("T", f.Board.wordGroupTabs[0].text!.text);
    }
}
