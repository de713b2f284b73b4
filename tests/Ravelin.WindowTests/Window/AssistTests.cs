/*
 * Plays rounds in the real game window to check what the player can buy or earn: hints, an extra
 * life, a rewarded advert, a skip and the magnified board. Each test starts its own process, some
 * with prepared save files, and drives it with clicks. State dumps tell when a screen has arrived,
 * and the save files tell what was kept. The width limits in the waits make a popup count only
 * once its button has reached a certain size.
 */
using System.Text.Json;
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>The round's assists in the real window: hints, a bought life, skips and the magnify view, each with its screens.</summary>
public class AssistTests(ITestOutputHelper log)
{
    /// <summary>
    /// Needs an element called Text whose whole content is the number, so "90 coins" would not
    /// match 90.
    /// </summary>
    private static bool ShowsCoins(StateDump d, int coins) => d.Elements.Any(e => e.Name == "Text" && e.Text == coins.ToString());

    /// <summary>
    /// Reads the file anew on each call and throws if it has not been written yet, so call it only
    /// after the screen shows that the action is over.
    /// </summary>
    private static JsonElement SaveFile(GameProcess game, string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataDirectory, name + ".json"))).RootElement;

    [Fact]
    public void A_hint_bought_through_the_window_costs_its_price_and_marks_its_tiles()
    {
        using GameProcess game = GameProcess.Start();
        string window = StartRound(game, log);
        // One group is solved first, so the board has three groups left when the hint is bought
        // and the indexes 0 to 2 used below exist.
        SolveNextGroup(game, window);
        StateDump band = game.PollDump(d => d.Find("VeryBigHintLockedButton") != null && d.Find("SmallHintButton") != null ? d : null, what: "the hint buttons");
        // A button that cannot be paid for goes by another name, so the absence of that name shows
        // the hint is affordable.
        Assert.Null(band.Find("SmallHintCantAffordButton"));
        Capture(game, window, "assists-hint-buttons.png");

        Press(game, window, "MediumHintButton");
        game.PollDump(d => d.Find("MediumHintUseButton") is { W: > 250 } ? d : null, what: "the medium hint's popup");
        Capture(game, window, "assists-hint-popup.png");
        Press(game, window, "MediumHintUseButton", 250);
        // The price is already taken when the sixteen tiles to choose from appear, before the
        // player has picked one.
        game.PollDump(d => d.Elements.Count(e => e.Name.StartsWith("Copy (", StringComparison.Ordinal)) == 16 && ShowsCoins(d, 90) ? d : null, what: "the select-tile screen at 90 coins");
        Capture(game, window, "assists-select-tile.png");

        BoardState board = Board(game);
        // Takes the second group left and its last word, so a hint that simply marked the first
        // tiles would not pass.
        string group = board.RemainingWordGroups[1];
        string chosen = board.WordsOf(group).Last();
        Press(game, window, "Copy (" + chosen + ")");
        // Waits for the copies to go as well as for two marks, because the picture below must show
        // the board itself.
        BoardState marked = game.PollDump(d => BoardState.From(d) is { } b && b.Tiles.Count(t => t.IsHinted) == 2 && d.Find("Copy (" + chosen + ")") == null ? b : null,
            what: "two tiles marked");
        // The marks are the chosen tile and one other from its group, and both become selected
        // without a click.
        Assert.All(marked.Tiles.Where(t => t.IsHinted), t => Assert.Equal((group, "selected"), (t.Group, t.State)));
        // The player's own choice comes first in the selection, ahead of the tile the hint added.
        Assert.Equal(chosen, marked.Selected[0]);
        // A guess takes four tiles and the hint has selected two, which leaves two.
        StateDump shown = game.PollDump(d => d.Elements.Any(e => e.Text == "Select 2 more tiles") ? d : null, what: "the prompt for two more tiles");
        Picture picture = Capture(game, window, "assists-hint-marked.png");
        // The plain tile comes from a third group, so it can be neither marked nor selected.
        DumpElement hinted = shown.Find("Tile (" + chosen + ")")!, plain = shown.Find("Tile (" + board.WordsOf(board.RemainingWordGroups[2]).First() + ")")!;
        // The marked tile is drawn in the selected colour, below its word, unlike a plain tile.
        Assert.NotEqual(picture.At(hinted.X + hinted.W / 4, hinted.Y + hinted.H - 10), picture.At(plain.X + plain.W / 4, plain.Y + plain.H - 10));
    }

    [Fact]
    public void The_hint_buttons_grey_out_when_unaffordable_and_the_very_big_one_unlocks_at_200_points()
    {
        using GameProcess game = GameProcess.StartWithSaves(new Dictionary<string, string>
        {
            ["coins"] = """{ "coins": 5 }""",
            ["points"] = """{ "points": 230 }""",
        });
        // The saves give 5 coins and 230 points. The points are past the 200 needed, so the very
        // big hint is no longer locked, but the coins do not pay for it.
        string window = StartRound(game, log);
        StateDump d = game.PollDump(s => s.Find("SmallHintCantAffordButton") != null ? s : null, what: "the greyed hint buttons");
        Assert.Null(d.Find("SmallHintButton"));
        Assert.NotNull(d.Find("VeryBigHintCantAffordButton"));
        // Having too few coins must not show as locked: the two states have buttons of different
        // names.
        Assert.Null(d.Find("VeryBigHintLockedButton"));
        Capture(game, window, "assists-hint-buttons-cant-afford.png");
        // A greyed button still answers a press, with a notice in place of the hint's popup.
        Press(game, window, "SmallHintCantAffordButton");
        game.PollDump(s => s.Elements.Any(e => e.Text == "Not enough coins") && s.Find("CloseButton") is { W: > 200 } ? s : null, what: "the not-enough-coins notice");
        Capture(game, window, "assists-not-enough-coins.png");
        // The file is checked as well, since a refused purchase must not touch the saved coins.
        Assert.Equal(5, SaveFile(game, "coins").GetProperty("coins").GetInt32());
    }

    [Fact]
    public void A_life_bought_through_the_window_continues_a_lost_round()
    {
        using GameProcess game = GameProcess.Start();
        string window = StartRound(game, log);
        LoseRound(game, window);
        game.PollDump(d => d.Find("BuyLifeButton") is { W: > 250 } && d.Find("WatchAdForLifeButton") != null ? d : null, what: "the game-over offers");
        Capture(game, window, "assists-game-over-offers.png");
        Press(game, window, "BuyLifeButton", 250);

        // Waits for the life, the closed offer and the new coin count in one dump, so a
        // half-finished purchase does not pass.
        game.PollDump(d => BoardState.From(d) is { RemainingLives: 1 } && d.Find("BuyLifeButton") == null && ShowsCoins(d, 90) ? d : null, what: "one life bought for 10 coins");
        Capture(game, window, "assists-life-bought.png");
        // A single further group wins the round, so this step depends on LoseRound leaving just
        // one unsolved.
        SolveNextGroup(game, window);
        game.PollDump(d => d.Find("NextRoundButton") is { W: > 280 } ? d : null, 30, "the round won after the bought life");
    }

    [Fact]
    public void A_rewarded_advert_watched_through_the_window_continues_a_lost_round()
    {
        using GameProcess game = GameProcess.StartWithSaves(new Dictionary<string, string> { ["services"] = """{ "ads": { "countdownSeconds": 2, "responseSeconds": 0.2 } }""" });
        // The services save sets a countdown of two seconds, which keeps the wait short yet leaves
        // time to catch it in a dump.
        string window = StartRound(game, log);
        LoseRound(game, window);
        game.PollDump(d => d.Find("WatchAdForLifeButton") is { W: > 250 } ? d : null, what: "the game-over offers");
        Press(game, window, "WatchAdForLifeButton", 250);
        // No life while the advert counts down; it comes once the countdown has run out.
        StateDump counting = game.PollDump(d => d.Elements.Any(e => e.Text.StartsWith("Reward in", StringComparison.Ordinal)) ? d : null, what: "the advert's countdown");
        // Reads the lives from the same dump that showed the countdown; a fresh one might be taken
        // after the reward had come.
        Assert.Equal(0, BoardState.From(counting)!.RemainingLives);
        StateDump earned = game.PollDump(d => d.Elements.Any(e => e.Text == "Reward earned!") ? d : null, what: "the reward earned");
        Capture(game, window, "assists-rewarded-advert.png");
        // The closing element is looked up in the dump that shows the reward, then clicked at its
        // centre.
        DumpElement close = AdClose(earned)!;
        XDriver.Click(window, close.CentreX, close.CentreY);

        // The coins must still be 100, as this life is paid for by watching. The reward text must
        // be gone too, or the advert would cover the board for the next clicks.
        game.PollDump(d => BoardState.From(d) is { RemainingLives: 1 } && d.Find("WatchAdForLifeButton") == null && ShowsCoins(d, 100)
            && !d.Elements.Any(e => e.Text == "Reward earned!") ? d : null, what: "one life for the advert, and the advert gone");
        SolveNextGroup(game, window);
        game.PollDump(d => d.Find("NextRoundButton") is { W: > 280 } ? d : null, 30, "the round won after the advert's life");
    }

    /// <summary>
    /// Both rows earn 3 coins for the finished round. The free skip takes one from the stock, 3 to
    /// 2, and leaves 100 + 3 = 103 coins; with no skips in stock it costs 100 coins, so 150 - 100 +
    /// 3 = 53.
    /// </summary>
    [Theory]
    [InlineData("free", 3, 100, 2, 103)]
    [InlineData("paid", 0, 150, 0, 53)]
    public void A_skip_finishes_the_round_by_itself_and_advances_the_saved_round_once(string kind, int skipsBefore, int coinsBefore, int skipsAfter, int coinsAfter)
    {
        using GameProcess game = GameProcess.StartWithSaves(new Dictionary<string, string>
        {
            ["skips"] = $$"""{ "skips": {{skipsBefore}} }""",
            ["coins"] = $$"""{ "coins": {{coinsBefore}} }""",
        });
        string window = StartRound(game, log);
        Press(game, window, "SkipButton");
        game.PollDump(d => d.Find("SkipUseButton") is { W: > 250 } ? d : null, what: "the skip popup");
        Capture(game, window, $"assists-skip-popup-{kind}.png");
        Press(game, window, "SkipUseButton", 250);

        // Nothing is clicked after the skip is confirmed, so groups that appear here were solved
        // by the game. Exactly two are asked for, to catch it half way.
        game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 2 } ? d : null, 20, "two groups solved by the board");
        Capture(game, window, $"assists-skip-playing-{kind}.png");
        // Asks for three lives as well, to show that playing itself out costs the player none.
        game.PollDump(d => d.Find("NextRoundButton") is { W: > 280 } && BoardState.From(d) is { CorrectWordGroupCount: 4, RemainingLives: 3 } ? d : null, 60, "the skipped round finished");
        JsonElement levels = SaveFile(game, "levels");
        // Both numbers must be 1: a skip that counted once for itself and once for the win would
        // give 2.
        Assert.Equal((1, 1), (levels.GetProperty("levelIndex").GetInt32(), levels.GetProperty("completedLevelsCount").GetInt32()));
        Assert.Equal(skipsAfter, SaveFile(game, "skips").GetProperty("skips").GetInt32());
        Assert.Equal(coinsAfter, SaveFile(game, "coins").GetProperty("coins").GetInt32());
    }

    [Fact]
    public void The_magnify_view_opens_larger_with_its_explanation_once_and_closes()
    {
        using GameProcess game = GameProcess.Start();
        string window = StartRound(game, log);
        string word = Board(game).Tiles[5].Word;
        // The ordinary width is measured before magnifying and serves as the yardstick for both
        // comparisons below.
        int width = game.PollDump(d => d.Find("Tile (" + word + ")"), what: word).W;
        Press(game, window, "MagnifyButton");
        game.PollDump(d => d.Find("CloseButton") is { W: > 200 } && d.Elements.Any(e => e.Text == "Magnify") ? d : null, what: "the magnify explanation");
        Capture(game, window, "assists-magnify-popup.png");
        Press(game, window, "CloseButton", 200);

        // The tile is taken only from a dump without the close button, so it is not measured
        // behind the explanation.
        DumpElement large = game.PollDump(d => d.Find("CloseButton") == null ? d.Find("Tile (" + word + ")") : null, what: "the magnified board");
        // Accepts a growth of 20 to 30 per cent, so a tile 100 pixels wide must become 120 to 130.
        Assert.InRange(large.W, width * 1.2, width * 1.3);
        // The save remembers that the explanation has been shown, which is what lets it come only
        // once.
        Assert.True(SaveFile(game, "magnify").GetProperty("hasBeenOnboarded").GetBoolean());
        Capture(game, window, "assists-magnified.png");
        XDriver.Click(window, large.CentreX, large.CentreY);
        // A click that should do nothing leaves no change to wait for, so the game gets a fixed
        // time to react before the selection is checked.
        Thread.Sleep(400);
        Assert.Empty(Board(game).Selected);

        // The same button switches back. This time no popup is closed before the board returns to
        // its size.
        Press(game, window, "MagnifyButton");
        game.PollDump(d => d.Find("Tile (" + word + ")") is { W: var w } && w == width ? d : null, what: "the board at its own size");
        // At the ordinary size the same tile can be clicked again, unlike in the magnified view.
        ClickTiles(game, window, [word]);
    }
}
