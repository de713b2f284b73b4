using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;

namespace Ravelin.Game.ui;

/// <summary>
/// Rocks an element about the screen normal: +amplitude, −2 × amplitude (linear), +amplitude, each a
/// third of the duration, ending at the starting rotation. The id is the sequence's.
/// </summary>
public sealed class TweenShake : TransformTween<float>
{
    public TweenShake()
    {
    }

    public TweenShake(RectTransform targetObject, float targetValue, Ease easeType, float duration, float delay)
        : base(targetObject, targetValue, easeType, duration, delay)
    {
    }

    public override void Play(Action? onCompleteCallback)
    {
        if (targetObject is not { } t) return;
        float a = targetValue, third = duration / 3f;
        Ease ease = easeType;
        TweenTrack By(float amount) => TweenTrack.Float(() => t.rotation, v => t.rotation = v, amount, relative: true);
        Start(t, (tweens, owner) => tweens.Sequence(owner)
            .Then(By(a), third, ease)
            .Then(By(-2 * a), third, Ease.linear)
            .Then(By(a), third, ease), onCompleteCallback);
    }
}
