/*
 * Play builds a vector track over anchoredPosition and passes it to the base class's Start, which
 * records the id that Cancel and IsPlaying rely on.
 */
using System.Numerics;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;

namespace Ravelin.Game.ui;

/// <summary>Moves an element's anchored position to the target, over half the duration.</summary>
public class TweenMove : TransformTween<Vector3>
{
    public TweenMove()
    {
    }

    public TweenMove(RectTransform targetObject, Vector3 targetValue, Ease easeType, float duration, float delay)
        : base(targetObject, targetValue, easeType, duration, delay)
    {
    }

    public override void Play(Action? onCompleteCallback)
    {
        if (targetObject is not { } t) return;
        Vector3 to = targetValue;
        // The accessors capture the local t, so a later SetTargetObject does not redirect a
        // running move.
        Start(t, (tweens, owner) => tweens.Start(owner, TweenTrack.Vector(() => t.anchoredPosition, v => t.anchoredPosition = v, to), duration * 0.5f, easeType), onCompleteCallback);
    }
}
