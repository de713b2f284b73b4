/*
 * Names the failed and cancelled share events, a parameter, and the value texts for a share's
 * content type and round type. The general share event is AnalyticsService.EVENT_SHARE. The value
 * texts are spaced and capitalised, unlike the event names.
 */
namespace Ravelin.Game.services.Events;

/// <summary>Share events and the values that describe a share.</summary>
public static class Sharing
{
    public const string CONTENT_TYPE_FACEBOOK = "Facebook";
    public const string CONTENT_TYPE_GENERIC_UNKNOWN = "Generic Unknown";
    public const string CONTENT_TYPE_GENERIC_FACEBOOK = "Generic Facebook";
    public const string CONTENT_TYPE_GENERIC_TWITTER = "Generic Twitter";
    public const string SHARE_TYPE_DAILY_CHALLENGE = "Daily Challenge";
    public const string SHARE_TYPE_STANDARD = "Standard";
    public const string ID_SHARE_FAILED = "share_failed";
    public const string ID_SHARE_CANCELLED = "share_cancelled";
    public const string PARAM_PLACE_USED = "place_used";
}
