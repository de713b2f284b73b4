using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.assists;

/// <summary>The coin balance and its counter. (Kept in memory for now; the save file comes with the saveable store.)</summary>
public sealed class CoinManager : Component
{
    public static CoinManager? instance { get; private set; }

    public int coins { get; private set; }
    public TextLabel? coinsText { get; set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddCoins(int amount, bool shouldRefreshText)
    {
        coins += amount;
        if (shouldRefreshText) RefreshCoinsText();
    }

    public void RefreshCoinsText()
    {
        if (coinsText != null) coinsText.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
