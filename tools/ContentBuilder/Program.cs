using System.Text.RegularExpressions;
using Ravelin.ContentBuilder;
using Ravelin.Game.meta;

// Builds assets/Levels and assets/Topics from the authored puzzles in tools/ContentBuilder/puzzles.
//   --check                 only reports what it would leave out, and each tier's share of wordplay
// A remaining argument is the repository's path.
const int DailyTarget = 730, StandardTarget = 800;
var options = new HashSet<string>();
string? root = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] is "--check") options.Add(args[i]);
    else if (!args[i].StartsWith("--") && root == null) root = args[i];
    else return Fail($"unknown argument \"{args[i]}\"");
}
root ??= FindRepositoryRoot();
List<SourcePuzzle> all = SourceReader.ReadAll(Path.Combine(root, "tools", "ContentBuilder", "puzzles"));

bool checkOnly = options.Contains("--check");
var forbidden = new Regex(ForbiddenWordPattern.Build(File.ReadAllText(Path.Combine(root, "assets", "ForbiddenWords.txt"))),
    RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
foreach ((bool usa, string suffix) in new[] { (false, ""), (true, "_USA") })
{
    var set = new SetAssembler(usa, DailyTarget, StandardTarget, forbidden);
    set.Assemble(all);
    foreach (string w in set.Warnings) Console.Error.WriteLine(w);
    string name = usa ? "_USA" : "plain";
    Console.WriteLine($"set {name}: {set.Standard.Count} standard rounds, {set.Daily.Count} daily challenges, {set.Warnings.Count} left out");
    if (set.Standard.Count < StandardTarget || set.Daily.Count < DailyTarget)
        Console.WriteLine($"  short of the {StandardTarget} standard rounds and {DailyTarget} daily challenges a set should have");
    foreach (string line in TierReport.Lines([.. set.Standard, .. set.Daily])) Console.WriteLine(line);
    if (checkOnly) continue;
    ContentWriter.WriteLevels(Path.Combine(root, "assets", "Levels", $"levels{suffix}.json"), set.Standard, usa);
    ContentWriter.WriteLevels(Path.Combine(root, "assets", "Levels", $"daily_challenges{suffix}.json"), set.Daily, usa);
    ContentWriter.WriteTopics(Path.Combine(root, "assets", "Topics", $"topics{suffix}.json"), set.Standard.Concat(set.Daily), usa);
}
return 0;

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}

static string FindRepositoryRoot()
{
    for (string? d = AppContext.BaseDirectory; d != null; d = Path.GetDirectoryName(d))
        if (File.Exists(Path.Combine(d, "Ravelin.slnx"))) return d;
    throw new DirectoryNotFoundException("run from inside the repository or pass its path");
}
