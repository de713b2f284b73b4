using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;

namespace Ravelin.Engine.Tweening;

/// <summary>
/// A running animation: one step, or several steps played one after another. Values are computed
/// from the absolute start time, so a moment's value does not depend on the frame rate.
/// Configure it (delay, ease, loop, callback) in the frame it is created.
/// </summary>
public sealed class Tween
{
    private readonly List<Step> steps = new();
    private float delay;
    private int legs = 1;
    private Action? onComplete;

    internal Tween(int id, GameObject? owner, double createdAt)
    {
        this.id = id;
        Owner = owner;
        CreatedAt = createdAt;
    }

    public int id { get; private set; }
    internal GameObject? Owner { get; }
    internal double CreatedAt { get; private set; }
    internal bool IsFinished { get; set; }

    /// <summary>The sequence whose step started the tween, if one was running then.</summary>
    internal SequenceHandle? StartedBy { get; set; }

    /// <summary>Started by a sequence being hurried (before or after the hurry): it jumps to its end at its next update, unless it loops for ever.</summary>
    internal bool IsHurried => StartedBy?.InHurry == true && !IsEndless;

    internal bool IsEndless => legs == int.MaxValue;

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Sets the curve of the last step added.</summary>
    public Tween SetEase(Ease ease)
    {
        if (steps.Count > 0) steps[^1] = steps[^1] with { Ease = ease };
        return this;
    }

    /// <summary>Plays a single-step tween out and back <paramref name="roundTrips"/> times (0: for ever).</summary>
    public Tween SetPingPong(int roundTrips = 1)
    {
        legs = roundTrips <= 0 ? int.MaxValue : 2 * roundTrips;
        return this;
    }

    public Tween SetOnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Appends a step that begins when the previous one ends.</summary>
    public Tween Then(TweenTrack track, float duration, Ease ease = Ease.easeOutCubic)
    {
        steps.Add(new Step(track, MathF.Max(0, duration), ease));
        return this;
    }

    /// <summary>Rewinds to the first step under a new id; each step reads its start value again when it begins.</summary>
    internal void Restart(int newId, double now)
    {
        id = newId;
        CreatedAt = now;
        IsFinished = false;
        for (int i = 0; i < steps.Count; i++) steps[i] = steps[i] with { Begun = false, Done = false };
    }

    /// <summary>Brings the animation to time <paramref name="now"/>; returns true when it has ended.</summary>
    internal bool Evaluate(double now)
    {
        double elapsed = now - CreatedAt - delay;
        if (elapsed < 0) return false;
        return steps.Count == 1 && legs > 1 ? EvaluateLoop(elapsed) : EvaluateSteps(elapsed);
    }

    internal Action? TakeCallback()
    {
        Action? cb = onComplete;
        onComplete = null;
        return cb;
    }

    private bool EvaluateLoop(double elapsed)
    {
        Step s = BeginIfNeeded(0);
        if (s.Duration <= 0)
        {
            s.Track.Apply(0);
            return true;
        }
        long leg = (long)((elapsed + 1e-6) / s.Duration);
        bool done = leg >= legs;
        if (done) leg = legs - 1;
        float t = done ? 1f : (float)((elapsed - leg * s.Duration) / s.Duration);
        float eased = Easing.Evaluate(s.Ease, t);
        s.Track.Apply(leg % 2 == 0 ? eased : 1 - eased);
        return done;
    }

    private bool EvaluateSteps(double elapsed)
    {
        double start = 0;
        for (int i = 0; i < steps.Count; i++)
        {
            Step s = BeginIfNeeded(i);
            double end = start + s.Duration;
            if (elapsed + 1e-6 >= end)
            {
                if (!s.Done)
                {
                    s.Track.Apply(1);
                    steps[i] = s with { Done = true };
                }
                start = end;
                continue;
            }
            s.Track.Apply(Easing.Evaluate(s.Ease, (float)((elapsed - start) / s.Duration)));
            return false;
        }
        return true;
    }

    private Step BeginIfNeeded(int i)
    {
        Step s = steps[i];
        if (s.Begun) return s;
        s.Track.Begin();
        s = s with { Begun = true };
        steps[i] = s;
        return s;
    }

    private readonly record struct Step(TweenTrack Track, float Duration, Ease Ease, bool Begun = false, bool Done = false);
}
