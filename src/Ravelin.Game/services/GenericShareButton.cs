/*
 * Carries one share from the press to its reported outcome. Share gathers the text and checked
 * link, hands them to the LocalShareSheet with OnMessageShared as callback, then opens it.
 * OnMessageShared turns the result into one analytics event, and a completed share also goes to
 * attribution and OnSuccessfulShare.
 */
using Ravelin.Game.services.Events;

namespace Ravelin.Game.services;

/// <summary>Shares the challenge text and the link through the share sheet.</summary>
public sealed class GenericShareButton : ShareButtonBase
{
    public override void Share()
    {
        // No target has been picked yet, so the link is requested with the unknown content type; a
        // null link ends the share before OnMessageShared can run.
        if (GetCheckedLink(Sharing.CONTENT_TYPE_GENERIC_UNKNOWN) is not { } link) return;
        if (Runtime.FindObjectOfType<LocalShareSheet>() is not { } sheet)
        {
            // Without a sheet no callback would come, so the failure is reported directly.
            OnMessageShared(ShareSheetResult.Undetermined, null);
            return;
        }
        sheet.SetText(GetText());
        sheet.SetLink(link.AbsoluteUri);
        sheet.SetCallback(OnMessageShared);
        sheet.Open();
    }

    public void OnMessageShared(ShareSheetResult result, string? shareTarget)
    {
        // A null target becomes "", which matches no name and gives the unknown type.
        AnalyticsParameter[] parameters = GetEventParameters(GetContentType(shareTarget ?? ""));
        switch (result)
        {
            case ShareSheetResult.Undetermined:
                AnalyticsService.instance?.LogEvent(Sharing.ID_SHARE_FAILED, parameters);
                break;
            case ShareSheetResult.NotShared:
                AnalyticsService.instance?.LogEvent(Sharing.ID_SHARE_CANCELLED, parameters);
                break;
            case ShareSheetResult.Shared:
                AttributionService.instance?.TrackEvent(AttributionEventTokens.SOCIAL_SHARE);
                AnalyticsService.instance?.LogEvent(AnalyticsService.EVENT_SHARE, parameters);
                OnSuccessfulShare();
                break;
        }
    }

    /// <summary>Which kind of target the player picked, from its name in any case; Twitter wins over Facebook.</summary>
    public static string GetContentType(string shareTarget)
    {
        // Lowercasing lets the ordinal substring tests ignore case: "Meta Quest" becomes "meta
        // quest" and counts as Facebook.
        string target = shareTarget.ToLowerInvariant();
        if (target.Contains("twitter", StringComparison.Ordinal)) return Sharing.CONTENT_TYPE_GENERIC_TWITTER;
        if (target.Contains("facebook", StringComparison.Ordinal) || target.Contains("meta", StringComparison.Ordinal)) return Sharing.CONTENT_TYPE_GENERIC_FACEBOOK;
        return Sharing.CONTENT_TYPE_GENERIC_UNKNOWN;
    }
}
