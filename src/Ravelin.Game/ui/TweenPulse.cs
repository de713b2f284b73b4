using System.Numerics;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;

namespace Ravelin.Game.ui;

/// <summary>
/// Scales an element out to the peak factor and back to where it started: each way takes half the
/// duration, so the whole pulse takes the duration.
/// </summary>
public sealed class TweenPulse : TransformTween<float>
{
    public TweenPulse()
    {
    }

    public TweenPulse(RectTransform targetObject, float targetValue, Ease easeType, float duration, float delay)
        : base(targetObject, targetValue, easeType, duration, delay)
    {
    }

    // The last pulse, replayed while nothing about it has changed: a pulse repeated on an idle screen allocates nothing.
    private Tween? last;
    private (RectTransform Target, float Peak, float Duration, Ease Ease) lastMade;

    public override void Play(Action? onCompleteCallback)
    {
        if (targetObject is not { } t) return;
        var made = (t, targetValue, duration, easeType);
        if (made == lastMade && TryReplay(last, onCompleteCallback)) return;
        last = Build(t, onCompleteCallback);
        lastMade = made;
    }

    // Its own method: the closures capture its locals, which would otherwise be allocated on every Play, replayed or not.
    private Tween Build(RectTransform t, Action? onCompleteCallback)
    {
        Vector3 peak = Vector3.One * targetValue;
        return Start(t, (tweens, owner) => tweens.Start(owner, TweenTrack.Vector(() => t.localScale, v => t.localScale = v, peak), duration * 0.5f, easeType).SetPingPong(1), onCompleteCallback);
    }
}
