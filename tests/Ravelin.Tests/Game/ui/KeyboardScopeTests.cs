/*
 * Sends keys to the running game and checks, by object name, where the focus lies afterwards. Keys
 * gives each key a frame of its own, and TabTo walks the focus to a named control the way a player
 * would. Popups and page changes take time, so the tests advance the clock before they read the
 * focus. Several tests end by looking for the RavelinGameplay object: Esc in a round with nothing
 * on top leaves for the menu, so finding it proves that the key was used up by the popup or card.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Game.board;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.ui;

/// <summary>The keyboard on the game's screens: where the focus starts, what Esc does, and where the focus goes back to.</summary>
public class KeyboardScopeTests
{
    /// <summary>
    /// Null when nothing has the focus or when the focused item is not a component, so a comparison
    /// with a name simply fails.
    /// </summary>
    private static string? Focused(GameFixture f) => (f.Host.Runtime.Input.Focused as Component)?.gameObject.name;

    /// <summary>
    /// A frame follows each key, so a repeated key counts as separate presses, each handled before
    /// the next arrives.
    /// </summary>
    private static void Keys(GameFixture f, params Key[] keys)
    {
        foreach (Key k in keys)
        {
            f.Host.Input.Key(k);
            f.Host.Frame();
        }
    }

    private static void TabTo(GameFixture f, string name)
    {
        // The limit of 40 presses keeps an unreachable control from looping for ever; the assert
        // below then reports where the focus ended up. Nothing is pressed if the focus is already
        // there.
        for (int i = 0; i < 40 && Focused(f) != name; i++) Keys(f, Key.Tab);
        Assert.Equal(name, Focused(f));
    }

    [Fact]
    public void A_popup_takes_the_focus_to_its_main_button_and_Esc_closes_it_giving_the_focus_back()
    {
        using var f = new GameFixture();
        f.StartRound();
        TabTo(f, "SkipButton");
        Keys(f, Key.Enter);
        // Gives the popup time to open and take the focus; closing below gets the same treatment.
        f.Host.Advance(0.7);
        Assert.Equal("SkipUseButton", Focused(f));

        Keys(f, Key.Escape);
        f.Host.Advance(0.6);
        Assert.False(f.Find("SkipPopup").Find("Panel")!.activeSelf);
        Assert.Equal("SkipButton", Focused(f));
        Assert.NotNull(f.Host.Runtime.FindObjectOfType<RavelinGameplay>());
    }

    [Fact]
    public void Esc_closes_the_top_popup_only()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Press("SkipButton");
        f.Host.Advance(0.7);
        // Shown from code so that it lies over the skip popup, which stays open beneath it.
        f.Find("NotEnoughCoinsPopup").GetComponent<PopupScreen>()!.Show();
        f.Host.Advance(0.7);
        Assert.Equal("CloseButton", Focused(f));

        Keys(f, Key.Escape);
        f.Host.Advance(0.6);
        // Compares both panels at once: the upper one is closed and the lower one is still open
        // after a single Esc.
        Assert.Equal((false, true), (f.Find("NotEnoughCoinsPopup").Find("Panel")!.activeSelf, f.Find("SkipPopup").Find("Panel")!.activeSelf));
        // The focus returns to the popup underneath, not to the board or the button that opened
        // it.
        Assert.Equal("SkipUseButton", Focused(f));

        Keys(f, Key.Escape);
        f.Host.Advance(0.6);
        Assert.False(f.Find("SkipPopup").Find("Panel")!.activeSelf);
        Assert.NotNull(f.Host.Runtime.FindObjectOfType<RavelinGameplay>());
    }

    [Fact]
    public void Esc_on_a_page_goes_back_to_the_main_page_and_in_a_round_to_the_menu()
    {
        using var f = new GameFixture();
        f.ReachMenu();
        f.Host.Advance(0.5);
        Assert.Equal("PlayButton", Focused(f));
        TabTo(f, "SettingsButton");
        Keys(f, Key.Enter);
        f.Host.Advance(1.2);
        Assert.Equal("SoundToggle", Focused(f));
        Keys(f, Key.Escape);
        f.Host.Advance(1.2);
        TransitionManager pages = f.Host.Runtime.FindObjectOfType<TransitionManager>()!;
        Assert.Equal(ScreenID.MainMenu, pages.currentScreen);
        // Back where the page was opened from.
        Assert.Equal("SettingsButton", Focused(f));
        // On the main page there is nothing to go back to, so Esc leaves the screen as it is.
        Keys(f, Key.Escape);
        f.Host.Advance(1.2);
        Assert.Equal(ScreenID.MainMenu, pages.currentScreen);

        f.StartRound();
        Keys(f, Key.Escape);
        // Leaving the round is a scene change spread over frames, so the wait asks for both ends
        // of it: the gameplay object gone and the menu's button present.
        f.Host.RunUntil(() => f.Host.Runtime.FindObjectOfType<RavelinGameplay>() == null && f.Exists("PlayButton"));
    }

    [Fact]
    public void A_page_uncovered_by_its_fade_is_given_a_frame_to_take_its_focus_in()
    {
        using var f = new GameFixture();
        f.ReachMenu();
        f.Host.Advance(0.5);
        TabTo(f, "ProfileButton");
        Keys(f, Key.Enter);
        TransitionManager pages = f.Host.Runtime.FindObjectOfType<TransitionManager>()!;
        // Stops on the frame where the manager names the new page, before the focus has moved
        // there. The next assert needs this exact moment, so a fixed advance would not do.
        f.Host.RunUntil(() => pages.currentScreen == ScreenID.Profile);
        // A window with nothing moving sleeps: without that frame the page would wait for the next input.
        Assert.True(f.Host.Runtime.Time.nextFrameDue <= f.Host.Runtime.Time.unscaledTime);
        f.Host.Frame();
        Assert.Equal("UsernameField", Focused(f));
    }

    /// <summary>
    /// Places are numbered by row, four to each, so place is row times 4 plus column. Moves stop at
    /// the edge without wrapping: five times Right ends at 3 and five times Down at 12. The last
    /// row goes 0, 1, 5, 6, 2.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0)]
    [InlineData(new[] { Key.Left, Key.Up }, 0)]
    [InlineData(new[] { Key.Right, Key.Right, Key.Right, Key.Right, Key.Right }, 3)]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down, Key.Down, Key.Down }, 12)]
    [InlineData(new[] { Key.Right, Key.Down, Key.Right, Key.Up }, 2)]
    public void The_board_focus_starts_top_left_and_moves_within_its_row_and_column(Key[] keys, int place)
    {
        using var f = new GameFixture();
        f.StartRound();
        Keys(f, keys);
        BoardKeyboard board = f.Find("BoardArea").GetComponent<BoardKeyboard>()!;
        Assert.Equal(place, board.focusIndex);
        // Holds for the row without keys too: the ring is there from the start of the round.
        Assert.True(f.Find("FocusRing").activeSelf);
    }

    [Fact]
    public void The_board_focus_leaves_a_solved_row_and_skips_solved_places()
    {
        using var f = new GameFixture();
        f.StartRound();
        BoardKeyboard board = f.Find("BoardArea").GetComponent<BoardKeyboard>()!;
        // Solves the group whose words then fill the top row, places 0 to 3. The focus was at 0,
        // so it has to move on to 4, the first unsolved place.
        f.Guess("A0W0", "A0W1", "A0W2", "A0W3");
        f.Host.Advance(2);
        f.Host.Frame();
        Assert.Equal(4, board.focusIndex);
        // Up from 4 would lead to 0, which is solved, so the focus stays put.
        Keys(f, Key.Up);
        Assert.Equal(4, board.focusIndex);
        // Selecting with Space shows that the focus rests on a tile that can still be played, not
        // just on a valid number.
        Keys(f, Key.Space);
        Assert.Equal(TileState.selected, board.FocusedTile!.GetTileState());
    }

    [Fact]
    public void F1_shows_the_keys_card_over_any_screen_and_F1_or_Esc_hides_it()
    {
        using var f = new GameFixture();
        f.StartRound();
        KeysHelp help = f.Host.Runtime.Registry.Find<KeysHelp>()!;
        Keys(f, Key.F1);
        // The card takes the focus a little after it is shown, so the test lets two frames pass
        // before reading it.
        f.Host.Frames(2);
        Assert.True(help.isShown);
        Assert.Equal("CloseButton", Focused(f));
        Keys(f, Key.F1);
        Assert.False(help.isShown);
        Keys(f, Key.F1);
        f.Host.Frames(2);
        Keys(f, Key.Escape);
        Assert.False(help.isShown);
        // Esc went to the card alone: the round is still on.
        f.Host.Advance(1);
        Assert.NotNull(f.Host.Runtime.FindObjectOfType<RavelinGameplay>());
    }
}
