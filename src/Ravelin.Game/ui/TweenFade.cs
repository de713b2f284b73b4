/*
 * Play passes the base class's Start a function that builds a float track over the group's alpha;
 * with no target it returns at once and the callback never runs.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;

namespace Ravelin.Game.ui;

/// <summary>Fades a canvas group from its current opacity to the target, over half the duration.</summary>
public sealed class TweenFade : TweenBase<CanvasGroup, float>
{
    public TweenFade()
    {
    }

    public TweenFade(CanvasGroup targetObject, float targetValue, Ease easeType, float duration, float delay)
        : base(targetObject, targetValue, easeType, duration, delay)
    {
    }

    public override void Play(Action? onCompleteCallback)
    {
        if (targetObject is not { } group) return;
        float to = targetValue;
        // The default duration of 0.5 gives a fade of 0.25; Start applies the delay unhalved.
        Start(group, (tweens, owner) => tweens.Start(owner, TweenTrack.Float(() => group.alpha, v => group.alpha = v, to), duration * 0.5f, easeType), onCompleteCallback);
    }

    protected override GameObject OwnerOf(CanvasGroup target) => target.gameObject;
}
