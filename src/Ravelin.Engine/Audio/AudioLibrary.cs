using System.Diagnostics.CodeAnalysis;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Scenes;

namespace Ravelin.Engine.Audio;

/// <summary>
/// Every sound of one resource folder, loaded at once and looked up by file name without extension
/// ("SFX/GLASS_SINGLE.wav" is "GLASS_SINGLE"). A file that is missing on disk or not a sound is
/// logged and left out, so a damaged asset costs one sound, not the game.
/// </summary>
public sealed class AudioLibrary
{
    private static readonly string[] Extensions = [".wav", ".ogg"];

    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly List<string> names = new();

    public AudioLibrary(IResourceStore resources, IAudioDevice audio, string folder, Log log)
    {
        foreach (string path in resources.List(folder))
        {
            if (!Array.Exists(Extensions, e => path.EndsWith(e, StringComparison.OrdinalIgnoreCase))) continue;
            string name = Path.GetFileNameWithoutExtension(path);
            if (clips.ContainsKey(name))
            {
                log.Warning($"sound {path} ignored: {name} is already loaded");
                continue;
            }
            if (resources.Locate(path) is not { } file)
            {
                log.Warning($"sound {path} not found on disk");
                continue;
            }
            if (audio.Load(name, file) is not { } clip)
            {
                log.Warning($"sound {path} could not be read");
                continue;
            }
            clips.Add(name, clip);
            names.Add(name);
        }
    }

    /// <summary>The loaded sounds' names, in the folder's order.</summary>
    public IReadOnlyList<string> Names => names;

    public bool TryGet(string name, [MaybeNullWhen(false)] out AudioClip clip) => clips.TryGetValue(name, out clip);
}
