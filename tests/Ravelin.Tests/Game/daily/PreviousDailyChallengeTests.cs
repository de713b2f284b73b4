/*
 * Plays daily rounds on chosen dates and checks the view that shows the previous day's solved
 * puzzle after a rewarded advert. Daily launches the game with six puzzles and starts the round
 * once an advert is loaded; WatchForYesterday then drives the popup and the advert through to the
 * reward. Rows reads the layout back from the view's tiles, so the tests can compare it with the
 * puzzle the date should give. The simulated clock decides which puzzle counts as yesterday's.
 */
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.services;
using Ravelin.Tests.Game.services;

namespace Ravelin.Tests.Game.daily;

public class PreviousDailyChallengeTests
{
    /// <summary>
    /// The short response and countdown keep the simulated wait for an advert to about a second.
    /// </summary>
    private const string Quick = """{ "ads": { "responseSeconds": 0.1, "countdownSeconds": 1 } }""";

    /// <summary>Six daily puzzles, D0 to D5; the plain set's schedule starts on 2022-09-06.</summary>
    private static readonly string[][][] Dailies = [.. Enumerable.Range(0, 6).Select(i => GameFixture.Puzzle("D" + i))];

    /// <summary>
    /// Day 0 of the schedule at 10:00, so Start.AddDays(n) falls on day n.
    /// </summary>
    private static readonly DateTime Start = new(2022, 9, 6, 10, 0, 0);

    private static ServiceGame Daily(DateTime now, string services = Quick)
    {
        var s = new ServiceGame(services, now: now, dailies: Dailies);
        s.Game.ReachMenu();
        // The advert must be loaded before the round starts, since the tests press the advert
        // button straight afterwards without waiting for it again.
        s.Game.Host.RunUntil(() => AdManager.instance!.adService!.IsLoaded(AdManager.instance.rewardedAdUnitId));
        s.Game.StartRound(daily: true);
        return s;
    }

    /// <summary>Presses the button, watches the advertisement to its end and closes it.</summary>
    private static void WatchForYesterday(ServiceGame s)
    {
        s.Game.Host.Click(s.Game.Find("PreviousDCButton"));
        // The popup gets 0.6 s to open before its own button is clicked.
        s.Game.Host.Advance(0.6);
        s.Game.Host.Click(s.Game.Find("PreviousDailyChallengeUseButton"));
        s.Game.Host.RunUntil(() => s.Game.Find("AdOverlay").activeSelf);
        // The countdown label reads "Ad" once the countdown has run out; closing is tried from
        // then on, so that the advert counts as watched.
        s.Game.Host.RunUntil(() => s.In("AdOverlay", "Countdown").GetComponentInChildren<TextLabel>()!.text == "Ad");
        s.Game.Host.Click(s.In("AdOverlay", "CloseButton"));
        s.Game.Host.Advance(1);
    }

    /// <summary>The view's rows top to bottom, as the words' groups.</summary>
    private static string[][] Rows(RavelinGameplay board) =>
        [.. Enumerable.Range(0, 4).Select(r => board.dummyTilesPreviousDC.Where(p => p.Value.gameObject.GetSiblingIndex() / 4 == r).Select(p => p.Key.group).Distinct().ToArray())];

    /// <summary>
    /// The index shown is (daysAfterStart - 1) modulo the six puzzles: day 6 gives 5, and day 13
    /// gives 12 % 6 = 0, so the schedule wraps round.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(1, 0)]
    [InlineData(6, 5)]
    [InlineData(13, 0)]
    public void After_the_advert_the_view_shows_the_day_before_the_round_solved_group_by_group(int daysAfterStart, int shownIndex)
    {
        using ServiceGame s = Daily(Start.AddDays(daysAfterStart));
        WatchForYesterday(s);
        RavelinGameplay board = s.Game.Board;

        Assert.True(s.Game.Find("PreviousDailyChallengePopup").Find("Panel")!.activeSelf);
        // Rows keeps the distinct groups of each four sibling positions, so a row with mixed
        // groups would yield two names and fail here.
        Assert.Equal(Enumerable.Range(0, 4).Select(g => new[] { $"D{shownIndex}{g}" }), Rows(board));
        Assert.All(board.tilesPreviousDC.Values, t => Assert.Equal(TileState.answer, t.GetTileState()));
        Assert.Equal(Enumerable.Range(0, 4).Select(g => $"D{shownIndex}{g}"), board.wordGroupTabsPreviousDC.Select(t => t.text!.text));
        // Showing yesterday's answers must leave the tiles of the round in play untouched.
        Assert.All(board.tiles.Values, t => Assert.Equal(TileState.deselected, t.GetTileState()));
    }

    [Fact]
    public void Opening_the_view_again_replaces_its_tiles_and_taps_on_them_do_nothing()
    {
        using ServiceGame s = Daily(Start.AddDays(3));
        WatchForYesterday(s);
        s.Game.Host.Click(s.Game.Find("PreviousDailyChallengePopup").Find("CloseButton")!);
        s.Game.Host.Advance(1);
        WatchForYesterday(s);
        RavelinGameplay board = s.Game.Board;
        s.Game.Host.Click(board.tilesPreviousDC.Values.First().gameObject);

        // Four rows of four make 16; a second opening that added tiles without removing the
        // earlier ones would leave 32.
        Assert.Equal((16, 16), (board.tileHolderPreviousDC!.childCount, board.dummyTileHolderPreviousDC!.gameObject.childCount));
        Assert.All(board.tilesPreviousDC.Values, t => Assert.Equal(TileState.answer, t.GetTileState()));
        Assert.Empty(board.selectedTiles);
        // Two logged uses prove that the second opening really went through the advert as well.
        Assert.Equal(2, s.Game.Host.Log.Lines.Count(l => l.Message.Contains("previous_daily_challenge_used")));
    }

    [Fact]
    public void A_round_started_before_midnight_never_shows_its_own_answers_and_the_first_day_offers_no_view()
    {
        // 10:00 plus 13 h 59 min is 23:59 on day 2, whose puzzle is D2. Two minutes later the
        // clock reads day 3, and counting back from the clock would reveal D2 itself; counting
        // from the round gives D1.
        using (ServiceGame s = Daily(Start.AddDays(2).AddHours(13).AddMinutes(59)))
        {
            s.Game.Host.Platform.Now = s.Game.Host.Platform.Now.AddMinutes(2);
            WatchForYesterday(s);
            Assert.Equal(Enumerable.Range(0, 4).Select(g => new[] { $"D1{g}" }), Rows(s.Game.Board));
        }
        using ServiceGame first = Daily(Start);
        Assert.False(first.Game.Find("PreviousDCButton").activeSelf);
    }

    [Fact]
    public void A_failed_advert_only_logs_and_shows_nothing()
    {
        using ServiceGame s = Daily(Start.AddDays(3), """{ "ads": { "responseSeconds": 0.1, "displayFailures": -1 } }""");
        // Daily has already waited for the advert to load, so the failure comes when it is to be
        // displayed.
        s.Game.Host.Click(s.Game.Find("PreviousDCButton"));
        s.Game.Host.Advance(0.6);
        s.Game.Host.Click(s.Game.Find("PreviousDailyChallengeUseButton"));
        s.Game.Host.Advance(1);

        Assert.Contains("OnPreviousDailyChallengeUseButton - Reward Ad failed.", s.Warnings);
        Assert.Empty(s.Game.Board.tilesPreviousDC);
        Assert.False(s.Game.Find("PreviousDailyChallengePopup").Find("Panel")!.activeSelf);
    }
}
