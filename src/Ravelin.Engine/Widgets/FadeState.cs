using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// Fades a canvas group's opacity from <paramref name="from"/> to <paramref name="to"/> along an easing
/// curve: a cover fading in, a hint fading out. Without a <paramref name="target"/> it fades the
/// animator's object, giving it a canvas group if it has none.
/// </summary>
public sealed class FadeState(float length, float from, float to, Ease ease = Ease.linear, bool loops = false, CanvasGroup? target = null) : IAnimatorState
{
    private CanvasGroup? group = target;

    public float Length => length;
    public bool Loops => loops;

    public void Enter(Animator animator) =>
        group ??= animator.gameObject.GetComponent<CanvasGroup>() ?? animator.gameObject.AddComponent<CanvasGroup>();

    public void Update(Animator animator, float time)
    {
        float u = length > 0 ? time / length : 1;
        group!.alpha = from + (to - from) * Easing.Evaluate(ease, u);
    }
}
