/*
 * Enabling the component starts a request that nobody awaits: the push service shows its dialog or
 * returns the stored permission, and the answer is only logged here, since the service itself
 * keeps it.
 */
using Ravelin.Engine.Core;

namespace Ravelin.Game.services;

/// <summary>Asks the player for notification permission whenever it is enabled (the service asks only once).</summary>
public sealed class PushPermissionPrompt : Component
{
    protected override void OnEnable() => RequestPermission();

    public void RequestPermission()
    {
        Runtime.Log.Info("RequestPermission");
        _ = RequestPermissionAsync();
    }

    private async Task RequestPermissionAsync()
    {
        if (PushService.instance is not { } push) return;
        Runtime.Log.Info("RequestPermissionAsync");
        NotificationPermission answer;
        try
        {
            answer = await push.RequestPermissionAsync();
        }
        catch (Exception)
        {
            // The caller discards this task, so an exception passed on would go unobserved; a
            // failed request ends with no answer logged.
            return;
        }
        Runtime.Log.Info(answer == NotificationPermission.denied ? "Notification permission was denied." : "Notification permission was accepted.");
    }
}
