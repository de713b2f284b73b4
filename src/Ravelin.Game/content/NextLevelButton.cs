using Ravelin.Engine.Core;

namespace Ravelin.Game.content;

/// <summary>The level-complete screen's way on to the next standard round.</summary>
public sealed class NextLevelButton : Component
{
    public void OnNextLevelButtonPressed()
    {
        Runtime.Registry.Find<IInAppTriggers>()?.SetInAppTrigger("round_completion_trigger", "false");
        GameManager.instance?.LoadNextLevel();
    }
}
