/*
 * Checks which variant of a PaidButton is shown (normal, can't-afford or locked) as coins and
 * points change, along with its cost text, interactability and particle effect. Start builds the
 * two managers and an inactive button, which a test wakes with SetActive once it is set up. Coin
 * changes reach the button through CoinManager's paidButtons list, while a change in points only
 * shows after RefreshLockedState.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.assists;
using Ravelin.Game.progression;
using Ravelin.Game.scenes;
using Ravelin.Tests.Game.persistence;

namespace Ravelin.Tests.Game.assists;

public class PaidButtonTests
{
    private CoinManager coins = null!;
    private PaidButton paid = null!;
    private TextLabel costText = null!;

    /// <summary>
    /// A paid button with all three variants (or without the locked one) for a player with these
    /// points and coins; it wakes when the test activates it.
    /// </summary>
    private SaveFixture Start(int points, int balance, Action<PaidButton> setUp, bool withLocked = true, bool cantAffordVisible = false)
    {
        var f = new SaveFixture(o =>
        {
            PointsManager p = o.AddComponent<PointsManager>();
            p.fileName = SaveFileNames.POINTS_MANAGER;
            p.initialPoints = points;
            coins = o.AddComponent<CoinManager>();
            coins.fileName = SaveFileNames.COIN_MANAGER;
            coins.initialCoins = balance;
            var holder = new GameObject("VeryBigHint", o);
            // Inactive from the start, so the button does not wake until its variants, label and
            // the test's own settings are in place.
            holder.SetActive(false);
            paid = holder.AddComponent<PaidButton>();
            paid.button = new GameObject("Normal", holder).AddComponent<Button>();
            paid.cantAffordButton = new GameObject("CantAfford", holder).AddComponent<Button>();
            // Gives the variant a known state before waking, which the lock test expects to get
            // back on unlocking.
            paid.cantAffordButton.gameObject.SetActive(cantAffordVisible);
            if (withLocked) paid.lockedButton = new GameObject("Locked", holder).AddComponent<Button>();
            costText = new GameObject("Cost", holder).AddComponent<TextLabel>();
            paid.coinText = costText;
            // Runs last, so a test's settings win over those made here.
            setUp(paid);
        });
        // Registers the button by hand, so the manager's coin refreshes reach it.
        coins.paidButtons.Add(paid);
        return f;
    }

    /// <summary>
    /// Reads each variant's own active flag, which does not depend on whether the holder is active.
    /// A missing locked variant counts as not shown.
    /// </summary>
    private static (bool Normal, bool CantAfford, bool Locked) Shown(PaidButton b) =>
        (b.button!.gameObject.activeSelf, b.cantAffordButton!.gameObject.activeSelf, b.lockedButton?.gameObject.activeSelf ?? false);

    [Fact]
    public void It_shows_its_cost_once_awake()
    {
        using SaveFixture f = Start(0, 0, b => b.coinCost = 35);
        paid.gameObject.SetActive(true);
        Assert.Equal("35", costText.text);
    }

    /// <summary>
    /// No cost is set, so the cases rest on the default cost of 10: a balance of 10 is enough and 9
    /// is not. When the normal button may not be hidden, the can't-afford one appears beside it.
    /// </summary>
    [Theory]
    [InlineData(true, 10, true, false)]
    [InlineData(true, 9, false, true)]
    [InlineData(false, 9, true, true)]
    [InlineData(false, 10, true, false)]
    public void Affordability_shows_the_normal_or_the_cant_afford_variant(bool canHideNormalButton, int balance, bool normal, bool cantAfford)
    {
        using SaveFixture f = Start(0, 100, b => b.canHideNormalButton = canHideNormalButton);
        paid.gameObject.SetActive(true);
        // The player starts with 100, so this adds a negative amount (-91 for a balance of 9) and
        // lets the manager refresh the button by its usual route.
        coins.AddCoins(balance - 100, shouldUpdateText: true);

        Assert.Equal((normal, cantAfford, false), Shown(paid));
        Assert.Equal(balance >= 10, paid.CanAfford(coins.GetCoins()));
    }

    [Fact]
    public void A_button_needing_no_points_is_never_locked()
    {
        using SaveFixture f = Start(0, 100, _ => { });
        paid.gameObject.SetActive(true);
        Assert.Equal((true, false, false), Shown(paid));
        // The locked variant is neither shown nor clickable while the button is unlocked.
        Assert.False(paid.lockedButton!.interactable);
    }

    [Fact]
    public void A_lock_hides_both_variants_and_the_unlock_gives_back_what_each_showed_before()
    {
        // Before the lock the normal variant is shown and the can't-afford one too: an unusual pair, so a swap would show.
        using SaveFixture f = Start(150, 100, b => b.xpToUnlock = 200, cantAffordVisible: true);
        paid.gameObject.SetActive(true);
        Assert.Equal((false, false, true), Shown(paid));
        Assert.True(paid.lockedButton!.interactable);

        // 150 + 50 reaches the 200 needed, but the look stays locked until the refresh below.
        PointsManager.instance!.AddPoints(50);
        Assert.Equal((false, false, true), Shown(paid));
        paid.RefreshLockedState();
        Assert.Equal((true, true, false), Shown(paid));
        Assert.False(paid.lockedButton.interactable);
    }

    [Fact]
    public void Refreshing_a_locked_buttons_affordability_shows_a_variant_beside_the_locked_one()
    {
        using SaveFixture f = Start(0, 5, b => b.xpToUnlock = 200);
        paid.gameObject.SetActive(true);
        // 5 coins are too few, so the can't-afford variant is switched on. This refresh looks only
        // at the coins and leaves the locked variant showing.
        coins.RefreshCoinsText();
        Assert.Equal((false, true, true), Shown(paid));
    }

    [Fact]
    public void Interactability_switches_every_variant_and_absent_variants_are_skipped()
    {
        using SaveFixture f = Start(0, 100, b => b.xpToUnlock = 10, withLocked: false);
        paid.gameObject.SetActive(true);
        // The button is locked, so both variants are hidden, and with no locked variant nothing is
        // left to show.
        Assert.Equal((false, false, false), Shown(paid));
        PointsManager.instance!.AddPoints(10);
        paid.RefreshLockedState();

        paid.SetInteractable(false);
        // Switching interactability off does not change which variant is shown.
        Assert.Equal((true, false, false), Shown(paid));
        Assert.False(paid.button!.interactable || paid.cantAffordButton!.interactable);
        Assert.Same(paid.button, paid.GetButton());
    }

    [Fact]
    public void The_attention_effect_starts_when_asked()
    {
        using SaveFixture f = Start(0, 100, b =>
        {
            var effect = new GameObject("XPParticles", b.gameObject);
            // Off until asked for, so the first half second must produce no particles.
            effect.SetActive(false);
            b.xpParticleAnimator = effect.AddComponent<ParticleEmitter>();
            // At 30 a second, half a second gives about 15 particles, well clear of the zero it is
            // compared with.
            b.xpParticleAnimator.rateOverTime = 30;
        });
        paid.gameObject.SetActive(true);
        f.Host.Advance(0.5);
        Assert.Equal(0, paid.xpParticleAnimator!.particleCount);

        paid.ShowXPParticles();
        f.Host.Advance(0.5);
        Assert.True(paid.xpParticleAnimator.particleCount > 0);
    }
}
