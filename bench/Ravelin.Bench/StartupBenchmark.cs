using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ravelin.Bench;

/// <summary>
/// Start-up of the built game and of its demo screen against a bare raylib window, each started as a
/// fresh process, runs interleaved so a slow moment of the machine hits all three alike. Every time is
/// taken on this process's clock from just before the child is started: the first frame when the
/// child's state dump appears (the game writes it after presenting its first frame; the bare window
/// prints its line after its one frame), ready when its ready line arrives.
/// </summary>
public static class StartupBenchmark
{
    private const int Runs = 10;
    private const double ReadyTarget = 1.2;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    public static IEnumerable<BenchRow> Run(string root)
    {
        string game = Path.Combine(root, "src", "Ravelin", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "ravelin.exe" : "ravelin");
        if (!File.Exists(game))
        {
            Console.WriteLine($"no Release build of the game at {game} (dotnet build -c Release src/Ravelin); start-up rows skipped");
            return [];
        }
        string scratch = Directory.CreateTempSubdirectory("ravelin-bench-start-").FullName;
        try
        {
            return Measure(game, scratch);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static List<BenchRow> Measure(string game, string scratch)
    {
        string alsa = Path.Combine(scratch, "asound.conf");
        // A sound device that takes everything and plays nothing, so the game opens its audio as on a player's machine.
        File.WriteAllText(alsa, "pcm.!default { type null }\n");
        string self = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ravelin.Bench.exe" : "Ravelin.Bench");
        string data = Path.Combine(scratch, "data");
        var bare = new Launch("bare raylib window", self, [BareWindow.MODE], BareWindow.LINE_PREFIX, null);
        var launches = new[]
        {
            bare,
            GameLaunch("ravelin", game, data, scratch),
            GameLaunch("ravelin --demo", game, data, scratch, "--demo"),
        };
        // One start each that is not counted: it fills the disk cache and writes the first run's save files.
        foreach (Launch l in launches) Time(l, alsa);
        var times = launches.ToDictionary(l => l, _ => new List<(double FirstFrame, double Ready)>());
        for (int run = 0; run < Runs; run++)
            foreach (Launch l in launches) times[l].Add(Time(l, alsa));

        double floor = Percentiles.Median(times[bare].Select(t => t.FirstFrame));
        double floorWorst = times[bare].Max(t => t.FirstFrame);
        var rows = new List<BenchRow>
        {
            new($"start-up: {bare.Name}, first frame, median", floor, "ms", $"the floor ({Runs} runs)"),
            new($"start-up: {bare.Name}, first frame, worst", floorWorst, "ms", "the floor"),
        };
        foreach (Launch l in launches[1..])
        {
            List<(double FirstFrame, double Ready)> t = times[l];
            rows.Add(new($"start-up: {l.Name}, first frame, median", Percentiles.Median(t.Select(x => x.FirstFrame)), "ms", $"bare {floor:F0} ms"));
            rows.Add(new($"start-up: {l.Name}, first frame, worst", t.Max(x => x.FirstFrame), "ms", $"bare worst {floorWorst:F0} ms"));
            double ready = Percentiles.Median(t.Select(x => x.Ready));
            rows.Add(new($"start-up: {l.Name}, ready, median", ready, "ms", $"{ready / floor:F2} x bare; target {ReadyTarget} x bare = {ReadyTarget * floor:F0} ms"));
            rows.Add(new($"start-up: {l.Name}, ready, worst", t.Max(x => x.Ready), "ms", $"target {ReadyTarget} x bare worst = {ReadyTarget * floorWorst:F0} ms"));
        }
        return rows;
    }

    private static Launch GameLaunch(string name, string game, string data, string scratch, params string[] more)
    {
        string dump = Path.Combine(scratch, name.Replace(' ', '_') + ".state.json");
        return new Launch(name, game, ["--exit-when-ready", "--data-dir", data, "--state-dump", dump, .. more], "ready in ", dump);
    }

    /// <summary>One start: milliseconds to the first frame and to ready.</summary>
    private static (double FirstFrame, double Ready) Time(Launch launch, string alsaConfig)
    {
        if (launch.StateDump != null) File.Delete(launch.StateDump);
        var info = new ProcessStartInfo(launch.Program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in launch.Arguments) info.ArgumentList.Add(a);
        info.Environment.TryAdd("ALSA_CONFIG_PATH", alsaConfig);
        if (!info.Environment.TryGetValue("DOTNET_ROOT", out string? dotnetRoot) || string.IsNullOrEmpty(dotnetRoot))
            info.Environment["DOTNET_ROOT"] = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        using var process = new Process { StartInfo = info };
        var ready = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var errors = new List<string>();
        long start = 0;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith(launch.ReadyPrefix, StringComparison.Ordinal) == true) ready.TrySetResult(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (errors) errors.Add(e.Data);
        };
        start = Stopwatch.GetTimestamp();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        double? firstFrame = launch.StateDump == null ? null : WaitForFile(launch.StateDump, start, process);
        bool done = ready.Task.Wait(Timeout) && process.WaitForExit(Timeout);
        if (!done || process.ExitCode != 0)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            string said;
            lock (errors) said = string.Join(" | ", errors.TakeLast(5));
            throw new InvalidOperationException($"{launch.Name} did not start and exit cleanly: {said}");
        }
        double readyMs = ready.Task.Result;
        if (launch.StateDump == null) return (readyMs, readyMs);
        if (firstFrame is not { } dumped) throw new InvalidOperationException($"{launch.Name} wrote no state dump");
        // A screen that is ready at once prints its ready line in its first frame, just before it writes the dump.
        return (Math.Min(dumped, readyMs), readyMs);
    }

    /// <summary>Milliseconds from <paramref name="start"/> until the file exists; null if the process ends first.</summary>
    private static double? WaitForFile(string path, long start, Process process)
    {
        while (Stopwatch.GetElapsedTime(start) < Timeout)
        {
            if (File.Exists(path)) return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (process.HasExited) return null;
            Thread.Sleep(1);
        }
        return null;
    }

    private sealed record Launch(string Name, string Program, string[] Arguments, string ReadyPrefix, string? StateDump);
}
