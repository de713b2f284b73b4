/*
 * Connects the click of the Button on the same game object to the social services' leaderboard:
 * Awake subscribes the handler, which looks up SocialServicesManager.instance at each click rather
 * than keeping a reference to it.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.services;

/// <summary>The menu's leaderboard button.</summary>
public sealed class LeaderboardButton : Component
{
    public Button? button { get; private set; }

    protected override void Awake()
    {
        button = gameObject.GetComponent<Button>();
        if (button != null) button.onClick += OpenLeaderboard;
    }

    public void OpenLeaderboard()
    {
        if (SocialServicesManager.instance is not { } social)
        {
            Runtime.Log.Error("WARNING: SocialServicesManager.instance is null. This shouldn't be so.");
            return;
        }
        social.OpenLeaderboard();
    }
}
