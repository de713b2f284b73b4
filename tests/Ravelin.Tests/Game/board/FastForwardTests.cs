/*
 * Wins a round, cuts its closing show short by a click or a key, and checks that the screen, coins
 * and points stand where the show was heading. The first test plays a real round and hurries at
 * different moments; the second opens the level-complete screen directly with a level-up result.
 * Both act through Hurry, which needs a show already under way, and then read the end state from
 * WayOnShown and the coin and points labels.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using Ravelin.Tests.Game.progression;

namespace Ravelin.Tests.Game.board;

/// <summary>A click, Space or Enter during a won round's closing show jumps it to its end with the same rewards.</summary>
public class FastForwardTests
{
    private static readonly string[] ShowSounds = ["LEVEL_COMPLETE_JINGLE", "END_COINS", "GLASS_SINGLE", "Solo_Harp_Positive_09_stereo", "POPUP_OPEN", "POPUP_CLOSE"];

    private static GameFixture Game() => new(files: store =>
    {
        foreach (string sound in ShowSounds) store.Files[$"SFX/{sound}.wav"] = "";
    });

    private static void Win(GameFixture f)
    {
        // Three groups are enough: the round is won at the third, so the words of A3 are not
        // guessed.
        for (int g = 0; g < 3; g++) f.Guess($"A{g}W0", $"A{g}W1", $"A{g}W2", $"A{g}W3");
    }

    private static void Hurry(GameFixture f, string how)
    {
        if (how == "click") f.Host.Click(f.Find("Catcher"));
        else f.Host.Input.Key(how == "space" ? Key.Space : Key.Enter);
        // Only three frames pass, so the end state has to come from the hurry and not from the
        // show running out.
        f.Host.Frames(3);
    }

    private static bool WayOnShown(GameFixture f) => f.Find("LevelCompleteScreen").Find("StandardRound")!.Find("WayOn")!.transform.localScale.X >= 0.999f;

    [Theory]
    [InlineData("click", 0.5)]
    [InlineData("space", 0.5)]
    [InlineData("enter", 9.5)]
    [InlineData("click", 14)]
    public void Hurried_the_show_ends_at_once_silently_on_the_counters_it_would_have_reached(string how, double after)
    {
        using GameFixture f = Game();
        f.StartRound();
        Win(f);
        // The show must still be running after the longest delay, 14 seconds, or the check on
        // isShowRunning fails.
        f.Host.Advance(after);
        FastForward fastForward = f.Find("FastForward").GetComponent<FastForward>()!;
        Assert.True(fastForward.isShowRunning);
        // Drops the sounds played so far, so the empty list asserted below covers only the hurry
        // and what follows it.
        f.Host.Audio.Played.Clear();

        Hurry(f, how);

        Assert.False(fastForward.isShowRunning);
        Assert.True(WayOnShown(f));
        Assert.False(f.Find("Catcher").activeSelf);
        Assert.Empty(f.Host.Audio.Played);
        RoundResult result = f.Board.roundResult!;
        Assert.Equal(CoinManager.instance!.currentCoins.ToString(), CoinManager.instance.currentCoinsText!.text);
        // The label was compared with the balance above; this pins the balance itself, so a reward
        // paid twice or not at all fails.
        Assert.Equal(result.coinsBefore + result.coinReward, CoinManager.instance.currentCoins);
        Assert.Equal(result.pointsAfter.ToString(), f.Board.levelCompleteScreen.pointsDisplay!.pointsText!.text);
        Assert.Equal($"{result.completedRoundsAfter} / 8 \nRounds", f.Board.levelCompleteScreen.progressBar!.rankProgress!.text);
        Assert.True(PushService.instance!.Triggers.ContainsKey("round_complete_prompt"));
        Assert.Empty(f.Find("Flights").Children);
    }

    [Fact]
    public void Untouched_the_show_keeps_its_pace_and_a_hurried_level_up_ends_with_its_popup_gone_and_its_coins_paid()
    {
        using GameFixture f = Game();
        f.StartRound();
        int coinsBefore = CoinManager.instance!.currentCoins;
        // Show is called by hand here, with no round won before it, so the eight coins go into the
        // balance first.
        CoinManager.instance.AddCoins(3 + 5, false);
        LevelCompleteScreen screen = f.Board.levelCompleteScreen;
        screen.Show(WonRounds.Result(0, 4, coinsBefore, 8, 5));
        f.Host.Advance(7);
        // After seven untouched seconds the popup is open and WayOn is not yet at full size, which
        // proves that the click below is what ends the show.
        Assert.False(WayOnShown(f));
        Assert.True(f.Find("LevelUpPopup").Find("Panel")!.activeSelf);

        Hurry(f, "click");

        Assert.True(WayOnShown(f));
        Assert.False(f.Find("LevelUpPopup").Find("Panel")!.activeSelf);
        Assert.Equal((coinsBefore + 8).ToString(), CoinManager.instance.currentCoinsText!.text);
        Assert.Equal("4", screen.pointsDisplay!.pointsText!.text);
    }
}
