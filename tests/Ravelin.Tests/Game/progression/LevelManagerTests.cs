/*
 * Feeds finished rounds to LevelManager and checks where the sequence of rounds goes next, which
 * flags change, and what is saved and reported. Most tests set a starting state with UseData, call
 * OnLevelComplete once, then compare the manager with the save file read back from the data
 * directory. Events are read from the service files, one JSON object a line. Tests that need a
 * level table run the whole game at the menu, while the advert and flag tests put a LevelManager
 * on its own into a SaveFixture.
 */
using System.Text.Json;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;
using Ravelin.Game.scenes;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;
using Ravelin.Tests.Game.meta;
using Ravelin.Tests.Game.persistence;

namespace Ravelin.Tests.Game.progression;

public class LevelManagerTests
{
    /// <summary>The real game with the shipped settings on a level table of this many rounds, at the menu.</summary>
    private static GameFixture Game(int rounds)
    {
        string settings = File.ReadAllText(Path.Combine(RepositoryAssets.Folder, BuildSettings.RESOURCE_PATH + ".json"));
        var f = new GameFixture(levels: Enumerable.Range(0, rounds).Select(i => GameFixture.Puzzle("L" + i)).ToArray(),
            files: r => r.Files[BuildSettings.RESOURCE_PATH + ".json"] = settings);
        f.ReachMenu();
        return f;
    }

    private static LevelManagerSaveData Saved(string dataDirectory) =>
        SaveFileFormat.FromJson(File.ReadAllText(Path.Combine(dataDirectory, SaveFileNames.LEVEL_MANAGER + ".json")), ProgressionSaveDataJsonContext.Default.LevelManagerSaveData);

    /// <summary>
    /// Both services are flushed first, because events may not have reached their files yet. A file
    /// that does not exist counts as no events.
    /// </summary>
    private static List<string> Lines(string path, string key)
    {
        AnalyticsService.instance!.Flush();
        AttributionService.instance!.Flush();
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty(key).GetString()!).ToList() : [];
    }

    /// <summary>
    /// Finishing index 499 of 500 goes back to 0 and remembers 499, and index 0 with a remembered
    /// index means the last round was just finished. If the table has since grown to 600, the next
    /// win jumps to 500, the first new round, and clears the memory, wherever the player was. In a
    /// table of one round the remembered index is 0, so it never reads as the last round. A daily
    /// win raises only the count of any kind.
    /// </summary>
    [Theory]
    // rounds in the table; before: index, remembered index, completed, completed of any kind, daily;
    // after: index, remembered index, completed, completed of any kind, on last round, sent to new rounds, "round_completed" tag
    [InlineData(3, 0, 0, 0, 0, false, 1, 0, 1, 1, false, false, "1")]
    [InlineData(500, 499, 0, 10, 12, false, 0, 499, 11, 13, true, false, "11")]
    [InlineData(500, 0, 499, 11, 13, false, 1, 499, 12, 14, false, false, "12")]
    [InlineData(500, 7, 499, 20, 20, false, 8, 499, 21, 21, false, false, "21")]
    [InlineData(500, 499, 499, 30, 30, false, 0, 499, 31, 31, true, false, "31")]
    [InlineData(600, 7, 499, 20, 20, false, 500, 0, 21, 21, false, true, "21")]
    [InlineData(600, 0, 1, 20, 20, false, 2, 0, 21, 21, false, true, "21")]
    [InlineData(1, 0, 0, 5, 5, false, 0, 0, 6, 6, false, false, "6")]
    [InlineData(3, 2, 0, 4, 6, true, 2, 0, 4, 7, false, false, null)]
    public void A_finished_round_moves_the_sequence_on_and_is_saved(int rounds, int index, int remembered, int completed, int any, bool daily,
        int nextIndex, int nextRemembered, int nextCompleted, int nextAny, bool onLastRound, bool sentToNewRounds, string? tag)
    {
        using GameFixture f = Game(rounds);
        LevelManager levels = LevelManager.instance!;
        levels.UseData(new LevelManagerSaveData { levelIndex = index, levelIndexBeforeReset = remembered, completedLevelsCount = completed, completedLevelsAnyCount = any });

        levels.OnLevelComplete(WonRounds.Won(daily));

        Assert.Equal((nextIndex, nextRemembered, nextCompleted, nextAny), (levels.currentLevelIndex, levels.currentLevelIndexBeforeReset, levels.completedLevelsCount, levels.completedLevelsAnyCount));
        Assert.Equal((onLastRound, sentToNewRounds), (levels.IsOnLastRound(), levels.GetIsBeingSentToNewRounds()));
        Assert.Equal(tag, PushService.instance!.Tags.GetValueOrDefault("round_completed"));
        // The file must already match after the call, with no separate save.
        Assert.Equal(levels.GetCurrentData(), Saved(f.Host.Platform.DataDirectory));
    }

    [Fact]
    public void A_new_players_first_round_logs_its_end_and_tracks_the_round_and_the_first_milestone()
    {
        using GameFixture f = Game(3);
        // No UseData here, so the counts start from nothing and this win is round 1. It therefore
        // sends the milestone token as well as the ordinary one.
        LevelManager.instance!.OnLevelComplete(WonRounds.Won());

        string data = f.Host.Platform.DataDirectory;
        Assert.Equal([AnalyticsService.EVENT_LEVEL_END, Rounds.ID_LEVEL_END_1_TO_200], Lines(Path.Combine(data, AnalyticsService.FILE_NAME), "name"));
        List<string> tokens = Lines(Path.Combine(data, AttributionService.FILE_NAME), "token");
        Assert.Equal([AttributionEventTokens.ROUND_COMPLETED, AttributionEventTokens.ROUND_1_COMPLETED], tokens);
        Assert.DoesNotContain("", tokens);
    }

    /// <summary>
    /// The index starts at 0, so 199 is round 200 and closes the first band, and 200 is round 201
    /// and opens the next. Index 2000 lies beyond the last band and gets the plain level end alone.
    /// </summary>
    [Theory]
    [InlineData(199, Rounds.ID_LEVEL_END_1_TO_200)]
    [InlineData(200, Rounds.ID_LEVEL_END_201_TO_400)]
    [InlineData(2000, null)]
    public void The_end_band_event_follows_the_level_end_in_blocks_of_200_up_to_index_1999(int index, string? band)
    {
        using GameFixture f = Game(2001);
        LevelManager.instance!.UseData(new LevelManagerSaveData { levelIndex = index });
        LevelManager.instance.OnLevelComplete(WonRounds.Won());

        string[] expected = band == null ? [AnalyticsService.EVENT_LEVEL_END] : [AnalyticsService.EVENT_LEVEL_END, band];
        Assert.Equal(expected, Lines(Path.Combine(f.Host.Platform.DataDirectory, AnalyticsService.FILE_NAME), "name"));
    }

    /// <summary>
    /// The count is raised before the test, and false means an advert is due. So 8 becomes 9 and is
    /// due, then 13, and so on by fours up to 209. Above 210 multiples of three count: 213 and 216
    /// are due, 212 and 217 are not.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(208, false)]
    [InlineData(209, true)]
    [InlineData(210, true)]
    [InlineData(211, true)]
    [InlineData(212, false)]
    [InlineData(215, false)]
    [InlineData(216, true)]
    public void An_interstitial_falls_due_at_9_then_every_fourth_round_and_every_third_after_210(int anyBefore, bool hasViewedLevelAd)
    {
        LevelManager levels = null!;
        // The manager is caught in levels as the fixture adds it. Its file name is set in the same
        // step, as the save file is looked up under that name below.
        using var f = new SaveFixture(o => (levels = o.AddComponent<LevelManager>()).fileName = SaveFileNames.LEVEL_MANAGER);
        levels.UseData(new LevelManagerSaveData { completedLevelsAnyCount = anyBefore });

        // A daily win is used on purpose: adverts go by rounds of any kind.
        levels.OnLevelComplete(WonRounds.Won(daily: true));

        Assert.Equal(hasViewedLevelAd, levels.GetHasViewedLevelAd());
        Assert.Equal(hasViewedLevelAd, Saved(f.Host.Platform.DataDirectory).hasViewedLevelAd);
    }

    [Fact]
    public void The_two_flags_are_saved_as_they_are_set()
    {
        LevelManager levels = null!;
        using var f = new SaveFixture(o => (levels = o.AddComponent<LevelManager>()).fileName = SaveFileNames.LEVEL_MANAGER);

        // Each setter has to write the file itself, as nothing else here asks for a save. The
        // other fields must still hold their defaults.
        levels.SetHasViewedLevelAd(false);
        levels.SetHasViewedVeryBigHintParticles(true);

        Assert.Equal(new LevelManagerSaveData { hasViewedLevelAd = false, hasViewedVeryBigHintParticles = true }, Saved(f.Host.Platform.DataDirectory));
    }
}
