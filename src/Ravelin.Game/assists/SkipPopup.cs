using System.Globalization;
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.assists;

/// <summary>
/// The skip confirmation's content: offers a free skip while any are left, otherwise a skip for
/// coins, with the confirm control for that case. Its text is set once, when the screen starts.
/// </summary>
public sealed class SkipPopup : Component
{
    public TextLabel? text { get; set; }

    /// <summary>The price of a paid skip; scene data.</summary>
    public int coinCost { get; set; } = 100;

    public GameObject? purchaseWithFreeSkipHolder { get; set; }
    public GameObject? purchaseWithCoinsHolder { get; set; }

    public int GetCost() => coinCost;

    protected override void Start()
    {
        RequireReferences((nameof(text), text), (nameof(purchaseWithFreeSkipHolder), purchaseWithFreeSkipHolder),
            (nameof(purchaseWithCoinsHolder), purchaseWithCoinsHolder));
        Refresh();
    }

    private void Refresh()
    {
        int skips = SkipsManager.instance?.GetSkips() ?? 0;
        string cost = coinCost.ToString(CultureInfo.InvariantCulture);
        purchaseWithCoinsHolder?.SetActive(skips == 0);
        purchaseWithFreeSkipHolder?.SetActive(skips > 0);
        if (text == null) return;
        text.text = skips == 0
            ? "Do you want to use " + cost + " Coins to skip this round?"
            : "You have " + skips.ToString(CultureInfo.InvariantCulture) + " free " + (skips == 1 ? "Skip" : "Skips") + "\r\n\r\n" + "Extra Skips cost " + cost + " Coins";
    }
}
