using System.Globalization;
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.assists;

/// <summary>
/// Anything priced in coins: shows its cost and switches between three variants, the normal
/// button, a can't-afford button while the balance is short and a locked button while the
/// player's points are below <see cref="xpToUnlock"/>. Any variant may be absent. The scene
/// builder sets the variants and settings before the object wakes, and hands the button to the
/// screen's <see cref="CoinCounter"/> so its affordability follows the balance.
/// </summary>
public sealed class PaidButton : Component
{
    /// <summary>The normal variant; what its click does is scene data.</summary>
    public Button? button { get; set; }

    public Button? cantAffordButton { get; set; }
    public Button? lockedButton { get; set; }
    public int coinCost { get; set; } = 10;
    public TextLabel? coinText { get; set; }

    /// <summary>When false the normal variant stays visible even when the item is unaffordable.</summary>
    public bool canHideNormalButton { get; set; } = true;

    /// <summary>Points needed before the item unlocks; 0 never locks.</summary>
    public int xpToUnlock { get; set; }

    /// <summary>An attention effect on an inactive object, started by <see cref="ShowXPParticles"/>.</summary>
    public ParticleEmitter? xpParticleAnimator { get; set; }

    /// <summary>Visibility of the normal variant to restore on unlock.</summary>
    public bool buttonBeforeLockVisible { get; private set; } = true;

    /// <summary>Visibility of the can't-afford variant to restore on unlock.</summary>
    public bool cantAffordButtonBeforeLockVisible { get; private set; }

    protected override void Awake()
    {
        if (coinText != null) coinText.text = coinCost.ToString(CultureInfo.InvariantCulture);
        RememberVisibility();
        RefreshLockedState();
    }

    /// <summary>
    /// Shows the normal or the can't-afford variant for this balance. The lock is not consulted:
    /// on a locked button the chosen variant shows beside the locked one.
    /// </summary>
    public void RefreshAffordability(int playerCoins)
    {
        bool canAfford = CanAfford(playerCoins);
        if (canHideNormalButton) button?.gameObject.SetActive(canAfford);
        cantAffordButton?.gameObject.SetActive(!canAfford);
        RememberVisibility();
    }

    public bool CanAfford(int playerCoins) => playerCoins >= coinCost;

    public int GetCost() => coinCost;

    /// <summary>Switches every variant, the locked one included.</summary>
    public void SetInteractable(bool isInteractable)
    {
        if (button != null) button.interactable = isInteractable;
        if (cantAffordButton != null) cantAffordButton.interactable = isInteractable;
        if (lockedButton != null) lockedButton.interactable = isInteractable;
    }

    public Button? GetButton() => button;

    /// <summary>Locks or unlocks for the player's points now; points gained later do not unlock by themselves.</summary>
    public void RefreshLockedState()
    {
        if (ShouldLock()) Lock();
        else Unlock();
    }

    public void ShowXPParticles() => xpParticleAnimator?.gameObject.SetActive(true);

    private bool ShouldLock() => (Runtime.Registry.Find<IPointBalance>()?.GetPoints() ?? 0) < xpToUnlock;

    private void RememberVisibility()
    {
        if (button != null) buttonBeforeLockVisible = button.gameObject.activeSelf;
        if (cantAffordButton != null) cantAffordButtonBeforeLockVisible = cantAffordButton.gameObject.activeSelf;
    }

    private void Lock()
    {
        RememberVisibility();
        button?.gameObject.SetActive(false);
        cantAffordButton?.gameObject.SetActive(false);
        if (lockedButton == null) return;
        lockedButton.interactable = true;
        lockedButton.gameObject.SetActive(true);
    }

    private void Unlock()
    {
        button?.gameObject.SetActive(buttonBeforeLockVisible);
        cantAffordButton?.gameObject.SetActive(cantAffordButtonBeforeLockVisible);
        if (lockedButton == null) return;
        lockedButton.interactable = false;
        lockedButton.gameObject.SetActive(false);
    }
}
