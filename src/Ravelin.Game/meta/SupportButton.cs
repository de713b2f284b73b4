using System.Net;
using Ravelin.Engine.Core;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;

namespace Ravelin.Game.meta;

/// <summary>Opens a mail to the support address with the game and platform in its subject.</summary>
public sealed class SupportButton : Component
{
    public const string SUPPORT_BODY = "";

    /// <summary>The support address: a setting of the build.</summary>
    public static string SUPPORT_EMAIL => BuildSettings.current.supportEmail;

    public void SendEmail()
    {
        // Without an address the mail program would open a draft to nobody.
        if (!BuildSettings.IsEmailAddress(SUPPORT_EMAIL))
        {
            Runtime.Log.Warning("cannot write to support: the build has no support address");
            return;
        }
        string subject = "Ravelin - Support " + (Runtime.Platform.PlatformName == "iOS" ? "IPHONE" : "ANDROID");
        Runtime.Platform.OpenUrl("mailto:" + SUPPORT_EMAIL + "?subject=" + GetEscapeURL(subject) + "&body=" + GetEscapeURL(SUPPORT_BODY));
        AnalyticsService.instance?.LogEvent(Settings.ID_SUPPORT_BUTTON_PRESSED);
    }

    /// <summary>The text escaped as a query component (UTF-8), with spaces written "%20".</summary>
    public static string GetEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");
}
