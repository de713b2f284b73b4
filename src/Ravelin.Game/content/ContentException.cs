namespace Ravelin.Game.content;

/// <summary>A content file that cannot be read or parsed.</summary>
public sealed class ContentException(string path, string reason) : Exception($"content file {path}: {reason}")
{
    public string path { get; } = path;
}
