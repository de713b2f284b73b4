using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.progression;

namespace Ravelin.Game.meta;

/// <summary>The main menu's label of the next standard round.</summary>
public sealed class MainMenuRoundText : Component
{
    public TextLabel? roundText { get; set; }

    protected override void OnEnable()
    {
        if (roundText != null && LevelManager.instance is { } levels) roundText.text = "ROUND " + (levels.currentLevelIndex + 1);
    }
}
