/*
 * Runs the first-time walkthrough on a simulated clock and checks its screens, the demonstration
 * that solves a group, and what is saved, logged and sent to the services. NewPlayer launches the
 * game and StartRound brings the walkthrough up; Dismiss then moves it on, with clock advances
 * between for fades and the demonstration. Showing, Saved and Events read the state back. Since
 * the steps are timed, a dismissal must wait until its screen is up.
 */
using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Game.board;
using Ravelin.Game.daily;
using Ravelin.Game.meta;
using Ravelin.Game.persistence;
using Ravelin.Game.scenes;
using Ravelin.Game.services;
using Ravelin.Tests.Game.daily;

namespace Ravelin.Tests.Game.meta;

/// <summary>The first-time walkthrough over a new player's first round: its screens, the demonstration, its record and what it keeps from being saved.</summary>
public class OnboardingTests
{
    /// <summary>
    /// The shipped settings are needed for the attribution tokens checked below. Passing the same
    /// directory again continues the same player's saves, even though newPlayer is set.
    /// </summary>
    private static GameFixture NewPlayer(string? dataDirectory = null) =>
        new(newPlayer: true, dataDirectory: dataDirectory, now: DailyFixture.At("2026-03-01 10:00:00"),
            files: r => r.Files[BuildSettings.RESOURCE_PATH + ".json"] = File.ReadAllText(Path.Combine(RepositoryAssets.Folder, BuildSettings.RESOURCE_PATH + ".json")));

    private static OnboardingController Walkthrough(GameFixture f) => f.Host.Runtime.FindObjectOfType<OnboardingController>()!;

    /// <summary>The screen on show, or -1.</summary>
    private static int Showing(GameFixture f) => Walkthrough(f).screens.FindIndex(s => s.activeInHierarchy);

    private static GameObject DismissButton(GameFixture f) => Walkthrough(f).screenDismissButton.gameObject;

    private static void Dismiss(GameFixture f) => f.Host.Click(DismissButton(f));

    private static List<string> Events(GameFixture f) => DailyFixture.Lines(f, AnalyticsService.FILE_NAME, "name");

    /// <summary>
    /// Returns the raw JSON text, so "false" (a record exists, not completed) stays distinct from
    /// null (no file yet).
    /// </summary>
    private static string? Saved(GameFixture f)
    {
        string path = Path.Combine(f.Host.Platform.DataDirectory, SaveFileNames.ONBOARDING_CONTROLLER + ".json");
        return File.Exists(path) ? JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("hasCompleted").GetRawText() : null;
    }

    [Fact]
    public void Four_screens_are_walked_through_with_the_demonstration_after_the_second_and_the_walkthrough_is_kept_as_done()
    {
        using GameFixture f = NewPlayer();
        f.StartRound();
        OnboardingController w = Walkthrough(f);
        f.Host.Advance(0.5);
        Assert.Equal((0, true, true), (Showing(f), DismissButton(f).activeInHierarchy, w.IsOnboarding()));
        // The record is written as not completed as soon as the walkthrough begins.
        Assert.Equal("false", Saved(f));

        // The keyboard dismisses a screen too, and reaches no tile under it.
        f.Host.Input.Key(Key.Space);
        f.Host.Frame();
        // The change of screen has a gap: 0.3 s after the key no screen is up, and 0.1 s later the
        // second one is.
        f.Host.Advance(0.3);
        Assert.Equal(-1, Showing(f));
        f.Host.Advance(0.1);
        Assert.Equal(1, Showing(f));
        Assert.Equal(0, f.Board.selectedCount);

        f.Host.Advance(0.5);
        Dismiss(f);
        f.Host.Advance(0.45);
        // The demonstration begins about half a second after the second dismissal: the canvases
        // are still off at 0.45 s and on by 0.55 s.
        Assert.False(w.tileHolderCanvas.enabled);
        f.Host.Advance(0.1);
        // While the demonstration plays, the tiles are raised by their own canvas but let no taps
        // through.
        Assert.True(w.tileHolderCanvas.enabled && w.wordGroupTab1Canvas.enabled && !w.tileHolderGraphicsRayCaster.blocksRaycasts);
        Assert.False(DismissButton(f).activeInHierarchy);
        f.Host.Advance(3.7);
        // The demonstration solved this group; the test has made no guess.
        Assert.Equal(1, f.Board.correctWordGroupCount);
        Assert.Equal(-1, Showing(f));
        f.Host.Advance(1.2);
        Assert.Equal(2, Showing(f));
        Assert.True(!w.tileHolderCanvas.enabled && !w.wordGroupTab1Canvas.enabled && w.tileHolderGraphicsRayCaster.blocksRaycasts);
        // The push prompt's trigger must wait for the third screen's dismissal, which comes next.
        Assert.False(PushService.instance!.Triggers.ContainsKey("soft_prompt_push_notification"));

        f.Host.Advance(0.5);
        Dismiss(f);
        Assert.Equal("true", PushService.instance.Triggers["soft_prompt_push_notification"]);
        f.Host.Advance(1);
        Assert.Equal(3, Showing(f));
        Dismiss(f);
        f.Host.Advance(1);

        Assert.Equal((-1, false, false), (Showing(f), w.IsOnboarding(), f.Find("Onboarding").Find("Overlay")!.activeSelf));
        Assert.Equal("true", Saved(f));
        Assert.Equal(["tutorial_begin", "tutorial_complete"], Events(f).Where(e => e.StartsWith("tutorial")));
        Assert.Single(DailyFixture.Lines(f, AttributionService.FILE_NAME, "token"), t => t == AttributionEventTokens.TUTORIAL_COMPLETED);
        // The round is the player's now.
        f.Guess([.. f.Board.tiles.Keys.Where(k => k.group == f.Board.remainingWordGroups[0]).Select(k => k.word)]);
        // The demonstrated group counts towards the round, so the player's first correct guess
        // makes two.
        Assert.Equal(2, f.Board.correctWordGroupCount);
    }

    [Fact]
    public void A_tap_in_the_wait_before_the_last_screen_finishes_the_walkthrough_once_and_leaves_nothing_over_the_board()
    {
        using GameFixture f = NewPlayer();
        f.StartRound();
        OnboardingController w = Walkthrough(f);
        // Three screens: the demonstration comes right before the last.
        w.screens.RemoveAt(3);
        f.Host.Advance(0.5);
        Dismiss(f);
        f.Host.Advance(1);
        Dismiss(f);
        // Catches the moment when the tile routine has ended and the dismiss button is back, but
        // the last screen is still on its way.
        f.Host.RunUntil(() => DismissButton(f).activeSelf && !w.isTileRoutineActive);
        Dismiss(f);
        f.Host.Advance(2);

        // The screen change under way when the tap came shows nothing, not even under the faded overlay.
        Assert.False(DismissButton(f).activeSelf);
        Assert.DoesNotContain(w.screens, s => s.activeSelf);
        // A second tap reaches the board.
        f.Host.Click(f.Tile(f.Board.tiles.Keys.First(k => k.group == f.Board.remainingWordGroups[0]).word).gameObject);
        Assert.Equal(1, f.Board.selectedCount);
        Assert.Single(Events(f), e => e == "tutorial_complete");
        Assert.Single(DailyFixture.Lines(f, AttributionService.FILE_NAME, "token"), t => t == AttributionEventTokens.TUTORIAL_COMPLETED);
        // Finishing from this gap skips the step that sets the push trigger.
        Assert.False(PushService.instance!.Triggers.ContainsKey("soft_prompt_push_notification"));
    }

    [Fact]
    public void A_round_quit_during_the_walkthrough_is_not_kept_and_the_walkthrough_starts_over_until_it_is_finished_once()
    {
        // Three runs share one directory: one quit midway, one finished, and one that must start
        // without the walkthrough.
        DailyFixture.InDataDirectory(data =>
        {
            using (GameFixture f = NewPlayer(data))
            {
                f.StartRound();
                f.Host.Advance(0.5);
                Dismiss(f);
                f.Host.Advance(1);
                Dismiss(f);
                // Six seconds cover the whole demonstration, so the round quit below already has a
                // solved group that could have been saved.
                f.Host.Advance(6);
                Assert.Equal(1, f.Board.correctWordGroupCount);
                f.Host.Quit();
            }
            Assert.False(File.Exists(Path.Combine(data, LevelSaveData.LEVEL_FILE_NAME + ".json")));
            using (GameFixture f = NewPlayer(data))
            {
                f.StartRound();
                f.Host.Advance(0.5);
                // Back at the first screen with nothing solved: neither the round nor the progress
                // through the screens carried over.
                Assert.Equal((0, 0), (Showing(f), f.Board.correctWordGroupCount));
                for (int screen = 0; screen < 4; screen++)
                {
                    // The button alone is not enough, as it can be active between screens; waiting
                    // for the index too stops a tap from landing in a gap. The 10 s limit leaves
                    // room for the demonstration between screens 1 and 2.
                    f.Host.RunUntil(() => DismissButton(f).activeSelf && Showing(f) == screen, 10);
                    Dismiss(f);
                }
                f.Host.Advance(1);
                // The event file gathers both runs: two beginnings, but one completion.
                Assert.Equal(["tutorial_begin", "tutorial_begin", "tutorial_complete"], Events(f).Where(e => e.StartsWith("tutorial")));
                f.Host.Quit();
            }
            using GameFixture again = NewPlayer(data);
            again.StartRound();
            Assert.False(Walkthrough(again).IsOnboarding());
            Assert.False(again.Find("Onboarding").Find("Overlay")!.activeSelf);
            // Once the walkthrough is done, its round is kept on quitting like any other.
            Assert.Equal(1, again.Board.correctWordGroupCount);
        });
    }

    [Fact]
    public void A_new_players_daily_challenge_has_no_walkthrough_and_is_kept_on_going_home_with_its_clock_stopped()
    {
        using GameFixture f = NewPlayer();
        // The daily round is this player's first, so no earlier walkthrough explains the missing
        // overlay.
        f.StartRound(daily: true);
        Assert.False(Walkthrough(f).IsOnboarding());
        Assert.False(f.Find("Onboarding").Find("Overlay")!.activeSelf);
        f.Guess([.. f.Board.tiles.Keys.Where(k => k.group == f.Board.remainingWordGroups[0]).Select(k => k.word)]);
        f.Press("HomeButton");
        f.ReachMenu();
        Assert.True(File.Exists(Path.Combine(f.Host.Platform.DataDirectory, LevelSaveData.DAILY_CHALLENGE_FILE_NAME + ".json")));
        // Going home must stop the daily clock, or time at the menu would count towards the
        // challenge.
        Assert.False(DailyChallengeManager.instance!.trackTodaysTime);
        // A daily round does not mark the walkthrough as completed.
        Assert.Equal("false", Saved(f));
    }
}
