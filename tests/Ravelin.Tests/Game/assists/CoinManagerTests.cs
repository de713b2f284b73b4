/*
 * Checks that CoinManager keeps its balance, counter label, save file and logged events in step
 * when coins are spent or granted, and that CoinCounter lends it a label and paid buttons. Start
 * builds the manager with a given balance inside a SaveFixture, through which the tests read the
 * save file and the events. Expected events are compared as whole lists, so an extra, missing or
 * reordered event fails the test.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.assists;
using Ravelin.Game.scenes;
using Ravelin.Game.services.Events;
using Ravelin.Tests.Game.persistence;

namespace Ravelin.Tests.Game.assists;

public class CoinManagerTests
{
    /// <summary>
    /// Both fields are set by the callback in Start, so a test must call Start before it uses them.
    /// </summary>
    private CoinManager coins = null!;
    private TextLabel counter = null!;

    private SaveFixture Start(int initialCoins) => new(o =>
    {
        coins = o.AddComponent<CoinManager>();
        coins.fileName = SaveFileNames.COIN_MANAGER;
        coins.initialCoins = initialCoins;
        counter = new GameObject("Counter", o).AddComponent<TextLabel>();
        coins.currentCoinsText = counter;
    });

    /// <summary>
    /// Builds the parameter text shared by the spend and refusal events, in the exact order and
    /// format in which the log is compared.
    /// </summary>
    private static string Spend(string item, int amount) =>
        $"item_name:text={item}, virtual_currency_name:text=Coins, value:integer={amount}, round_used:text=Round 7";

    /// <summary>
    /// A cost equal to the balance is still affordable: 20 - 20 leaves 0. A null last value means
    /// that the purchase logs the spend alone, with no second event naming what was bought.
    /// </summary>
    [Theory]
    [InlineData(20, 10, VirtualCurrency.ITEM_SMALL_HINT, VirtualCurrency.ID_BOUGHT_SMALL_HINT)]
    [InlineData(20, 15, VirtualCurrency.ITEM_MEDIUM_HINT, VirtualCurrency.ID_BOUGHT_MEDIUM_HINT)]
    [InlineData(20, 20, VirtualCurrency.ITEM_LARGE_HINT, VirtualCurrency.ID_BOUGHT_BIG_HINT)]
    [InlineData(30, 25, VirtualCurrency.ITEM_VERY_BIG_HINT, VirtualCurrency.ID_BOUGHT_VERY_BIG_HINT)]
    [InlineData(20, 5, VirtualCurrency.ITEM_BUY_LIFE, VirtualCurrency.ID_BOUGHT_LIFE)]
    [InlineData(20, 10, VirtualCurrency.ITEM_BUY_SKIP, null)]
    public void An_affordable_spend_is_shown_saved_and_logged_then_named_by_what_it_bought(int balance, int cost, string item, string? bought)
    {
        using SaveFixture f = Start(balance);

        Assert.True(coins.TryUseCoins(cost, item, "Round 7"));

        int left = balance - cost;
        Assert.Equal(left, coins.GetCoins());
        Assert.Equal(left.ToString(), counter.text);
        // The file is compared character by character, so indentation and line breaks are part of
        // the check.
        Assert.Equal($"{{\n  \"coins\": {left}\n}}", f.SaveFile(SaveFileNames.COIN_MANAGER));
        string[] expected = bought == null
            ? [$"spend_virtual_currency({Spend(item, cost)})"]
            : [$"spend_virtual_currency({Spend(item, cost)})", $"{bought}(round_used:text=Round 7)"];
        Assert.Equal(expected, f.Events());
    }

    [Fact]
    public void A_spend_beyond_the_balance_is_refused_logging_only_that_and_changing_nothing()
    {
        using SaveFixture f = Start(9);
        // Taken before the attempt, so the comparison below shows that a refusal leaves the file
        // as it was.
        string saved = f.SaveFile(SaveFileNames.COIN_MANAGER)!;

        Assert.False(coins.TryUseCoins(10, VirtualCurrency.ITEM_SMALL_HINT, "Round 7"));

        Assert.Equal((9, "9", saved), (coins.GetCoins(), counter.text, f.SaveFile(SaveFileNames.COIN_MANAGER)));
        Assert.Equal([$"not_enough_coins({Spend(VirtualCurrency.ITEM_SMALL_HINT, 10)})"], f.Events());
    }

    [Fact]
    public void A_grant_is_logged_and_saved_and_shown_only_when_asked()
    {
        using SaveFixture f = Start(100);

        coins.AddCoins(7, shouldUpdateText: false);
        // The balance and the file move on to 107 while the label stays at 100 until a grant asks
        // for an update; the next one then shows the full 132, not just its own 25.
        Assert.Equal((107, "100"), (coins.GetCoins(), counter.text));
        Assert.Equal("{\n  \"coins\": 107\n}", f.SaveFile(SaveFileNames.COIN_MANAGER));
        coins.AddCoins(25, shouldUpdateText: true);
        Assert.Equal("132", counter.text);
        // Writes the label only: the balance stays at 132 and no event is logged.
        coins.SetCoinsText(108);
        Assert.Equal((132, "108"), (coins.GetCoins(), counter.text));

        Assert.Equal(["earn_virtual_currency(virtual_currency_name:text=Coins, value:double=7)",
            "earn_virtual_currency(virtual_currency_name:text=Coins, value:double=25)"], f.Events());
    }

    [Fact]
    public void The_counter_hands_its_label_and_paid_buttons_over_while_its_screen_is_on_show()
    {
        using SaveFixture f = Start(12);
        var screen = new GameObject("Screen", f.Host.Runtime.Scenes.Loaded[0]);
        // Kept inactive while it is wired up, so the handover happens when the screen is shown and
        // finds the label and button in place.
        screen.SetActive(false);
        TextLabel label = new GameObject("Label", screen).AddComponent<TextLabel>();
        PaidButton paid = new GameObject("Paid", screen).AddComponent<PaidButton>();
        CoinCounter counterOnScreen = screen.AddComponent<CoinCounter>();
        counterOnScreen.coinsText = label;
        counterOnScreen.paidButtons.Add(paid);

        screen.SetActive(true);
        Assert.Equal("12", label.text);
        Assert.Equal([paid], coins.paidButtons);

        screen.SetActive(false);
        // Hiding the screen leaves the manager with no label at all; the one set in Start does not
        // come back.
        Assert.Null(coins.currentCoinsText);
        Assert.Empty(coins.paidButtons);
    }
}
