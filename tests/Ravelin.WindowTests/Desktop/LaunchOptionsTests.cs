/*
 * Checks how LaunchOptions.TryParse turns command-line arguments into options, or refuses them
 * with a reason. The accepted cases compare the whole result with an expected object, and the
 * refused ones compare the start of the error text.
 */
namespace Ravelin.WindowTests.Desktop;

public class LaunchOptionsTests
{
    [Fact]
    public void Reads_every_option_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value" and also checks that case is forgiven: 540X960
        // is read as a size and gbr becomes GBR. The error is passed as the assertion's message,
        // so a failure shows the parser's own reason.
        Assert.True(LaunchOptions.TryParse(
            ["--data-dir", "/tmp/d", "--region=gbr", "--window-size", "540X960", "--fullscreen", "--mute", "--verbose", "--seed=-42",
             "--state-dump", "s.json", "--exit-when-ready", "--assets=/opt/a"], out LaunchOptions o, out string error), error);
        // This comparison relies on LaunchOptions being equal by value, so an option left out here
        // must still have its default.
        Assert.Equal(new LaunchOptions
        {
            dataDirectory = "/tmp/d", region = "GBR", windowSize = (540, 960), isFullscreen = true, isMuted = true, isVerbose = true, seed = -42,
            stateDumpFile = "s.json", shouldExitWhenReady = true, assetsDirectory = "/opt/a",
        }, o);
    }

    [Fact]
    public void An_option_given_twice_takes_the_later_value()
    {
        // The two sizes use different spellings with another option between them, and the later
        // one still wins.
        Assert.True(LaunchOptions.TryParse(["--window-size", "540x960", "--seed", "1", "--window-size=900x700"], out LaunchOptions o, out string error), error);
        Assert.Equal(((int, int)?)(900, 700), o.windowSize);
    }

    [Fact]
    public void Nothing_given_means_every_default()
    {
        Assert.True(LaunchOptions.TryParse([], out LaunchOptions o, out _));
        Assert.Equal(new LaunchOptions(), o);
    }

    /// <summary>
    /// The first string is the expected start of the error and the rest become the arguments. A
    /// value that is missing, blank or itself an option counts as not given, so "--data-dir --mute"
    /// does not take --mute as a folder. The /dev/null and /tmp rows need a Unix system, where both
    /// exist and neither is a regular file.
    /// </summary>
    [Theory]
    [InlineData("unknown option --colour", "--colour", "red")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--data-dir needs a value", "--data-dir=")]
    [InlineData("--data-dir needs a value", "--data-dir", "--mute")]
    [InlineData("unexpected argument 'b'", "--data-dir", "a", "b")]
    [InlineData("--data-dir needs a value", "--data-dir", "  ")]
    [InlineData("--state-dump: /dev/null is there and is not a regular file", "--state-dump", "/dev/null")]
    [InlineData("--state-dump: /tmp is there and is not a regular file", "--state-dump", "/tmp")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--window-size expects", "--window-size", "540by960")]
    [InlineData("--window-size expects", "--window-size", "50x960")]
    [InlineData("--window-size expects", "--window-size", "+540x960")]
    [InlineData("--seed expects a whole number", "--seed", "1.5")]
    [InlineData("--region expects", "--region", "GBRX")]
    public void Refuses_a_bad_argument_with_its_reason(string reason, params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out string error));
        // Only the start is compared, so wording after for instance "--window-size expects" can
        // change freely.
        Assert.StartsWith(reason, error);
    }
}
