/*
 * Covers the choice to see the answers after a round is lost. Lost plays a round to its end, the
 * answers are opened from the popup or by calling the board, and the tests compare the board, the
 * player's balances, the statistics and the event log with what they were before. The main rules
 * are that showing answers solves the board without paying for it, works once and only after a
 * loss, and leaves no saved round behind.
 */
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using Ravelin.Tests.Game.daily;

namespace Ravelin.Tests.Game.board;

/// <summary>The game-over popup's way out: the answers of a lost round.</summary>
public class ShowAnswersTests
{
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    /// <summary>
    /// Solves two groups first, because wrong guesses cost lives only from then on, and then spends
    /// the three lives on the same wrong guess. The second of waiting lets the game end. The caller
    /// owns the fixture and must dispose of it.
    /// </summary>
    private static GameFixture Lost()
    {
        GameFixture f = GameFixture.InRound();
        f.Guess(Group(0));
        f.Guess(Group(1));
        for (int i = 0; i < 3; i++) f.Guess("A3W0", "A3W1", "A3W2", "A2W0");
        f.Host.Advance(1);
        return f;
    }

    private static string[] Events(GameFixture f)
    {
        // Writes out waiting events first, so two calls can be compared line by line to show that
        // nothing was logged between them.
        AnalyticsService.instance!.Flush();
        return File.ReadAllLines(Path.Combine(f.Host.Platform.DataDirectory, AnalyticsService.FILE_NAME));
    }

    [Fact]
    public void Show_answers_lays_every_group_out_solved_under_its_name_pays_nothing_and_leads_home()
    {
        using GameFixture f = Lost();
        RavelinGameplay board = f.Board;
        // Taken after the loss and before the answers, so a later difference can come only from
        // showing them.
        int coins = CoinManager.instance!.currentCoins, level = LevelManager.instance!.currentLevelIndex, points = PointsManager.instance!.currentPoints;
        string[] events = Events(f);
        f.Host.Audio.Played.Clear();

        f.Press("ShowAnswersButton");
        f.Host.Advance(3);

        Assert.False(f.Find("GameOverScreen").Find("Panel")!.activeSelf);
        Assert.False(f.Find("GridCover").activeSelf);
        Assert.True(f.Find("AnswersPanel").activeSelf);
        Assert.Empty(board.remainingWordGroups);
        Assert.All(board.tiles.Values, t => Assert.Equal(TileState.answer, t.GetTileState()));
        Assert.Empty(board.round!.Selection);
        Assert.All(board.tiles.Keys, w => Assert.Equal(HintMarks.None, board.round.HintsOf(w)));
        // Groups 0 and 1 were solved in play and 2 and 3 are filled in afterwards. Row 2, for
        // example, covers places 8 to 11 and must hold the words of A2.
        string[] named = [.. board.wordGroupTabs.Select(t => t.text!.text)];
        Assert.Equal(["A0", "A1", "A2", "A3"], named);
        // Each row holds the four words of the group its tab names.
        for (int row = 0; row < 4; row++)
            Assert.All(board.round.Places.Skip(4 * row).Take(4), w => Assert.Equal(named[row], w.group));
        Assert.All(board.wordGroupTabs, t => Assert.True(t.graphicsHolder!.activeSelf));
        Assert.All(board.tiles, p => Assert.Equal(board.dummyTiles[p.Key].transform.WorldRect.Centre, p.Value.transform.WorldRect.Centre));

        // The round ends as going home from the popup ends it, and nothing is paid or moved on.
        Assert.Equal("false", PushService.instance!.Triggers["round_completion_trigger"]);
        Assert.Equal("GENERIC_BUTTON_CLICK", f.Host.Audio.Played[0]);
        Assert.Equal(events, Events(f));
        Assert.Equal((coins, level, points), (CoinManager.instance.currentCoins, LevelManager.instance.currentLevelIndex, PointsManager.instance.currentPoints));
        // Over and not won: counted as a lost round, with its mistakes.
        StatisticsManager stats = f.Host.Runtime.Registry.Find<StatisticsManager>()!;
        // Played, won and lost in that order: four solved rows on the board must not turn the loss
        // into a win.
        Assert.Equal((1, 0, 1), (stats.roundsPlayed, stats.roundsWon, stats.roundsLost));

        f.Press("AnswersHomeButton");
        f.Host.RunUntil(() => f.Exists("PlayButton") && !f.Exists("Board"));
    }

    [Fact]
    public void The_answers_are_shown_only_for_a_lost_round_and_only_once()
    {
        using GameFixture playing = GameFixture.InRound();
        // Called directly on a round still in play, where it must do nothing: all four groups stay
        // unsolved.
        playing.Board.ShowAnswers();
        playing.Host.Advance(3);
        Assert.Equal(4, playing.Board.remainingWordGroups.Count);
        Assert.False(playing.Find("AnswersPanel").activeSelf);

        using GameFixture f = Lost();
        f.Press("ShowAnswersButton");
        f.Host.Frame();
        // The second call comes one frame after the press, while the answers are still being laid
        // out. A repeat would push the solved count past four or play the click again.
        f.Board.ShowAnswers();
        f.Host.Advance(3);
        Assert.Single(f.Host.Audio.Played, s => s == "GENERIC_BUTTON_CLICK");
        Assert.Equal(4, f.Board.correctWordGroupCount);
    }

    [Fact]
    public void A_round_whose_answers_were_shown_is_not_kept_and_counts_as_abandoned()
    {
        DailyFixture.InDataDirectory(data =>
        {
            // The inner block ends the first game before the folder is checked and reused, so the
            // second game starts from what was left on disk.
            using (var f = new GameFixture(dataDirectory: data))
            {
                f.StartRound();
                f.Guess(Group(0));
                f.Guess(Group(1));
                for (int i = 0; i < 3; i++) f.Guess("A3W0", "A3W1", "A3W2", "A2W0");
                f.Host.Advance(1);
                f.Press("ShowAnswersButton");
                f.Host.Advance(3);
                Assert.Equal("true", PushService.instance!.Tags["round_abandoned"]);
                // Quitting on the answers keeps nothing either.
                f.Host.Quit();
            }
            Assert.False(File.Exists(Path.Combine(data, LevelSaveData.LEVEL_FILE_NAME + ".json")));
            using var again = new GameFixture(dataDirectory: data);
            again.StartRound();
            // No groups solved and three lives means a fresh round; a restored one would show
            // solved groups or no lives.
            Assert.Equal((0, 3), (again.Board.correctWordGroupCount, again.Board.round!.Lives));
        });
    }
}
