namespace Ravelin.Engine.Platform;

/// <summary>A path the game will not read or write through: a link, a special file, or a file past its size limit.</summary>
public sealed class RefusedFileException(string path, string reason) : IOException($"{path} {reason}")
{
    public string path { get; } = path;
}
