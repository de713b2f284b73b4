using Ravelin.Engine.Core;

namespace Ravelin.Game.meta;

/// <summary>Opens a web address with the desktop's browser; the platform opens only http, https and mailto addresses, and says when it refuses.</summary>
public sealed class WebHyperlink : Component
{
    public void OpenLink(string link) => Runtime.Platform.OpenUrl(link);
}
