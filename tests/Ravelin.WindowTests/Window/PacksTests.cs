/*
 * Writes one playable and one unplayable puzzle pack into a temporary data directory and drives
 * the game over them with real clicks. The test method owns the directory; PlaysAndRefuses starts
 * two game processes on it, one after the other. The first plays the Garden pack and checks what
 * the page shows and what the disk holds afterwards, the second pictures the same page in a wide
 * window. The packs must be on disk before the first start.
 */
using System.Text.Json;
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>Puzzle packs in a real window: a good one played from the menu, a damaged one listed with its reason.</summary>
public class PacksTests(ITestOutputHelper log)
{
    /// <summary>
    /// Names and words go into the JSON unescaped, so they must hold no quotes or backslashes.
    /// Group("Fruit", ["FIG"]) ends in "words": ["FIG"] }.
    /// </summary>
    private static string Group(string name, string[] words) =>
        $"{{ \"wordComplexity\": \"Common\", \"name\": \"{name}\", \"words\": [{string.Join(", ", words.Select(w => $"\"{w}\""))}] }}";

    /// <summary>
    /// One level of four groups with four words each: this gives the sixteen tiles and the "0 of 1
    /// round" that the test waits for.
    /// </summary>
    private static readonly string Garden = "{ \"levels\": [ { \"difficulty\": \"Easy\", \"wordGroups\": [ " + string.Join(", ",
        Group("Flowers", ["ROSE", "TULIP", "DAISY", "LILY"]), Group("Garden tools", ["RAKE", "HOE", "SPADE", "SHEARS"]),
        Group("Birds", ["ROBIN", "WREN", "FINCH", "THRUSH"]), Group("Insects", ["ANT", "BEE", "WASP", "MOTH"])) + " ] } ] }";

    /// <summary>
    /// It has two groups, and OAK stands in both. The page is expected to name the group count as
    /// the reason, not the repeated word.
    /// </summary>
    private static readonly string Damaged = "{ \"levels\": [ { \"difficulty\": \"Easy\", \"wordGroups\": [ " + string.Join(", ",
        Group("Trees", ["OAK", "ASH", "ELM", "BIRCH"]), Group("Fruit", ["PEAR", "PLUM", "FIG", "OAK"])) + " ] } ] }";

    /// <summary>
    /// Works from the menu, whether just started or returned to. It hands back the very dump that
    /// met the condition, so callers can check the pack lines without polling again.
    /// </summary>
    private static StateDump OpenPacks(GameProcess game, string window)
    {
        game.PollDump(d => d.Ready && d.Find("PacksButton") is { Interactable: true } ? d : null, 30, "the menu");
        Press(game, window, "PacksButton", 30);
        return game.PollDump(d => d.Screen == "Packs" && d.Overlay == 0 && d.Find("PackDetail (Garden)") != null ? d : null, 20, "the packs page");
    }

    [Fact]
    public void A_good_pack_is_played_from_the_menu_and_a_damaged_one_is_listed_with_its_reason()
    {
        string dataDirectory = Directory.CreateTempSubdirectory("ravelin-packs-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dataDirectory, "packs"));
            File.WriteAllText(Path.Combine(dataDirectory, "packs", "Garden.json"), Garden);
            File.WriteAllText(Path.Combine(dataDirectory, "packs", "Damaged.json"), Damaged);
            PlaysAndRefuses(dataDirectory);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private void PlaysAndRefuses(string dataDirectory)
    {
        using (GameProcess game = GameProcess.Start("--data-dir", dataDirectory))
        {
            log.WriteLine($"ready in {game.WaitForReady()} ms");
            string window = XDriver.FindWindow(game.ProcessId);
            // Read once the game is ready and before any pack is played, as the measure for the
            // comparison after the round.
            string levelsBefore = File.ReadAllText(Path.Combine(dataDirectory, "levels.json"));
            StateDump page = OpenPacks(game, window);
            Capture(game, window, "packs-portrait.png");
            Assert.Equal("0 of 1 round solved", page.Find("PackDetail (Garden)")!.Text);
            Assert.Equal("Round 1: it has 2 groups, not 4", page.Find("PackDetail (Damaged)")!.Text);
            Assert.Null(page.Find("PlayPackButton (Damaged)"));

            Press(game, window, "PlayPackButton (Garden)");
            // Sixteen tiles alone would fit a standard round too; the ROSE tile shows that the
            // board comes from the pack.
            game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } && d.Find("Tile (ROSE)") != null ? d : null, 30, "the pack's round");
            Assert.Contains(game.PollDump(d => d).Elements, e => e.Text == "GARDEN · 1");
            Assert.Null(game.PollDump(d => d).Find("SkipButton"));
            Win(game, window);
            // A button still growing in is narrower than 299 and does not count; the press below
            // keeps the same limit.
            StateDump end = game.PollDump(d => d.Find("PackCompleteHomeButton") is { W: >= 299 } ? d : null, 60, "the pack round's end");
            Assert.Contains(end.Elements, e => e.Text == "Pack complete!");
            Capture(game, window, "pack-round-solved.png");
            Press(game, window, "PackCompleteHomeButton", 299);

            // The standard game has not moved, and the pack remembers its round.
            Assert.Equal("Its round is solved", OpenPacks(game, window).Find("PackDetail (Garden)")!.Text);
            Assert.Equal(levelsBefore, File.ReadAllText(Path.Combine(dataDirectory, "levels.json")));
            JsonElement pack = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDirectory, "packs.json"))).RootElement.GetProperty("packs")[0];
            // Comparing a pair checks the file name and the count together. The first entry is the
            // one read, so it has to be Garden's.
            Assert.Equal(("Garden.json", 1), (pack.GetProperty("file").GetString(), pack.GetProperty("solvedRounds").GetInt32()));
        }
        using (GameProcess wide = GameProcess.Start("--data-dir", dataDirectory, "--window-size", "1280x720"))
        {
            log.WriteLine($"ready in {wide.WaitForReady()} ms");
            string window = XDriver.FindWindow(wide.ProcessId);
            OpenPacks(wide, window);
            Capture(wide, window, "packs-wide.png");
        }
    }
}
