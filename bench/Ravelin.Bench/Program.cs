using Ravelin.Bench;

// Run by hand: dotnet run -c Release --project bench/Ravelin.Bench
string root = FindRoot();
var rows = new List<BenchRow>();
rows.AddRange(ContentParseBenchmark.Run(Path.Combine(root, "assets")));
Console.WriteLine($"{"measure",-44} {"value",12}  against");
foreach (BenchRow r in rows) Console.WriteLine($"{r.What,-44} {r.Value,9:F2} {r.Unit,-3} {r.Against}");

static string FindRoot()
{
    for (string? d = AppContext.BaseDirectory; d != null; d = Path.GetDirectoryName(d))
        if (File.Exists(Path.Combine(d, "Ravelin.slnx"))) return d;
    throw new DirectoryNotFoundException("run from inside the repository");
}
