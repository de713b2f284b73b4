using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Tmds.Linux;

namespace Ravelin.Engine.Platform;

/// <summary>
/// Reads and writes of the game's own files that nothing else in the folder can redirect or stall:
/// only regular files are read or appended to, never through a link, never a FIFO or a device (which
/// would hang the start or hand out endless bytes), and never more than a size limit. A file is
/// replaced by writing a new one beside it, created exclusively so a link planted there is not
/// followed, and renaming it over the old entry.
/// </summary>
public static class SafeFile
{
    /// <summary>The whole file, if it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="RefusedFileException">A link, a special file, or too large.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="IOException">Reading failed.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using FileStream stream = OpenRead(path);
        if (stream.Length > maxBytes) throw new RefusedFileException(path, $"is larger than {maxBytes} bytes");
        var bytes = new byte[stream.Length];
        int offset = 0;
        while (offset < bytes.Length)
        {
            int n = stream.Read(bytes, offset, bytes.Length - offset);
            if (n == 0) return bytes[..offset];
            offset += n;
        }
        // A file that grew while it was read is not taken half-way.
        if (stream.ReadByte() >= 0) throw new RefusedFileException(path, "changed while it was read");
        return bytes;
    }

    /// <summary>The file as UTF-8 text (a leading byte-order mark dropped), under the same rules as <see cref="ReadAllBytes"/>.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        byte[] bytes = ReadAllBytes(path, maxBytes);
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith("\uFEFF"u8)) text = text[3..];
        return Encoding.UTF8.GetString(text);
    }

    /// <summary>
    /// Opens a regular file for reading. With <paramref name="followLinks"/> a link to a regular file
    /// is read (packaged assets may be installed as links); without it a link is refused.
    /// </summary>
    public static FileStream OpenRead(string path, bool followLinks = false) => Open(path, append: false, followLinks);

    /// <summary>Opens a regular file for appending, creating it if it is missing; a link or special file there is refused.</summary>
    public static FileStream OpenAppend(string path)
    {
        FileStream stream = Open(path, append: true, followLinks: false);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> writes. A crash or a full disk midway
    /// leaves the old file whole; whatever entry is at the path (a link included) is replaced
    /// itself, and what a link pointed at is never touched. Without <paramref name="flushToDisk"/> the
    /// new file may still be in the system's cache when this returns (a power cut can lose it).
    /// </summary>
    public static void Replace(string path, Action<FileStream> write, bool flushToDisk = true)
    {
        string temporary = path + ".tmp";
        // A temporary file left by a crash, or a link planted in its place: the name alone is removed.
        if (KindOf(temporary) is not FileKind.None and not FileKind.Directory) File.Delete(temporary);
        try
        {
            using (FileStream stream = CreateNew(temporary))
            {
                write(stream);
                stream.Flush(flushToDisk);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Creates a file that must not exist yet: a link at the path is an error, never followed.</summary>
    public static FileStream CreateNew(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);

    /// <summary>What is at the path itself (a link is a link, whatever it points at).</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux()) return LinuxKindOf(path);
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return FileKind.Link;
        if (info.Exists) return FileKind.Regular;
        return Directory.Exists(path) ? FileKind.Directory : FileKind.None;
    }

    private static FileStream Open(string path, bool append, bool followLinks)
    {
        if (OperatingSystem.IsLinux()) return new FileStream(LinuxOpen(path, append, followLinks), append ? FileAccess.Write : FileAccess.Read, bufferSize: 0);
        // Elsewhere there are no FIFOs or devices among ordinary files; a link is refused before opening.
        if (!followLinks && KindOf(path) is FileKind.Link) throw new RefusedFileException(path, "is a link, not a regular file");
        return append
            ? new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
    }

    // Without following a link, and without waiting for a FIFO's writer; then only a regular file is kept.
    private static unsafe SafeFileHandle LinuxOpen(string path, bool append, bool followLinks)
    {
        int flags = (followLinks ? 0 : LibC.O_NOFOLLOW) | LibC.O_NONBLOCK | LibC.O_CLOEXEC | (append ? LibC.O_WRONLY | LibC.O_APPEND | LibC.O_CREAT : LibC.O_RDONLY);
        int fd;
        fixed (byte* name = NullTerminated(path)) fd = LibC.open(name, flags, 0x1B6); // rw-rw-rw-, less the umask
        if (fd < 0) throw ErrorFor(path, LibC.errno);
        stat status;
        if (LibC.fstat(fd, &status) != 0 || !LibC.S_ISREG(status.st_mode))
        {
            LibC.close(fd);
            throw new RefusedFileException(path, "is not a regular file");
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    private static unsafe FileKind LinuxKindOf(string path)
    {
        stat status;
        int result;
        fixed (byte* name = NullTerminated(path)) result = LibC.lstat(name, &status);
        if (result != 0) return LibC.errno == LibC.ENOENT || LibC.errno == LibC.ENOTDIR ? FileKind.None : FileKind.Other;
        uint type = (uint)status.st_mode & (uint)LibC.S_IFMT;
        if (type == (uint)LibC.S_IFREG) return FileKind.Regular;
        if (type == (uint)LibC.S_IFDIR) return FileKind.Directory;
        return type == (uint)LibC.S_IFLNK ? FileKind.Link : FileKind.Other;
    }

    private static Exception ErrorFor(string path, int errno)
    {
        if (errno == LibC.ENOENT) return new FileNotFoundException($"no file {path}", path);
        if (errno == LibC.ELOOP) return new RefusedFileException(path, "is a link, not a regular file");
        if (errno == LibC.EACCES || errno == LibC.EPERM) return new UnauthorizedAccessException($"access to {path} is denied");
        return new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}");
    }

    private static byte[] NullTerminated(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (KindOf(path) == FileKind.Regular) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
