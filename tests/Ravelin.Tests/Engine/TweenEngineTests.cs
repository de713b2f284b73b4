/*
 * Runs tweens on a TestHost whose clock moves only when a test calls Advance, so values can be
 * checked at exact moments. A tween is started with a target object, a TweenTrack that reads and
 * writes a local variable, and a duration; the engine then drives the variable and runs the
 * completion callback. Ids matter throughout: IsPlaying and Cancel take the id, and Replay gives
 * the same Tween object a new one.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Tweening;

namespace Ravelin.Tests.Engine;

public class TweenEngineTests
{
    /// <summary>
    /// The caller must dispose the returned host. The target exists because a tween is bound to an
    /// object and ends with it.
    /// </summary>
    private static (TestHost Host, GameObject Obj) Setup()
    {
        var host = new TestHost();
        GameObject? o = null;
        host.LoadScene("s", scene => o = new GameObject("target", scene));
        return (host, o!);
    }

    /// <summary>
    /// Worked values: easeOutCubic at 0.5 is 1 - 0.5³ = 0.875, and easeInBack dips below zero
    /// before it rises, so results are not confined to 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.linear, 0.25f, 0.25f)]
    [InlineData(Ease.easeOutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.easeInQuad, 0.5f, 0.25f)]
    [InlineData(Ease.easeInOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.easeOutBounce, 1f, 1f)]
    [InlineData(Ease.easeInBack, 0.5f, -0.0876975f)]
    public void Curves_follow_their_standard_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one()
    {
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(e, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(e, 1f), 5);
        }
    }

    [Fact]
    public void Values_follow_absolute_time_after_the_delay_and_the_callback_runs_once()
    {
        var (host, o) = Setup();
        using var _ = host;
        float value = 0;
        int done = 0;
        // The delay comes before the 0.5 s duration, so the tween covers 0.25 to 0.75 s: at 0.5 s
        // it is halfway, at 5.
        host.Runtime.Tweens.Start(o, TweenTrack.Float(() => value, v => value = v, 10f), 0.5f, Ease.linear).SetDelay(0.25f).SetOnComplete(() => done++);
        host.Advance(0.25);
        Assert.Equal(0f, value, 3);
        host.Advance(0.25);
        Assert.Equal(5f, value, 2);
        host.Advance(0.3);
        // The clock is now at 0.8 s, past the end. The value must land on the target exactly,
        // without overshoot, hence no tolerance.
        Assert.Equal(10f, value);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_replayed_tween_runs_again_from_the_current_value_under_a_new_id()
    {
        var (host, o) = Setup();
        using var _ = host;
        float value = 0;
        int done = 0;
        Tween tween = host.Runtime.Tweens.Start(o, TweenTrack.Float(() => value, v => value = v, 4f, relative: true), 0.5f, Ease.linear).SetOnComplete(() => done++);
        int first = tween.id;
        host.Advance(0.6);
        Assert.Equal(4f, value);
        // The track is relative, so the replay heads from 4 to 8 and reaches 6 halfway.
        host.Runtime.Tweens.Replay(tween).SetOnComplete(() => done += 10);
        Assert.NotEqual(first, tween.id);
        Assert.False(host.Runtime.Tweens.IsPlaying(first));
        host.Advance(0.25);
        Assert.Equal(6f, value, 2);
        // Replayed while running, it starts over from where it is; the id it had stops playing.
        int second = tween.id;
        // Started over at 6, the tween now ends at 10.
        host.Runtime.Tweens.Replay(tween);
        Assert.False(host.Runtime.Tweens.IsPlaying(second));
        host.Advance(0.6);
        Assert.Equal(10f, value, 2);
        // The first run added 1 and the last one 10. A total of 11 shows that the new callback
        // replaced the old, that the interrupted run called nothing, and that a replay keeps the
        // callback it had.
        Assert.Equal(11, done);
        Assert.False(host.Runtime.Tweens.IsPlaying(tween.id));
    }

    [Fact]
    public void Cancel_stops_without_callback_and_is_playing_reports_it()
    {
        var (host, o) = Setup();
        using var _ = host;
        float value = 0;
        bool called = false;
        Tween t = host.Runtime.Tweens.Start(o, TweenTrack.Float(() => value, v => value = v, 1f), 1f).SetOnComplete(() => called = true);
        host.Advance(0.2);
        Assert.True(host.Runtime.Tweens.IsPlaying(t.id));
        host.Runtime.Tweens.Cancel(t.id);
        float frozen = value;
        // Runs past the full duration, so a tween that was still alive would have moved the value
        // and called back.
        host.Advance(1.5);
        Assert.False(host.Runtime.Tweens.IsPlaying(t.id));
        Assert.False(called);
        Assert.Equal(frozen, value);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_quietly_and_a_throwing_callback_is_logged()
    {
        var (host, o) = Setup();
        using var _ = host;
        float value = 0;
        bool called = false;
        Tween gone = host.Runtime.Tweens.Start(o, TweenTrack.Float(() => value, v => value = v, 1f), 0.5f).SetOnComplete(() => called = true);
        // A tween may have no target. Its exception must end in the log and not escape from
        // Advance, and the tween still counts as finished.
        Tween throws = host.Runtime.Tweens.Start(null, TweenTrack.Float(() => 0, _ => { }, 1f), 0.1f).SetOnComplete(() => throw new InvalidOperationException("bad callback"));
        o.Destroy();
        host.Advance(1);
        Assert.False(called);
        Assert.False(host.Runtime.Tweens.IsPlaying(gone.id));
        Assert.False(host.Runtime.Tweens.IsPlaying(throws.id));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("bad callback"));
    }

    [Fact]
    public void Ping_pong_goes_out_and_back_and_a_sequence_runs_its_steps_in_turn()
    {
        var (host, o) = Setup();
        using var _ = host;
        float a = 1, b = 0;
        // Out to 3 in 0.5 s and back to the starting 1 in the next 0.5 s; the duration is that of
        // one direction.
        host.Runtime.Tweens.Start(o, TweenTrack.Float(() => a, v => a = v, 3f), 0.5f, Ease.linear).SetPingPong(1);
        host.Runtime.Tweens.Sequence(o)
            .Then(TweenTrack.Float(() => b, v => b = v, 2f, relative: true), 0.5f, Ease.linear)
            .Then(TweenTrack.Float(() => b, v => b = v, -1f, relative: true), 0.5f, Ease.linear);
        host.Advance(0.5);
        Assert.Equal(3f, a, 2);
        Assert.Equal(2f, b, 2);
        host.Advance(0.5);
        Assert.Equal(1f, a, 2);
        Assert.Equal(1f, b, 2);
    }
}
