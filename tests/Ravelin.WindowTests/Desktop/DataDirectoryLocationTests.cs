/*
 * Checks the order in which the data directory is chosen: the command line, then on Linux an
 * absolute XDG_DATA_HOME, then .local/share under HOME. Variables are read through a delegate, so
 * the tests need not change the real environment.
 */
using Ravelin.Desktop;

namespace Ravelin.WindowTests.Desktop;

public class DataDirectoryLocationTests
{
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/ravelin")]
    [InlineData("relative/xdg", "/home/player/.local/share/ravelin")]
    [InlineData(null, "/home/player/.local/share/ravelin")]
    public void Linux_follows_the_XDG_data_home(string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/player", ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, DataDirectoryLocation.Resolve(null, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_command_line_wins_and_is_made_absolute() =>
        Assert.Equal(Path.GetFullPath("saves"), DataDirectoryLocation.Resolve("saves", _ => "/elsewhere"));
}
