/*
 * Reads the puzzles once, then assembles and writes two sets from them, plain and _USA. Each set
 * has its own SetAssembler, so a puzzle can be left out of one and kept in the other.
 */
using Ravelin.ContentBuilder;

// Builds assets/Levels and assets/Topics from the authored puzzles in tools/ContentBuilder/puzzles.
// With --check it only reports what it would leave out.
bool checkOnly = args.Contains("--check");
string root = args.FirstOrDefault(a => !a.StartsWith("--")) ?? FindRepositoryRoot();
List<SourcePuzzle> all = SourceReader.ReadAll(Path.Combine(root, "tools", "ContentBuilder", "puzzles"));
foreach ((bool usa, string suffix) in new[] { (false, ""), (true, "_USA") })
{
    var set = new SetAssembler(usa, dailyTarget: 365, standardTarget: 400);
    set.Assemble(all);
    // Warnings go to standard error in both modes, before the check-only exit from this pass.
    foreach (string w in set.Warnings) Console.Error.WriteLine(w);
    if (checkOnly) continue;
    ContentWriter.WriteLevels(Path.Combine(root, "assets", "Levels", $"levels{suffix}.json"), set.Standard, usa);
    ContentWriter.WriteLevels(Path.Combine(root, "assets", "Levels", $"daily_challenges{suffix}.json"), set.Daily, usa);
    // Standard rounds come first, so their category wins when a daily challenge reuses a topic
    // name.
    ContentWriter.WriteTopics(Path.Combine(root, "assets", "Topics", $"topics{suffix}.json"), set.Standard.Concat(set.Daily), usa);
    Console.WriteLine($"set{(usa ? " _USA" : " plain")}: {set.Standard.Count} standard rounds, {set.Daily.Count} daily challenges, {set.Warnings.Count} left out");
}

static string FindRepositoryRoot()
{
    // Climbs from the program's own folder, not the current directory, until the solution file
    // appears; the parent of the root is null and ends the loop.
    for (string? d = AppContext.BaseDirectory; d != null; d = Path.GetDirectoryName(d))
        if (File.Exists(Path.Combine(d, "Ravelin.slnx"))) return d;
    throw new DirectoryNotFoundException("run from inside the repository or pass its path");
}
