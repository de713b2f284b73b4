/*
 * Loses a round on purpose, continues it by paying or by watching an advertisement, and checks
 * lives, coins, sounds, logged events and the panels on screen. Lose brings a game to the lost
 * state, and AssertPlayingOnWithOneLife is the shared proof that play has resumed. Refused cases
 * check instead that the round stays lost.
 */
using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.services;

using Ravelin.Tests.Game.services;

namespace Ravelin.Tests.Game.board;

/// <summary>Continuing a lost round with one more life, for coins or for an advertisement.</summary>
public class ExtraLifeTests
{
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    /// <summary>A round lost on its last row, with a tile left selected by a tap under the cover.</summary>
    private static GameFixture Lost(int coins = 100) => Lose(new GameFixture(saves: new Dictionary<string, string> { ["coins"] = $$"""{ "coins": {{coins}} }""" }));

    private static GameFixture Lose(GameFixture f)
    {
        f.StartRound();
        f.Guess(Group(0));
        f.Guess(Group(1));
        // With two groups solved, three wrong guesses use up the lives.
        for (int i = 0; i < 3; i++) f.Guess("A2W0", "A2W1", "A2W2", "A3W0");
        f.Host.Advance(1);
        Assert.True(f.Board.round!.IsGameOver);
        return f;
    }

    private static string[] Events(GameFixture f)
    {
        // Flushed before reading, so events still waiting to be written are included; the names
        // come back in file order.
        AnalyticsService.instance!.Flush();
        return [.. File.ReadAllLines(Path.Combine(f.Host.Platform.DataDirectory, AnalyticsService.FILE_NAME))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)];
    }

    private static void AssertPlayingOnWithOneLife(GameFixture f)
    {
        f.Host.Advance(1);
        Assert.Equal((1, 1), (f.Board.round!.Lives, f.Board.lives.GetRemainingLives()));
        Assert.Equal("1 Lives Remaining", f.Board.lives.livesRemainingText!.text);
        Assert.False(f.Find("GameOverScreen").Find("Panel")!.activeSelf);
        Assert.False(f.Board.gridCoverAnimator.gameObject.activeSelf);
        Assert.True(f.Find("HintsPanel").activeSelf);
        Assert.Equal(0, f.Board.selectedCount);
        // A right guess that is accepted shows that the board takes input again, beyond looking as
        // if it did.
        f.Guess(Group(2));
        Assert.Equal(3, f.Board.correctWordGroupCount);
    }

    [Fact]
    public void A_life_bought_for_coins_continues_the_round_and_a_second_press_charges_nothing()
    {
        using GameFixture f = Lost();
        f.Press("BuyLifeButton");
        // Calls the method directly, past the button, so the purchase itself has to refuse the
        // second request.
        f.Board.BuyLifeAndTryAgain();
        f.Host.Advance(0.3);

        // One life costs 10 of the 100 coins; a second charge would leave 80.
        Assert.Equal(90, CoinManager.instance!.currentCoins);
        Assert.Equal(["GENERIC_BUTTON_CLICK", "BUY_LIFE_COIN", "BUY_LIFE"], f.Host.Audio.Played.Where(s => s.StartsWith("BUY_") || s == "GENERIC_BUTTON_CLICK").Take(3));
        Assert.Single(Events(f), e => e == "bought_life");
        AssertPlayingOnWithOneLife(f);
    }

    [Fact]
    public void A_life_the_balance_cannot_cover_leaves_the_round_lost()
    {
        using GameFixture f = Lost(coins: 4);
        // Four coins fall short of the price of 10, so the button is hidden and the purchase can
        // only be tried by calling the method.
        Assert.False(f.Find("BuyLifeButton").activeSelf);
        f.Board.BuyLifeAndTryAgain();
        f.Host.Advance(1);

        Assert.Equal((4, 0), (CoinManager.instance!.currentCoins, f.Board.round!.Lives));
        Assert.True(f.Find("GameOverScreen").Find("Panel")!.activeSelf);
        Assert.Contains("not_enough_coins", Events(f));
    }

    [Theory]
    [InlineData("watched", 0, 1)]
    [InlineData("closed early", 0, 0)]
    [InlineData("failing to show", 1, 1)]
    public void The_advertisement_gives_one_life_once_watched_or_when_it_fails_to_show_and_none_closed_early(string outcome, int displayFailures, int lives)
    {
        // The game with the shipped advertising identifiers and quick local adverts.
        using var s = new ServiceGame($$"""{ "ads": { "countdownSeconds": 1, "responseSeconds": 0.1, "displayFailures": {{displayFailures}} } }""");
        // The game belongs to the ServiceGame and is disposed with it, so it gets no using of its
        // own.
        GameFixture f = Lose(s.Game);
        f.Host.Advance(1);
        f.Press("WatchAdForLifeButton");
        // When the advertisement fails to show there is no overlay to close, and the life must
        // come without further input.
        if (displayFailures == 0)
        {
            GameObject overlay = f.Find("AdOverlay");
            f.Host.RunUntil(() => overlay.activeSelf);
            var labels = new List<TextLabel>();
            overlay.GetComponentsInChildren(labels);
            // Both other outcomes end with the same close button. Only waiting for the reward
            // label first separates a watched advertisement from one closed early.
            if (outcome == "watched") f.Host.RunUntil(() => labels.Any(l => l.text == "Reward earned!"));
            f.Host.Click(overlay.Find("CloseButton")!);
        }
        f.Host.Advance(1);

        Assert.Equal(100, CoinManager.instance!.currentCoins);
        // The life must be logged exactly as often as it is given, and the coins above stay
        // untouched.
        Assert.Equal(lives, Events(f).Count(e => e == "get_life_from_advert"));
        if (lives == 1) AssertPlayingOnWithOneLife(f);
        else Assert.True(f.Board.round!.IsGameOver);
    }
}
