/*
 * Turns the authored puzzles into level and topic files for two regional sets, or serves a blind
 * review of them instead. Arguments are read first and all puzzles loaded, then scoring, the
 * review sheet and the build are tried in that order, and the first two return before the build
 * starts. The build gives each set its own SetAssembler pass and hands the chosen rounds to
 * ContentWriter. The exit code is 2 for a refused argument or revision and 1 for answers with
 * problems.
 */
using System.Text.RegularExpressions;
using Ravelin.ContentBuilder;
using Ravelin.Game.meta;

// Builds assets/Levels and assets/Topics from the authored puzzles in tools/ContentBuilder/puzzles.
//   --check                 only reports what it would leave out, and each tier's share of wordplay
//   --blind OUT --since REV writes the blind-review sheet of every puzzle changed since REV
//   --score ANSWERS         scores a blind reader's answers
// A remaining argument is the repository's path.
const int DailyTarget = 730, StandardTarget = 800;
var options = new Dictionary<string, string?>();
string? root = null;
for (int i = 0; i < args.Length; i++)
{
    // A value option consumes the next argument through ++i. As the last argument it has no value,
    // matches no branch and is refused as unknown.
    if (args[i] is "--check") options[args[i]] = null;
    else if (args[i] is "--blind" or "--since" or "--score" && i + 1 < args.Length) options[args[i]] = args[++i];
    else if (!args[i].StartsWith("--") && root == null) root = args[i];
    else return Fail($"unknown argument \"{args[i]}\"");
}
root ??= FindRepositoryRoot();
List<SourcePuzzle> all = SourceReader.ReadAll(Path.Combine(root, "tools", "ContentBuilder", "puzzles"));

if (options.TryGetValue("--score", out string? answersPath))
{
    var (answers, unread) = ReviewScore.Parse(File.ReadAllText(answersPath!));
    var (lines, problems) = ReviewScore.Score(all, answers);
    foreach (string line in lines) Console.WriteLine(line);
    foreach (string problem in unread.Concat(problems)) Console.Error.WriteLine($"{answersPath}: {problem}");
    // Only unreadable or unmatched answers make the run fail; a puzzle the reader did not solve
    // still exits with 0.
    return unread.Count + problems.Count == 0 ? 0 : 1;
}
if (options.TryGetValue("--blind", out string? sheetPath))
{
    if (!options.TryGetValue("--since", out string? since)) return Fail("--blind needs --since REV");
    List<SourcePuzzle> before;
    try
    {
        before = BlindReview.AtCommit(root, since!);
    }
    catch (Exception e) when (e is ArgumentException or InvalidOperationException)
    {
        return Fail(e.Message);
    }
    List<BlindReview.Entry> changed = BlindReview.ChangedSince(all, before);
    File.WriteAllText(sheetPath!, BlindReview.Sheet(changed));
    Console.WriteLine($"{changed.Count} puzzles changed since {since} written to {sheetPath}");
    return 0;
}

bool checkOnly = options.ContainsKey("--check");
var forbidden = new Regex(ForbiddenWordPattern.Build(File.ReadAllText(Path.Combine(root, "assets", "ForbiddenWords.txt"))),
    RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
foreach ((bool usa, string suffix) in new[] { (false, ""), (true, "_USA") })
{
    // Assemble appends to the assembler's own lists, so each set needs a fresh one.
    var set = new SetAssembler(usa, DailyTarget, StandardTarget, forbidden);
    set.Assemble(all);
    foreach (string w in set.Warnings) Console.Error.WriteLine(w);
    string name = usa ? "_USA" : "plain";
    Console.WriteLine($"set {name}: {set.Standard.Count} standard rounds, {set.Daily.Count} daily challenges, {set.Warnings.Count} left out");
    // A shortfall is reported but does not stop the write or change the exit code. With 1001
    // usable puzzles, fewer than 730 + 800, the assembler halves them into 501 standard and 500
    // daily.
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
    // Climbs from the program's own folder, not the working directory; GetDirectoryName gives null
    // above the drive's root, which ends the search.
    for (string? d = AppContext.BaseDirectory; d != null; d = Path.GetDirectoryName(d))
        if (File.Exists(Path.Combine(d, "Ravelin.slnx"))) return d;
    throw new DirectoryNotFoundException("run from inside the repository or pass its path");
}
