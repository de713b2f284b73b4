/*
 * Checks how DesktopLogSink shares lines between a log file and the console, and what it does when
 * the file refuses them. The failing cases write to a device that is full from the start, and the
 * ordinary case writes to a real file in a temporary folder. The last test hangs a failing sink on
 * a running engine whose component throws in each frame, to see that logging trouble does not stop
 * the frames.
 */
using Ravelin.Desktop;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Testing;

namespace Ravelin.WindowTests.Desktop;

public class DesktopLogSinkTests
{
    /// <summary>/dev/full takes a file open and refuses every write with "no space left", as a full disk does.</summary>
    private static FileStream FullDisk() => new("/dev/full", FileMode.Open, FileAccess.Write);

    [Fact]
    public void A_full_disk_is_said_once_on_the_console_and_the_lines_go_on_there()
    {
        var console = new StringWriter();
        // Verbose is on because the lines written below are of the information level, which the
        // console otherwise leaves out.
        using var sink = new DesktopLogSink(FullDisk(), console, verbose: true);

        for (int i = 0; i < 3; i++) sink.Write(LogLevel.Information, "line " + i);
        // A further write after the failure must not bring the notice a second time.
        sink.WriteToFileOnly(LogLevel.Error, "for the file");

        string[] lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("the log file stopped taking lines"));
        Assert.Equal(3, lines.Count(l => l.Contains("INFO  line ")));
    }

    /// <summary>
    /// The expected console lines are joined with a bar, since an attribute can hold only
    /// constants.
    /// </summary>
    [Theory]
    [InlineData(false, "WARN  warning|ERROR error")]
    [InlineData(true, "INFO  information|WARN  warning|ERROR error")]
    public void The_console_shows_information_only_when_verbose_and_the_file_keeps_every_line(bool verbose, string shown)
    {
        string folder = Directory.CreateTempSubdirectory("ravelin-log-").FullName;
        try
        {
            var console = new StringWriter();
            // The inner using closes the sink before the file is read and the folder deleted.
            using (DesktopLogSink sink = DesktopLogSink.Open(folder, console, verbose))
            {
                sink.Write(LogLevel.Information, "information");
                sink.Write(LogLevel.Warning, "warning");
                sink.Write(LogLevel.Error, "error");
            }

            // The slice drops the 24 characters before the level, which differ from run to run,
            // and leaves for instance "WARN  warning".
            Assert.Equal(shown, string.Join('|', console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l[24..])));
            Assert.Equal(3, File.ReadAllLines(Path.Combine(folder, DesktopLogSink.LOG_FILE_NAME)).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_failure_caught_by_the_engine_is_logged_and_the_frame_goes_on_when_the_log_cannot_be_written()
    {
        using var host = new TestHost();
        // The console is a null writer, so neither place keeps a line; the test counts through the
        // host's own log instead.
        using var sink = new DesktopLogSink(FullDisk(), TextWriter.Null);
        host.Runtime.Log.AddSink(sink);
        host.LoadScene("Throws", scene => new GameObject("Thrower", scene).AddComponent<Thrower>());

        host.Frames(3);

        // One error per frame shows that the exception was caught, that the other log still got
        // it, and that the next frame ran.
        Assert.Equal(3, host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("unhandled InvalidOperationException")));
    }

    /// <summary>
    /// Throws in Update and not once at the start, so that three frames give three failures.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("every frame");
    }
}
