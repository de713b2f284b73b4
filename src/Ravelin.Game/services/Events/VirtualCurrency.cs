/*
 * Holds the currency and item texts, used as values, beside the names of the purchase events and
 * of one parameter. The general earn and spend events are in AnalyticsService.
 */
namespace Ravelin.Game.services.Events;

/// <summary>The coin economy: the currency, the items coins buy and the purchase events.</summary>
public static class VirtualCurrency
{
    public const string CURRENCY_NAME = "Coins";
    public const string ITEM_SMALL_HINT = "Small Hint";
    public const string ITEM_MEDIUM_HINT = "Medium Hint";
    public const string ITEM_LARGE_HINT = "Large Hint";
    public const string ITEM_VERY_BIG_HINT = "Very Big Hint";
    public const string ITEM_BUY_LIFE = "Buy Life";
    public const string ITEM_BUY_SKIP = "Buy Skip";
    public const string PARAM_ROUND_USED = "round_used";
    public const string ID_NOT_ENOUGH_COINS = "not_enough_coins";
    public const string ID_BOUGHT_SMALL_HINT = "bought_small_hint";
    public const string ID_BOUGHT_MEDIUM_HINT = "bought_medium_hint";
    /// <summary>
    /// The event says "big" where the item text says "Large Hint", so an event name cannot be built
    /// from its item's text.
    /// </summary>
    public const string ID_BOUGHT_BIG_HINT = "bought_big_hint";
    public const string ID_BOUGHT_VERY_BIG_HINT = "bought_very_big_hint";
    public const string ID_BOUGHT_LIFE = "bought_life";
}
