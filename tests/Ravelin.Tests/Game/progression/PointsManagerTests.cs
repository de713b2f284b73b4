/*
 * Checks that PointsManager starts from its configured points, and that AddPoints saves and then
 * tries to report the score. Nobody is signed in here, so an attempt shows up as the cancellation
 * line in the log.
 */
using Ravelin.Engine.Platform;
using Ravelin.Game.progression;
using Ravelin.Game.scenes;
using Ravelin.Game.services;
using Ravelin.Tests.Game.persistence;

namespace Ravelin.Tests.Game.progression;

public class PointsManagerTests
{
    private const string NotSignedIn = "ReportLatestScore cancelled as not authenticated.";

    [Fact]
    public void Points_start_at_the_setting_and_every_addition_is_saved_then_reported_even_a_zero()
    {
        PointsManager points = null!;
        using var f = new SaveFixture(o =>
        {
            o.AddComponent<SocialServicesManager>();
            points = o.AddComponent<PointsManager>();
            points.fileName = SaveFileNames.POINTS_MANAGER;
            points.initialPoints = 7;
        });
        Assert.Equal("{\n  \"points\": 7\n}", f.SaveFile(SaveFileNames.POINTS_MANAGER));
        // Writing the starting points is not an addition and must not trigger a report.
        Assert.DoesNotContain(NotSignedIn, f.LogLines(LogLevel.Information));

        points.AddPoints(4);
        Assert.Equal((11, "{\n  \"points\": 11\n}"), (points.GetPoints(), f.SaveFile(SaveFileNames.POINTS_MANAGER)));
        // Adding zero would leave the same text in the file, so the file is deleted first: only a
        // real write can bring it back.
        File.Delete(f.DataFile(SaveFileNames.POINTS_MANAGER + ".json"));
        points.AddPoints(0);

        Assert.Equal("{\n  \"points\": 11\n}", f.SaveFile(SaveFileNames.POINTS_MANAGER));
        // One line for the 4 points and one for the zero.
        Assert.Equal(2, f.LogLines(LogLevel.Information).Count(l => l == NotSignedIn));
    }
}
