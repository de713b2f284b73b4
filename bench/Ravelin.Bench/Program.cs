using Ravelin.Bench;

// Run by hand, under a virtual screen for the window rows:
// xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Ravelin.Bench
if (args is [BareWindow.MODE]) return BareWindow.Run();
string root = FindRoot();
string assets = Path.Combine(root, "assets");
var rows = new List<BenchRow>();
rows.AddRange(ContentParseBenchmark.Run(assets));
rows.AddRange(SaveBenchmark.Run());
if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    Console.WriteLine("no DISPLAY: run the bench under xvfb-run -a -s \"-screen 0 1280x1024x24\" for the start-up and frame rows");
else
{
    rows.AddRange(StartupBenchmark.Run(root));
    rows.AddRange(FrameBenchmark.Run(assets));
}
int width = rows.Max(r => r.What.Length);
Console.WriteLine($"{"measure".PadRight(width)} {"value",12}  against");
foreach (BenchRow r in rows) Console.WriteLine($"{r.What.PadRight(width)} {r.Value,9:F2} {r.Unit,-3} {r.Against}");
return 0;

static string FindRoot()
{
    for (string? d = AppContext.BaseDirectory; d != null; d = Path.GetDirectoryName(d))
        if (File.Exists(Path.Combine(d, "Ravelin.slnx"))) return d;
    throw new DirectoryNotFoundException("run from inside the repository");
}
