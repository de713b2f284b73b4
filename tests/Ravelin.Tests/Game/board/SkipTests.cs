/*
 * Checks skipping a round from the offer in the popup to the end of the automatic play. Saves
 * prepares the stored balances, Skip presses the two buttons a player would, and the tests then
 * look at the state at once and again when the level-complete panel opens. Payment and reward
 * happen on confirming, while the board solves the groups over the following seconds, so several
 * tests compare both moments to show that nothing is paid twice. Some call the confirm handler
 * directly, to reach it when the button is hidden or the skip comes too late.
 */
using System.Text.Json;
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.board;

/// <summary>Skipping a round: the offer, the rewards paid once and at once, and the board finishing the round by itself.</summary>
public class SkipTests
{
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    /// <summary>
    /// With the doubled dollar sign, single braces are plain JSON and double braces insert a value.
    /// The one completed argument fills both completion counters.
    /// </summary>
    private static Dictionary<string, string> Saves(int skips, int coins = 100, int completed = 0) => new()
    {
        ["skips"] = $$"""{ "skips": {{skips}} }""",
        ["coins"] = $$"""{ "coins": {{coins}} }""",
        ["levels"] = $$"""{ "levelIndex": 0, "completedLevelsCount": {{completed}}, "completedLevelsAnyCount": {{completed}} }""",
    };

    private static string[] Events(GameFixture f)
    {
        AnalyticsService.instance!.Flush();
        string file = Path.Combine(f.Host.Platform.DataDirectory, AnalyticsService.FILE_NAME);
        return [.. File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)];
    }

    /// <summary>
    /// The wait lets the popup open before the confirm button is pressed. No time is advanced after
    /// confirming, so callers see the state at that very moment.
    /// </summary>
    private static void Skip(GameFixture f)
    {
        f.Press("SkipButton");
        f.Host.Advance(0.6);
        f.Press("SkipUseButton");
    }

    private static bool IsRoundOver(GameFixture f) => f.Find("LevelCompleteScreen").Find("Panel")!.activeSelf;

    /// <summary>
    /// One skip left checks the singular wording, and none left switches both the text and the
    /// visible button to coins.
    /// </summary>
    [Theory]
    [InlineData(3, "You have 3 free Skips\r\n\r\nExtra Skips cost 100 Coins", true)]
    [InlineData(1, "You have 1 free Skip\r\n\r\nExtra Skips cost 100 Coins", true)]
    [InlineData(0, "Do you want to use 100 Coins to skip this round?", false)]
    public void The_popup_offers_a_free_skip_while_any_are_left_and_coins_after(int skips, string text, bool free)
    {
        using var f = new GameFixture(saves: Saves(skips));
        f.StartRound();
        Assert.Equal(text, f.Board.skipPopup.text!.text);
        Assert.Equal((free, !free), (f.Board.skipPopup.purchaseWithFreeSkipHolder!.activeSelf, f.Board.skipPopup.purchaseWithCoinsHolder!.activeSelf));
    }

    [Fact]
    public void A_free_skip_pays_the_round_at_once_and_the_board_solves_every_group_by_itself()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Host.Audio.Played.Clear();
        Skip(f);

        // Paid by the time the first automatic selection is made, at once.
        Assert.Equal(1, f.Board.selectedCount);
        Assert.Equal((1, 1), (LevelManager.instance!.currentLevelIndex, LevelManager.instance.completedLevelsCount));
        Assert.Equal((103, 4), (CoinManager.instance!.currentCoins, PointsManager.instance!.currentPoints));
        // Read from the file and not from memory, which shows that the used skip was already saved
        // when the round was paid: three before, two after.
        Assert.Equal(2, JsonDocument.Parse(File.ReadAllText(Path.Combine(f.Host.Platform.DataDirectory, "skips.json"))).RootElement.GetProperty("skips").GetInt32());
        Assert.False(f.Board.skipButton.interactable);

        // The first tile is picked on confirming and one more follows every half second, so three
        // steps bring the count to four.
        f.Host.Advance(0.5 * 3);
        Assert.Equal(4, f.Board.selectedCount);
        Assert.Equal(["SELECT_TILE_0", "SELECT_TILE_1", "SELECT_TILE_2", "SELECT_TILE_3"], f.Host.Audio.Played.Take(4));
        f.Host.RunUntil(() => IsRoundOver(f), 30);
        f.FinishLevelComplete();

        Assert.Equal(4, f.Board.correctWordGroupCount);
        Assert.Equal(3, f.Board.lives.GetRemainingLives());
        // The same balances as right after the confirm, so finishing the board did not reward the
        // round a second time.
        Assert.Equal((1, 103, 4), (LevelManager.instance.currentLevelIndex, CoinManager.instance.currentCoins, PointsManager.instance.currentPoints));
        string[] events = Events(f);
        Assert.Single(events, e => e == "free_skip_used");
        Assert.DoesNotContain(events, e => e is "spend_virtual_currency" or "paid_skip_used");
        Assert.Single(events, e => e == "level_end");
    }

    [Fact]
    public void A_paid_skip_costs_its_price_once_and_one_the_balance_cannot_cover_changes_nothing()
    {
        using (var f = new GameFixture(saves: Saves(skips: 0, coins: 150)))
        {
            f.StartRound();
            Skip(f);
            // 150 less the price of 100 plus the reward of 3 leaves 53.
            Assert.Equal(150 - 100 + 3, CoinManager.instance!.currentCoins);
            string[] events = Events(f);
            Assert.Contains("paid_skip_used", events);
            Assert.DoesNotContain(events, e => e.StartsWith("bought_", StringComparison.Ordinal));
        }
        using (var f = new GameFixture(saves: Saves(skips: 0, coins: 60)))
        {
            f.StartRound();
            f.Press("SkipButton");
            f.Host.Advance(0.6);
            Assert.False(f.Find("PaidSkip").Find("SkipUseButton")!.activeSelf);
            // The button is hidden when 60 coins cannot cover 100, so the handler is called
            // directly to show that it refuses as well.
            f.Board.OnSkipUseButtonClicked();
            f.Host.Advance(2);
            Assert.Equal((60, 0, false), (CoinManager.instance!.currentCoins, LevelManager.instance!.currentLevelIndex, f.Board.isSkipping));
            Assert.Contains("not_enough_coins", Events(f));
        }
    }

    [Theory]
    [InlineData("a partly built guess")]
    [InlineData("a small hint's tile")]
    [InlineData("the last row with a wrong guess behind it")]
    public void A_skip_over_a_selection_or_a_hint_still_finishes_the_round_with_no_wrong_guess(string before)
    {
        using var f = new GameFixture();
        f.StartRound();
        switch (before)
        {
            case "a partly built guess":
                // Two words from different groups, which could never become a correct guess unless
                // the skip clears them first.
                f.Host.Click(f.Tile("A0W0").gameObject);
                f.Host.Click(f.Tile("A1W0").gameObject);
                break;
            case "a small hint's tile":
                f.Press("SmallHintButton");
                f.Host.Advance(0.6);
                f.Press("SmallHintUseButton");
                f.Host.Advance(0.7);
                f.Press("Copy (A2W1)");
                f.Host.Advance(1);
                break;
            default:
                f.Guess(Group(0));
                f.Guess(Group(1));
                f.Guess("A2W0", "A2W1", "A2W2", "A3W0");
                // Adds a selected tile on top of the life already lost, so the skip has to clear a
                // selection on the last row too.
                f.Host.Click(f.Tile("A3W1").gameObject);
                break;
        }
        // Taken after the setup, since the last case has already lost a life. The skip must leave
        // this number as it is, whether it is 3 or 2.
        int lives = f.Board.lives.GetRemainingLives();
        Skip(f);
        // Only the automatic play's first pick is selected.
        Assert.Equal([f.Board.remainingWordGroups[0]], f.Board.selectedTiles.Select(t => t.GetWord().group));
        Assert.All(f.Board.tiles.Values, t => Assert.False(t.IsHint()));
        f.Host.Advance(0.4);
        // The hint line needs a moment to shrink away, so it is checked only after some time has
        // passed.
        Assert.False(f.Board.hintText.IsActive());
        f.Host.RunUntil(() => IsRoundOver(f), 30);

        Assert.Equal((4, lives), (f.Board.correctWordGroupCount, f.Board.lives.GetRemainingLives()));
    }

    [Theory]
    [InlineData("a second confirm")]
    [InlineData("a skip once the round is won")]
    public void A_skip_that_comes_too_late_charges_nothing_and_pays_nothing_again(string when)
    {
        // No free skips, and enough coins for two paid ones, so a second charge would go through
        // and be noticed.
        using var f = new GameFixture(saves: Saves(skips: 0, coins: 300));
        f.StartRound();
        if (when == "a second confirm")
        {
            Skip(f);
            f.Host.Frame();
            f.Board.OnSkipUseButtonClicked();
        }
        else
        {
            // The third group sets off the automatic fourth, so the round is already won although
            // the board has not finished.
            foreach (int g in new[] { 0, 1, 2 }) f.Guess(Group(g));
            Assert.False(f.Board.skipButton.interactable);
            f.Board.OnSkipUseButtonClicked();
        }
        f.Host.RunUntil(() => IsRoundOver(f), 30);
        f.FinishLevelComplete();

        Assert.Equal(1, LevelManager.instance!.currentLevelIndex);
        // One paid skip leaves 203 coins. A round won by playing leaves 303, as the late skip
        // takes nothing.
        Assert.Equal(when == "a second confirm" ? 300 - 100 + 3 : 303, CoinManager.instance!.currentCoins);
        Assert.Single(Events(f), e => e == "level_end");
    }

    [Fact]
    public void A_skipped_round_that_finishes_a_level_shows_the_level_up_as_a_solved_one_would()
    {
        // Seven rounds are already completed, so the skipped one is the eighth and brings the
        // level-up.
        using var f = new GameFixture(saves: Saves(skips: 1, completed: 7));
        f.StartRound();
        Skip(f);
        f.Host.RunUntil(() => f.Find("LevelUpPopup").Find("Panel")!.activeSelf, 40);

        Assert.Equal(8, LevelManager.instance!.completedLevelsCount);
        // The level reward and the minor rank reward are both added to the starting 100, and the
        // free skip takes no coins.
        Assert.Equal(100 + RoundRewards.COIN_REWARD_PER_LEVEL + RoundRewards.COIN_REWARD_MINOR_RANK_UP, CoinManager.instance!.currentCoins);
        Assert.True(f.Board.roundResult!.hasLeveledUp);
    }
}
