/*
 * Share passes a checked link to the social service, and OnResult turns the outcome into one
 * analytics event name: shared, cancelled or failed. A null link ends Share without reaching
 * OnResult.
 */
using Ravelin.Game.services.Events;

namespace Ravelin.Game.services;

/// <summary>Shares the link through the social service's link share.</summary>
public sealed class SocialShareButton : ShareButtonBase
{
    public override void Share()
    {
        if (GetCheckedLink(Sharing.CONTENT_TYPE_FACEBOOK) is not { } link) return;
        if (Runtime.FindObjectOfType<LocalSocialService>() is not { } social)
        {
            // A missing service goes through OnResult as an error, so it is still reported as a
            // failed share.
            OnResult(new LinkShareResult(false, "no social service"));
            return;
        }
        social.ShareLink(link, "", "", null, OnResult);
    }

    private void OnResult(LinkShareResult result)
    {
        string name;
        // Cancellation is tested first, so a cancelled result that also carries an error counts as
        // cancelled.
        if (result.cancelled)
        {
            Runtime.Log.Info("Link share cancelled");
            name = Sharing.ID_SHARE_CANCELLED;
        }
        else if (string.IsNullOrEmpty(result.error))
        {
            OnSuccessfulShare();
            AttributionService.instance?.TrackEvent(AttributionEventTokens.SOCIAL_SHARE);
            name = AnalyticsService.EVENT_SHARE;
        }
        else
        {
            Runtime.Log.Info("Link share failed: " + result.error);
            name = Sharing.ID_SHARE_FAILED;
        }
        AnalyticsService.instance?.LogEvent(name, GetEventParameters(Sharing.CONTENT_TYPE_FACEBOOK));
    }
}
