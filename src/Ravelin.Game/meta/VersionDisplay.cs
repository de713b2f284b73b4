using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.meta;

/// <summary>Shows the game's version, "v" and the number.</summary>
public sealed class VersionDisplay : Component
{
    public TextLabel? versionText { get; set; }

    protected override void OnEnable()
    {
        if (versionText != null) versionText.text = "v" + Runtime.Platform.ApplicationVersion;
    }
}
