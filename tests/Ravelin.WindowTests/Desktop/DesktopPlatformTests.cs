/*
 * Checks OpenUrl without starting a process, by replacing the platform's launch delegate with one
 * that records the ProcessStartInfo or throws. The http, https and mailto addresses reach the
 * system's handler, while the others launch nothing and log a warning. xUnit creates a new
 * instance for each case, so the log and the list start empty.
 */
using System.ComponentModel;
using System.Diagnostics;
using Ravelin.Desktop;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Testing;

namespace Ravelin.WindowTests.Desktop;

public class DesktopPlatformTests
{
    private readonly RecordingLog log = new();
    private readonly List<ProcessStartInfo> launched = new();

    private DesktopPlatform Platform(Action<ProcessStartInfo>? launch = null) =>
        new("/tmp", "GBR", log, () => "", _ => { }) { launch = launch ?? launched.Add };

    [Theory]
    [InlineData("https://ravelin.example/help")]
    [InlineData("http://ravelin.example/a?b=1&c=$(touch x);rm")]
    [InlineData("mailto:support@ravelin.example?subject=Hello there")]
    public void An_allowed_address_goes_to_the_handler_as_its_only_argument(string url)
    {
        Assert.True(Platform().OpenUrl(url));
        ProcessStartInfo info = Assert.Single(launched);
        // On Windows just the result and the single launch are checked.
        if (OperatingSystem.IsWindows()) return;
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        // An address holding &, ;, $(...) or a space must stay one argument, with no shell to
        // split or expand it.
        Assert.Equal([url], info.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://ravelin.example/")]
    [InlineData("xdg-open")]
    [InlineData("")]
    public void Any_other_address_is_refused_and_logged(string url)
    {
        Assert.False(Platform().OpenUrl(url));
        Assert.Empty(launched);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_handler_is_a_logged_failure()
    {
        // An exception from launch has to end as false plus an error entry, not reach the caller.
        Assert.False(Platform(_ => throw new Win32Exception(2, "No such file or directory")).OpenUrl("https://ravelin.example/"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }
}
