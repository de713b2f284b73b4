/*
 * Checks GameTime.nextFrameDue, which is infinite when nothing needs a frame, no later than
 * unscaledTime when one is wanted at once, and otherwise the moment to wake. Tests begin from
 * Settled, which proves the runtime idle, so a later request comes from what the test itself
 * starts. They then step frames through the host, or call Runtime.Update with idle seconds to
 * stand for a window that slept.
 */
using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;

namespace Ravelin.Tests.Engine;

/// <summary>The engine's answer to "when is the next frame wanted", which lets a window sleep while nothing moves.</summary>
public class FrameRequestTests
{
    /// <summary>A scene with one object and a started component to run sequences on, after its first frames.</summary>
    private static (TestHost Host, GameObject Obj, Component Runner) Settled()
    {
        var host = new TestHost();
        GameObject? o = null;
        host.LoadScene("s", scene => o = new GameObject("target", scene));
        Component runner = o!.AddComponent<Animator>();
        host.Frames(5);
        // Without this check, a request left over from building the scene could pass for the one a
        // test is looking for.
        Assert.Equal(double.PositiveInfinity, host.Runtime.Time.nextFrameDue);
        return (host, o, runner);
    }

    /// <summary>
    /// Ends after n frames; the 30 used below last half a second at sixty frames a second.
    /// </summary>
    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    /// <summary>
    /// The condition is a delegate, so it sees the test's local change after the sequence has
    /// started.
    /// </summary>
    private static IEnumerator Until(Func<bool> condition)
    {
        yield return new WaitUntil(condition);
    }

    /// <summary>Each starts something that moves for about half a second, between frames (as an end-of-frame step would).</summary>
    public static TheoryData<string> Motions => ["tween", "sequence", "wait until", "particles", "animator", "destroy", "new component"];

    /// <summary>
    /// Looks three times: right after the start, three frames in, and a second later, when each
    /// motion must be over and the due time infinite again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Motions))]
    public void What_moves_asks_for_the_next_frame_at_once_and_stops_asking_when_it_is_over(string motion)
    {
        var (host, o, runner) = Settled();
        using var _ = host;
        GameTime time = host.Runtime.Time;
        bool done = false;
        float value = 0;
        switch (motion)
        {
            case "tween":
                // Delay and tween together take 0.6 s, inside the final one-second advance. The
                // check after three frames, at 0.05 s, still falls within the delay, so a delayed
                // tween has to ask for frames as well.
                host.Runtime.Tweens.Start(o, TweenTrack.Float(() => value, v => value = v, 1f), 0.5f).SetDelay(0.1f);
                break;
            case "sequence":
                runner.StartSequence(Frames(30));
                break;
            case "wait until":
                runner.StartSequence(Until(() => done));
                break;
            case "particles":
                ParticleEmitter emitter = new GameObject("sparks", o).AddComponent<ParticleEmitter>();
                emitter.playOnEnable = false;
                emitter.minLifetime = emitter.maxLifetime = 0.5f;
                // Lets the new emitter's own first frames pass, so the request checked next comes
                // from Emit.
                host.Frames(2);
                emitter.Emit(5);
                break;
            case "animator":
                Animator animator = o.AddComponent<Animator>();
                animator.AddState("Fade", new FadeState(0.5f, 1, 0));
                host.Frames(2);
                animator.Play("Fade");
                break;
            case "destroy":
                new GameObject("gone", o).Destroy();
                break;
            case "new component":
                o.AddComponent<Animator>();
                break;
        }
        Assert.True(time.nextFrameDue <= time.unscaledTime, "asked at once");
        host.Frames(3);
        // These two need no lasting motion and may be finished within the three frames, so only
        // the first and last checks apply to them.
        if (motion is not ("destroy" or "new component")) Assert.True(time.nextFrameDue <= time.unscaledTime, "asked while it moves");
        // Releases the wait-until case, which would otherwise go on asking; the other motions end
        // by themselves.
        done = true;
        host.Advance(1);
        Assert.Equal(double.PositiveInfinity, time.nextFrameDue);
    }

    [Fact]
    public void A_timed_wait_asks_for_its_moment_every_frame_until_it_resumes_after_an_idle_sleep()
    {
        var (host, o, runner) = Settled();
        using var _ = host;
        GameTime time = host.Runtime.Time;
        time.timeScale = 0.5f;
        bool resumed = false;
        runner.StartSequence(Wait(2, () => resumed = true));
        // The wait counts scaled time: 2 s at half speed is 4 s on the unscaled clock.
        double due = time.unscaledTime + 4;
        Assert.Equal(due, time.nextFrameDue, 6);
        // Frames that run for other reasons (input, say) keep asking for the same moment.
        host.Frames(10);
        Assert.Equal(due, time.nextFrameDue, 6);
        // A sleep to the moment counts in full, though a single frame's delta is capped.
        double asleep = due - time.unscaledTime - TestHost.FrameSeconds;
        // Frame time and idle time add up to land exactly on the due moment. Ten frames have used
        // about 0.167 s of the 4 s, so the sleep is about 3.817 s and this frame supplies the last
        // 0.017 s.
        host.Runtime.Update(TestHost.FrameSeconds, asleep);
        host.Runtime.Draw();
        Assert.True(resumed);
        Assert.Equal(due, time.unscaledTime, 6);
        Assert.Equal(double.PositiveInfinity, time.nextFrameDue);
    }

    private static IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    [Fact]
    public void A_frame_after_a_sleep_runs_no_physics_steps_for_the_time_asleep()
    {
        var (host, o, runner) = Settled();
        using var _ = host;
        FixedCounter counter = o.AddComponent<FixedCounter>();
        host.Frame();
        int before = counter.steps;
        // At fifty steps a second, 0.04 s of frame time holds two steps. The 30 s asleep would add
        // 1500 more if they counted for physics, yet they must still appear in deltaTime.
        host.Runtime.Update(0.04, idleSeconds: 30);
        Assert.Equal(before + 2, counter.steps);
        Assert.Equal(30.04f, host.Runtime.Time.deltaTime, 4);
        // Without a sleep a stall is still cut short.
        host.Runtime.Update(5);
        Assert.Equal((float)GameTime.MaxFrameDelta, host.Runtime.Time.deltaTime, 6);
    }

    private sealed class FixedCounter : Component
    {
        public int steps;

        protected override void FixedUpdate() => steps++;
    }

    [Fact]
    public void A_focused_text_input_asks_for_the_frame_of_its_caret_s_next_flip()
    {
        var (host, o, runner) = Settled();
        using var _ = host;
        var input = new GameObject("field", o).AddComponent<TextInput>();
        input.textLabel = new GameObject("text", input.gameObject).AddComponent<TextLabel>();
        input.caretBlinkPeriod = 0.5f;
        host.Frame();
        host.Runtime.Input.SetFocus(input);
        host.Frame();
        GameTime time = host.Runtime.Time;
        double flip = time.nextFrameDue;
        // The period is 0.5 s, and the lower bound leaves room for frame time already spent since
        // the blink began.
        Assert.InRange(flip - time.unscaledTime, 0.4, 0.5);
        host.Advance(0.5);
        // Half a second passes exactly one flip, so the next one is due a full period after the
        // first.
        Assert.Equal(flip + 0.5, time.nextFrameDue, 6);
        host.Runtime.Input.SetFocus(null);
        host.Frame();
        Assert.Equal(double.PositiveInfinity, time.nextFrameDue);
    }

    [Fact]
    public async Task A_frame_asked_for_from_another_thread_is_due_at_once_and_wakes_whoever_listens()
    {
        var (host, _, _) = Settled();
        using var _ = host;
        GameTime time = host.Runtime.Time;
        int woken = 0;
        // The handler runs on the thread that raises the event, here a pool thread, hence the
        // interlocked count.
        time.frameRequestedElsewhere += () => Interlocked.Increment(ref woken);
        // Awaiting the task means the request has been made, and its handler has run, before the
        // count is read.
        await Task.Run(time.RequestFrameFromAnyThread);
        Assert.Equal(1, woken);
        Assert.True(time.nextFrameDue <= time.unscaledTime);
        // One frame uses the request up; with nothing moving, the due time is infinite again.
        host.Frame();
        Assert.Equal(double.PositiveInfinity, time.nextFrameDue);
    }

    [Fact]
    public void An_animator_resting_in_a_still_state_asks_only_for_the_frame_it_ends_in()
    {
        var (host, o, _) = Settled();
        using var _ = host;
        Animator animator = o.AddComponent<Animator>();
        // Rest runs from 1 to 1, so there is nothing to redraw for its 2 s and only its end
        // matters; Swell runs from 1 to 1.1 and does change.
        animator.AddState("Rest", new ScalePunchState(2f, 1, 1), next: "Swell");
        animator.AddState("Swell", new ScalePunchState(0.5f, 1, 1.1f), next: "Rest");
        host.Frames(2);
        animator.Play("Rest");
        host.Frame();
        GameTime time = host.Runtime.Time;
        double end = time.nextFrameDue;
        Assert.InRange(end - time.unscaledTime, 1.9, 2);
        // The idle time alone reaches the end of Rest, and the added frame carries the animator
        // past it into Swell.
        host.Runtime.Update(TestHost.FrameSeconds, end - time.unscaledTime);
        host.Runtime.Draw();
        // The swell moves every frame.
        Assert.True(time.nextFrameDue <= time.unscaledTime);
    }
}
