namespace Ravelin.Engine.Scenes;

/// <summary>
/// The game's packaged resources, addressed by folder and name without extension
/// ("Levels/levels" is Levels/levels.json).
/// </summary>
public interface IResourceStore
{
    ITextRead OpenText(string path);

    /// <summary>Resource paths (with extension) of the files directly in <paramref name="folder"/>, sorted.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>The file on disk behind a resource path with extension, for native loaders; null if absent.</summary>
    string? Locate(string pathWithExtension);
}
