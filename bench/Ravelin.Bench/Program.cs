/*
 * Runs the benchmark groups named in the arguments, or all six, and prints their rows as one table
 * at the end. A start with a mode word is a child run and returns early; those checks must come
 * before the group check, which would refuse the word. Groups that need a display run last.
 */
using Ravelin.Bench;
using Ravelin.Engine.Raylib;

// Run by hand, under a virtual screen for the window rows:
// xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Ravelin.Bench [content|saves|start-up|frames|idle|soak ...]
// With no names every group runs.
if (args is [BareWindow.MODE]) return BareWindow.Run();
// The child runs measure memory, so their C heap is set up as the game's is.
if (args is [IdleBenchmark.MODE or SoakBenchmark.MODE, _]) NativeHeap.KeepSmall();
if (args is [IdleBenchmark.MODE, var idleAssets]) return IdleBenchmark.RunChild(idleAssets);
if (args is [SoakBenchmark.MODE, var soakAssets]) return SoakBenchmark.RunChild(soakAssets);
string[] groups = ["content", "saves", "start-up", "frames", "idle", "soak"];
// One unknown name stops the run with exit code 2 before anything is measured.
if (args.FirstOrDefault(a => !groups.Contains(a)) is { } unknown)
{
    Console.Error.WriteLine($"unknown group {unknown}; the groups are {string.Join(", ", groups)}");
    return 2;
}
bool Wanted(string group) => args.Length == 0 || args.Contains(group);
string root = FindRoot();
string assets = Path.Combine(root, "assets");
var rows = new List<BenchRow>();
if (Wanted("content")) rows.AddRange(ContentParseBenchmark.Run(assets));
// Run is an iterator, so the saves are made while AddRange enumerates it.
if (Wanted("saves")) rows.AddRange(SaveBenchmark.Run());
bool windowed = Wanted("start-up") || Wanted("frames") || Wanted("idle") || Wanted("soak");
if (windowed && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    Console.WriteLine("no DISPLAY: run the bench under xvfb-run -a -s \"-screen 0 1280x1024x24\" for the start-up and frame rows");
else if (windowed)
{
    if (Wanted("start-up")) rows.AddRange(StartupBenchmark.Run(root));
    if (Wanted("frames")) rows.AddRange(FrameBenchmark.Run(assets));
    // Shared by the idle and soak groups, and deleted even if one throws.
    string scratch = Directory.CreateTempSubdirectory("ravelin-bench-").FullName;
    try
    {
        if (Wanted("idle")) rows.AddRange(IdleBenchmark.Run(assets, scratch));
        if (Wanted("soak")) rows.AddRange(SoakBenchmark.Run(assets, scratch));
    }
    finally
    {
        Directory.Delete(scratch, recursive: true);
    }
}
// Max throws on an empty list, as when only window groups were asked for without a display.
if (rows.Count == 0) return 0;
int width = rows.Max(r => r.What.Length);
Console.WriteLine($"{"measure".PadRight(width)} {"value",12}  against");
// 9 + 1 + 3 characters and a space match the header's 12 and two spaces.
foreach (BenchRow r in rows) Console.WriteLine($"{r.What.PadRight(width)} {r.Value,9:F2} {r.Unit,-3} {r.Against}");
return 0;

static string FindRoot()
{
    // Climbs from the program's own folder, not the working directory, until GetDirectoryName
    // gives null at the root.
    for (string? d = AppContext.BaseDirectory; d != null; d = Path.GetDirectoryName(d))
        if (File.Exists(Path.Combine(d, "Ravelin.slnx"))) return d;
    throw new DirectoryNotFoundException("run from inside the repository");
}
