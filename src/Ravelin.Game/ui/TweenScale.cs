/*
 * Play runs a vector track over localScale through the base class's Start; only the end value is
 * held here, so PopupScreen sets the starting scale itself before playing.
 */
using System.Numerics;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;

namespace Ravelin.Game.ui;

/// <summary>Scales an element to the target local scale, over half the duration.</summary>
public sealed class TweenScale : TransformTween<Vector3>
{
    public TweenScale()
    {
    }

    public TweenScale(RectTransform targetObject, Vector3 targetValue, Ease easeType, float duration, float delay)
        : base(targetObject, targetValue, easeType, duration, delay)
    {
    }

    public override void Play(Action? onCompleteCallback)
    {
        // Without a target nothing starts and the callback is never invoked.
        if (targetObject is not { } t) return;
        Vector3 to = targetValue;
        Start(t, (tweens, owner) => tweens.Start(owner, TweenTrack.Vector(() => t.localScale, v => t.localScale = v, to), duration * 0.5f, easeType), onCompleteCallback);
    }
}
