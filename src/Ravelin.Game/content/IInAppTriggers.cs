namespace Ravelin.Game.content;

/// <summary>The push service's in-app triggers, which the game flow raises as scenes change.</summary>
public interface IInAppTriggers
{
    void SetInAppTrigger(string key, string value);
}
