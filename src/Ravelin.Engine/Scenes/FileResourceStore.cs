/*
 * Finds packaged files under one root folder and reads their text on a worker task. OpenText tries
 * each extension through Locate, which has Resolve turn the resource path into a full path or
 * null. A hit starts a FileTextRead, while a miss gives a FailedRead that carries the error.
 * Worker and polling frame share two byte counters, accessed through Interlocked.
 */
using Ravelin.Engine.Platform;

namespace Ravelin.Engine.Scenes;

/// <summary>
/// Resources in a folder on disk, read on a worker thread with progress. Only regular files are read
/// (a FIFO or a device would stall or flood the read), and none larger than <see cref="MAX_TEXT_BYTES"/>.
/// </summary>
public sealed class FileResourceStore(string root) : IResourceStore
{
    /// <summary>Far above the shipped content (under half a megabyte a file).</summary>
    public const long MAX_TEXT_BYTES = 16 << 20;

    /// <summary>
    /// Tried in this order, so levels.json wins over levels.txt.
    /// </summary>
    private static readonly string[] TextExtensions = [".json", ".txt"];

    public string Root { get; } = Path.GetFullPath(root);

    public ITextRead OpenText(string path)
    {
        foreach (string ext in TextExtensions)
            if (Locate(path + ext) is { } file) return new FileTextRead(file);
        return new FailedRead($"missing resource {path} (looked for {path}.json in {Root})");
    }

    public IReadOnlyList<string> List(string folder)
    {
        string? dir = Resolve(folder);
        if (dir == null || !Directory.Exists(dir)) return [];
        return Directory.GetFiles(dir)
            .Select(f => folder.TrimEnd('/') + "/" + Path.GetFileName(f))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    public string? Locate(string pathWithExtension)
    {
        string? full = Resolve(pathWithExtension);
        return full != null && File.Exists(full) ? full : null;
    }

    /// <summary>Keeps every resource path inside the root.</summary>
    private string? Resolve(string relative)
    {
        // Combine drops Root when given an absolute path, and GetFullPath folds "..", so the check
        // is on the result. The added separator rejects siblings: with root /a/res, /a/res2/x does
        // not match.
        string full = Path.GetFullPath(Path.Combine(Root, relative));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || full == Root ? full : null;
    }

    /// <summary>
    /// Complete from the start, so the owning request ends on its first step with this error.
    /// </summary>
    private sealed class FailedRead(string error) : ITextRead
    {
        public void Poll() { }
        public bool IsComplete => true;
        public float Progress => 1;
        public string? Text => null;
        public string? Error { get; } = error;
    }

    private sealed class FileTextRead : ITextRead
    {
        private readonly Task<string> task;
        private long read, length = 1;

        public FileTextRead(string file) => task = Task.Run(() => ReadAll(file));

        public void Poll() { }
        public bool IsComplete => task.IsCompleted;
        public float Progress => (float)Interlocked.Read(ref read) / Math.Max(1, Interlocked.Read(ref length));
        public string? Text => task.IsCompletedSuccessfully ? task.Result : null;
        /// <summary>
        /// The task wraps the worker's exception in an AggregateException; the inner one says what
        /// failed.
        /// </summary>
        public string? Error => task.IsFaulted ? task.Exception!.InnerException!.Message : null;

        private string ReadAll(string file)
        {
            using FileStream stream = SafeFile.OpenRead(file, followLinks: true);
            if (stream.Length > MAX_TEXT_BYTES) throw new RefusedFileException(file, $"is larger than {MAX_TEXT_BYTES} bytes");
            Interlocked.Exchange(ref length, Math.Max(1, stream.Length));
            var bytes = new byte[stream.Length];
            int offset = 0;
            while (offset < bytes.Length)
            {
                int n = stream.Read(bytes, offset, Math.Min(1 << 16, bytes.Length - offset));
                // The file may end before its reported length; only the bytes that arrived are
                // decoded.
                if (n == 0) break;
                offset += n;
                Interlocked.Exchange(ref read, offset);
            }
            // Decoding once at the end keeps a character split across two chunks whole. GetString
            // leaves a byte order mark in, hence the trim.
            return new System.Text.UTF8Encoding(false).GetString(bytes, 0, offset).TrimStart('\uFEFF');
        }
    }
}
