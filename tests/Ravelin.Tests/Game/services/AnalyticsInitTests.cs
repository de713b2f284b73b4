/*
 * Checks how AnalyticsInit picks the game version from the region and when it lets analytics
 * collection start. The start-up tests build a ServicesFixture, run a frame, block on the
 * startupCheck task and only then look at the flag and the log. The outcome of the check decides
 * between collection being turned on and an error line.
 */
using Ravelin.Engine.Platform;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.services;

// The host's frames must stay on the test's thread while the worker-thread check finishes, so these
// tests block on it rather than await it.
#pragma warning disable xUnit1031

public class AnalyticsInitTests
{
    /// <summary>
    /// The match is case-sensitive: "GBR" gives "UK" but "gbr" falls through to "US/CA", as null
    /// and unlisted codes such as "AUS" do.
    /// </summary>
    [Theory]
    [InlineData("GBR", "UK")]
    [InlineData("TUR", "UK")]
    [InlineData("XKX", "UK")]
    [InlineData("USA", "US/CA")]
    [InlineData("CAN", "US/CA")]
    [InlineData("AUS", "US/CA")]
    [InlineData("gbr", "US/CA")]
    [InlineData("", "US/CA")]
    [InlineData(null, "US/CA")]
    public void Game_version_is_UK_only_for_the_exact_codes_of_the_plain_content_set(string? region, string expected) =>
        Assert.Equal(expected, AnalyticsInit.GetGameVersion(region));

    [Fact]
    public void Game_version_is_set_when_created_and_at_start_then_once_more_with_collection_after_the_check_passes()
    {
        // "CAN" leads to "US/CA", so the expected text differs from what the fixture's default
        // region would give.
        using var f = new ServicesFixture(region: "CAN", withStartUp: true);
        const string set = "analytics user property GameVersion = US/CA";
        Assert.Equal("US/CA", f.Analytics.GetUserProperty(AnalyticsInit.USER_PROPERTY_GAME_VERSION));
        Assert.False(f.Analytics.isCollectionEnabled);

        // The frame has to run before the wait, because startupCheck is dereferenced straight
        // after it.
        f.Host.Frame();
        f.Init!.startupCheck!.Wait();
        Assert.True(f.Analytics.isCollectionEnabled);
        f.Host.Frame();

        Assert.Equal([set, set, set, "analytics collection on"], f.LogLines(LogLevel.Information).Where(l => l.StartsWith("analytics ")));
        Assert.Empty(f.LogLines(LogLevel.Error));
    }

    [Fact]
    public void A_failed_check_logs_its_status_and_leaves_collection_off_while_events_are_still_logged()
    {
        using var f = new ServicesFixture(withStartUp: true);
        // The components already exist here, so the missing directory is met by the check and not
        // by scene loading.
        Directory.Delete(f.Host.Platform.DataDirectory, recursive: true);

        f.Host.Frame();
        f.Init!.startupCheck!.Wait();
        f.Analytics.LogEvent(AnalyticsService.EVENT_LEVEL_START);
        f.Analytics.Flush();
        f.Host.Frame();

        Assert.False(f.Analytics.isCollectionEnabled);
        Assert.Equal("UK", f.Analytics.GetUserProperty(AnalyticsInit.USER_PROPERTY_GAME_VERSION));
        Assert.Single(f.LogLines(LogLevel.Error), e => e.Contains(nameof(AnalyticsDependencyStatus.UnavailableDataDirectory)));
        Assert.Contains(f.LogLines(LogLevel.Information), l => l.StartsWith("analytics {") && l.Contains("level_start"));
    }
}
