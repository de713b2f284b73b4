/*
 * Checks the timing, callbacks and ids of the tween wrappers fade, move, scale, pulse and shake.
 * Setup makes a host with one target, Play starts a tween, and the host's frames or Advance move
 * it on. Fade, move and scale finish in half the duration they are given, while pulse and shake
 * use all of it, so the times in each test depend on the type.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Tweening;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.ui;

public class TweenWrapperTests
{
    /// <summary>
    /// Ownership of the host passes to the caller, which disposes it through its own using
    /// variable. The object is created in the LoadScene callback, so that must have run before the
    /// return.
    /// </summary>
    private static (TestHost Host, GameObject Obj) Setup()
    {
        var host = new TestHost();
        GameObject? o = null;
        host.LoadScene("s", scene =>
        {
            o = new GameObject("target", scene);
            o.AddComponent<CanvasGroup>();
        });
        return (host, o!);
    }

    [Fact]
    public void Fade_move_and_scale_take_half_their_duration()
    {
        var (host, o) = Setup();
        using var _ = host;
        var group = o.GetComponent<CanvasGroup>()!;
        new TweenFade(group, 0f, Ease.linear, 0.4f, 0).Play();
        new TweenMove(o.transform, new Vector3(100, 50, 0), Ease.easeOutCubic, 0.4f, 0).Play();
        new TweenScale(o.transform, new Vector3(2, 2, 1), Ease.linear, 0.4f, 0).Play();
        // A given duration of 0.4 means 0.2 seconds of play, so 0.1 is the middle and the linear
        // fade has gone from 1 to 0.5.
        host.Advance(0.1);
        Assert.Equal(0.5f, group.alpha, 2);
        host.Advance(0.1);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(new Vector3(100, 50, 0), o.transform.anchoredPosition);
        Assert.Equal(new Vector3(2, 2, 1), o.transform.localScale);
    }

    [Fact]
    public void Pulse_peaks_at_half_its_duration_and_is_back_at_the_end()
    {
        var (host, o) = Setup();
        using var _ = host;
        bool done = false;
        var pulse = new TweenPulse(o.transform, 1.2f, Ease.easeOutCubic, 0.4f, 0);
        pulse.Play(() => done = true);
        // Half of the full 0.4 seconds: the scale peaks at 1.2 here and needs the other half to
        // return to one.
        host.Advance(0.2);
        Assert.Equal(1.2f, o.transform.localScale.X, 3);
        host.Advance(0.2);
        Assert.Equal(Vector3.One, o.transform.localScale);
        Assert.True(done);
        Assert.False(pulse.IsPlaying());
    }

    [Fact]
    public void Pulse_without_a_target_does_nothing_and_keeps_its_id()
    {
        // No host exists in this test, so Play has to return before it needs a running tween
        // engine.
        var pulse = new TweenPulse();
        pulse.Play();
        Assert.Equal(0, pulse.TweenId);
        Assert.False(pulse.IsPlaying());
    }

    [Fact]
    public void Shake_visits_plus_minus_and_zero_at_each_third_after_its_delay()
    {
        var (host, o) = Setup();
        using var _ = host;
        // The swing starts at 0.5 and each third lasts 0.1 seconds, giving 2.5 at 0.6, -2.5 at 0.7
        // and 0 at 0.8.
        var shake = new TweenShake(o.transform, 2.5f, Ease.easeOutCubic, 0.3f, 0.5f);
        shake.Play();
        var seen = new List<(double T, float R)>();
        for (int f = 0; f < 60; f++)
        {
            host.Frame();
            seen.Add((host.Runtime.Time.time, o.transform.rotation));
        }
        // First throws if no frame falls on the requested time, so the frame step has to land on
        // these tenths of a second.
        float At(double t) => seen.First(s => Math.Abs(s.T - t) < 1e-6).R;
        Assert.Equal(0f, At(0.5), 3);
        Assert.Equal(2.5f, At(0.6), 3);
        Assert.Equal(-2.5f, At(0.7), 3);
        Assert.Equal(0f, At(0.8), 3);
        // The peak is bounded above as well, so the easing may not overshoot the angle.
        Assert.InRange(seen.Max(s => s.R), 2.49f, 2.5001f);
        Assert.False(shake.IsPlaying());
    }

    [Fact]
    public void A_second_play_leaves_the_first_running_and_cancel_and_is_playing_follow_the_second()
    {
        var (host, o) = Setup();
        using var _ = host;
        var group = o.GetComponent<CanvasGroup>()!;
        bool firstDone = false, secondDone = false;
        var fade = new TweenFade(group, 0f, Ease.linear, 1f, 0);
        fade.Play(() => firstDone = true);
        // Kept because the second Play overwrites TweenId, after which the wrapper can no longer
        // reach the first tween.
        int first = fade.TweenId;
        fade.Play(() => secondDone = true);
        Assert.NotEqual(first, fade.TweenId);
        Assert.True(host.Runtime.Tweens.IsPlaying(first));
        fade.Cancel();
        Assert.False(fade.IsPlaying());
        Assert.True(host.Runtime.Tweens.IsPlaying(first));
        host.Advance(1);
        Assert.True(firstDone);
        // A cancelled tween must not call its completion callback, while the first one, never
        // cancelled, does.
        Assert.False(secondDone);
    }
}
