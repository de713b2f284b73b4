/*
 * Checks what FileResourceStore answers when a resource is a pipe, a device, too large or a link.
 * Each case puts levels.json into its own temporary folder, then ReadError opens it through a new
 * store and waits for the read to finish. xunit creates an instance per case, so Dispose removes
 * just that case's folder.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Ravelin.Engine.Scenes;

namespace Ravelin.Tests.Engine;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class FileResourceStoreTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ravelin-assets-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Returns null when the read succeeded. The time limit turns a read that hangs, as opening a
    /// pipe without a writer can, into a failed assertion instead of a stuck test run.
    /// </summary>
    private string? ReadError(string name)
    {
        ITextRead read = new FileResourceStore(root).OpenText(name);
        var clock = Stopwatch.StartNew();
        while (!read.IsComplete)
        {
            Assert.True(clock.Elapsed.TotalSeconds < 10, "the read did not finish");
            Thread.Sleep(5);
        }
        return read.Error;
    }

    [Theory]
    [InlineData("fifo", "is not a regular file")]
    [InlineData("link to /dev/zero", "is not a regular file")]
    [InlineData("oversized", "is larger than 16777216 bytes")]
    public void A_special_or_oversized_file_is_an_error_and_never_a_stall(string kind, string reason)
    {
        string path = Path.Combine(root, "levels.json");
        switch (kind)
        {
            case "fifo": Assert.Equal(0, mkfifo(path, 0x1B6)); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default:
                // Setting the length gives a file one byte over the limit without writing its
                // contents.
                using (FileStream s = File.Create(path)) s.SetLength(FileResourceStore.MAX_TEXT_BYTES + 1);
                break;
        }

        Assert.EndsWith(reason, ReadError("levels"));
    }

    [Fact]
    public void A_link_to_a_regular_file_is_read_as_packaged_assets_may_be()
    {
        File.WriteAllText(Path.Combine(root, "real.json"), "{}");
        File.CreateSymbolicLink(Path.Combine(root, "levels.json"), Path.Combine(root, "real.json"));

        Assert.Null(ReadError("levels"));
    }

    /// <summary>
    /// Returns 0 on success, which the fifo case asserts before it goes on to read.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
