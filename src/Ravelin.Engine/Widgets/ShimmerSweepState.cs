using System.Numerics;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// A shine sweep: moves a <paramref name="band"/> (usually a slanted light strip clipped by its parent)
/// across from <paramref name="fromX"/> to <paramref name="toX"/> in <paramref name="sweepSeconds"/>,
/// then rests out of sight for <paramref name="restSeconds"/> before a loop sweeps again.
/// </summary>
public sealed class ShimmerSweepState(RectTransform band, float fromX, float toX, float sweepSeconds, float restSeconds = 0f, bool loops = true, Ease ease = Ease.easeInOutSine) : IAnimatorState
{
    public float Length => sweepSeconds + restSeconds;
    public bool Loops => loops;

    public void Enter(Animator animator) { }

    public void Update(Animator animator, float time)
    {
        float u = sweepSeconds > 0 ? Math.Min(1, time / sweepSeconds) : 1;
        Vector3 p = band.anchoredPosition;
        band.anchoredPosition = new Vector3(fromX + (toX - fromX) * Easing.Evaluate(ease, u), p.Y, p.Z);
    }
}
