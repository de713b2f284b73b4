using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.daily;

/// <summary>Keeps the menu's daily-challenge button interactable exactly while today's challenge can be played.</summary>
public sealed class DailyChallengeAvailability : Component
{
    public Button? button { get; set; }

    protected override void Update()
    {
        if (button != null) button.interactable = DailyChallengeManager.instance?.CanPlayDailyChallenge() == true;
    }
}
