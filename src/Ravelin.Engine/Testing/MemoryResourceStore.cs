using Ravelin.Engine.Scenes;

namespace Ravelin.Engine.Testing;

/// <summary>Resources held in memory; a read takes <see cref="FramesPerRead"/> frames, its progress rising evenly.</summary>
public sealed class MemoryResourceStore : IResourceStore
{
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);
    public int FramesPerRead { get; set; } = 3;

    /// <summary>Frames a read of one file (by path with extension) takes, where it differs from <see cref="FramesPerRead"/>.</summary>
    public Dictionary<string, int> ReadFrames { get; } = new(StringComparer.Ordinal);

    /// <summary>Optional folder on disk to fall back on (the real assets), for scenario tests.</summary>
    public FileResourceStore? Fallback { get; set; }

    public ITextRead OpenText(string path)
    {
        foreach (string file in (string[])[path + ".json", path + ".txt"])
            if (Files.TryGetValue(file, out string? text)) return new Read(text, null, ReadFrames.GetValueOrDefault(file, FramesPerRead));
        if (Fallback != null) return Fallback.OpenText(path);
        return new Read(null, $"missing resource {path}", FramesPerRead);
    }

    public IReadOnlyList<string> List(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        // Keeps direct children only: for "Levels", "Levels/a.json" passes and "Levels/old/b.json"
        // does not.
        var own = Files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && !k[prefix.Length..].Contains('/'));
        // A path present in both stores is listed once.
        return own.Concat(Fallback?.List(folder) ?? []).Distinct().Order(StringComparer.Ordinal).ToArray();
    }

    public string? Locate(string pathWithExtension) =>
        Files.ContainsKey(pathWithExtension) ? "memory:" + pathWithExtension : Fallback?.Locate(pathWithExtension);

    private sealed class Read(string? text, string? error, int frames) : ITextRead
    {
        private int polled;

        public void Poll() => polled++;
        public bool IsComplete => polled >= frames;
        /// <summary>
        /// With 3 frames the polls give 1/3, 2/3 and 1; the Max avoids dividing by zero when frames
        /// is 0.
        /// </summary>
        public float Progress => Math.Min(1f, (float)polled / Math.Max(1, frames));
        public string? Text => IsComplete ? text : null;
        public string? Error => IsComplete ? error : null;
    }
}
