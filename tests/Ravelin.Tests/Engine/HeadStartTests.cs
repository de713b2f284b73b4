/*
 * Checks HeadStart, which makes a runtime on a worker thread and runs its first frames until a
 * condition holds, then gives it up through HandOver. One test follows a scene from loading to its
 * first ordinary frame on the test's own thread; the other follows an exception across the
 * handover.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;

namespace Ravelin.Tests.Engine;

public class HeadStartTests
{
    private sealed class Probe : Component
    {
        public int updates;
        public bool started;

        protected override void Start() => started = true;

        protected override void Update() => updates++;
    }

    [Fact]
    public void The_worker_loads_and_starts_the_first_scene_without_time_passing_and_hands_the_runtime_over()
    {
        using var host = new TestHost();
        Probe? probe = null;
        var head = new HeadStart<EngineRuntime>(() =>
        {
            host.Runtime.Scenes.Register(0, "first", scene => probe = new GameObject("probe", scene).AddComponent<Probe>());
            // This only requests the scene; the frames the worker then runs bring it in and start
            // the probe.
            host.Runtime.Scenes.LoadSceneAsync(0);
            return host.Runtime;
        }, runtime => runtime, _ => probe is { started: true });
        // As when the window takes longer to open than the loading: the worker stops on its own.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref probe) is { started: true }, TimeSpan.FromSeconds(10)));
        (EngineRuntime handed, int frames) = head.HandOver();
        Assert.Same(host.Runtime, handed);
        Assert.True(probe!.started);
        Assert.InRange(frames, 1, HeadStart<EngineRuntime>.MaxFrames);
        // Its entrance is still to play: no time has passed.
        Assert.Equal(0, host.Runtime.Time.time);
        // The worker's frames may already have updated the probe, so only the difference is
        // checked.
        int before = probe.updates;
        host.Frame();
        Assert.Equal(before + 1, probe.updates);
    }

    [Fact]
    public void What_the_worker_throws_reaches_the_caller_at_the_handover()
    {
        var head = new HeadStart<EngineRuntime>(() => throw new FileNotFoundException("settings.json"), runtime => runtime, _ => true);
        // Assert.Throws wants the exact type, so the exception must arrive unwrapped, not inside
        // an AggregateException.
        Assert.Throws<FileNotFoundException>(() => head.HandOver());
    }
}
