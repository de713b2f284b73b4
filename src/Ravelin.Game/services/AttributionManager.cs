using System.Globalization;
using Ravelin.Engine.Core;

namespace Ravelin.Game.services;

/// <summary>
/// On iOS, asks for tracking authorisation at start and passes the answer to attribution as the
/// partner parameter "status"; everywhere else, the desktop included, it does nothing.
/// </summary>
public sealed class AttributionManager : Component
{
    public const string IOS_PLATFORM = "iOS";
    public const string PARTNER_PARAMETER_STATUS = "status";

    private static readonly string[] StatusLines =
    [
        "The user has not responded to the access prompt yet.",
        "Access to app-related data is blocked at the device level.",
        "The user has denied access to app-related data for device tracking.",
        "The user has approved access to app-related data for device tracking.",
    ];

    protected override void Start()
    {
        if (Runtime.Platform.PlatformName != IOS_PLATFORM || AttributionService.instance is not { } service) return;
        service.RequestTrackingAuthorization(status =>
        {
            if (status >= 0 && status < StatusLines.Length) Runtime.Log.Info(StatusLines[status]);
            string current = service.trackingAuthorizationStatus.ToString(CultureInfo.InvariantCulture);
            service.AddGlobalPartnerParameter(PARTNER_PARAMETER_STATUS, current);
        });
    }
}
