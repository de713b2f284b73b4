using System.Numerics;
using Raylib_cs;
using Ravelin.Engine.Audio;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Raylib;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Testing;
using Ravelin.Game.scenes;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Bench;

/// <summary>
/// Frames in a real window through the real renderer, with vsync and the frame cap off: the busy scene,
/// then the game itself during a round (started from the menu with a scripted click). CPU per frame is
/// the thread's CPU time for update and draw up to the renderer's end of frame, where the last batch
/// goes to GL, the buffers swap and events are polled; batches sent earlier in the frame (at a clip
/// change, or when the batch fills) count, and so does the software GL's own work on this thread.
/// Waiting uses no CPU time: the wall time before the end of frame, which includes it, has its own row.
/// Allocation is the whole frame's, on the thread that runs it. Each scene runs
/// again with its draw calls discarded, for the engine's and the game's own share.
/// </summary>
public sealed class FrameBenchmark
{
    private const int WarmupFrames = 300, MeasuredFrames = 1000;
    private const double WarmupSeconds = 3;
    // An idle round pulses its status line every ten seconds or so. The round warms up through one
    // pulse, as the first run of any code path does work a steady frame does not, and is measured through the next.
    private const double RoundSeconds = 12;
    private const double CpuTarget = 1.0;

    // The game's portrait design canvas.
    private static readonly Vector2 Canvas = new(720, 1280);

    private readonly string assets;
    private readonly RaylibTextMeasurer faces;
    private readonly IAudioDevice audio;
    private readonly RecordingLog log;

    private FrameBenchmark(string assets, RaylibTextMeasurer faces, IAudioDevice audio, RecordingLog log)
    {
        this.assets = assets;
        this.faces = faces;
        this.audio = audio;
        this.log = log;
    }

    public static List<BenchRow> Run(string assets)
    {
        string fonts = Path.Combine(assets, "Fonts");
        var faces = new RaylibTextMeasurer(FontFace.Load(Path.Combine(fonts, "Inter-Regular.otf")), FontFace.Load(Path.Combine(fonts, "Inter-Bold.otf")));
        using var window = new RaylibWindow(new WindowOptions("Ravelin bench", Canvas) { Size = (540, 960), WideCanvasSize = CanvasSizes.Landscape });
        window.Open();
        // The game's window waits for vsync and caps the frame rate; here frames run flat out so their cost shows.
        RL.ClearWindowState(ConfigFlags.VSyncHint);
        RL.SetTargetFPS(0);
        using var raylib = new RaylibRenderer(window, faces);
        var drawn = new EndFrameTimer(raylib);
        var discarded = new EndFrameTimer(new NullRenderer());
        var log = new RecordingLog();
        using RaylibAudio audio = RaylibAudio.Open(muted: true, log);
        var bench = new FrameBenchmark(assets, faces, audio, log);
        var rows = new List<BenchRow>();
        rows.AddRange(Rows("busy scene", bench.Busy(drawn), bench.Busy(discarded)));
        rows.AddRange(Rows("game round", bench.Round(drawn, newPlayer: false), bench.Round(discarded, newPlayer: false)));
        rows.AddRange(Rows("first round, walkthrough screen", bench.Round(drawn, newPlayer: true), bench.Round(discarded, newPlayer: true)));
        rows.AddRange(Rows("menu, daily done", bench.MenuWithDailyDone(drawn), bench.MenuWithDailyDone(discarded)));
        // The round again in a wide window, arranged on the landscape canvas, with more of the window to fill.
        RL.SetWindowSize(1280, 720);
        RL.PollInputEvents();
        rows.AddRange(Rows("game round, 1280x720 window", bench.Round(drawn, newPlayer: false, window.CanvasSize), bench.Round(discarded, newPlayer: false, window.CanvasSize)));
        foreach ((LogLevel _, string message) in log.Lines.Where(l => l.Level == LogLevel.Error)) Console.Error.WriteLine($"frames: {message}");
        return rows;
    }

    private FrameSamples Busy(EndFrameTimer renderer) => Measure(renderer, new MemoryResourceStore(), WarmupSeconds, 0, (runtime, _, _) =>
    {
        runtime.Scenes.Register(0, BusyScene.NAME, BusyScene.Build);
        runtime.Scenes.LoadScene(0);
    });

    /// <summary>
    /// A round started from the menu. A new player's first round runs under the walkthrough, whose
    /// first screen pulses its hint for as long as it is up; anyone else's is the idle round.
    /// </summary>
    private FrameSamples Round(EndFrameTimer renderer, bool newPlayer, Vector2? canvas = null) => Measure(renderer, new FileResourceStore(assets), RoundSeconds, RoundSeconds,
        (runtime, loop, input) => RoundStart.Reach(runtime, loop, input, newPlayer), canvas);

    /// <summary>The menu once today's challenge is won: its button asks the schedule every frame and shows the countdown.</summary>
    private FrameSamples MenuWithDailyDone(EndFrameTimer renderer) => Measure(renderer, new FileResourceStore(assets), WarmupSeconds, WarmupSeconds, (runtime, loop, _) =>
    {
        long now = runtime.Platform.Now.ToFileTime();
        File.WriteAllText(Path.Combine(runtime.Platform.DataDirectory, SaveFileNames.DAILY_CHALLENGE_MANAGER + ".json"),
            $$"""{ "lastCompletedDateTime": {{now}}, "lastStartedDateTime": {{now}}, "playStreak": 3, "completedDailyChallengesCount": 3, "todaysTimeSeconds": 0, "lastPlayedIndexes": [] }""");
        RoundStart.ReachMenu(runtime, loop);
    });

    private FrameSamples Measure(EndFrameTimer renderer, IResourceStore resources, double warmupSeconds, double seconds,
        Action<EngineRuntime, FrameLoop, ScriptedInput> setUp, Vector2? canvas = null)
    {
        using var platform = new TestPlatform();
        var input = new ScriptedInput();
        var runtime = new EngineRuntime(new EngineServices(renderer, faces, audio, platform, resources, input), canvas ?? Canvas);
        runtime.Log.AddSink(log);
        var loop = new FrameLoop(runtime, renderer);
        setUp(runtime, loop, input);
        loop.Run(WarmupFrames, warmupSeconds);
        FrameSamples samples = loop.Measure(MeasuredFrames, seconds);
        runtime.Shutdown();
        return samples;
    }

    private static IEnumerable<BenchRow> Rows(string scene, FrameSamples drawn, FrameSamples engine)
    {
        int allocating = drawn.Allocated.Count(b => b > 0);
        yield return new($"frames: {scene}, CPU per frame, median", Percentiles.Median(drawn.Cpu), "ms",
            $"{drawn.Cpu.Length} frames; not drawn {Percentiles.Median(engine.Cpu):F2} ms; target p99 < {CpuTarget} ms");
        yield return new($"frames: {scene}, CPU per frame, p99", Percentiles.Of(drawn.Cpu, 0.99), "ms", $"not drawn {Percentiles.Of(engine.Cpu, 0.99):F2} ms; target < {CpuTarget} ms");
        yield return new($"frames: {scene}, wall time before the end of frame, median", Percentiles.Median(drawn.BeforeEnd), "ms", $"p99 {Percentiles.Of(drawn.BeforeEnd, 0.99):F2} ms; waits for the GL included");
        yield return new($"frames: {scene}, whole frame with flush and swap, median", Percentiles.Median(drawn.Whole), "ms", "raylib's end of frame included");
        yield return new($"frames: {scene}, allocated per frame, median", Percentiles.Median(drawn.Allocated), "B", "target 0 B");
        yield return new($"frames: {scene}, allocated per frame, max", drawn.Allocated.Max(), "B", $"target 0 B; {allocating} of {drawn.Allocated.Length} frames allocated");
    }
}
