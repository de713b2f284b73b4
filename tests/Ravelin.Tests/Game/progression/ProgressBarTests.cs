/*
 * Drives the menu's progress bar in a running game and checks what it shows frame by frame. The
 * nested fixture brings the game to its menu and takes the bar from the rank display. Each test
 * first sets a known state with InstantlyFillBar; where motion matters, Record then takes one
 * Sample per frame. The trail flag splits a recorded fill into pause, pass and end. Times are
 * checked as ranges because a change shows only on a frame.
 */
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.progression;

namespace Ravelin.Tests.Game.progression;

public class ProgressBarTests
{
    /// <summary>The main menu's rank card: its bar row beside the rank display, with the rank emblems of the running game.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameFixture Game = new();
        public readonly TestHost Host;
        public readonly RankManager Ranks;
        public readonly ProgressBar Bar;
        public readonly RankDisplay Display;

        /// <summary>
        /// The menu must be reached before the lookups, which take the rank manager and the display
        /// from the running game. Bar and display must point at each other, because tests drive the
        /// one and read the rank text from the other.
        /// </summary>
        public Fixture()
        {
            Game.ReachMenu();
            Host = Game.Host;
            Ranks = RankManager.instance!;
            Display = Game.Find("RankDisplay").GetComponent<RankDisplay>()!;
            Bar = Display.progressBar!;
            Assert.Same(Display, Bar.rankDisplay);
            Host.Frame();
        }

        public float Fill => Bar.barImage!.fillAmount;
        public string Badges => Bar.currentLevel!.levelLabel!.text + " " + Bar.nextLevel!.levelLabel!.text;

        /// <summary>The bar after each frame for <paramref name="seconds"/>, timed from now.</summary>
        public List<Sample> Record(double seconds)
        {
            double start = Host.Runtime.Time.time;
            var samples = new List<Sample>();
            // The slack of 1e-6 absorbs rounding in the summed frame times, so a clock a hair
            // short of the end does not run one more frame.
            while (Host.Runtime.Time.time - start < seconds - 1e-6)
            {
                Host.Frame();
                samples.Add(new Sample(Host.Runtime.Time.time - start, Fill, Bar.rankProgress!.text, Bar.particleAnimationHolder!.activeSelf,
                    Bar.particleHolder!.transform.anchoredPosition.X, Bar.sparkleAnimator!.GetCurrentStateName() == "PlaySparkles", Badges,
                    Display.levelRankText!.text, Bar.isFillAnimationActive));
            }
            return samples;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// One frame's view of the bar, T seconds after recording began. Records compare by value, and
    /// T differs from frame to frame, so no two samples of a recording are equal.
    /// </summary>
    private sealed record Sample(double T, float Fill, string Text, bool Trail, float ParticleX, bool Sparkling, string Badges, string Rank, bool Active);

    private static string Rounds(int n) => n + " / 8 \nRounds";

    /// <summary>
    /// Eight rounds fill a level and five levels a rank. 15 rounds are one level and 7 of 8, so the
    /// fill is 0.875 between badges 2 and 3. At 39 the next badge is Lvl 1 of the next rank; at
    /// 2039 the last rank simply goes on to Lvl 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, "Lvl 1 Lvl 2", 0, 0, "Owl I")]
    [InlineData(15, 0.875f, 7, "Lvl 2 Lvl 3", 0, 0, "Owl II")]
    [InlineData(39, 0.875f, 7, "Lvl 5 Lvl 1", 0, 1, "Owl V")]
    [InlineData(56, 0f, 0, "Lvl 3 Lvl 4", 1, 1, "Raven III")]
    [InlineData(1999, 0.875f, 7, "Lvl 5 Lvl 1", 49, 50, "Iudicium V")]
    [InlineData(2039, 0.875f, 7, "Lvl 5 Lvl 6", 50, 50, "Omnes scientes V")]
    public void An_instant_fill_shows_the_level_so_far_this_and_the_next_badge_and_the_rank(
        int rounds, float fill, int done, string badges, int currentRank, int nextRank, string rank)
    {
        using var f = new Fixture();
        f.Bar.InstantlyFillBar(rounds);
        Assert.Equal(fill, f.Fill);
        Assert.Equal(Rounds(done), f.Bar.rankProgress!.text);
        Assert.Equal(badges, f.Badges);
        Assert.Same(f.Ranks.GetRankSprite(currentRank), f.Bar.currentLevel!.rankImage!.picture);
        Assert.Same(f.Ranks.GetRankSprite(nextRank), f.Bar.nextLevel!.rankImage!.picture);
        Assert.Equal(rank, f.Display.levelRankText!.text);
        Assert.Same(f.Ranks.GetRankSprite(currentRank), f.Display.rankImage!.picture);
    }

    [Fact]
    public void A_round_within_a_level_pauses_then_fills_one_eighth_in_a_second_with_the_trail_at_the_edge()
    {
        using var f = new Fixture();
        f.Bar.InstantlyFillBar(2);
        f.Bar.SetLevelProgress(3);
        List<Sample> s = f.Record(2.5);

        Assert.All(s.Where(x => x.T < 0.49), x => Assert.Equal((0.25f, Rounds(2), false), (x.Fill, x.Text, x.Trail)));
        List<Sample> pass = s.Where(x => x.Trail).ToList();
        Assert.InRange(pass[0].T, 0.49, 0.53);
        Assert.InRange(pass[^1].T - pass[0].T, 0.95, 1.02);
        // The trail sits where the fill ends, 257.5 units along at a full bar: 64.375 at a fill of
        // 0.25. The text keeps the old count until the pass is over.
        Assert.All(pass, x => Assert.Equal((Rounds(2), 257.5f * x.Fill), (x.Text, x.ParticleX)));
        Assert.Equal(pass.Select(x => x.Fill).Order(), pass.Select(x => x.Fill));
        Assert.InRange(pass[^1].Fill, 0.37f, 0.375f);
        // The first SkipWhile drops the pause and the second the pass, leaving the frames after
        // the trail went out.
        Assert.All(s.SkipWhile(x => !x.Trail).SkipWhile(x => x.Trail), x => Assert.Equal((0.375f, Rounds(3), false), (x.Fill, x.Text, x.Trail)));
        Assert.DoesNotContain(s, x => x.Sparkling);
        Assert.All(s, x => Assert.Equal("Lvl 1 Lvl 2", x.Badges));
        Assert.InRange(s.First(x => !x.Active).T, 1.74, 1.82);
    }

    /// <summary>
    /// Going from 7 to 8 rounds makes one pass from 0.875 to 1, which takes the whole second
    /// although it covers a single eighth. The old badges stay until that pass is over.
    /// </summary>
    [Fact]
    public void The_round_that_completes_a_level_sweeps_to_full_with_sparkles_then_empties_and_switches_the_badges()
    {
        using var f = new Fixture();
        f.Bar.InstantlyFillBar(7);
        f.Bar.SetLevelProgress(8);
        List<Sample> s = f.Record(2.5);

        List<Sample> pass = s.Where(x => x.Trail).ToList();
        Assert.InRange(pass[^1].T - pass[0].T, 0.95, 1.02);
        Assert.InRange(pass[0].Fill, 0.875f, 0.88f);
        Assert.InRange(pass[^1].Fill, 0.99f, 1f);
        Assert.All(pass, x => Assert.Equal("Lvl 1 Lvl 2", x.Badges));
        Sample firstSparkle = s.First(x => x.Sparkling);
        Assert.InRange(firstSparkle.Fill, 0.95f, 0.96f);
        Assert.DoesNotContain(s.TakeWhile(x => x != firstSparkle), x => x.Fill >= 0.95f);
        // The second pass would fill an empty bar to empty: it is skipped.
        Assert.All(s.SkipWhile(x => !x.Trail).SkipWhile(x => x.Trail),
            x => Assert.Equal((0f, Rounds(0), false, "Lvl 2 Lvl 3", "Owl II"), (x.Fill, x.Text, x.Trail, x.Badges, x.Rank)));
        Assert.InRange(s.First(x => !x.Active).T, 1.74, 1.82);
    }

    /// <summary>
    /// From 5 to 21 the bar fills from 5/8, then from empty, then up to 5/8 again: two drops, three
    /// badge pairs. From 38 to 41 it fills from 6/8, drops once and ends at 1/8.
    /// </summary>
    [Theory]
    [InlineData(5, 21, new[] { "Lvl 1 Lvl 2", "Lvl 2 Lvl 3", "Lvl 3 Lvl 4" }, 2, 0, "Owl III")]
    [InlineData(38, 41, new[] { "Lvl 5 Lvl 1", "Lvl 1 Lvl 2" }, 1, 1, "Raven I")]
    public void A_fill_across_levels_sweeps_through_a_full_bar_per_level_and_switches_the_badges_at_each(
        int previous, int current, string[] badges, int emptied, int finalRank, string rank)
    {
        using var f = new Fixture();
        f.Bar.InstantlyFillBar(previous);
        f.Bar.SetLevelProgress(previous, current);
        List<Sample> s = f.Record(2.5);

        Assert.Equal(badges, s.Select(x => x.Badges).Distinct());
        Assert.Equal(emptied, s.Zip(s.Skip(1)).Count(p => p.First.Fill > 0.95f && p.Second.Fill < 0.1f));
        Assert.All(s.Where(x => x.Trail && x.Fill >= 0.95f), x => Assert.True(x.Sparkling));
        float end = (current % 8) / 8f;
        Assert.Equal((end, Rounds(current % 8), rank, false), (s[^1].Fill, s[^1].Text, s[^1].Rank, s[^1].Active));
        Assert.Same(f.Ranks.GetRankSprite(finalRank), f.Bar.currentLevel!.rankImage!.picture);
        // The passes share the second: 0.5 s pause, 1 s of filling, 0.25 s pause.
        Assert.InRange(s.First(x => !x.Active).T, 1.74, 1.82);
    }

    /// <summary>
    /// At 0.7 s the first fill is past its pause and in its pass. The call for 9 rounds is not
    /// queued either: the 4 s that follow would be long enough for it to show.
    /// </summary>
    [Fact]
    public void A_second_fill_while_one_runs_is_dropped()
    {
        using var f = new Fixture();
        f.Bar.InstantlyFillBar(2);
        f.Bar.SetLevelProgress(3);
        f.Host.Advance(0.7);
        f.Bar.SetLevelProgress(9);
        f.Host.Advance(4);
        Assert.Equal((0.375f, Rounds(3), "Lvl 1 Lvl 2"), (f.Fill, f.Bar.rankProgress!.text, f.Badges));
    }

    /// <summary>
    /// One sway lasts 1.5 s, so peaks fall near 0.5 and 2 s and a low near 1.5 s. The last window,
    /// 2 s long, holds a whole sway and so must contain both extremes.
    /// </summary>
    [Fact]
    public void The_sway_rises_from_seven_eighths_in_half_a_second_falls_back_in_one_and_never_stops()
    {
        using var f = new Fixture();
        f.Bar.InstantlyFillBar(7);
        f.Bar.StartNextLevelFillAnimation();
        f.Bar.ShowNextLevelParticles();
        List<Sample> s = f.Record(8);

        Assert.All(s, x => Assert.InRange(x.Fill, 0.875f, 0.95f));
        float Peak(double from, double to) => s.Where(x => x.T >= from && x.T <= to).Max(x => x.Fill);
        float Low(double from, double to) => s.Where(x => x.T >= from && x.T <= to).Min(x => x.Fill);
        Assert.InRange(Peak(0.45, 0.6), 0.912f, 0.95f);
        Assert.InRange(Low(1.45, 1.6), 0.875f, 0.878f);
        Assert.InRange(Peak(1.95, 2.1), 0.912f, 0.95f);
        Assert.True(Peak(6, 8) > 0.912f && Low(6, 8) < 0.878f);
        ParticleEmitter stars = f.Bar.nextLevelParticleSystem!;
        Assert.True(stars.gameObject.activeSelf && stars.isEmitting && stars.IsAlive);
    }
}
