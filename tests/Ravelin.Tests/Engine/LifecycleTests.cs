/*
 * Checks the order and timing of component callbacks, fixed steps and sequences, and that one
 * component's exception does not stop the others. Probe writes its callbacks to a shared static
 * list, which tests replace before loading a scene and clear between stages. Runner logs the frame
 * number each time its sequence resumes, so waits can be checked to the exact frame. The host
 * advances time by fixed frames, which keeps these numbers repeatable.
 */
using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Timing;

namespace Ravelin.Tests.Engine;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static so that calls from several objects fall into one order. This works because the
        /// tests of one class run in turn; probes used from another class could run at the same
        /// time and mix their calls in.
        /// </summary>
        public static List<string> Calls = new();
        /// <summary>
        /// Read at the moment of each call, so a tag set after the component has woken is missing
        /// from its awake and enable entries.
        /// </summary>
        public string Tag = "";
        protected override void Awake() => Calls.Add(Tag + ":awake");
        protected override void OnEnable() => Calls.Add(Tag + ":enable");
        protected override void Start() => Calls.Add(Tag + ":start");
        protected override void Update() => Calls.Add(Tag + ":update");
        protected override void FixedUpdate() => Calls.Add(Tag + ":fixed");
        protected override void OnDisable() => Calls.Add(Tag + ":disable");
        protected override void OnDestroy() => Calls.Add(Tag + ":destroy");
        protected override void OnApplicationQuit() => Calls.Add(Tag + ":quit");
    }

    /// <summary>
    /// Throws while quitting, to show that the components after it are still told.
    /// </summary>
    private sealed class FailingQuit : Component
    {
        protected override void OnApplicationQuit() => throw new IOException("disk full");
    }

    [Fact]
    public void Components_go_through_created_enabled_started_updated_disabled_destroyed()
    {
        using var host = new TestHost();
        // Replaced before the scene loads, because loading already records awake and enable.
        Probe.Calls = new();
        GameObject? obj = null;
        host.LoadScene("s", scene =>
        {
            obj = new GameObject("a", scene);
            obj.AddComponent<Probe>().Tag = "a";
        });
        // Scenes are built inactive and woken on activation, so awake sees what the builder set.
        Assert.Equal(["a:awake", "a:enable"], Probe.Calls);
        Probe.Calls.Clear();
        host.Frame();
        // Start waits for the first frame and comes before that frame's update. No fixed entry
        // appears, since one frame of 1/60 s is shorter than a physics step of 0.02 s.
        Assert.Equal(["a:start", "a:update"], Probe.Calls);
        Probe.Calls.Clear();
        obj!.SetActive(false);
        host.Frame();
        obj.SetActive(true);
        obj.Destroy();
        host.Frame();
        // Being enabled again brings no second start. There is no update either: the first frame
        // finds the object inactive and the second finds it destroyed.
        Assert.Equal(["a:disable", "a:enable", "a:disable", "a:destroy"], Probe.Calls);
        Assert.Empty(host.Runtime.Scenes.Loaded[0].Roots);
    }

    [Fact]
    public void Quitting_tells_every_live_component_while_every_scene_still_stands()
    {
        using var host = new TestHost();
        Probe.Calls = new();
        host.LoadScene("first", scene =>
        {
            new GameObject("a", scene).AddComponent<Probe>().Tag = "a";
            new GameObject("failing", scene).AddComponent<FailingQuit>();
            var off = new GameObject("off", scene);
            off.AddComponent<Probe>().Tag = "off";
            // Switched off while the scene is still being built, so its probe does not wake and
            // hears neither quit nor destroy.
            off.SetActive(false);
        }, 1);
        host.LoadScene("second", scene => new GameObject("b", scene).AddComponent<Probe>().Tag = "b", 2);
        // Not yet started: a component that woke this frame still hears the quit.
        host.Runtime.Scenes.Loaded[1].Roots[0].AddComponent<Probe>().Tag = "late";
        // Drops the entries from loading, so the first three calls checked below come from
        // quitting.
        Probe.Calls.Clear();

        host.Quit();

        // The three quits must come before any disable or destroy, including those in the other
        // scene.
        Assert.Equal(["a:quit", "b:quit", "late:quit"], Probe.Calls.Take(3));
        // Sorted before comparing, so this test does not fix the order in which objects are
        // destroyed.
        Assert.Equal(["a:destroy", "b:destroy", "late:destroy"], Probe.Calls.Skip(3).Where(c => c.EndsWith(":destroy")).Order());
        Assert.DoesNotContain(Probe.Calls.Skip(3), c => c.EndsWith(":quit"));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("IOException in FailingQuit"));
        Assert.Empty(host.Runtime.Scenes.Loaded);
    }

    [Fact]
    public void Physics_steps_run_at_fifty_hertz_whatever_the_frame_rate()
    {
        using var host = new TestHost();
        Probe.Calls = new();
        host.LoadScene("s", scene => new GameObject("a", scene).AddComponent<Probe>());
        host.Advance(1.0);
        // One second is 50 steps of 0.02 s but 60 frames, so some frames run no step at all.
        Assert.Equal(50, Probe.Calls.Count(c => c.EndsWith(":fixed")));
        Assert.Equal(60, Probe.Calls.Count(c => c.EndsWith(":update")));
    }

    private sealed class Runner : Component
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Covers a timed wait, a one-frame wait and a nested sequence, logging the frame at each
        /// stage.
        /// </summary>
        public IEnumerator Routine()
        {
            Log.Add($"begin {Time.frameCount}");
            yield return new WaitForSeconds(0.7f);
            Log.Add($"after wait {Time.frameCount}");
            yield return null;
            Log.Add($"next frame {Time.frameCount}");
            // Yielding another enumerator holds this one until that ends. The child begins in the
            // same frame, hence 44 for both, and the parent goes on in the frame the child
            // finishes.
            yield return Child();
            Log.Add($"child done {Time.frameCount}");
        }

        private IEnumerator Child()
        {
            Log.Add($"child {Time.frameCount}");
            // Waits on the frame number, so the end is known exactly: the condition first holds in
            // frame 50.
            yield return new WaitUntil(() => Time.frameCount >= 50);
        }
    }

    [Fact]
    public void Sequences_start_at_once_and_resume_after_their_waits()
    {
        using var host = new TestHost();
        Runner? r = null;
        host.LoadScene("s", scene => r = new GameObject("a", scene).AddComponent<Runner>());
        host.Frame(); // frame 1
        r!.StartSequence(r.Routine());
        host.Frames(60);
        // 0.7 s after frame 1 is frame 43 (42 frames of 1/60 s), and no later.
        Assert.Equal(["begin 1", "after wait 43", "next frame 44", "child 44", "child done 50"], r.Log);
    }

    [Fact]
    public void A_sequence_stops_with_its_object()
    {
        using var host = new TestHost();
        Runner? r = null;
        host.LoadScene("s", scene => r = new GameObject("a", scene).AddComponent<Runner>());
        // Runs the routine up to its first yield inside this call, before any frame, which is why
        // the log holds "begin 0".
        SequenceHandle h = r!.StartSequence(r.Routine());
        r.gameObject.Destroy();
        // Sixty frames outlast the 0.7 s wait, so a sequence that survived its object would have
        // logged more.
        host.Frames(60);
        Assert.False(h.isRunning);
        Assert.Equal(["begin 0"], r.Log);
    }

    [Fact]
    public void A_throwing_update_is_logged_and_the_frame_goes_on()
    {
        using var host = new TestHost();
        Probe.Calls = new();
        host.LoadScene("s", scene =>
        {
            // Created ahead of the good object, so the probe's update shows that the frame
            // continued in spite of the exception.
            new GameObject("bad", scene).AddComponent<Thrower>();
            new GameObject("good", scene).AddComponent<Probe>().Tag = "g";
        });
        host.Frames(2);
        Assert.Contains("g:update", Probe.Calls);
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("InvalidOperationException in Thrower"));
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
