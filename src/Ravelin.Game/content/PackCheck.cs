using Ravelin.Engine.Platform;

namespace Ravelin.Game.content;

/// <summary>
/// Checks a pack: a level file of the shipped format that a player put in the data folder's packs
/// folder. The file is read only if it is a regular file of bounded size; every round must pass the
/// shipped content's checks, and no word may stand twice in a round, since two tiles would then look
/// the same. A pack with any problem is refused whole, so that its author sees every problem at once.
/// </summary>
public static class PackCheck
{
    public const string FOLDER = "packs";
    public const string EXTENSION = ".json";

    /// <summary>A pack of a thousand rounds is about 400 KB.</summary>
    public const long MAX_PACK_BYTES = 1 << 20;

    public const int MAX_ROUNDS = 1000;

    /// <summary>Packs listed at the most, the first by file name.</summary>
    public const int MAX_PACKS = 50;

    private const int MAX_NAME_LENGTH = 40;

    public static PackVerdict Check(string path, ContentValidator validator)
    {
        string fileName = Path.GetFileName(path);
        string name = validator.Shown(Path.GetFileNameWithoutExtension(fileName), MAX_NAME_LENGTH);
        string text;
        try
        {
            text = SafeFile.ReadAllText(path, MAX_PACK_BYTES);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Unreadable("there is no such file");
        }
        catch (RefusedFileException e)
        {
            return Unreadable(e.Message[(e.path.Length + 1)..]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable("it could not be read (" + e.Message + ")");
        }
        Levels file;
        try
        {
            file = ContentParser.ParseLevels(text, fileName);
        }
        catch (ContentException e)
        {
            return new PackVerdict(fileName, name, [], [e.Message[("content file " + fileName + ": ").Length..]], null);
        }
        if (file.levels is not IReadOnlyList<Level?> all || all.Count == 0) return new PackVerdict(fileName, name, [], ["it holds no round"], null);
        if (all.Count > MAX_ROUNDS) return new PackVerdict(fileName, name, [], [$"it holds {all.Count} rounds, more than {MAX_ROUNDS}"], null);
        var problems = new List<string>();
        for (int i = 0; i < all.Count; i++)
            if ((validator.ProblemWith(all[i]) ?? RepeatedWord(all[i]!)) is { } problem) problems.Add($"round {i + 1}: {validator.Shown(problem, 200)}");
        return new PackVerdict(fileName, name, problems.Count == 0 ? [.. all!] : [], problems, null);

        PackVerdict Unreadable(string reason) => new(fileName, name, [], [], reason);
    }

    /// <summary>A word that stands in two groups of the round (letter case and blanks around it aside), or null.</summary>
    private static string? RepeatedWord(Level level)
    {
        var groupOf = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (WordGroup g in level.wordGroups)
        foreach (string w in g.words)
        {
            string word = w.Trim();
            if (groupOf.TryGetValue(word, out string? other) && other != g.name) return $"word \"{word}\" stands in both \"{other}\" and \"{g.name}\"";
            groupOf[word] = g.name;
        }
        return null;
    }
}
