using System.Numerics;

namespace Ravelin.Engine.Tweening;

/// <summary>One animated property: reads its start value when its step begins, then follows the eased progress.</summary>
public abstract class TweenTrack
{
    internal abstract void Begin();

    /// <summary>Applies eased progress; back and elastic curves pass beyond 0..1.</summary>
    internal abstract void Apply(float eased);

    /// <summary>Animates a float to <paramref name="to"/> (or by it, when <paramref name="relative"/>).</summary>
    public static TweenTrack Float(Func<float> get, Action<float> set, float to, bool relative = false) => new FloatTrack(get, set, to, relative);

    public static TweenTrack Vector(Func<Vector3> get, Action<Vector3> set, Vector3 to) => new VectorTrack(get, set, to);

    private sealed class FloatTrack(Func<float> get, Action<float> set, float to, bool relative) : TweenTrack
    {
        private float from, target;

        internal override void Begin()
        {
            from = get();
            target = relative ? from + to : to;
        }

        internal override void Apply(float eased) => set(from + (target - from) * eased);
    }

    private sealed class VectorTrack(Func<Vector3> get, Action<Vector3> set, Vector3 to) : TweenTrack
    {
        private Vector3 from;

        internal override void Begin() => from = get();

        internal override void Apply(float eased) => set(from + (to - from) * eased);
    }
}
