using Ravelin.Engine.Core;
using System.Globalization;
using Ravelin.Engine.Widgets;
using Ravelin.Game.persistence;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;

namespace Ravelin.Game.assists;

/// <summary>
/// The coin balance: the only place coins are spent or granted. Every movement is saved at once
/// and reported to analytics; the counter and the paid buttons follow the balance.
/// </summary>
public sealed class CoinManager() : Saveable<CoinsSaveData>(AssistsSaveDataJsonContext.Default.CoinsSaveData), ICoinRewards
{
    /// <summary>The CoinManager of the runtime being stepped (an alias over its registry).</summary>
    public static CoinManager? instance => EngineRuntime.Current?.Registry.Find<CoinManager>();

    /// <summary>The balance of a new player; scene data.</summary>
    public int initialCoins { get; set; } = 100;

    /// <summary>The coin counter of the screen on show, handed over by its <see cref="CoinCounter"/>.</summary>
    public TextLabel? currentCoinsText { get; set; }

    /// <summary>The paid buttons of the screen on show, whose affordability follows the balance.</summary>
    public List<PaidButton> paidButtons { get; } = new();

    public int currentCoins { get; private set; }

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<ICoinRewards>(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<ICoinRewards>(this);
    }

    public override CoinsSaveData GetCurrentData() => new() { coins = currentCoins };

    public override CoinsSaveData GetDefaultData() => new() { coins = initialCoins };

    protected override bool IsInRange(CoinsSaveData data) => data.coins >= 0;

    public override void UseData(CoinsSaveData data)
    {
        currentCoins = data.coins;
        RefreshCoinsText();
    }

    /// <summary>
    /// Spends the coins if the balance covers them; otherwise changes nothing, reports the refusal
    /// and returns false, and the caller gives nothing.
    /// </summary>
    /// <param name="itemName">One of the <see cref="VirtualCurrency"/> item names.</param>
    /// <param name="roundUsed">The round's event string.</param>
    public bool TryUseCoins(int coinAmount, string itemName, string roundUsed)
    {
        AnalyticsParameter[] spend =
        [
            new(AnalyticsService.PARAMETER_ITEM_NAME, itemName),
            new(AnalyticsService.PARAMETER_VIRTUAL_CURRENCY_NAME, VirtualCurrency.CURRENCY_NAME),
            new(AnalyticsService.PARAMETER_VALUE, (long)coinAmount),
            new(VirtualCurrency.PARAM_ROUND_USED, roundUsed),
        ];
        if (coinAmount > currentCoins)
        {
            AnalyticsService.instance?.LogEvent(VirtualCurrency.ID_NOT_ENOUGH_COINS, spend);
            return false;
        }
        currentCoins -= coinAmount;
        RefreshCoinsText();
        SaveData(GetCurrentData());
        AnalyticsService.instance?.LogEvent(AnalyticsService.EVENT_SPEND_VIRTUAL_CURRENCY, spend);
        string? bought = itemName switch
        {
            VirtualCurrency.ITEM_SMALL_HINT => VirtualCurrency.ID_BOUGHT_SMALL_HINT,
            VirtualCurrency.ITEM_MEDIUM_HINT => VirtualCurrency.ID_BOUGHT_MEDIUM_HINT,
            VirtualCurrency.ITEM_LARGE_HINT => VirtualCurrency.ID_BOUGHT_BIG_HINT,
            VirtualCurrency.ITEM_VERY_BIG_HINT => VirtualCurrency.ID_BOUGHT_VERY_BIG_HINT,
            VirtualCurrency.ITEM_BUY_LIFE => VirtualCurrency.ID_BOUGHT_LIFE,
            _ => null,
        };
        if (bought != null) AnalyticsService.instance?.LogEvent(bought, new AnalyticsParameter(VirtualCurrency.PARAM_ROUND_USED, roundUsed));
        return true;
    }

    /// <summary>
    /// Grants coins. With <paramref name="shouldUpdateText"/> false the counter keeps the old
    /// number, for the level-complete screen to count it up.
    /// </summary>
    public void AddCoins(int coins, bool shouldUpdateText)
    {
        AnalyticsService.instance?.LogEvent(AnalyticsService.EVENT_EARN_VIRTUAL_CURRENCY,
            new AnalyticsParameter(AnalyticsService.PARAMETER_VIRTUAL_CURRENCY_NAME, VirtualCurrency.CURRENCY_NAME),
            new AnalyticsParameter(AnalyticsService.PARAMETER_VALUE, (double)coins));
        currentCoins = Saturating.Add(currentCoins, coins);
        if (shouldUpdateText) RefreshCoinsText();
        SaveData(GetCurrentData());
    }

    /// <summary>Shows the balance and refreshes every paid button's affordability.</summary>
    public void RefreshCoinsText()
    {
        SetCoinsText(currentCoins);
        foreach (PaidButton button in paidButtons) button.RefreshAffordability(currentCoins);
    }

    /// <summary>Shows a number in the counter without touching the balance.</summary>
    public void SetCoinsText(int coins)
    {
        if (currentCoinsText != null) currentCoinsText.text = coins.ToString(CultureInfo.InvariantCulture);
    }

    public int GetCoins() => currentCoins;
}
