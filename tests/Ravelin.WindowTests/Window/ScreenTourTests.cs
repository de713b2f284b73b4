/*
 * Walks one game process through its pages, popups, adverts and rounds in a fixed order, once for
 * each window size. Tour wraps the waits, clicks and pictures and returns itself, so that a path
 * through the screens reads as one chain. Board play goes through RoundDriver. The steps depend on
 * one another: the saves decide which messages appear, and each step starts on the screen the last
 * one left, so a step added or moved must leave the screen the next one expects.
 */
using Xunit.Abstractions;
using static Ravelin.WindowTests.Window.RoundDriver;

namespace Ravelin.WindowTests.Window;

/// <summary>
/// Every screen of the game visited by clicks in a tall and in a wide window, each pictured among the
/// artifacts ("screens-WxH-name.png") with all it shows inside the window.
/// </summary>
public class ScreenTourTests(ITestOutputHelper log)
{
    // Seven rounds behind the player: the eighth levels up and asks for a rating. Adverts count down quickly.
    private static readonly Dictionary<string, string> Saves = new()
    {
        ["levels"] = """{ "levelIndex": 7, "completedLevelsCount": 7, "completedLevelsAnyCount": 7, "levelIndexBeforeReset": 0, "hasViewedLevelAd": true, "hasViewedVeryBigHintParticles": false }""",
        ["services"] = """{ "ads": { "countdownSeconds": 2, "responseSeconds": 0.2 } }""",
    };

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Every_screen_shows_whole_in_the_window(int width, int height)
    {
        using GameProcess game = GameProcess.StartWithSaves(Saves, "--window-size", $"{width}x{height}");
        log.WriteLine($"ready in {game.WaitForReady()} ms");
        string window = XDriver.FindWindow(game.ProcessId);
        // The shape follows from the size, 540x960 being portrait and 1280x720 landscape, and each
        // picture checks it against the game's own.
        var tour = new Tour(game, window, $"{width}x{height}", width > height ? "landscape" : "portrait");

        tour.Page("MainMenu", "menu");
        tour.Press("SettingsButton").Page("Settings", "settings");
        // PrivacyPolicyButton stands for the popup, as CloseButton is a name that several popups
        // share. Waiting until it is gone keeps the next press from landing on a popup still
        // closing.
        tour.Press("ManageMyDataButton").Shows("PrivacyPolicyButton", "settings-data").Press("CloseButton").Gone("PrivacyPolicyButton");
        tour.Press("KeysButton").Shows("CloseButton", "keys").Press("CloseButton").Gone("CloseButton");
        tour.Press("HomeButton").Page("MainMenu").Press("ProfileButton").Page("Profile", "profile");
        tour.Press("UsernameField").Shows("ConfirmUsernameButton", "profile-name").Press("CloseButton").Gone("ConfirmUsernameButton");
        tour.Press("HomeButton").Page("MainMenu").Press("LeaderboardButton").Shows("InAppMessageButton (sign_in)", "sign-in");
        tour.Press("InAppMessageButton (sign_in)").Page("Leaderboard", "leaderboard").Press("HomeButton").Page("MainMenu");

        tour.Press("PlayButton");
        game.PollDump(d => d.Tiles.Count == 16 && BoardState.From(d) != null ? d : null, what: "a board of sixteen tiles");
        tour.Picture("round");
        SolveNextGroup(game, window);
        tour.Picture("round-one-found");
        tour.Press("SkipButton").Shows("SkipUseButton", "skip").Press("CloseButton").Gone("SkipUseButton");
        // The magnified board is larger than its view, which scrolls over it.
        tour.Press("MagnifyButton").Shows("CloseButton", "magnify-explained", whole: false).Press("CloseButton").Gone("CloseButton");
        // The second press turns the magnifier off again, so that later pictures can once more
        // require everything to lie inside the window.
        tour.Picture("magnified", whole: false).Press("MagnifyButton");
        tour.Press("SmallHintButton").Shows("SmallHintUseButton", "hint");
        tour.Press("SmallHintUseButton");
        // One group is solved by now, but its tiles are copied too, so sixteen copies are awaited
        // and not twelve.
        game.PollDump(d => d.Elements.Count(e => e.Name.StartsWith("Copy (", StringComparison.Ordinal)) == 16 ? d : null, what: "the select-tile screen");
        tour.Picture("select-tile");
        BoardState board = Board(game);
        string hinted = board.WordsOf(board.RemainingWordGroups[0]).Last();
        tour.Press("Copy (" + hinted + ")");
        // The list pattern matches exactly one selected word, so a second selected tile would also
        // keep this waiting.
        game.PollDump(d => BoardState.From(d) is { Selected: [var s] } && s == hinted ? d : null, what: $"{hinted} hinted");
        tour.Picture("hinted");

        // The hinted group, then one more: the round is won.
        BoardState now = Board(game);
        string group = now.Tiles.Single(t => t.Word == hinted).Group;
        // The hinted tile is already selected, and ClickTiles waits for a deselected one, so it is
        // left out. ClickTiles counts it as picked: it begins at 1 and the three clicks make four.
        ClickTiles(game, window, now.WordsOf(group).Where(w => w != hinted));
        // A solved group stays selected for a moment. If the next ClickTiles started then, it
        // would count the hinted tile as picked, begin at 1 instead of 0 and wait for a selection
        // that never comes.
        game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 2 } b && b.Tiles.All(t => t.State != "selected") ? d : null, what: "two groups found and settled");
        SolveNextGroup(game, window);
        tour.Shows("InAppMessageButton (action_id_rate_us)", "message", seconds: 30).Press("InAppMessageButton (action_id_rate_us)");
        tour.Shows("InAppMessageButton (rate)", "review").Press("InAppMessageButton (rate)").Gone("InAppMessageButton (rate)");
        tour.Shows("NextRoundButton", "level-complete");
        tour.Press("GenericShareButton").Shows("ShareCopyButton", "share").Press("ShareCopyButton").Gone("ShareCopyButton");

        tour.Press("NextRoundButton");
        // The saves put seven rounds behind the player, so the round just won was the eighth and
        // this one is the ninth.
        game.PollDump(d => BoardState.From(d) is { CorrectWordGroupCount: 0, Tiles.Count: 16 } && d.Elements.Any(e => e.Text == "ROUND 9") ? d : null, what: "round 9");
        LoseRound(game, window);
        tour.Shows("GameOverHomeButton", "game-over").Press("WatchAdForLifeButton");
        game.PollDump(d => d.Elements.Any(e => e.Text.StartsWith("Reward in", StringComparison.Ordinal)) ? d : null, what: "the rewarded advert");
        tour.Picture("rewarded-advert");
        // AdClose gives null until the button takes input, so this one poll waits for both the
        // reward and a button that can be pressed.
        DumpElement close = game.PollDump(d => d.Elements.Any(e => e.Text == "Reward earned!") ? AdClose(d) : null, what: "the reward earned");
        XDriver.Click(window, close.CentreX, close.CentreY);
        // LoseRound ended at 0 lives, so the single life is the advert's reward, and the popup
        // must have gone as well.
        game.PollDump(d => BoardState.From(d) is { RemainingLives: 1 } && d.Find("GameOverHomeButton") == null ? d : null, what: "a life back");

        tour.Press("HomeButton").Page("MainMenu");
        // With rounds behind the player the menu offers today's challenge; it is taken from the message.
        tour.Shows("InAppMessageButton (action_id_daily_challenge)", "menu-message", seconds: 30).Press("InAppMessageButton (action_id_daily_challenge)");
        // The daily board has sixteen tiles like any other; the flag in the dump tells it apart.
        game.PollDump(d => BoardState.From(d) is { Tiles.Count: 16 } && d.Root.GetProperty("board").GetProperty("isDailyChallenge").GetBoolean() ? d : null, what: "the daily challenge");
        tour.Picture("daily-round");
        tour.Press("PreviousDCButton").Shows("PreviousDailyChallengeUseButton", "previous-day-offer").Press("PreviousDailyChallengeUseButton");
        close = game.PollDump(d => d.Elements.Any(e => e.Text == "Reward earned!") ? AdClose(d) : null, what: "the reward earned");
        XDriver.Click(window, close.CentreX, close.CentreY);
        // The dump lists 32 tiles at this point, twice the usual sixteen, so a wait for sixteen
        // would time out here.
        game.PollDump(d => d.Elements.Any(e => e.Text == "Yesterday's Daily Challenge") && d.Tiles.Count == 32 ? d : null, what: "the previous day's board");
        tour.Picture("previous-day");
    }

    /// <summary>Steps through screens by clicks, picturing each and checking that all it shows lies inside the window.</summary>
    private sealed class Tour(GameProcess game, string window, string size, string shape)
    {
        /// <summary>
        /// Waits until the element takes input and holds still between two dumps, so it suits
        /// buttons that pop or slide in.
        /// </summary>
        public Tour Press(string name)
        {
            ClickWhenSettled(game, window, name);
            return this;
        }

        /// <summary>Waits for the menu page, done fading in; pictures it when named.</summary>
        public Tour Page(string screen, string? picture = null)
        {
            game.PollDump(d => d.Ready && d.Screen == screen && d.Overlay == 0 ? d : null, what: $"the {screen} page");
            return picture == null ? this : Picture(picture);
        }

        /// <summary>Waits for an element to take input, then pictures the screen.</summary>
        public Tour Shows(string name, string picture, double seconds = 10, bool whole = true)
        {
            // Messages that may take longer to appear are given 30 seconds by their callers.
            game.PollDump(d => d.Find(name) is { Interactable: true } ? d : null, seconds, name);
            return Picture(picture, whole);
        }

        /// <summary>
        /// Also passes at once if the element was never there, so call it after Shows has seen it.
        /// </summary>
        public Tour Gone(string name)
        {
            game.PollDump(d => d.Find(name) == null ? d : null, what: $"{name} gone");
            return this;
        }

        /// <summary>Pictures the screen; <paramref name="whole"/> checks that nothing it shows reaches past the window's edge.</summary>
        public Tour Picture(string name, bool whole = true)
        {
            // The picture is saved before the checks, so a failing screen still leaves one to look
            // at.
            Capture(game, window, $"screens-{size}-{name}.png");
            StateDump d = game.PollDump(d => d);
            (int w, int h) = d.Window;
            // Checked even when whole is false, which drops the edge check alone.
            Assert.Equal(shape, d.Shape);
            if (!whole) return this;
            // One pixel over each edge is forgiven: in a window 540 wide, an element may span -1
            // to 541, but not reach 542. The offenders are gathered first, so the failure names
            // them all.
            string[] outside = [.. d.Elements.Where(e => e.X < -1 || e.Y < -1 || e.X + e.W > w + 1 || e.Y + e.H > h + 1).Select(e => $"{e.Name} ({e.Text})")];
            Assert.True(outside.Length == 0, $"{name}: outside the window: {string.Join("; ", outside)}");
            return this;
        }
    }
}
