/*
 * Binds the tween base to RectTransform targets and names the element's game object as the tween's
 * owner, leaving a subclass to choose its value type and implement Play.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;

namespace Ravelin.Game.ui;

/// <summary>A tween wrapper whose target is an element's placement.</summary>
public abstract class TransformTween<U> : TweenBase<RectTransform, U>
{
    protected TransformTween()
    {
    }

    protected TransformTween(RectTransform targetObject, U targetValue, Engine.Tweening.Ease easeType, float duration, float delay)
        : base(targetObject, targetValue, easeType, duration, delay)
    {
    }

    protected override GameObject OwnerOf(RectTransform target) => target.gameObject;
}
