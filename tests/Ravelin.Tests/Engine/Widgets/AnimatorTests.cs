/*
 * Drives an Animator through its states and checks which state is current and which pose time that
 * state last received. Most tests use Fixture, whose Probe states record calls instead of moving
 * anything; the last test uses the real procedural states on a RectTransform. Control flows from
 * SetTrigger, SetBool or Play to a transition, then to Enter and Update on the state. Transitions
 * are taken while frames run, so a test sets a parameter first and then advances the host, whereas
 * Play takes effect at once.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;

namespace Ravelin.Tests.Engine.Widgets;

public class AnimatorTests
{
    /// <summary>Remembers the last pose it was asked for.</summary>
    private sealed class Probe(float length, bool loops) : IAnimatorState
    {
        public float Length => length;
        public bool Loops => loops;
        public int Entered;
        /// <summary>
        /// Starts at -1, a time no pose has, so a state that was never updated can be told from one
        /// posed at 0.
        /// </summary>
        public float LastTime = -1;

        public void Enter(Animator animator) => Entered++;

        public void Update(Animator animator, float time) => LastTime = time;
    }

    /// <summary>
    /// Owns the host and must be disposed. Idle is added first and is the state the animator starts
    /// in; Pop returns to Idle when it ends, while Hold has no next state and stays at its end.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public readonly Animator Animator;
        public readonly Probe Idle = new(1f, loops: true), Pop = new(0.5f, loops: false), Hold = new(0.5f, loops: false), Pulse = new(0.4f, loops: true);

        public Fixture()
        {
            Animator? a = null;
            Host.LoadScene("s", scene =>
            {
                a = new GameObject("sparkle", scene).AddComponent<Animator>();
                a.AddState("Idle", Idle);
                a.AddState("Pop", Pop, next: "Idle");
                a.AddState("Hold", Hold);
                a.AddState("Pulse", Pulse);
                a.AddTriggerTransition("Idle", "PlayTrigger", "Pop");
                // A transition from AnyState applies whatever state is current, in contrast to the
                // ones above and below that name their source.
                a.AddTriggerTransition(Animator.AnyState, "Freeze", "Hold");
                a.AddBoolTransition("Idle", "ShouldPulse", true, "Pulse");
                a.AddBoolTransition("Pulse", "ShouldPulse", false, "Idle");
                a.AddBoolTransition(Animator.AnyState, "Frozen", true, "Hold");
            });
            Animator = a!;
        }

        public string? State => Animator.GetCurrentStateName();

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The pose time is seconds * timeScale * speed, wrapped by Idle's length of 1: 0.25 s at speed
    /// 2 gives 0.5, and 1.25 s at normal speed gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25, 0.25f)]
    [InlineData(1f, 2f, 0.25, 0.5f)]
    [InlineData(0.5f, 1f, 0.5, 0.25f)]
    [InlineData(1f, 0f, 0.5, 0f)]
    [InlineData(1f, 1f, 1.25, 0.25f)]
    public void The_default_state_plays_on_scaled_time_times_speed_and_a_loop_wraps(float timeScale, float speed, double seconds, float poseTime)
    {
        using var f = new Fixture();
        Assert.Equal("Idle", f.State);
        f.Host.Runtime.Time.timeScale = timeScale;
        f.Animator.speed = speed;
        f.Host.Advance(seconds);
        Assert.Equal(poseTime, f.Idle.LastTime, 3);
        Assert.True(f.Animator.IsPlaying);
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_a_state_that_ends_goes_on_to_its_next()
    {
        using var f = new Fixture();
        f.Animator.SetTrigger("PlayTrigger");
        f.Host.Frame();
        Assert.Equal("Pop", f.State);
        f.Host.Advance(0.5);
        // Pop is given its exact end time before the animator moves on, so the last pose is not
        // skipped even though the state is already Idle afterwards.
        Assert.Equal(0.5f, f.Pop.LastTime);
        Assert.Equal("Idle", f.State);
        // The trigger was used up, so Idle does not pop again.
        f.Host.Advance(0.5);
        Assert.Equal("Idle", f.State);
        Assert.Equal(1, f.Pop.Entered);
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_uses_it_unless_it_is_reset()
    {
        using var f = new Fixture();
        f.Animator.Play("Hold");
        f.Animator.SetTrigger("PlayTrigger");
        // Hold has no transition on PlayTrigger, so the trigger stays set. It is used in the first
        // frame after Idle becomes current.
        f.Host.Frames(3);
        Assert.Equal("Hold", f.State);
        f.Animator.Play("Idle");
        f.Host.Frame();
        Assert.Equal("Pop", f.State);

        f.Animator.Play("Idle");
        f.Animator.SetTrigger("PlayTrigger");
        f.Animator.ResetTrigger("PlayTrigger");
        f.Host.Frame();
        Assert.Equal("Idle", f.State);
    }

    [Fact]
    public void A_bool_moves_between_states_while_it_holds_its_value()
    {
        using var f = new Fixture();
        Assert.False(f.Animator.GetBool("ShouldPulse"));
        f.Animator.SetBool("ShouldPulse", true);
        // One second is two and a half rounds of Pulse's 0.4 s, yet it is entered once: looping
        // wraps the time and does not call Enter again.
        f.Host.Advance(1);
        Assert.Equal("Pulse", f.State);
        Assert.Equal(1, f.Pulse.Entered);
        f.Animator.SetBool("ShouldPulse", false);
        f.Host.Frame();
        Assert.Equal("Idle", f.State);

        // From any state, a bool that keeps holding enters its target once, which then ends.
        f.Animator.SetBool("Frozen", true);
        f.Host.Advance(1);
        Assert.Equal("Hold", f.State);
        // Frozen stays true for the whole second. If the any-state transition also fired from Hold
        // itself, Hold would be entered again in later frames and never reach its end.
        Assert.Equal(1, f.Hold.Entered);
        Assert.False(f.Animator.IsPlaying);
    }

    [Fact]
    public void An_any_state_trigger_leaves_every_state_and_a_state_without_next_holds_its_end()
    {
        using var f = new Fixture();
        // Needed to keep Pulse running: with ShouldPulse false, its own transition would lead back
        // to Idle and compete with the trigger.
        f.Animator.SetBool("ShouldPulse", true);
        f.Animator.Play("Pulse");
        f.Animator.SetTrigger("Freeze");
        f.Host.Advance(1);
        Assert.Equal("Hold", f.State);
        Assert.Equal(0.5f, f.Hold.LastTime);
        Assert.False(f.Animator.IsPlaying);
    }

    [Fact]
    public void Play_lets_a_running_state_play_on_restarts_an_ended_one_and_ignores_an_unknown_name()
    {
        using var f = new Fixture();
        f.Animator.Play("Hold");
        f.Host.Advance(0.25);
        f.Animator.Play("Hold");
        // Play poses a state it starts at time 0 immediately, as the check after the third Play
        // shows, so 0.25 here means that the running state was left alone.
        Assert.Equal(0.25f, f.Hold.LastTime, 3);
        f.Host.Advance(0.5);
        f.Animator.Play("Hold");
        Assert.Equal(0f, f.Hold.LastTime);
        Assert.True(f.Animator.IsPlaying);

        // An unknown name leaves the current state in place and writes a log line; it does not
        // throw.
        f.Animator.Play("Nowhere");
        Assert.Equal("Hold", f.State);
        Assert.Contains(f.Host.Log.Lines, l => l.Message.Contains("no state Nowhere"));
    }

    [Fact]
    public void Enabling_the_object_again_starts_over_from_the_default_state()
    {
        using var f = new Fixture();
        f.Animator.Play("Pulse");
        f.Animator.gameObject.SetActive(false);
        f.Animator.gameObject.SetActive(true);
        // No frame has run since SetActive(true): enabling itself enters the default state and
        // poses it at 0.
        Assert.Equal("Idle", f.State);
        Assert.Equal(0f, f.Idle.LastTime);
    }

    [Fact]
    public void The_procedural_states_pose_their_targets_over_their_length()
    {
        using var host = new TestHost();
        Animator? a = null;
        RectTransform? band = null;
        host.LoadScene("s", scene =>
        {
            var o = new GameObject("cover", scene);
            band = new GameObject("band", o).transform;
            a = o.AddComponent<Animator>();
            a.AddState("Idle", new FadeState(0, 1, 1));
            a.AddState("PlaySparkles", new ScalePunchState(1f, restScale: 0f, peakScale: 2f, spinDegrees: 90f));
            a.AddState("GridCoverAnim", new FadeState(1f, 0f, 1f, Ease.easeInQuad));
            a.AddState("Shimmer", new ShimmerSweepState(band!, -100, 100, 1f, restSeconds: 1f, ease: Ease.linear));
        });
        RectTransform t = a!.transform;

        a.Play("PlaySparkles");
        // The punch scales X and Y only; Z stays 1.
        Assert.Equal(Vector3.Zero with { Z = 1 }, t.localScale);
        host.Advance(0.5);
        Assert.Equal(2f, t.localScale.X, 3);
        // The peak lies at half the length, where half of the 90 degree spin is done. At the end
        // the scale is back at its rest value of 0.
        Assert.Equal(45f, t.rotation, 3);
        host.Advance(0.5);
        Assert.Equal(0f, t.localScale.X);

        a.Play("GridCoverAnim");
        // The test adds no CanvasGroup itself, so it is looked up only after a fade state has been
        // entered.
        CanvasGroup group = a.gameObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.alpha);
        host.Advance(0.5);
        // easeInQuad at half time gives 0.5² = 0.25.
        Assert.Equal(0.25f, group.alpha, 3);
        host.Advance(0.5);
        Assert.Equal(1f, group.alpha);

        a.Play("Shimmer");
        host.Advance(0.25);
        Assert.Equal(-50f, band!.anchoredPosition.X, 2);
        // The cycle is a 1 s sweep plus a 1 s rest. At 1.5 s the band rests at its end position;
        // at 2.25 s it is 0.25 s into the second sweep, at -50 again.
        host.Advance(1.25);
        Assert.Equal(100f, band.anchoredPosition.X, 2);
        host.Advance(0.75);
        Assert.Equal(-50f, band.anchoredPosition.X, 2);
    }
}
