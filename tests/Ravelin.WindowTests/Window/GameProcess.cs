using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ravelin.WindowTests.Window;

/// <summary>
/// The built game in its own process, with a temporary data directory and working directory, a state
/// dump, a fixed window size and seed. Collects what it prints and waits for its ready line.
/// </summary>
public sealed partial class GameProcess : IDisposable
{
    public const int SEED = 7;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(45);

    private readonly Process process;
    private readonly VirtualScreen? screen;
    private readonly List<string> output = new(), errors = new();
    private readonly TaskCompletionSource<int> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private GameProcess(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment, bool standardOptions,
        IReadOnlyDictionary<string, string>? saves = null, bool newPlayer = false, (int Width, int Height)? screenSize = null)
    {
        Folder = Directory.CreateTempSubdirectory("ravelin-window-test-").FullName;
        DataDirectory = Path.Combine(Folder, "data");
        arguments = [.. arguments];
        if (saves != null)
        {
            Directory.CreateDirectory(DataDirectory);
            foreach ((string name, string json) in saves) File.WriteAllText(Path.Combine(DataDirectory, name + ".json"), json);
        }
        if (standardOptions && !newPlayer)
            foreach (string data in DataDirectories(arguments)) MarkWalkthroughDone(data);
        StateDumpPath = Path.Combine(Folder, "state.json");
        var info = new ProcessStartInfo(ExecutablePath)
        {
            WorkingDirectory = Folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (standardOptions)
            foreach (string a in (string[])["--data-dir", DataDirectory, "--state-dump", StateDumpPath, "--window-size", "540x960", "--seed", SEED.ToString()])
                info.ArgumentList.Add(a);
        foreach (string a in arguments) info.ArgumentList.Add(a);
        // A sound device that accepts everything and plays nothing, unless the caller set one up.
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") == null)
        {
            string alsa = Path.Combine(Folder, "asound.conf");
            File.WriteAllText(alsa, "pcm.!default { type null }\n");
            info.Environment["ALSA_CONFIG_PATH"] = alsa;
        }
        if (!info.Environment.TryGetValue("DOTNET_ROOT", out string? root) || string.IsNullOrEmpty(root)) info.Environment["DOTNET_ROOT"] = DotnetRoot();
        // Each game gets a screen of its own unless the test chooses the display itself.
        if (environment?.ContainsKey("DISPLAY") != true)
        {
            screen = screenSize is { } size ? new VirtualScreen(size.Width, size.Height) : new VirtualScreen();
            info.Environment["DISPLAY"] = screen.Display;
        }
        // Software GL spreads each frame over every core by default; games side by side share them.
        info.Environment["LP_NUM_THREADS"] = "2";
        if (environment != null)
            foreach ((string key, string? value) in environment)
                if (value == null) info.Environment.Remove(key);
                else info.Environment[key] = value;
        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => Received(e.Data, output, isOutput: true);
        process.ErrorDataReceived += (_, e) => Received(e.Data, errors, isOutput: false);
        process.Start();
        if (screen != null) XDriver.UseDisplay(process.Id, screen.Display);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Folder { get; }
    public string DataDirectory { get; }
    public string StateDumpPath { get; }
    public int ProcessId => process.Id;

    public IReadOnlyList<string> Output
    {
        get
        {
            lock (output) return output.ToArray();
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors) return errors.ToArray();
        }
    }

    /// <summary>The repository: the first folder above the test's binaries that holds the solution.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    public static string ExecutablePath { get; } = Path.Combine(RepositoryRoot, "src", "Ravelin", "bin", Configuration, "net10.0",
        OperatingSystem.IsWindows() ? "ravelin.exe" : "ravelin");

    /// <summary>Where the tests leave their screenshots for people to look at.</summary>
    public static string ArtifactFolder
    {
        get
        {
            string folder = Path.Combine(RepositoryRoot, "artifacts", "window-tests");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    private static string Configuration =>
        typeof(GameProcess).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";

    /// <summary>Starts the game with the standard test options and any further arguments.</summary>
    public static GameProcess Start(params string[] arguments) => new(arguments, null, standardOptions: true);

    /// <summary>Starts the game with the standard test options, further arguments and environment changes (a null value removes a variable).</summary>
    public static GameProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment) =>
        new(arguments, environment, standardOptions: true);

    /// <summary>Starts the game with the standard test options and any further arguments on these save files (by base name, "skips" for skips.json).</summary>
    public static GameProcess StartWithSaves(IReadOnlyDictionary<string, string> saves, params string[] arguments) => new(arguments, null, standardOptions: true, saves);

    /// <summary>Starts the game with the standard test options for a player who has never played, to be walked through a first round.</summary>
    public static GameProcess StartAsNewPlayer(params string[] arguments) => new(arguments, null, standardOptions: true, newPlayer: true);

    /// <summary>
    /// Marks the first-round walkthrough done in a data directory that does not say otherwise
    /// already, so a test's first round is the round itself.
    /// </summary>
    public static void MarkWalkthroughDone(string dataDirectory)
    {
        string file = Path.Combine(dataDirectory, "onboarding.json");
        if (File.Exists(file)) return;
        Directory.CreateDirectory(dataDirectory);
        File.WriteAllText(file, "{ \"hasCompleted\": true }");
    }

    /// <summary>The test's data directory, and any other given with --data-dir (the last one given is the one used).</summary>
    private IEnumerable<string> DataDirectories(IEnumerable<string> arguments)
    {
        yield return DataDirectory;
        string[] given = [.. arguments];
        for (int i = 0; i + 1 < given.Length; i++)
            if (given[i] == "--data-dir") yield return given[i + 1];
    }

    /// <summary>Starts the game with the standard test options and further arguments on a screen of this size (for windows larger than the usual screen).</summary>
    public static GameProcess StartOnScreen(int screenWidth, int screenHeight, params string[] arguments) =>
        new(arguments, null, standardOptions: true, screenSize: (screenWidth, screenHeight));

    /// <summary>Starts the game with exactly these arguments.</summary>
    public static GameProcess StartBare(params string[] arguments) => new(arguments, null, standardOptions: false);

    /// <summary>Waits for the "ready in N ms" line and returns N.</summary>
    public int WaitForReady()
    {
        if (!ready.Task.Wait(StartTimeout))
            throw new TimeoutException($"no ready line within {StartTimeout.TotalSeconds} s; output: {string.Join(" | ", Output)}; errors: {string.Join(" | ", Errors)}");
        return ready.Task.Result;
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit((int)StartTimeout.TotalMilliseconds)) throw new TimeoutException("the game did not exit");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Reads the dump until <paramref name="probe"/> returns a value, or fails after <paramref name="seconds"/>.</summary>
    public T PollDump<T>(Func<StateDump, T?> probe, double seconds = 10, string what = "the expected state") where T : class
    {
        var clock = Stopwatch.StartNew();
        StateDump? last = null;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (File.Exists(StateDumpPath))
            {
                // The game replaces the file by renaming a finished one over it, so a read sees one whole version.
                last = new StateDump(JsonDocument.Parse(File.ReadAllBytes(StateDumpPath)).RootElement.Clone());
                if (probe(last) is { } found) return found;
            }
            Thread.Sleep(25);
        }
        throw new TimeoutException($"the state dump did not show {what} within {seconds} s; last: {last?.Root.GetRawText()}");
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
        screen?.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Received(string? line, List<string> into, bool isOutput)
    {
        if (line == null) return;
        lock (into) into.Add(line);
        if (isOutput && ReadyLine().Match(line) is { Success: true } m) ready.TrySetResult(int.Parse(m.Groups[1].Value));
    }

    [GeneratedRegex(@"^ready in (\d+) ms$")]
    public static partial Regex ReadyLine();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ravelin.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Ravelin.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>The .NET installation running the tests, for the game's launcher to find.</summary>
    private static string DotnetRoot() =>
        Path.GetFullPath(Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
}
