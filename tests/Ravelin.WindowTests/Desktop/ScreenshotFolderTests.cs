/*
 * Checks that ScreenshotFolder.NextPath gives a path named by the clock inside a screenshots
 * folder, and that it gives null and one warning when the place cannot be used. Both tests pass in
 * a fixed clock and record the log through a sink, so names and messages can be known beforehand.
 */
using Ravelin.Desktop;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Testing;

namespace Ravelin.WindowTests.Desktop;

public class ScreenshotFolderTests
{
    /// <summary>
    /// A fixed moment makes the file name predictable. Its 89 milliseconds must show as 089, padded
    /// to three digits.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 3, 4, 5, 6, 7, 89);

    [Fact]
    public void Pictures_go_in_their_own_folder_named_by_the_moment()
    {
        using var platform = new TestPlatform();
        var log = new RecordingLog();
        var engineLog = new Log();
        engineLog.AddSink(log);

        string? path = new ScreenshotFolder(platform.DataDirectory, () => Moment, engineLog).NextPath();

        Assert.Equal(Path.Combine(platform.DataDirectory, "screenshots", "ravelin-20260304-050607-089.png"), path);
        // The test never makes this folder, so it is NextPath that has to create it.
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("a file named like the folder")]
    [InlineData("a file named like the picture")]
    public void Without_a_usable_place_there_is_no_picture_and_one_warning(string obstacle)
    {
        using var platform = new TestPlatform();
        string folder = Path.Combine(platform.DataDirectory, "screenshots");
        // The row's text picks the obstacle by its last word. A plain file under the folder's name
        // keeps the folder from being created.
        if (obstacle.EndsWith("folder", StringComparison.Ordinal)) File.WriteAllText(folder, "");
        else
        {
            Directory.CreateDirectory(folder);
            // Here the folder is fine, but the very name the fixed clock leads to is taken by a
            // link to a device.
            File.CreateSymbolicLink(Path.Combine(folder, "ravelin-20260304-050607-089.png"), "/dev/null");
        }
        var log = new RecordingLog();
        var engineLog = new Log();
        engineLog.AddSink(log);

        Assert.Null(new ScreenshotFolder(platform.DataDirectory, () => Moment, engineLog).NextPath());
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("no screenshot taken", StringComparison.Ordinal));
    }
}
