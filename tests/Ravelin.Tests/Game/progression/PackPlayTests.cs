/*
 * Puts pack files into the data folder, opens the packs page and plays their rounds on the board,
 * checking progress, refusals and keyboard use. PutPack is called before the game reaches the
 * menu, OpenPacks moves from the main page to the list, and Solve wins the round on the board once
 * its tiles are there. Two tests compare save files from before and after, to show that pack play
 * leaves the standard sequence and its half-done round alone. The damaged-progress test needs no
 * game and loads PackManager in a SaveFixture.
 */
using System.Text.Json;
using Ravelin.Engine.Input;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.progression;
using Ravelin.Game.scenes;
using Ravelin.Game.services;
using Ravelin.Tests.Game.persistence;

namespace Ravelin.Tests.Game.progression;

/// <summary>Packs from the data folder on the menu, played on the real board beside the standard game without touching it.</summary>
public class PackPlayTests
{
    private static void PutPack(GameFixture f, string name, string text)
    {
        string folder = Path.Combine(f.Host.Platform.DataDirectory, "packs");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), text);
    }

    /// <summary>
    /// Waits for both halves of the page change, then a second more for it to settle before the
    /// next press.
    /// </summary>
    private static void OpenPacks(GameFixture f)
    {
        f.Press("PacksButton");
        f.Host.RunUntil(() => f.Find("PacksPage").activeSelf && !f.Find("MainPage").activeSelf);
        f.Host.Advance(1);
    }

    private static string Detail(GameFixture f, string pack) => f.Find("PackDetail (" + pack + ")").GetComponent<TextLabel>()!.text;

    /// <summary>
    /// The prefix is the one given to GameFixture.Puzzle, whose words run from prefix0W0 to
    /// prefix3W3.
    /// </summary>
    private static void Solve(GameFixture f, string prefix)
    {
        // Sixteen tiles alone could still be the board of the round before, so a word of the
        // wanted puzzle must be among them. The loading overlay has to be gone as well before
        // guessing starts.
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<RavelinGameplay>() is { tiles.Count: 16 } b && b.tiles.Keys.Any(w => w.word == prefix + "0W0")
            && !f.Find("LoadingOverlay").activeSelf);
        f.Host.Frames(2);
        // Three of the four groups are enough: the round then completes and its screen opens.
        for (int g = 0; g < 3; g++) f.Guess([.. Enumerable.Range(0, 4).Select(w => $"{prefix}{g}W{w}")]);
        f.Host.RunUntil(() => f.Find("PackRoundCompleteScreen").Find("Panel")!.activeSelf, 20);
        f.Host.Advance(1);
    }

    private static string Title(GameFixture f) => f.Find("PackRoundCompleteScreen").Find("Title")!.Find("Text")!.GetComponent<TextLabel>()!.text;

    /// <summary>
    /// Flushes first so that waiting events are in the file. With no file yet the answer is an
    /// empty list.
    /// </summary>
    private static string[] Events(GameFixture f)
    {
        AnalyticsService.instance!.Flush();
        string file = Path.Combine(f.Host.Platform.DataDirectory, AnalyticsService.FILE_NAME);
        return File.Exists(file) ? [.. File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)] : [];
    }

    [Fact]
    public void A_pack_is_played_round_by_round_and_leaves_the_standard_game_as_it_was()
    {
        using var f = new GameFixture();
        PutPack(f, "Garden.json", GameFixture.LevelsJson([GameFixture.Puzzle("G"), GameFixture.Puzzle("H")]));
        f.ReachMenu();
        // Taken as raw text at the menu, before any pack is opened, so a change to any part of the
        // four files shows up later.
        string[] saved = [.. new[] { "levels", "points", "coins", "daily" }.Select(n => File.ReadAllText(Path.Combine(f.Host.Platform.DataDirectory, n + ".json")))];
        int eventsBefore = Events(f).Length;
        OpenPacks(f);
        Assert.Equal("0 of 2 rounds solved", Detail(f, "Garden"));

        f.Press("PlayPackButton (Garden)");
        Solve(f, "G");
        // The heading is the file name without its ending, in capitals, with the round counted
        // from 1.
        Assert.Equal("GARDEN · 1", f.Board.currentLevelText.currentLevelText!.text);
        Assert.False(f.Board.skipButton.gameObject.activeSelf);
        Assert.Equal("Round 1 of 2 solved", Title(f));
        f.Press("NextPackRoundButton");
        Solve(f, "H");
        Assert.Equal("Pack complete!", Title(f));
        Assert.False(f.Find("NextPackRoundButton").activeSelf);

        // Nothing of the standard game moved: its sequence, points, coins and daily record, and no round events.
        Assert.Equal(saved, new[] { "levels", "points", "coins", "daily" }.Select(n => File.ReadAllText(Path.Combine(f.Host.Platform.DataDirectory, n + ".json"))));
        // The event file only grows during the test, so skipping the earlier lines leaves what
        // pack play itself wrote.
        Assert.DoesNotContain(Events(f).Skip(eventsBefore), e => e.StartsWith("level_"));
        // Statistics are the exception: pack rounds do count there.
        Assert.Equal(2, StatisticsManagerOf(f).roundsPlayed);

        f.Press("PackCompleteHomeButton");
        f.ReachMenu();
        OpenPacks(f);
        Assert.Equal("All 2 rounds solved", Detail(f, "Garden"));
        // Progress is kept under the file name with its ending, not under the name shown in the
        // list.
        Assert.Contains("\"file\": \"Garden.json\"", File.ReadAllText(Path.Combine(f.Host.Platform.DataDirectory, "packs.json")));
        // Back on the menu, PLAY is the standard game's round again.
        f.Press("HomeButton");
        f.Host.RunUntil(() => f.Find("MainPage").activeSelf && !f.Find("PacksPage").activeSelf);
        f.Host.Advance(1);
        f.Press("PlayButton");
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<RavelinGameplay>() is { tiles.Count: 16 } && !f.Find("LoadingOverlay").activeSelf);
        Assert.Contains(f.Board.tiles.Keys, w => w.word == "A0W0");
    }

    [Fact]
    public void A_pack_round_left_half_done_leaves_the_kept_standard_round_as_it_was()
    {
        using var f = new GameFixture();
        PutPack(f, "Garden.json", GameFixture.LevelsJson([GameFixture.Puzzle("G")]));
        f.StartRound();
        // One group is solved before leaving, so the kept round has something to lose if the pack
        // round were saved over it.
        f.Guess([.. Enumerable.Range(0, 4).Select(w => $"A0W{w}")]);
        f.Press("HomeButton");
        f.ReachMenu();
        string kept = Path.Combine(f.Host.Platform.DataDirectory, Ravelin.Game.persistence.LevelSaveData.LEVEL_FILE_NAME + ".json");
        string before = File.ReadAllText(kept);

        OpenPacks(f);
        f.Press("PlayPackButton (Garden)");
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<RavelinGameplay>() is { tiles.Count: 16 } b && b.tiles.Keys.Any(w => w.word == "G0W0")
            && !f.Find("LoadingOverlay").activeSelf);
        // A fresh pack round: nothing of the kept standard round is put back on it.
        Assert.Equal(0, f.Board.correctWordGroupCount);
        f.Host.Frames(2);
        // The pack round is left half done too, since leaving a board is the moment when a round
        // in progress could be written to the kept file.
        f.Guess([.. Enumerable.Range(0, 4).Select(w => $"G1W{w}")]);
        f.Press("HomeButton");
        f.ReachMenu();
        Assert.Equal(before, File.ReadAllText(kept));

        f.Press("PlayButton");
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<RavelinGameplay>() is { tiles.Count: 16 } b && b.tiles.Keys.Any(w => w.word == "A0W0")
            && !f.Find("LoadingOverlay").activeSelf);
        // The standard round comes back with its one solved group, so the file was not just
        // unchanged but still usable.
        Assert.Equal(1, f.Board.correctWordGroupCount);
    }

    private static StatisticsManager StatisticsManagerOf(GameFixture f) => f.Host.Runtime.Registry.Find<StatisticsManager>()!;

    [Fact]
    public void A_damaged_pack_is_listed_with_its_reason_and_no_play_button()
    {
        using var f = new GameFixture();
        // Cutting the puzzle to three groups makes the file readable but not playable. The good
        // pack beside it shows that one refusal does not hold back the others.
        PutPack(f, "Broken.json", GameFixture.LevelsJson([GameFixture.Puzzle("G")[..3]]));
        PutPack(f, "Good.json", GameFixture.LevelsJson([GameFixture.Puzzle("G")]));
        f.ReachMenu();
        OpenPacks(f);
        Assert.Equal("Round 1: it has 3 groups, not 4", Detail(f, "Broken"));
        Assert.False(f.Find("Pack (Broken)").Find("PlayPackButton (Broken)")!.activeSelf);
        Assert.True(f.Find("PlayPackButton (Good)").activeInHierarchy);
        Assert.False(f.Find("NoPacks").activeSelf);
        Assert.Contains("pack Broken.json is refused: Round 1: it has 3 groups, not 4", f.Host.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void With_no_packs_folder_the_page_says_where_to_put_them()
    {
        using var f = new GameFixture();
        f.ReachMenu();
        OpenPacks(f);
        Assert.True(f.Find("NoPacks").activeSelf);
        // The page names the full path even though the folder was not created by this test.
        Assert.Equal(Path.Combine(f.Host.Platform.DataDirectory, "packs"), f.Find("NoPacks").Find("Folder")!.Find("Text")!.GetComponent<TextLabel>()!.text);
    }

    /// <summary>
    /// In order: an empty name, a name that leads out of the packs folder, a negative round, the
    /// same file twice, and no list at all. One bad entry is enough to refuse the whole file.
    /// </summary>
    [Theory]
    [InlineData("""{ "packs": [ { "file": "", "nextRound": 0 } ] }""")]
    [InlineData("""{ "packs": [ { "file": "../levels.json", "nextRound": 0 } ] }""")]
    [InlineData("""{ "packs": [ { "file": "a.json", "nextRound": -1 } ] }""")]
    [InlineData("""{ "packs": [ { "file": "a.json" }, { "file": "a.json" } ] }""")]
    [InlineData("""{ "packs": null }""")]
    public void A_damaged_progress_file_takes_the_corrupted_path(string json)
    {
        // The second callback writes the damaged file into the data directory for the manager to
        // find when it loads.
        using var f = new SaveFixture(o => o.AddComponent<PackManager>().fileName = SaveFileNames.PACK_MANAGER,
            dir => File.WriteAllText(Path.Combine(dir, "packs.json"), json));
        Assert.Contains("packs is corrupted! Deleting file...", f.LogLines(LogLevel.Warning));
        // The file is not simply gone afterwards: an empty list takes its place.
        Assert.Equal("{\n  \"packs\": []\n}", f.SaveFile(SaveFileNames.PACK_MANAGER));
    }

    [Fact]
    public void A_pack_is_chosen_played_and_left_by_keys_alone()
    {
        using var f = new GameFixture();
        PutPack(f, "Keys.json", GameFixture.LevelsJson([GameFixture.Puzzle("K"), GameFixture.Puzzle("L")]));
        f.ReachMenu();
        f.Host.Advance(1);
        MenuKeys.TabTo(f, "PacksButton");
        MenuKeys.Press(f, Key.Enter);
        f.Host.RunUntil(() => f.Find("PacksPage").activeSelf && !f.Find("MainPage").activeSelf);
        f.Host.Advance(1);
        MenuKeys.TabTo(f, "PlayPackButton (Keys)");
        MenuKeys.Press(f, Key.Enter);
        // Keys drive the menu and the closing screen, while the groups on the board are still
        // guessed through the fixture.
        Solve(f, "K");
        // The focus must already be on the next-round button when the screen is up, with no Tab
        // pressed.
        Assert.Equal("NextPackRoundButton", MenuKeys.Focused(f));
        // Escape leaves the pack with a round still unplayed. Waiting for the board to be gone as
        // well as for PLAY to exist makes sure the scene has really changed.
        MenuKeys.Press(f, Key.Escape);
        f.Host.RunUntil(() => f.Exists("PlayButton") && !f.Exists("Board"));
    }
}
