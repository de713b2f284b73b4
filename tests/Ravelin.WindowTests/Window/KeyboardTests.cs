using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.KeyPlay;

namespace Ravelin.WindowTests.Window;

/// <summary>The game played in a real window with the keyboard alone: no click from the first screen to the second round.</summary>
public class KeyboardTests(ITestOutputHelper log)
{
    private static void Capture(string window, string name)
    {
        Thread.Sleep(700);
        XDriver.Capture(window, Path.Combine(GameProcess.ArtifactFolder, name));
    }

    [Fact]
    public void A_round_its_popups_and_the_level_complete_screen_are_played_with_keys_only()
    {
        using GameProcess game = GameProcess.Start();
        log.WriteLine($"ready in {game.WaitForReady()} ms");
        string window = XDriver.FindWindow(game.ProcessId);
        Assert.Equal("Ravelin", XDriver.Title(window));
        game.PollDump(d => d.Ready && Focused(d) == "PlayButton" ? d : null, what: "PLAY focused on the menu");
        Capture(window, "keys-menu.png");
        XDriver.Key(window, "Return");

        // A new round's ring stands on the top-left tile.
        BoardState board = game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16, KeyboardFocus: not null } b ? b : null, what: "a round with the ring shown");
        Assert.Equal(0, board.Tiles.First(t => t.Word == board.KeyboardFocus).Slot);
        Capture(window, "keys-round.png");

        // A popup takes the focus to its main button; Esc closes it and gives the focus back.
        Press(game, window, "SkipButton");
        game.PollDump(d => Focused(d) == "SkipUseButton" ? d : null, what: "the skip popup's SKIP focused");
        Capture(window, "keys-popup.png");
        XDriver.Key(window, "Escape");
        game.PollDump(d => d.Find("SkipUseButton") == null && Focused(d) == "SkipButton" ? d : null, what: "the popup closed, the focus back on SKIP");
        // Past the last control the focus comes back to the board's ring.
        FocusBy(game, window, null);
        game.PollDump(d => Focused(d) == null && BoardState.From(d)?.KeyboardFocus != null ? d : null, what: "the ring back");

        for (int solved = 1; solved <= 3; solved++)
        {
            board = RoundDriver.Board(game);
            foreach (string word in board.WordsOf(board.RemainingWordGroups[0]))
            {
                RingTo(game, window, word);
                PickUnderRing(game, window, word, solved);
            }
            game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: var c } && c >= solved ? d : null, what: $"{solved} groups solved");
        }

        // Space hurries the closing show: the way on comes long before the seventeen seconds it takes untouched.
        game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 4 } ? d : null, what: "the last group completed");
        XDriver.Key(window, "space");
        game.PollDump(d => Focused(d) == "NextRoundButton" ? d : null, 6, "NEXT ROUND focused");
        Capture(window, "keys-level-complete.png");
        XDriver.Key(window, "Return");
        game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 0, Tiles.Count: 16 } && d.Elements.Any(e => e.Text == "ROUND 2") ? d : null, what: "round 2");

        XDriver.Key(window, "Escape");
        // Back on the menu an in-app message may greet the player: it has the focus, and Esc closes it too.
        StateDump menu = game.PollDump(d => BoardState.From(d) == null && Focused(d) is "PlayButton" or "InAppMessageButton (action_id_daily_challenge)" ? d : null,
            what: "Esc back at the menu");
        if (Focused(menu) != "PlayButton") XDriver.Key(window, "Escape");
        game.PollDump(d => Focused(d) == "PlayButton" ? d : null, what: "PLAY focused again");
    }

    /// <summary>
    /// Presses Enter on the ring's tile until the board takes it: right after a solve the board ignores
    /// picks until its tiles have moved, so a press then is pressed again.
    /// </summary>
    private static void PickUnderRing(GameProcess game, string window, string word, int solving)
    {
        for (int i = 0; i < 5; i++)
        {
            XDriver.Key(window, "Return");
            try
            {
                game.PollDump(d => BoardState.From(d) is { } b && (b.Selected.Contains(word) || b.CorrectWordGroupCount >= solving) ? d : null, 2, $"{word} picked");
                return;
            }
            catch (TimeoutException)
            {
            }
        }
        game.PollDump(d => BoardState.From(d) is { } b && (b.Selected.Contains(word) || b.CorrectWordGroupCount >= solving) ? d : null, what: $"{word} picked");
    }

    [Fact]
    public void The_keys_card_and_the_menu_pages_answer_Esc_and_give_the_focus_back()
    {
        using GameProcess game = GameProcess.Start();
        log.WriteLine($"ready in {game.WaitForReady()} ms");
        string window = XDriver.FindWindow(game.ProcessId);
        game.PollDump(d => d.Ready && Focused(d) == "PlayButton" ? d : null, what: "PLAY focused on the menu");

        XDriver.Key(window, "F1");
        game.PollDump(d => d.Find("CloseButton") is { W: > 200 } && Focused(d) == "CloseButton" ? d : null, what: "the keys card");
        Capture(window, "keys-help.png");
        XDriver.Key(window, "Escape");
        game.PollDump(d => d.Elements.All(e => e.Text != "Show or hide these keys") ? d : null, what: "the keys card closed");

        foreach ((string button, string screen, string first) in new[] { ("SettingsButton", "Settings", "SoundToggle"), ("ProfileButton", "Profile", "UsernameField") })
        {
            Press(game, window, button);
            game.PollDump(d => d.Screen == screen && d.Overlay == 0 && Focused(d) == first ? d : null, what: $"the {screen} page with {first} focused");
            Capture(window, $"keys-{screen.ToLowerInvariant()}.png");
            XDriver.Key(window, "Escape");
            game.PollDump(d => d.Screen == "MainMenu" && d.Overlay == 0 && Focused(d) == button ? d : null, what: $"back on the main page, {button} focused");
        }
    }
}
