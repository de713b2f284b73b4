/*
 * Checks how the tracking answer reaches the attribution file on iOS, that the desktop writes
 * nothing, and what the lines of direct service calls look like. The first two tests add the
 * start-up components, set the status and run frames; the last calls AttributionService itself and
 * needs neither.
 */
using System.Text.Json;
using Ravelin.Engine.Platform;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.services;

public class AttributionTests
{
    /// <summary>
    /// Status 7 has no message, yet it must still be passed on as the parameter value "7".
    /// </summary>
    [Theory]
    [InlineData(0, "The user has not responded to the access prompt yet.")]
    [InlineData(1, "Access to app-related data is blocked at the device level.")]
    [InlineData(2, "The user has denied access to app-related data for device tracking.")]
    [InlineData(3, "The user has approved access to app-related data for device tracking.")]
    [InlineData(7, null)]
    public void On_iOS_the_tracking_answer_is_logged_and_becomes_the_status_partner_parameter(int status, string? line)
    {
        // The platform name has to be in place before the scene loads, hence the beforeLoad hook.
        using var f = new ServicesFixture(withStartUp: true, beforeLoad: h => h.Platform.PlatformName = "iOS");
        // Set after loading but before the first frame, so the value must be read during that
        // frame and not while the components are created.
        f.Attribution.trackingAuthorizationStatus = status;

        f.Host.Frame();

        List<string> info = f.LogLines(LogLevel.Information);
        // The two prefixes cover all four known messages, so an unknown status must produce none
        // of them.
        if (line != null) Assert.Contains(line, info);
        else Assert.DoesNotContain(info, l => l.StartsWith("The user") || l.StartsWith("Access to"));
        // Single also proves that one frame writes the status once and adds no other line.
        JsonElement parameter = Assert.Single(f.ReadLines(AttributionService.FILE_NAME));
        Assert.Equal("partner_parameter", parameter.GetProperty("type").GetString());
        Assert.Equal("status", parameter.GetProperty("name").GetString());
        Assert.Equal(status.ToString(), parameter.GetProperty("value").GetString());
    }

    [Fact]
    public void On_the_desktop_nothing_is_asked_and_no_status_is_set()
    {
        using var f = new ServicesFixture(withStartUp: true);
        // Even an approved answer must leave no trace here, since the platform name is not iOS.
        f.Attribution.trackingAuthorizationStatus = 3;

        f.Host.Frames(2);

        Assert.Empty(f.ReadLines(AttributionService.FILE_NAME));
        Assert.DoesNotContain(f.LogLines(LogLevel.Information), l => l.StartsWith("attribution"));
    }

    [Fact]
    public void Tracked_tokens_partner_parameters_and_the_push_token_are_lines_of_the_attribution_file()
    {
        using var f = new ServicesFixture();

        f.Attribution.TrackEvent("k3v9qa");
        f.Attribution.AddGlobalPartnerParameter("status", "2");
        f.Attribution.SetPushToken("push-token-1");

        List<JsonElement> lines = f.ReadLines(AttributionService.FILE_NAME);
        // Lines keep the order of the calls. Events and push tokens both use the "token" field, so
        // "type" is what tells them apart.
        Assert.Equal(["event", "partner_parameter", "push_token"], lines.Select(l => l.GetProperty("type").GetString()));
        Assert.Equal("k3v9qa", lines[0].GetProperty("token").GetString());
        Assert.Equal("push-token-1", lines[2].GetProperty("token").GetString());
        Assert.All(lines, l => Assert.Equal(f.Host.Platform.Now, l.GetProperty("time").GetDateTime()));
        Assert.Equal(3, f.LogLines(LogLevel.Information).Count(l => l.StartsWith("attribution {")));
    }
}
