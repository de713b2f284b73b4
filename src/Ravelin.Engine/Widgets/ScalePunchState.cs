using System.Numerics;
using Ravelin.Engine.Placement;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// A pop: the scale swells from <paramref name="restScale"/> to <paramref name="peakScale"/> and back
/// along a half sine, turning by <paramref name="spinDegrees"/> on the way. From a rest of 0 it makes a
/// sparkle twinkle in and out. It poses <paramref name="target"/>, or the animator's own object.
/// </summary>
public sealed class ScalePunchState(float length, float restScale = 1f, float peakScale = 1.2f, float spinDegrees = 0f, bool loops = false, RectTransform? target = null) : IAnimatorState
{
    public float Length => length;
    public bool Loops => loops;
    public bool HoldsStill => restScale == peakScale && spinDegrees == 0;

    public void Enter(Animator animator) { }

    public void Update(Animator animator, float time)
    {
        RectTransform t = target ?? animator.transform;
        float u = length > 0 ? Math.Clamp(time / length, 0, 1) : 1;
        float swell = u >= 1 ? 0 : MathF.Sin(MathF.PI * u);
        float s = restScale + (peakScale - restScale) * swell;
        t.localScale = new Vector3(s, s, 1);
        if (spinDegrees != 0) t.rotation = spinDegrees * u;
    }
}
