using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.assists;

/// <summary>
/// Hands the screen's coin label and paid buttons to the coin manager, which lives for the whole
/// run, and takes them back when the screen goes, so the manager never refreshes a gone scene.
/// </summary>
public sealed class CoinCounter : Component
{
    public TextLabel? coinsText { get; set; }

    /// <summary>The screen's paid buttons; the scene builder adds them.</summary>
    public List<PaidButton> paidButtons { get; } = new();

    protected override void OnEnable()
    {
        if (CoinManager.instance is not { } coins) return;
        coins.currentCoinsText = coinsText;
        coins.paidButtons.AddRange(paidButtons);
        coins.RefreshCoinsText();
    }

    protected override void OnDisable()
    {
        if (CoinManager.instance is not { } coins) return;
        if (coins.currentCoinsText == coinsText) coins.currentCoinsText = null;
        foreach (PaidButton button in paidButtons) coins.paidButtons.Remove(button);
    }

    protected override void Start() => RequireReferences((nameof(coinsText), coinsText));
}
