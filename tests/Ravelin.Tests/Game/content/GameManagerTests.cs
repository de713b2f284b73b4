/*
 * Drives GameManager through a GameFixture, from picking the content files by region to loading
 * them, changing scenes and setting up rounds. The tests reach the manager through its static
 * instance once a fixture exists, and move time on by frames, since file reads and scene
 * operations are spread over several. The fixture's files callback alters the stored content or
 * its read speed before loading ends. The checks cover both what the player sees, such as overlay,
 * bar and board, and the manager's own state.
 */
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.content;

namespace Ravelin.Tests.Game.content;

public class GameManagerTests
{
    /// <summary>
    /// Codes match by exact case: GBR and TUR take the plain files, while gbr, the empty code and
    /// the others tried here fall to the _USA set.
    /// </summary>
    [Theory]
    [InlineData("GBR", "")]
    [InlineData("TUR", "")]
    [InlineData("USA", "_USA")]
    [InlineData("CAN", "_USA")]
    [InlineData("gbr", "_USA")]
    [InlineData("", "_USA")]
    public void The_region_picks_the_content_set(string region, string suffix)
    {
        Assert.Equal(new ContentFiles("Topics/topics" + suffix, "Levels/levels" + suffix, "Levels/daily_challenges" + suffix), ContentFiles.ForRegion(region));
        using var f = new GameFixture(region: region);
        f.ReachMenu();
        Assert.True(f.Host.Log.Contains("iso: " + region));
        Assert.Equal(3, GameManager.instance!.GetTotalNumberOfLevels());
    }

    /// <summary>
    /// After 10 frames the menu stands but the 30-frame reads are still under way, so the overlay
    /// stays and the number of daily challenges reads -1, which marks a table not yet loaded rather
    /// than an empty one. After 35 frames both are ready.
    /// </summary>
    [Fact]
    public void The_overlay_stays_until_both_the_content_and_the_menu_are_ready_and_the_bar_starts_empty()
    {
        using var f = new GameFixture(files: r => r.FramesPerRead = 30);
        Image bar = GameManager.instance!.loadingBarFill!;
        Assert.Equal(0f, bar.fillAmount);
        f.Host.Frames(10);
        Assert.True(f.Exists("PlayButton"));
        Assert.True(f.Find("LoadingOverlay").activeSelf);
        Assert.Equal(-1, GameManager.instance.GetDailyChallengesLength());
        Assert.False(GameManager.instance.IsDailyChallengeAvailable(0));
        f.Host.Frames(25);
        Assert.False(f.Find("LoadingOverlay").activeSelf);
        Assert.Equal(1, GameManager.instance.GetDailyChallengesLength());
    }

    [Fact]
    public void A_scene_change_shows_the_bar_empty_during_the_unload_and_full_once_the_load_moves()
    {
        using var f = new GameFixture();
        f.ReachMenu();
        GameManager.instance!.LoadGame(false);
        Image bar = GameManager.instance.loadingBarFill!;
        var seen = new List<float>();
        while (f.Find("LoadingOverlay").activeSelf)
        {
            seen.Add(bar.fillAmount);
            f.Host.Frame();
        }
        Assert.Equal(0f, seen[0]);
        Assert.Equal(1f, seen[^1]);
        // Past the leading zeros each sample must be 1, so the bar jumps from empty to full and
        // does not fall back.
        Assert.True(seen.SkipWhile(v => v == 0).All(v => v == 1f));
    }

    [Fact]
    public void A_scene_change_tracks_the_unload_in_its_first_quarter_and_the_load_in_its_third()
    {
        using var f = new GameFixture();
        f.ReachMenu();
        GameManager game = GameManager.instance!;
        game.LoadGame(false);
        // Copies the list, so both operations stay readable whatever the manager does with its own
        // list. The unload comes first, then the load.
        SceneOperation[] ops = [.. game.scenesLoading];
        Assert.Equal(2, ops.Length);
        var unloading = new List<float>();
        var loading = new List<float>();
        // An unload at progress 0.6 gives 0.6 / 4 = 0.15; once it is done, a load at 0.8 gives 0.5
        // + 0.8 / 4 = 0.7. The values between 0.25 and 0.5 are skipped.
        while (game.isSceneLoading)
        {
            // The tracker reads the operations after they step, so a frame's progress and state agree.
            if (!ops[0].isDone) Assert.Equal(ops[0].progress / 4, game.sceneLoadProgress, 5);
            else Assert.Equal(0.5f + ops[1].progress / 4, game.sceneLoadProgress, 5);
            (ops[0].isDone ? loading : unloading).Add(game.sceneLoadProgress);
            f.Host.Frame();
        }
        Assert.Contains(unloading, p => p > 0);
        Assert.All(unloading, p => Assert.InRange(p, 0, 0.25f));
        Assert.All(loading, p => Assert.InRange(p, 0.5f, 0.75f));
        Assert.NotEmpty(loading);
    }

    /// <summary>
    /// Y stands in two records and the earlier one wins; a name found nowhere gives the record at
    /// index 0 rather than null or an exception.
    /// </summary>
    [Fact]
    public void Topics_are_looked_up_by_first_match_with_the_first_record_as_fallback()
    {
        using var f = new GameFixture(files: r => r.Files["Topics/topics.json"] = """
            { "topics": [ { "topicComplexity": "Low", "topicCategory": "First", "topicName": "X" },
                          { "topicComplexity": "High", "topicCategory": "Second", "topicName": "Y" },
                          { "topicComplexity": "High", "topicCategory": "Third", "topicName": "Y" } ] }
            """);
        f.ReachMenu();
        Assert.Equal("Second", GameManager.instance!.GetTopic("Y").topicCategory);
        Assert.Equal("First", GameManager.instance.GetTopic("nothing").topicCategory);
        Assert.True(GameManager.instance.IsDailyChallengeAvailable(0));
        Assert.False(GameManager.instance.IsDailyChallengeAvailable(1));
    }

    [Fact]
    public void A_damaged_content_file_is_reported_by_name_instead_of_crashing()
    {
        using var f = new GameFixture(files: r => r.Files["Levels/levels.json"] = "{ \"levels\": [ { \"difficulty\": ");
        f.Host.Frames(20);
        Assert.True(f.Find("ContentError").activeSelf);
        Assert.Contains("Levels/levels", f.Find("ContentError").GetComponentInChildren<TextLabel>()!.text);
        Assert.Contains(f.Host.Log.Lines, l => l.Level == Ravelin.Engine.Platform.LogLevel.Error && l.Message.Contains("Levels/levels"));
    }

    [Fact]
    public void A_round_that_cannot_be_set_up_sends_the_player_back_to_the_menu()
    {
        using var f = new GameFixture();
        f.ReachMenu();
        // Content is checked as it loads; a round broken after that stands for any failure while setting one up.
        IReadOnlyList<string> words = GameManager.instance!.GetLevel(0).wordGroups[3].words;
        ((IList<string>)words)[0] = words[1];
        // The last group now holds one word twice, which makes setting up the board fail. The
        // player must end in the menu with the board gone and the overlay hidden.
        f.Host.Click(f.Find("PlayButton"));
        f.Host.RunUntil(() => f.Host.Log.Lines.Exists(l => l.Message.StartsWith("could not start the round")));
        f.Host.RunUntil(() => f.Exists("PlayButton") && !f.Exists("Board") && !f.Find("LoadingOverlay").activeSelf);
    }

    [Fact]
    public void The_next_round_is_always_a_standard_round_and_announces_itself()
    {
        using var f = new GameFixture();
        f.StartRound(daily: true);
        Assert.Equal("DAILY CHALLENGE", f.Board.currentLevelText!.currentLevelText!.text);
        Assert.Contains(f.Board.tiles.Keys, w => w.word.StartsWith('D'));
        Assert.DoesNotContain("NEXT_LEVEL", f.Host.Audio.Played);
        GameManager.instance!.LoadNextLevel();
        // Checked before another frame runs, so LoadNextLevel itself must play the sound, and just
        // once.
        Assert.Equal(["NEXT_LEVEL"], f.Host.Audio.Played.Where(s => s == "NEXT_LEVEL"));
        // The daily board may still be found while the scenes change, so the wait asks for a board
        // that is not daily and has its 16 tiles.
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<RavelinGameplay>() is { tiles.Count: 16 } b && !b.isDailyChallenge);
        Assert.Equal("ROUND 1", f.Board.currentLevelText!.currentLevelText!.text);
    }
}
