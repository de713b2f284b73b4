using Ravelin.Engine.Rendering;

namespace Ravelin.Game.content;

/// <summary>
/// Checks each round of a content file as it loads, with the rules the board relies on: four groups
/// of four words, group names distinct and no word twice in a group, and every name and word short
/// enough for its tab or tile and made of characters the fonts draw, and the labels analytics
/// reports present. A round that breaks a rule is left out with a warning, so one bad round cannot
/// leave PLAY doing nothing. (A key missing from the file reads as null, not as the empty default.)
/// </summary>
public sealed class ContentValidator(ITextMeasurer fonts)
{
    public const int GROUPS_PER_LEVEL = 4;
    public const int WORDS_PER_GROUP = 4;

    /// <summary>The longest word a tile shows at a readable size, blanks around it aside.</summary>
    public const int MAX_WORD_LENGTH = 12;

    /// <summary>The longest group name a tab shows.</summary>
    public const int MAX_GROUP_NAME_LENGTH = 24;

    /// <summary>Why the round cannot be played, or null when it can.</summary>
    public string? ProblemWith(Level? level)
    {
        if (level?.wordGroups is not { } groups) return "it has no groups";
        if (level.difficulty == null) return "it has no difficulty";
        if (groups.Count != GROUPS_PER_LEVEL) return $"it has {groups.Count} groups, not {GROUPS_PER_LEVEL}";
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (WordGroup? group in groups)
        {
            if (group?.name is not { } name) return "a group has no name";
            if (TextProblem(name, MAX_GROUP_NAME_LENGTH) is { } nameProblem) return $"group name \"{Shown(name)}\" {nameProblem}";
            if (!names.Add(name)) return $"two groups are named \"{name}\"";
            if (group.wordComplexity == null) return $"group \"{name}\" has no wordComplexity";
            if (group.words is not { } words) return $"group \"{name}\" has no words";
            if (words.Count != WORDS_PER_GROUP) return $"group \"{name}\" has {words.Count} words, not {WORDS_PER_GROUP}";
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (string? word in words)
            {
                if (word == null) return $"group \"{name}\" has a missing word";
                if (TextProblem(word.Trim(), MAX_WORD_LENGTH) is { } wordProblem) return $"word \"{Shown(word)}\" {wordProblem}";
                if (!seen.Add(word)) return $"group \"{name}\" has \"{word}\" twice";
            }
        }
        return null;
    }

    /// <summary>The rounds that can be played, in file order; each one left out is a warning naming the file and the round.</summary>
    public Levels Playable(Levels file, string path, Action<string> warn)
    {
        if (file.levels is not IReadOnlyList<Level?> all) return new Levels { levels = [] };
        var kept = new List<Level>(all.Count);
        for (int i = 0; i < all.Count; i++)
        {
            if (ProblemWith(all[i]) is { } problem) warn($"content file {path}: round {i + 1} is left out: {problem}");
            else kept.Add(all[i]!);
        }
        return kept.Count == all.Count ? file : new Levels { levels = kept };
    }

    /// <summary>The topic records with all their fields, in file order.</summary>
    public static Topics Usable(Topics file)
    {
        if (file.topics is not IReadOnlyList<Topic?> all) return new Topics { topics = [] };
        static bool IsWhole(Topic? t) => t is { topicName: not null, topicCategory: not null, topicComplexity: not null };
        return all.All(IsWhole) ? file : new Topics { topics = all.Where(IsWhole).ToList()! };
    }

    private string? TextProblem(string text, int maxLength)
    {
        if (text.Length == 0) return "is blank";
        if (text.Length > maxLength) return $"is longer than {maxLength} characters";
        foreach (char c in text)
            if (!fonts.CanDraw(c)) return $"has a character the game cannot show (U+{(int)c:X4})";
        return null;
    }

    /// <summary>Enough of a text to name it in a one-line warning, with what cannot be shown (control characters too) as '?'.</summary>
    public string Shown(string text, int maxLength = 40)
    {
        string start = text.Length <= maxLength ? text : text[..maxLength] + "…";
        return string.Create(start.Length, start, (output, s) =>
        {
            for (int i = 0; i < output.Length; i++) output[i] = fonts.CanDraw(s[i]) || s[i] == '…' ? s[i] : '?';
        });
    }
}
