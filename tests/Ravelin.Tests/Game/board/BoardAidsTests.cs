/*
 * Drives the shuffle and deselect-all controls of a real board by clicks, button presses and keys,
 * then checks the round's model (Places, Selection), the tiles drawn for it and the buttons'
 * interactable flag against each other. The tests start fixtures of their own and move the host on
 * with Frame or Advance before reading what takes time, such as a glide or a button's flag. Words
 * are named by group and number, so a right or wrong guess can be made without looking at the
 * layout.
 */
using Ravelin.Engine.Input;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Tests.Game.daily;

namespace Ravelin.Tests.Game.board;

/// <summary>The shuffle and deselect-all buttons on a real board, and their keys.</summary>
public class BoardAidsTests
{
    /// <summary>
    /// Group(1) gives A1W0, A1W1, A1W2 and A1W3, a complete right guess.
    /// </summary>
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    /// <summary>
    /// Drawn from groups 2 and 3 only, so it can still be guessed, and is still wrong, after groups
    /// 0 and 1 are solved.
    /// </summary>
    private static readonly string[] TwoAndTwo = ["A3W0", "A3W1", "A2W0", "A2W1"];

    /// <summary>
    /// No frame passes between or after the clicks; a caller that reads per-frame state has to step
    /// the host itself.
    /// </summary>
    private static void Click(GameFixture f, IEnumerable<string> words)
    {
        foreach (string w in words) f.Host.Click(f.Tile(w).gameObject);
    }

    private static Button AidButton(GameFixture f, string name) => f.Find(name).GetComponent<Button>()!;

    [Fact]
    public void The_shuffle_button_glides_the_open_tiles_to_new_places_and_keeps_the_selection()
    {
        using GameFixture f = GameFixture.InRound();
        RavelinGameplay board = f.Board;
        f.Guess(Group(0));
        f.Host.Click(f.Tile("A1W0").gameObject);
        // A copy of the order, taken before the press, so that the shuffle cannot change what the
        // result is compared with.
        Word[] before = [.. board.round!.Places];

        f.Press("ShuffleButton");
        f.Host.Frame();
        // Not again while the tiles glide.
        Assert.False(AidButton(f, "ShuffleButton").interactable);
        f.Host.Advance(0.5);

        Word[] after = [.. board.round.Places];
        // The solved group holds places 0 to 3 and must stay put; only the twelve places from
        // index 4 on may change. The second check compares order, so a shuffle that returned the
        // same order would fail it.
        Assert.Equal(before[..4], after[..4]);
        Assert.NotEqual(before[4..], after[4..]);
        foreach ((Word w, Tile t) in board.tiles)
        {
            // A word's place is the sibling index of its dummy tile, and the visible tile must
            // have come to rest centred on that dummy. Checking both ties the model, the layout
            // and the drawing together.
            Assert.Equal(Array.IndexOf(after, w), board.dummyTiles[w].gameObject.GetSiblingIndex());
            Assert.Equal(board.dummyTiles[w].transform.WorldRect.Centre, t.transform.WorldRect.Centre);
        }
        Assert.Equal(["A1W0"], board.round.Selection.Select(w => w.word));
        Assert.Equal(TileState.selected, f.Tile("A1W0").GetTileState());
        Assert.True(AidButton(f, "ShuffleButton").interactable);
    }

    [Fact]
    public void Deselect_all_takes_back_the_players_picks_but_not_a_hints()
    {
        using GameFixture f = GameFixture.InRound();
        RavelinGameplay board = f.Board;
        Assert.False(AidButton(f, "DeselectAllButton").interactable);
        f.Press("SmallHintButton");
        f.Host.Advance(0.6);
        f.Press("SmallHintUseButton");
        f.Host.Advance(0.7);
        f.Press("Copy (A1W2)");
        f.Host.Advance(1.5);
        // Single also checks that using the hint selected exactly one word.
        string hinted = board.round!.Selection.Single().word;
        // The hint's own pick alone is nothing to take back.
        Assert.False(AidButton(f, "DeselectAllButton").interactable);
        // Two picks and the hint's tile make three selected, one short of the four that would
        // start a judgement and switch the button off.
        string[] picks = [.. board.tiles.Keys.Where(w => w.group == "A2").Select(w => w.word).Take(2)];
        Click(f, picks);
        // Cleared after the picks so that their sounds don't count: the check below wants one
        // deselect sound for the whole press, though two tiles go back.
        f.Host.Audio.Played.Clear();
        f.Host.Frame();

        f.Press("DeselectAllButton");

        Assert.Equal([hinted], board.round.Selection.Select(w => w.word));
        Assert.All(picks, w => Assert.Equal(TileState.deselected, f.Tile(w).GetTileState()));
        Assert.Equal(TileState.selected, f.Tile(hinted).GetTileState());
        Assert.Equal(["DESELECT_TILE_1"], f.Host.Audio.Played);
        f.Host.Frame();
        Assert.False(AidButton(f, "DeselectAllButton").interactable);
    }

    [Fact]
    public void The_aids_are_off_while_a_guess_plays_out_and_once_the_round_is_lost_or_won()
    {
        using GameFixture f = GameFixture.InRound();
        RavelinGameplay board = f.Board;
        f.Host.Click(f.Tile("A0W0").gameObject);
        f.Host.Frame();
        Assert.True(AidButton(f, "ShuffleButton").interactable && AidButton(f, "DeselectAllButton").interactable);
        // These three complete group 0 with the tile already chosen, so the guess is being judged
        // when the buttons are read.
        Click(f, ["A0W1", "A0W2", "A0W3"]);
        f.Host.Frame();
        Assert.False(AidButton(f, "ShuffleButton").interactable || AidButton(f, "DeselectAllButton").interactable);
        f.Host.Advance(2);
        f.Guess(Group(1));
        f.Guess(Group(2));
        f.Host.Frame();
        // Three solved groups win the round; the fourth is never guessed.
        Assert.True(board.round!.IsWon);
        Assert.False(AidButton(f, "ShuffleButton").interactable);

        using GameFixture lost = GameFixture.InRound();
        lost.Guess(Group(0));
        lost.Guess(Group(1));
        // The same wrong guess counts each time, and three of them end the round.
        for (int i = 0; i < 3; i++) lost.Guess(TwoAndTwo);
        lost.Host.Frame();
        Assert.True(lost.Board.round!.IsGameOver);
        Assert.False(AidButton(lost, "ShuffleButton").interactable);
        Assert.False(lost.Board.CanShuffle() || lost.Board.CanDeselectAll());
    }

    [Fact]
    public void S_shuffles_and_Backspace_deselects_all_unless_a_popup_covers_the_buttons()
    {
        using GameFixture f = GameFixture.InRound();
        RavelinGameplay board = f.Board;
        Word[] before = [.. board.round!.Places];
        f.Host.Click(f.Tile("A0W0").gameObject);
        f.Host.Input.Key(Key.S);
        f.Host.Advance(0.5);
        Assert.NotEqual(before, board.round.Places);
        f.Host.Input.Key(Key.Backspace);
        f.Host.Frame();
        Assert.Empty(board.round.Selection);

        f.Host.Click(f.Tile("A0W0").gameObject);
        // The tile tapped just before stays selected behind the popup, so a Backspace that got
        // through would empty the selection and an S would change the order.
        f.Press("SkipButton");
        f.Host.Advance(0.6);
        // Read again because the first S has already changed the order.
        before = [.. board.round.Places];
        f.Host.Input.Key(Key.S);
        f.Host.Input.Key(Key.Backspace);
        f.Host.Advance(0.5);
        Assert.Equal(before, board.round.Places);
        Assert.Single(board.round.Selection);
    }

    [Fact]
    public void A_shuffled_round_left_for_the_menu_comes_back_as_it_was_shuffled()
    {
        DailyFixture.InDataDirectory(data =>
        {
            // Declared outside the using block because the first game must be disposed before a
            // second one opens the same data directory, and the order has to outlive it.
            Word[] shuffled;
            using (var f = new GameFixture(dataDirectory: data))
            {
                f.StartRound();
                f.Guess(Group(1));
                f.Press("ShuffleButton");
                f.Host.Advance(0.5);
                shuffled = [.. f.Board.round!.Places];
                f.Press("HomeButton");
                // Waits until the menu is up and the board is gone, so the round has been left
                // before the game is closed.
                f.Host.RunUntil(() => f.Exists("PlayButton") && !f.Exists("Board"));
            }
            using var again = new GameFixture(dataDirectory: data);
            again.StartRound();
            Assert.Equal(shuffled, again.Board.round!.Places);
        });
    }

    [Fact]
    public void The_aids_wait_while_a_new_player_is_walked_through_the_first_round()
    {
        using var f = new GameFixture(newPlayer: true);
        f.StartRound();
        f.Host.Advance(1);
        // Confirms that the walkthrough is running; without this the checks below could pass for
        // some other reason.
        Assert.True(f.Host.Runtime.Registry.Find<IRoundWalkthrough>()!.IsOnboarding());
        Assert.False(f.Board.CanShuffle());
        Assert.False(AidButton(f, "ShuffleButton").interactable);
    }
}
