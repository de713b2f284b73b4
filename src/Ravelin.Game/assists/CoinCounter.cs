using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.assists;

/// <summary>Hands the screen's coin label to the coin manager, which lives for the whole run.</summary>
public sealed class CoinCounter : Component
{
    public TextLabel? coinsText { get; set; }

    protected override void OnEnable()
    {
        if (CoinManager.instance is not { } coins) return;
        coins.coinsText = coinsText;
        coins.RefreshCoinsText();
    }
}
