using Ravelin.Engine.Core;

namespace Ravelin.Game.board;

/// <summary>One heart of the lives panel.</summary>
public sealed class Life : Component
{
    public GameObject? fullHeart { get; set; }

    public void SetHeartState(HeartState s) => fullHeart?.SetActive(s == HeartState.Full);
}
