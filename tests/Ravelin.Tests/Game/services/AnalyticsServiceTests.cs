/*
 * Checks the event log that the analytics service keeps in the data directory as one JSON object
 * per line, and its copy in the game's log. The first tests cover content and order. The others
 * make the file unusable, by a directory or a link in its place, and check that the player's game
 * goes on with a single warning.
 */
using System.Text.Json;
using Ravelin.Engine.Platform;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.services;

public class AnalyticsServiceTests
{
    [Fact]
    public void Each_event_is_one_line_with_time_name_and_its_parameters_in_order_with_their_kinds()
    {
        using var f = new ServicesFixture();
        f.Host.Frame();

        // The quotation marks and the accented letter must survive JSON escaping; the three
        // parameters cover the three kinds of value.
        f.Analytics.LogEvent(AnalyticsService.EVENT_SPEND_VIRTUAL_CURRENCY,
            new AnalyticsParameter("item_name", "Small \"Hint\" é"), new AnalyticsParameter("value", 5), new AnalyticsParameter("ratio", 0.25));
        f.Analytics.LogEvent(AnalyticsService.EVENT_TUTORIAL_BEGIN);

        List<JsonElement> lines = f.ReadLines(AnalyticsService.FILE_NAME);
        Assert.Equal(2, lines.Count);
        Assert.Equal(f.Host.Platform.Now, lines[0].GetProperty("time").GetDateTime());
        Assert.Equal("spend_virtual_currency", lines[0].GetProperty("name").GetString());
        // Text is compared unescaped, numbers by their raw JSON, so 5 has to be written as 5 and
        // not as 5.0 or in quotation marks.
        Assert.Equal(
            [("item_name", "text", "Small \"Hint\" é"), ("value", "integer", "5"), ("ratio", "double", "0.25")],
            lines[0].GetProperty("parameters").EnumerateArray().Select(p =>
                (p.GetProperty("name").GetString(), p.GetProperty("kind").GetString(), p.GetProperty("value").ValueKind == JsonValueKind.String
                    ? p.GetProperty("value").GetString() : p.GetProperty("value").GetRawText())));
        Assert.Equal("tutorial_begin", lines[1].GetProperty("name").GetString());
        Assert.Equal(0, lines[1].GetProperty("parameters").GetArrayLength());

        string[] fileLines = File.ReadAllLines(f.DataFile(AnalyticsService.FILE_NAME));
        // The log must repeat the file line for line after its prefix. The opening brace in the
        // filter leaves out other messages that begin with the same word.
        Assert.Equal(fileLines.Select(l => "analytics " + l), f.LogLines(LogLevel.Information).Where(l => l.StartsWith("analytics {")));
    }

    [Fact]
    public void A_burst_of_events_in_one_frame_arrives_whole_and_in_order()
    {
        using var f = new ServicesFixture();
        f.Host.Frame();

        // No frame runs between the calls, so all 500 events are pending together and none may be
        // lost or overtaken.
        for (int i = 0; i < 500; i++) f.Analytics.LogEvent("e" + i, new AnalyticsParameter("i", i));

        Assert.Equal(Enumerable.Range(0, 500).Select(i => "e" + i), f.ReadLines(AnalyticsService.FILE_NAME).Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        using var f = new ServicesFixture();
        // A directory under the file's own name makes opening it for writing fail, for both
        // services.
        Directory.CreateDirectory(f.DataFile(AnalyticsService.FILE_NAME));
        Directory.CreateDirectory(f.DataFile(AttributionService.FILE_NAME));

        for (int i = 0; i < 3; i++)
        {
            f.Analytics.LogEvent("level_start");
            f.Attribution.TrackEvent("abc123");
            f.Analytics.Flush();
            f.Attribution.Flush();
            f.Host.Frame();
        }

        List<string> warnings = f.LogLines(LogLevel.Warning);
        Assert.Single(warnings, w => w.Contains(AnalyticsService.FILE_NAME));
        Assert.Single(warnings, w => w.Contains(AttributionService.FILE_NAME));
        // The failing file must not silence the log: all three events still appear there.
        Assert.Equal(3, f.LogLines(LogLevel.Information).Count(l => l.StartsWith("analytics {")));
    }

    [Fact]
    public void A_linked_events_file_is_not_appended_through()
    {
        string outside = Path.GetTempFileName();
        try
        {
            File.WriteAllText(outside, "kept\n");
            // The link is put in place before the services load, so they meet it on their first
            // write.
            using var f = new ServicesFixture(beforeLoad: host => File.CreateSymbolicLink(Path.Combine(host.Platform.DataDirectory, AnalyticsService.FILE_NAME), outside));

            f.Analytics.LogEvent("level_start");
            f.Analytics.Flush();
            f.Host.Frame();

            // The file behind the link must be left exactly as it was; the event goes unrecorded
            // on disk and the warning names the link as the reason.
            Assert.Equal("kept\n", File.ReadAllText(outside));
            Assert.Single(f.LogLines(LogLevel.Warning), w => w.Contains(AnalyticsService.FILE_NAME) && w.Contains("link"));
        }
        finally
        {
            // The target lies outside the fixture's data directory, so it is deleted here, even
            // when an assertion fails.
            File.Delete(outside);
        }
    }
}
