using System.Diagnostics;
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Raylib;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Testing;
using Ravelin.Game.board;

namespace Ravelin.Bench;

/// <summary>
/// Ten minutes of play, in real time through the game's own loop and window (which sleeps while nothing
/// moves and hands memory back when quiet): a scripted player acts three times a second, guesses right
/// half the time and at random otherwise, goes on to the next round, and from a lost round back to
/// the menu and into a new one. Resident memory is taken once the first round has settled and every
/// minute after. It runs in a process of its own, with a sound device that plays nothing, so clips are
/// converted for playing as on a player's machine.
/// </summary>
public static class SoakBenchmark
{
    public const string MODE = "soak-run";
    private const int Minutes = 10;
    private const double GrowthTargetMb = 10, Mb = 1024 * 1024;
    private static readonly TimeSpan BetweenActions = TimeSpan.FromSeconds(1.0 / 3), SettleTime = TimeSpan.FromSeconds(5);

    private static readonly Vector2 Canvas = new(720, 1280);

    public static List<BenchRow> Run(string assets, string scratch) => ChildRows.Run(MODE, scratch, sound: true, assets);

    public static int RunChild(string assets)
    {
        var log = new ErrorLog("soak");
        string fonts = Path.Combine(assets, "Fonts");
        var faces = new RaylibTextMeasurer(FontFace.Load(Path.Combine(fonts, "Inter-Regular.otf")), FontFace.Load(Path.Combine(fonts, "Inter-Bold.otf")));
        using var window = new RaylibWindow(new WindowOptions("Ravelin bench", Canvas) { Size = (540, 960) });
        window.Open();
        using var raylib = new RaylibRenderer(window, faces);
        using RaylibAudio audio = RaylibAudio.Open(muted: true, log);
        using var platform = new TestPlatform();
        var input = new ScriptedInput();
        var timer = new EndFrameTimer(raylib);
        var runtime = new EngineRuntime(new EngineServices(timer, faces, audio, platform, new FileResourceStore(assets), input), Canvas);
        runtime.Log.AddSink(log);
        RoundStart.Reach(runtime, new FrameLoop(runtime, timer), input);

        var host = new RaylibHost(window, raylib, new RaylibInput(window), runtime);
        var player = new Player(runtime, input, new Random(11), host.RequestFrame);
        host.onFramePresented += player.OnFrame;
        var resident = new List<double>();
        ResidentMemory? first = null;
        // The round is left alone for a moment first, as a player reads a new board: the start is a settled round.
        using var minutes = new Timer(_ =>
        {
            lock (resident)
            {
                if (resident.Count == 0) first = ResidentMemory.Read();
                resident.Add(Resident());
                if (resident.Count > Minutes) host.RequestQuit();
            }
        }, null, SettleTime, TimeSpan.FromMinutes(1));
        using var actions = new Timer(_ => host.RequestFrame(), null, SettleTime, BetweenActions);
        host.Run();
        double start = resident[0], last = resident[Minutes], managed = GC.GetGCMemoryInfo().TotalCommittedBytes / Mb;
        ResidentMemory? end = ResidentMemory.Read();
        ChildRows.Write(new("memory: first round, settled, resident", start, "MB", "the soak's start"));
        ChildRows.Write(new($"memory: after {Minutes} minutes of play, resident", last, "MB",
            $"grew {last - start:F1} MB (target {GrowthTargetMb} MB); peak {resident.Max():F1} MB; managed heap {managed:F1} MB; {player.Rounds} rounds started"));
        if (first != null && end != null)
            ChildRows.Write(new("memory:   of the growth, anonymous", (end.Anonymous - first.Anonymous) / Mb, "MB",
                $"software GL {(end.SoftwareGl - first.SoftwareGl) / Mb:F1} MB, runtime {(end.Runtime - first.Runtime) / Mb:F1} MB; " +
                $"now textures {raylib.TextureBytes / Mb:F1} MB, sound clips {audio.SampleBytes / Mb:F1} MB"));
        runtime.Shutdown();
        return 0;
    }

    private static double Resident() => (ResidentMemory.Read()?.Total ?? Environment.WorkingSet) / Mb;

    /// <summary>Acts from what is on screen after a frame, once its pace allows; a press is released in the next frame.</summary>
    private sealed class Player(EngineRuntime runtime, ScriptedInput input, Random random, Action requestFrame)
    {
        private static readonly string[] Buttons = ["NextRoundButton", "GameOverHomeButton", "PlayButton"];
        private long nextAction = Stopwatch.GetTimestamp() + (long)(SettleTime.TotalSeconds * Stopwatch.Frequency);
        private bool pressed;
        private Tile? lastTile;

        public int Rounds { get; private set; }

        public void OnFrame()
        {
            // A round lays out tiles of its own (the board itself may stay for the next).
            if (runtime.FindObjectOfType<RavelinGameplay>()?.tiles.Values.FirstOrDefault() is { } tile && tile != lastTile)
            {
                lastTile = tile;
                Rounds++;
            }
            if (pressed)
            {
                input.Release();
                pressed = false;
                requestFrame();
                return;
            }
            if (Stopwatch.GetTimestamp() < nextAction || Target() is not { } target) return;
            nextAction = Stopwatch.GetTimestamp() + (long)(BetweenActions.TotalSeconds * Stopwatch.Frequency);
            input.Press(target.transform.WorldRect.Centre);
            pressed = true;
            // The engine reads the press in the next frame, and the release in the one after.
            requestFrame();
        }

        private GameObject? Target()
        {
            foreach (string button in Buttons)
                if (RoundStart.TryFind(runtime, button) is { activeInHierarchy: true } found) return found;
            if (runtime.FindObjectOfType<RavelinGameplay>() is not { } board) return null;
            var open = board.tiles.Where(t => t.Value.gameObject.activeInHierarchy && t.Value.tileState == TileState.deselected).ToList();
            if (open.Count == 0) return null;
            // Half the time a tile of the first group still open, else any.
            string? group = random.Next(2) == 0 ? board.remainingWordGroups.FirstOrDefault() : null;
            var pick = open.Where(t => group == null || t.Key.group == group).ToList();
            if (pick.Count == 0) pick = open;
            return pick[random.Next(pick.Count)].Value.gameObject;
        }
    }
}
