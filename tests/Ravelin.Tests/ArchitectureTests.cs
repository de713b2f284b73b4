/*
 * Checks the layering by searching source text, not compiled references, so a name in a comment or
 * a string counts as a use. Sources supplies the files to both tests: one ranks the game's folders
 * by their place in Layers, the other looks for raylib and for the game's namespace where they do
 * not belong. Each list of offenders is gathered in full before its assert, so a failure names
 * them together.
 */
using System.Text.RegularExpressions;
using Ravelin.Tests.Game.meta;

namespace Ravelin.Tests;

/// <summary>The directions between the game's folders and projects that ARCHITECTURE.md sets down.</summary>
public partial class ArchitectureTests
{
    /// <summary>Lowest first: a folder may use the folders before it, never one after it.</summary>
    private static readonly string[] Layers = ["art", "content", "persistence", "ui", "services", "daily", "assists", "progression", "board", "meta", "scenes"];

    /// <summary>
    /// Relies on the assets folder lying directly under the repository root; the other paths here
    /// are built from this one.
    /// </summary>
    private static string Root => Path.GetDirectoryName(RepositoryAssets.Folder)!;

    /// <summary>
    /// The separators on both sides make the filter match whole folder names, so a folder called
    /// objects is still searched.
    /// </summary>
    private static IEnumerable<string> Sources(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    /// <summary>
    /// Captures only the name right after Ravelin.Game, so Ravelin.Game.meta.X gives meta. A file's
    /// own namespace line matches too.
    /// </summary>
    [GeneratedRegex(@"\bRavelin\.Game\.(\w+)")]
    private static partial Regex GameFolder();

    [Fact]
    public void Each_game_folder_uses_only_the_folders_below_it()
    {
        string game = Path.Combine("src", "Ravelin.Game");
        var wrong = new List<string>();
        foreach (string file in Sources(game))
        {
            // For board/Tile.cs this is board. A file lying directly in the project folder yields
            // its own file name, which is not in Layers and is reported.
            string folder = Path.GetRelativePath(Path.Combine(Root, game), file).Split(Path.DirectorySeparatorChar)[0];
            int layer = Array.IndexOf(Layers, folder);
            if (layer < 0)
            {
                wrong.Add($"{folder} is not a known folder ({file})");
                continue;
            }
            foreach (string used in GameFolder().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value).Distinct())
            {
                // A name outside Layers gives -1 and passes, as does the file's own folder. With
                // ui at 3 and board at 8, ui using board is reported and board using ui is not.
                int usedLayer = Array.IndexOf(Layers, used);
                if (usedLayer > layer) wrong.Add($"{Path.GetRelativePath(Root, file)} uses {used}/");
            }
        }
        Assert.True(wrong.Count == 0, "folders used against the layering:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void Only_the_desktop_backend_calls_raylib_and_the_engine_knows_nothing_of_the_game()
    {
        string backend = Path.Combine("src", "Ravelin.Engine.Raylib") + Path.DirectorySeparatorChar;
        // The benchmark's bare raylib window is the floor its start-up figures are measured against.
        string bareWindow = Path.Combine("bench", "Ravelin.Bench") + Path.DirectorySeparatorChar;
        // This test's own source holds the searched name as a literal, so it is left out by file
        // name.
        string[] raylib = [.. new[] { "src", "tests", "bench", "tools" }.SelectMany(Sources)
            .Select(f => Path.GetRelativePath(Root, f))
            .Where(f => !f.StartsWith(backend, StringComparison.Ordinal) && !f.StartsWith(bareWindow, StringComparison.Ordinal) && !f.EndsWith(nameof(ArchitectureTests) + ".cs", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(Path.Combine(Root, f)).Contains("Raylib_cs", StringComparison.Ordinal))];
        Assert.True(raylib.Length == 0, "raylib used outside the backend:\n" + string.Join("\n", raylib));
        string[] engine = [.. Sources(Path.Combine("src", "Ravelin.Engine")).Where(f => File.ReadAllText(f).Contains("Ravelin.Game", StringComparison.Ordinal))];
        Assert.True(engine.Length == 0, "the engine uses the game:\n" + string.Join("\n", engine));
    }
}
