using Ravelin.Engine.Raylib;
using Ravelin.Game.content;

namespace Ravelin;

/// <summary>
/// <c>ravelin --check-pack FILE</c>: the verdict the game gives a pack, for its author, with no
/// window. One line per problem, each starting with the file as it was given.
/// </summary>
public static class PackCheckCommand
{
    public const int VALID = 0;
    public const int INVALID = 1;
    public const int UNREADABLE = 2;

    public static int Run(string file, string? assetsDirectory, TextWriter output, TextWriter errors)
    {
        RaylibTextMeasurer fonts;
        try
        {
            // The fonts the game draws with decide which characters a pack may use.
            string folder = Path.Combine(Path.GetFullPath(assetsDirectory ?? Path.Combine(AppContext.BaseDirectory, "assets")), "Fonts");
            fonts = new RaylibTextMeasurer(FontFace.Load(Path.Combine(folder, "Inter-Regular.otf")), FontFace.Load(Path.Combine(folder, "Inter-Bold.otf")));
        }
        catch (AssetException e)
        {
            errors.WriteLine($"ravelin: {e.Message}");
            return UNREADABLE;
        }
        PackVerdict verdict = PackCheck.Check(file, new ContentValidator(fonts));
        if (verdict.unreadable is { } reason)
        {
            output.WriteLine($"{file}: cannot be read: {reason}");
            return UNREADABLE;
        }
        foreach (string problem in verdict.problems) output.WriteLine($"{file}: {problem}");
        if (!verdict.isValid) return INVALID;
        output.WriteLine($"{file}: a pack of {verdict.rounds.Count} round{(verdict.rounds.Count == 1 ? "" : "s")} that can be played");
        return VALID;
    }
}
