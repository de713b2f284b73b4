using System.Numerics;
using Raylib_cs;
using Ravelin.Engine.Core;
using Ravelin.Engine.Raylib;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Testing;
using Ravelin.Game.content;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Bench;

/// <summary>
/// A round of the game left alone, in the game's own loop and window, against a bare raylib window
/// that redraws a still frame of sixteen rounded rectangles at 60 Hz: the CPU each takes a second,
/// the whole process counted (the software GL's threads too), then what the idle round holds in memory.
/// It runs in a process of its own with no sound device, whose mixing thread would otherwise spin.
/// </summary>
public static class IdleBenchmark
{
    public const string MODE = "idle-run";
    private const double FloorWarmSeconds = 2, FloorSeconds = 10, RoundWarmSeconds = 2, RoundSeconds = 21, Target = 0.3;
    private const double MemoryTargetMb = 150;

    private static readonly Vector2 Canvas = new(720, 1280);

    public static List<BenchRow> Run(string assets, string scratch) => ChildRows.Run(MODE, scratch, sound: false, assets);

    /// <summary>The child's side: measures and writes its rows.</summary>
    public static int RunChild(string assets)
    {
        var log = new ErrorLog("idle");
        string fonts = Path.Combine(assets, "Fonts");
        var faces = new RaylibTextMeasurer(FontFace.Load(Path.Combine(fonts, "Inter-Regular.otf")), FontFace.Load(Path.Combine(fonts, "Inter-Bold.otf")));
        // Opened as the game opens its window: vsync asked for, the frame rate capped.
        using var window = new RaylibWindow(new WindowOptions("Ravelin bench", Canvas) { Size = (540, 960) });
        window.Open();
        double floor = StillFrameCpu();
        using var raylib = new RaylibRenderer(window, faces);
        using RaylibAudio audio = RaylibAudio.Open(muted: true, log);
        using var platform = new TestPlatform();
        var scripted = new ScriptedInput();
        var timer = new EndFrameTimer(raylib);
        var runtime = new EngineRuntime(new EngineServices(timer, faces, audio, platform, new FileResourceStore(assets), scripted), Canvas);
        runtime.Log.AddSink(log);
        RoundStart.Reach(runtime, new FrameLoop(runtime, timer), scripted);

        var host = new RaylibHost(window, raylib, new RaylibInput(window), runtime);
        int frames = 0;
        host.onFramePresented += () => Interlocked.Increment(ref frames);
        var marks = new List<(TimeSpan Cpu, int Frames)>();
        using (new Timer(_ =>
               {
                   lock (marks)
                   {
                       marks.Add((Environment.CpuUsage.TotalTime, Volatile.Read(ref frames)));
                       if (marks.Count == 2) host.RequestQuit();
                   }
               }, null, TimeSpan.FromSeconds(RoundWarmSeconds), TimeSpan.FromSeconds(RoundSeconds)))
            host.Run();
        double idle = (marks[1].Cpu - marks[0].Cpu).TotalMilliseconds / RoundSeconds;
        int drawn = marks[1].Frames - marks[0].Frames;
        ChildRows.Write(new("idle: bare window redrawing a still frame at 60 Hz, CPU", floor, "ms/s", $"the floor: 16 rounded rectangles, {FloorSeconds} s"));
        ChildRows.Write(new("idle: round with nothing moving, CPU", idle, "ms/s",
            $"{idle / floor:F2} x bare; target {Target} x; {drawn} frames drawn in {RoundSeconds} s (the status line pulses)"));
        foreach (BenchRow row in MemoryRows(raylib, audio, assets)) ChildRows.Write(row);
        runtime.Shutdown();
        return 0;
    }

    /// <summary>Milliseconds of CPU a second that the bare window takes.</summary>
    private static double StillFrameCpu()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan? from = null;
        while (clock.Elapsed.TotalSeconds < FloorWarmSeconds + FloorSeconds)
        {
            if (from == null && clock.Elapsed.TotalSeconds >= FloorWarmSeconds) from = Environment.CpuUsage.TotalTime;
            RL.BeginDrawing();
            RL.ClearBackground(new Color(30, 40, 44, 255));
            for (int i = 0; i < 16; i++)
                RL.DrawRectangleRounded(new Rectangle(24 + i % 4 * 126, 220 + i / 4 * 126, 116, 90), 0.2f, 8, new Color(245, 240, 230, 255));
            RL.EndDrawing();
        }
        return (Environment.CpuUsage.TotalTime - from!.Value).TotalMilliseconds / FloorSeconds;
    }

    private static IEnumerable<BenchRow> MemoryRows(RaylibRenderer renderer, RaylibAudio audio, string assets)
    {
        const double Mb = 1024 * 1024;
        long managed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        if (ResidentMemory.Read() is { } m)
        {
            yield return new("memory: idle round, resident", m.Total / Mb, "MB", $"target {MemoryTargetMb} MB");
            yield return new("memory: software GL (llvmpipe, LLVM)", m.SoftwareGl / Mb, "MB", "code and data of the GL libraries");
            yield return new("memory: .NET runtime and compiled code", m.Runtime / Mb, "MB", "the runtime's libraries and framework, JIT code");
            yield return new("memory: game and raylib code", m.GameCode / Mb, "MB", "our assemblies, Raylib-cs, libraylib");
            yield return new("memory: other libraries", m.OtherLibraries / Mb, "MB", "libc, X11, ICU and the like");
            yield return new("memory: anonymous", m.Anonymous / Mb, "MB", "heaps, stacks, shared buffers");
            yield return new("memory:   managed heap, committed", managed / Mb, "MB", "part of anonymous");
            yield return new("memory:   native rest", (m.Anonymous - managed) / Mb, "MB", "part of anonymous: raylib, GL and runtime allocations");
        }
        yield return new("memory:   textures (glyph and shape atlases)", renderer.TextureBytes / Mb, "MB", "pixel data, held by the GL");
        yield return new("memory:   sound clips held", audio.SampleBytes / Mb, "MB", $"all clips once played: {PlayedClipsBytes(assets) / Mb:F1} MB in the device's format");
        yield return new("memory:   content records", ContentBytes(assets) / Mb, "MB", "level and topic files of one region, allocated as read");
    }

    /// <summary>The clips as the sound device holds them once played: 32-bit float stereo at 48 kHz.</summary>
    private static long PlayedClipsBytes(string assets)
    {
        long bytes = 0;
        foreach (string file in Directory.GetFiles(Path.Combine(assets, "SFX"), "*.wav"))
        {
            Wave w = RL.LoadWave(file);
            if (RL.IsWaveValid(w) && w.SampleRate > 0) bytes += (long)w.SampleCount * 48000 / w.SampleRate * 2 * 4;
            RL.UnloadWave(w);
        }
        return bytes;
    }

    /// <summary>
    /// What reading one region's content files allocates: nearly all of it is the records themselves
    /// (the text's UTF-8 copy is pooled), so this is about what they keep alive.
    /// </summary>
    private static long ContentBytes(string assets)
    {
        string[] levelTexts = [.. new[] { "levels.json", "daily_challenges.json" }.Select(f => File.ReadAllText(Path.Combine(assets, "Levels", f)))];
        string topicText = File.ReadAllText(Path.Combine(assets, "Topics", "topics.json"));
        // Once untimed, so the UTF-8 buffer is in the pool already.
        ContentParser.ParseLevels(levelTexts[0], "levels");
        long before = GC.GetAllocatedBytesForCurrentThread();
        object[] kept = [.. levelTexts.Select(t => (object)ContentParser.ParseLevels(t, "levels")), ContentParser.ParseTopics(topicText, "topics")];
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        GC.KeepAlive(kept);
        return allocated;
    }
}
