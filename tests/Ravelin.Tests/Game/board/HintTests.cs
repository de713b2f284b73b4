/*
 * Buys hints on a running board and checks the charge, the marked tiles and the cases in which a
 * hint must be refused. A purchase runs from the hint's button through its popup to the
 * select-tile screen, where pressing a tile's copy marks and selects words of that tile's group.
 * Buy covers the steps up to that screen, and MarksOf reads the marks back from the round. The
 * refusal tests call the confirm handler on the board directly, because the buttons would not let
 * a player get that far.
 */
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Widgets;
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.content;

namespace Ravelin.Tests.Game.board;

/// <summary>Buying hints on the real board: the price, the select-tile screen, the marks and the guards around them.</summary>
public class HintTests
{
    /// <summary>
    /// Words are named by group and position, so Group(1) gives A1W0, A1W1, A1W2 and A1W3.
    /// </summary>
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    /// <summary>
    /// Marks are kept by the round under the tile's word, not by the tile, so the lookup goes
    /// through GetWord.
    /// </summary>
    private static HintMarks MarksOf(GameFixture f, string word) => f.Board.round!.HintsOf(f.Tile(word).GetWord());

    /// <summary>Opens a hint's popup from its button and confirms it; the select-tile screen is up afterwards.</summary>
    private static void Buy(GameFixture f, string hint)
    {
        // The hint's name is the prefix of both button names: "SmallHint" presses SmallHintButton,
        // then SmallHintUseButton. The waits let the popup and then the select-tile screen come up
        // before the next press.
        f.Press(hint + "Button");
        f.Host.Advance(0.6);
        f.Press(hint + "UseButton");
        f.Host.Advance(0.7);
    }

    [Theory]
    [InlineData("SmallHint", 1, HintMarks.Hint1, "USE_HINT_SMALL", "SHOW_SMALL_HINT")]
    [InlineData("MediumHint", 2, HintMarks.Hint2, "USE_HINT_MEDIUM", "SHOW_MEDIUM_HINT")]
    [InlineData("BigHint", 3, HintMarks.Hint3, "USE_HINT_LARGE", "SHOW_LARGE_HINT")]
    public void A_hint_drops_the_selection_marks_its_tiles_and_keeps_the_buttons_off_until_its_guess(string hint, int marked, HintMarks mark, string use, string show)
    {
        using var f = new GameFixture();
        f.StartRound();
        // One group is solved first so that the select-tile screen also holds copies of solved
        // tiles.
        f.Guess(Group(3));
        f.Host.Click(f.Tile("A0W0").gameObject);
        f.Host.Click(f.Tile("A0W1").gameObject);
        Buy(f, hint);

        // A hint costs 10 of the 100 coins a new game starts with; the group solved above has paid
        // nothing into the balance.
        Assert.Equal(90, CoinManager.instance!.currentCoins);
        Assert.Equal(0, f.Board.selectedCount);
        Assert.All(Group(0).Take(2), w => Assert.Equal(TileState.deselected, f.Tile(w).GetTileState()));
        // All sixteen tiles are copied, the four solved ones included.
        Assert.Equal(16, f.Board.selectTileHolder.gameObject.childCount);
        // A solved tile's copy is shown, dimmed, and takes no press.
        f.Press("Copy (A3W1)");
        Assert.True(f.Find("SelectTileScreen").Find("Content")!.activeSelf);
        Assert.False(f.Find("Copy (A3W1)").GetComponent<CanvasGroup>()!.blocksRaycasts);

        f.Press("Copy (A1W2)");
        f.Host.Advance(1);
        // Collects the marked words in the order of the board's tile dictionary, which the
        // comparison with selectedTiles below relies on, since it is an ordered one.
        string[] hinted = [.. f.Board.tiles.Keys.Where(w => f.Board.round!.HintsOf(w) != HintMarks.None).Select(w => w.word)];
        Assert.Equal(marked, hinted.Length);
        Assert.Equal("A1W2", f.Board.round!.Selection[0].word);
        Assert.All(hinted, w => Assert.Equal((mark, "A1", TileState.selected), (MarksOf(f, w), f.Tile(w).GetWord().group, f.Tile(w).GetTileState())));
        Assert.Equal(hinted, f.Board.selectedTiles.Select(t => t.GetWord().word));
        Assert.False(f.Board.selectTileScreen.gameObject.Find("Content")!.activeSelf);
        Assert.Contains(use, f.Host.Audio.Played);
        Assert.Contains(show, f.Host.Audio.Played);
        // The prompt counts what is still missing from four: one marked tile leaves three to pick,
        // three leave one, and only that last case uses the singular.
        string prompt = marked switch { 1 => "Select 3 more tiles", 2 => "Select 2 more tiles", _ => "Select 1 more tile" };
        Assert.Equal(prompt, f.Board.statusText.statusText!.text);
        if (marked == 1) Assert.Equal(("Hint: A1", true), (f.Board.hintText.hintText!.text, f.Board.hintText.IsActive()));

        // A marked tile stays selected; the buttons stay off through any taps until the guess is judged.
        f.Host.Click(f.Tile("A1W2").gameObject);
        // Two clicks on the same tile select it and take it back, so the selection is unchanged
        // for the guess below. With three tiles marked the first click would complete a guess of
        // four, so that case skips the taps.
        for (int i = 0; i < 2 && marked < 3; i++) f.Host.Click(f.Tile("A0W3").gameObject);
        Assert.Equal(TileState.selected, f.Tile("A1W2").GetTileState());
        Assert.False(f.Board.smallHintButton.button!.interactable);
        // The hinted words are already selected, so only the rest of the group is clicked;
        // clicking a hinted one would add nothing to the guess.
        f.Guess([.. Group(1).Where(w => !hinted.Contains(w))]);
        // Two groups: A3 from the start of the test and A1 now.
        Assert.Equal(2, f.Board.correctWordGroupCount);
        Assert.All(Group(1), w => Assert.Equal(HintMarks.None, MarksOf(f, w)));
        Assert.True(f.Board.smallHintButton.button!.interactable);
    }

    [Fact]
    public void A_very_big_hint_finds_the_whole_group_with_no_further_input()
    {
        // The very big hint's button is shown to a player with enough points, which the save
        // supplies.
        using var f = new GameFixture(saves: new Dictionary<string, string> { ["points"] = """{ "points": 200 }""" });
        f.StartRound();
        Assert.True(f.Find("VeryBigHintButton").activeSelf);
        Buy(f, "VeryBigHint");
        f.Press("Copy (A2W3)");
        f.Host.Advance(2);

        // No tile was clicked after the pick, so the hint itself must have completed A2.
        Assert.Equal(1, f.Board.correctWordGroupCount);
        Assert.Equal(["A0", "A1", "A3"], f.Board.remainingWordGroups);
        Assert.Equal(90, CoinManager.instance!.currentCoins);
    }

    [Fact]
    public void A_second_pick_on_the_select_tile_screen_is_ignored()
    {
        using var f = new GameFixture();
        f.StartRound();
        Buy(f, "SmallHint");
        // Two presses in one frame, as a double click or mouse and keyboard together can give.
        f.Find("Copy (A1W0)").GetComponent<Button>()!.Press();
        f.Find("Copy (A2W0)").GetComponent<Button>()!.Press();
        f.Host.Advance(1);

        // Had the second press counted, words of A2 would be marked as well.
        Assert.Equal(["A1W0"], f.Board.tiles.Keys.Where(w => f.Board.round!.HintsOf(w) != HintMarks.None).Select(w => w.word));
    }

    [Fact]
    public void A_hint_can_be_bought_and_its_tile_picked_with_the_keyboard_alone()
    {
        using var f = new GameFixture();
        f.StartRound();
        // Focus is set on the hint button by hand; from here on the test uses only Enter and Tab.
        f.Host.Runtime.Input.SetFocus(f.Shown("SmallHintButton").GetComponent<Button>());
        f.Host.Input.Key(Key.Enter);
        f.Host.Advance(0.7);
        // Tabs until the confirm button has focus. The limit of four keeps a broken focus order
        // from looping forever; Enter would then land elsewhere and the checks below fail.
        for (int i = 0; i < 4 && f.Host.Runtime.Input.Focused is not Button { gameObject.name: "SmallHintUseButton" }; i++)
        {
            f.Host.Input.Key(Key.Tab);
            f.Host.Frame();
        }
        f.Host.Input.Key(Key.Enter);
        f.Host.Advance(0.7);
        f.Host.Input.Key(Key.Tab);
        f.Host.Frame();
        // Which copy comes first in the focus order does not matter, so only the name's prefix is
        // checked.
        Assert.StartsWith("Copy (", ((Button)f.Host.Runtime.Input.Focused!).gameObject.name);
        f.Host.Input.Key(Key.Enter);
        f.Host.Advance(1);

        Assert.Single(f.Board.tiles.Keys, w => f.Board.round!.HintsOf(w) == HintMarks.Hint1);
        Assert.Equal(90, CoinManager.instance!.currentCoins);
    }

    [Fact]
    public void A_hint_confirmed_while_a_guess_is_judged_charges_nothing_and_the_round_plays_on()
    {
        using var f = new GameFixture();
        f.StartRound();
        // The fourth click completes a guess. No time is advanced before the handler is called, so
        // the hint arrives while that guess is still being judged.
        foreach (string w in Group(0)) f.Host.Click(f.Tile(w).gameObject);
        f.Board.OnSmallHintUseButtonClicked();
        f.Host.Advance(2);

        Assert.Equal(100, CoinManager.instance!.currentCoins);
        Assert.False(f.Find("SelectTileScreen").Find("Content")!.activeSelf);
        Assert.Equal(1, f.Board.correctWordGroupCount);
        // A further correct guess shows that the refused hint left no block on the tiles.
        f.Guess(Group(1));
        Assert.Equal(2, f.Board.correctWordGroupCount);
    }

    [Fact]
    public void A_hint_the_balance_cannot_cover_changes_nothing()
    {
        // Five coins are below the hint's price of ten.
        using var f = new GameFixture(saves: new Dictionary<string, string> { ["coins"] = """{ "coins": 5 }""" });
        f.StartRound();
        Assert.False(f.Find("SmallHintButton").activeSelf);
        f.Press("SmallHintCantAffordButton");
        f.Host.Advance(0.6);
        Assert.True(f.Find("NotEnoughCoinsPopup").Find("Panel")!.activeSelf);
        // Calls the confirm handler past the hidden button: the board has to check the balance
        // itself.
        f.Board.OnSmallHintUseButtonClicked();
        f.Host.Advance(1);

        Assert.Equal(5, CoinManager.instance!.currentCoins);
        Assert.False(f.Find("SelectTileScreen").Find("Content")!.activeSelf);
        // A hint that had started would make this false until its guess was judged.
        Assert.True(f.Board.round!.AcceptsHint);
    }

    [Fact]
    public void The_very_big_hint_sparkles_at_the_first_round_started_with_enough_points_only()
    {
        using var f = new GameFixture(saves: new Dictionary<string, string> { ["points"] = """{ "points": 200 }""" });
        f.StartRound();
        Assert.True(f.Find("VeryBigHint").Find("Sparkles")!.activeSelf);
        Assert.Contains(f.Host.Log.Lines, l => l.Message == "Show Very Big Hint Particles");
        // Leaves and starts a second round in the same game. The points are still 200, so it is
        // the earlier showing that keeps the sparkles off.
        f.Press("HomeButton");
        f.Host.Advance(1);
        f.StartRound();
        Assert.False(f.Find("VeryBigHint").Find("Sparkles")!.activeSelf);
    }
}
