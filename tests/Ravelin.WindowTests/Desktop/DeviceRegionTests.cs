/*
 * Checks how a three-letter region code is found. FromLocale takes the region part of a locale
 * name, past any script, encoding or modifier, and gives an empty string if that part is absent or
 * unknown. Detect asks the command line, then its own variable, then the locale variables, all
 * read through a delegate.
 */
using Ravelin.Desktop;

namespace Ravelin.WindowTests.Desktop;

public class DeviceRegionTests
{
    [Theory]
    [InlineData("en_GB.UTF-8", "GBR")]
    [InlineData("de_AT@euro", "AUT")]
    [InlineData("pt_BR", "BRA")]
    [InlineData("en-US", "USA")]
    [InlineData("sr-Latn-RS", "SRB")]
    [InlineData("C.UTF-8", "")]
    [InlineData("POSIX", "")]
    [InlineData("en", "")]
    [InlineData("en_ZZ.UTF-8", "")]
    [InlineData("", "")]
    public void The_locale_names_its_region(string locale, string expected) => Assert.Equal(expected, DeviceRegion.FromLocale(locale));

    /// <summary>
    /// An unknown value ends the search: "ZZZ" gives an empty string although "DEU" stands behind
    /// it. Two-letter and lower-case codes are converted, so "de" becomes "DEU".
    /// </summary>
    [Theory]
    [InlineData("fra", "DEU", "en_GB.UTF-8", "FRA")]
    [InlineData(null, "de", "en_GB.UTF-8", "DEU")]
    [InlineData(null, null, "en_GB.UTF-8", "GBR")]
    [InlineData("ZZZ", "DEU", "en_GB.UTF-8", "")]
    [InlineData(null, "XK", "C", "XKX")]
    [InlineData(null, null, null, "")]
    public void The_command_line_beats_the_variable_which_beats_the_locale(string? commandLine, string? variable, string? lang, string expected)
    {
        // Cases resting on the locale variables alone are skipped on Windows.
        if (OperatingSystem.IsWindows() && variable == null && commandLine == null) return;
        var environment = new Dictionary<string, string?> { [DeviceRegion.ENVIRONMENT_VARIABLE] = variable, ["LANG"] = lang };
        Assert.Equal(expected, DeviceRegion.Detect(commandLine, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void LC_ALL_overrides_LANG()
    {
        if (OperatingSystem.IsWindows()) return;
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = "it_IT.UTF-8", ["LANG"] = "en_GB.UTF-8" };
        Assert.Equal("ITA", DeviceRegion.Detect(null, name => environment.GetValueOrDefault(name)));
    }
}
