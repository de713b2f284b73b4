using System.Numerics;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;

namespace Ravelin.Game.ui;

/// <summary>The same animation as <see cref="TweenMove"/>; the two differ only in where scenes use them.</summary>
public sealed class TweenPosition : TweenMove
{
    public TweenPosition()
    {
    }

    public TweenPosition(RectTransform targetObject, Vector3 targetValue, Ease easeType, float duration, float delay)
        : base(targetObject, targetValue, easeType, duration, delay)
    {
    }
}
