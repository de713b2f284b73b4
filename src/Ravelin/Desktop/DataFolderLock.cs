using Ravelin.Engine.Platform;

namespace Ravelin.Desktop;

/// <summary>
/// One running copy per data folder: a lock on a file there is held for the whole run (the system
/// lets it go when the process ends, however it ends). A second copy on the same folder would
/// save over the first one's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "ravelin.lock";

    // What a lock held elsewhere is reported as: EWOULDBLOCK on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the lock, or returns null when another copy holds it. A folder where no lock can be
    /// made at all (read-only, say) is no reason to refuse to play: that is a warning, and the run
    /// goes on unlocked.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDirectory, Action<string> warn)
    {
        string path = Path.Combine(dataDirectory, FILE_NAME);
        try
        {
            // The file's name alone matters; anything but a regular file there is not ours to open.
            if (SafeFile.KindOf(path) is not (FileKind.None or FileKind.Regular)) File.Delete(path);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"cannot lock the data folder ({e.Message}); make sure no other copy of Ravelin uses it");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
