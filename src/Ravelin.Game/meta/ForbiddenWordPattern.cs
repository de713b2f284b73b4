using System.Text;

namespace Ravelin.Game.meta;

/// <summary>
/// The pattern of the forbidden-word list: its words as alternatives that match only as whole words.
/// The words go in as they are, so any pattern characters in them keep their meaning.
/// </summary>
public static class ForbiddenWordPattern
{
    /// <summary>The list's text split at line feeds and spaces into <c>\b(?:one|two)\b</c>, without the tabs and carriage returns of any line ending.</summary>
    public static string Build(string wordList)
    {
        var pattern = new StringBuilder(@"\b(?:");
        bool first = true;
        foreach (string piece in wordList.Split(['\n', ' '], StringSplitOptions.RemoveEmptyEntries))
        {
            if (piece == "\r") continue;
            if (!first) pattern.Append('|');
            pattern.Append(piece);
            first = false;
        }
        pattern.Append(@")\b");
        return pattern.Replace("\t", "").Replace("\n", "").Replace("\r", "").ToString();
    }
}
