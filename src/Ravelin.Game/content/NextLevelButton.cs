using Ravelin.Engine.Core;
using Ravelin.Game.services;

namespace Ravelin.Game.content;

/// <summary>The level-complete screen's way on to the next standard round.</summary>
public sealed class NextLevelButton : Component
{
    public void OnNextLevelButtonPressed()
    {
        PushService.instance?.SetInAppTrigger("round_completion_trigger", "false");
        GameManager.instance?.LoadNextLevel();
    }
}
