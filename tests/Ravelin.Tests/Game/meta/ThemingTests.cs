/*
 * Checks the parts of the menu that change with the date, the screen or the passing of time:
 * backgrounds, holiday decorations, the safe area, a delayed animation, a turning object and the
 * round label. The background test calls ThemeManager directly, since its choice depends on
 * nothing but the date passed in. Most others build a small scene in a TestHost, whose clock and
 * screen the test controls, and run frames so that the components act by themselves. The round
 * label needs the whole game, so it uses a GameFixture and completes rounds through LevelManager.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.meta;
using Ravelin.Game.progression;
using Ravelin.Tests.Game.progression;

namespace Ravelin.Tests.Game.meta;

public class ThemingTests
{
    /// <summary>
    /// The cases sit on the edges: winter1 lasts through 15 January at 23:59 and winter2 starts a
    /// minute later. As 1 December is winter1 again, that half season runs across the turn of the
    /// year.
    /// </summary>
    [Theory]
    [InlineData("2026-01-15 23:59", "winter1")]
    [InlineData("2026-01-16 00:00", "winter2")]
    [InlineData("2028-02-29 12:00", "winter2")]
    [InlineData("2026-03-01 00:00", "spring1")]
    [InlineData("2026-04-16 08:00", "spring2")]
    [InlineData("2026-07-15 20:00", "summer1")]
    [InlineData("2026-08-31 23:00", "summer2")]
    [InlineData("2026-10-15 10:00", "autumn1")]
    [InlineData("2026-11-30 10:00", "autumn2")]
    [InlineData("2026-12-01 00:00", "winter1")]
    public void The_background_follows_the_half_seasons_of_the_local_date(string when, string expected)
    {
        // Eight separate instances that look alike, so Assert.Same tells them apart by identity.
        var pictures = new Dictionary<string, IPicture>();
        foreach (string name in new[] { "winter1", "winter2", "spring1", "spring2", "summer1", "summer2", "autumn1", "autumn2" })
            pictures[name] = new RingPicture(Colour.White, 0.1f);
        var theme = new ThemeManager
        {
            winter1 = pictures["winter1"], winter2 = pictures["winter2"], spring1 = pictures["spring1"], spring2 = pictures["spring2"],
            summer1 = pictures["summer1"], summer2 = pictures["summer2"], autumn1 = pictures["autumn1"], autumn2 = pictures["autumn2"],
        };
        Assert.Same(pictures[expected], theme.PictureFor(DateTime.Parse(when)));
    }

    /// <summary>
    /// The end of a window counts whole days: 1 January at 23:00 is still christmas and midnight is
    /// not. Easter moves with the year: 21 April 2025 was Easter Monday, while in 2026 Easter
    /// Sunday falls on 5 April, so the 14th is an ordinary day.
    /// </summary>
    [Theory]
    [InlineData("2025-01-01 23:00", "christmas")]
    [InlineData("2025-01-02 00:00", "default")]
    [InlineData("2025-02-14 09:00", "valentines")]
    [InlineData("2024-02-29 09:00", "leapDay")]
    [InlineData("2025-04-21 09:00", "easter")]
    [InlineData("2026-04-14 09:00", "default")]
    [InlineData("2024-07-14 09:00", "wimbledon")]
    [InlineData("2024-08-11 09:00", "olympics")]
    public void The_first_holiday_window_that_holds_the_date_picks_the_decoration(string when, string expected)
    {
        using var host = new TestHost(now: DateTime.Parse(when));
        SeasonalObject seasonal = Decorations(host, all: true);
        host.Frame();
        // Looks at the scene after one frame: a single child may be left active, so the component
        // must also switch the others off.
        Assert.Equal([expected], host.Runtime.Scenes.Loaded[0].Roots[0].Children.Where(c => c.activeSelf).Select(c => c.name));
        Assert.Equal(expected, seasonal.ObjectFor(DateTime.Parse(when))!.name);
    }

    [Fact]
    public void A_window_whose_decoration_is_unset_gives_way_to_the_everyday_one()
    {
        // Without the christmas child, the 10 December window has nothing to show, and the choice
        // must fall to the default and not to null.
        using var host = new TestHost(now: new DateTime(2024, 12, 10));
        SeasonalObject seasonal = Decorations(host, all: false);
        host.Frame();
        Assert.Equal("default", seasonal.ObjectFor(host.Platform.Now)!.name);
        Assert.True(seasonal.defaultObject!.activeSelf);
    }

    /// <summary>
    /// Builds one child per holiday, named like the expected values in the tests. With all false,
    /// christmasObject stays null. The returned component is assigned inside the LoadScene
    /// callback, so that callback must have run before the return.
    /// </summary>
    private static SeasonalObject Decorations(TestHost host, bool all)
    {
        SeasonalObject seasonal = null!;
        host.LoadScene("s", scene =>
        {
            var root = new GameObject("Decorations", scene);
            seasonal = root.AddComponent<SeasonalObject>();
            GameObject Child(string name) => new(name, root);
            seasonal.defaultObject = Child("default");
            if (all) seasonal.christmasObject = Child("christmas");
            seasonal.valentinesObject = Child("valentines");
            seasonal.leapDayObject = Child("leapDay");
            seasonal.easterObject = Child("easter");
            seasonal.wimbledonObject = Child("wimbledon");
            seasonal.olympicsObject = Child("olympics");
        });
        return seasonal;
    }

    [Fact]
    public void The_safe_area_anchors_the_rectangle_and_a_screen_without_size_leaves_it_alone()
    {
        using var host = new TestHost();
        host.Platform.ScreenSize = (1000, 2000);
        // The anchors are fractions of the screen: left 50/1000 = 0.05, bottom 100/2000 = 0.05,
        // right (50+900)/1000 = 0.95, top (100+1700)/2000 = 0.9.
        host.Platform.safeArea = new RectF(50, 100, 900, 1700);
        GameObject area = null!;
        host.LoadScene("s", scene =>
        {
            area = new GameObject("SafeArea", scene);
            area.transform.Stretch();
            area.AddComponent<SafeArea>();
        });
        host.Frame();
        Assert.Equal((new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.9f)), (area.transform.anchorMin, area.transform.anchorMax));

        // Minimised: nothing to divide by.
        host.Platform.ScreenSize = (0, 0);
        host.Platform.safeArea = new RectF(0, 0, 0, 0);
        host.Frame();
        // The last good anchors survive, so the layout is unchanged while the window has no size.
        Assert.Equal((new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.9f)), (area.transform.anchorMin, area.transform.anchorMax));
        host.Platform.ScreenSize = (800, 1000);
        // With no safe area given, the rectangle covers the whole screen, from (0, 0) to (1, 1).
        host.Platform.safeArea = null;
        host.Frame();
        Assert.Equal((Vector2.Zero, Vector2.One), (area.transform.anchorMin, area.transform.anchorMax));
    }

    [Fact]
    public void The_delayed_animation_plays_a_while_after_each_showing_and_the_turning_object_keeps_its_pace()
    {
        using var host = new TestHost();
        GameObject shown = null!, gear = null!;
        host.LoadScene("s", scene =>
        {
            shown = new GameObject("Shown", scene);
            Animator animator = shown.AddComponent<Animator>();
            animator.AddState("Idle", new ScalePunchState(0, 1, 1));
            animator.AddState("Pop", new ScalePunchState(10, 1, 2));
            // The trigger's name must match the one PlayAnimationOnShow fires, or the animator
            // would stay in Idle.
            animator.AddTriggerTransition("Idle", "PlayTrigger", "Pop");
            shown.AddComponent<PlayAnimationOnShow>().delay = 0.5f;
            gear = new GameObject("Gear", scene);
            gear.AddComponent<Rotate>().rotationSpeed = 30;
        });
        Animator a = shown.GetComponent<Animator>()!;
        // The delay is 0.5 seconds: at 0.4 the animation must not have started, and at 0.6 it must
        // have.
        host.Advance(0.4);
        Assert.Equal("Idle", a.GetCurrentStateName());
        host.Advance(0.2);
        Assert.Equal("Pop", a.GetCurrentStateName());
        // Hiding and showing puts the animator back in Idle and starts the delay from zero, so the
        // same two checks hold a second time.
        shown.SetActive(false);
        shown.SetActive(true);
        host.Advance(0.4);
        Assert.Equal("Idle", a.GetCurrentStateName());
        host.Advance(0.2);
        Assert.Equal("Pop", a.GetCurrentStateName());
        // After about 1.2 seconds at 30 degrees a second, the gear stands near 36 degrees. The
        // tolerance of 0.6 degrees equals 0.02 seconds of turning, which leaves room for a frame's
        // difference.
        Assert.Equal(30 * (float)host.Runtime.Time.time, gear.transform.rotation, 0.6f);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "ROUND 1")]
    [InlineData(5, "ROUND 5")]
    public void The_round_label_names_the_round_before_the_next_and_hides_before_the_first(int completed, string? label)
    {
        // Eight rounds are more than the five completed, so the index does not run past the end
        // and start over.
        using var f = new GameFixture(levels: Enumerable.Range(0, 8).Select(i => GameFixture.Puzzle("L" + i)).ToArray());
        f.ReachMenu();
        for (int i = 0; i < completed; i++) LevelManager.instance!.OnLevelComplete(WonRounds.Won());
        f.Host.Frame();
        TextLabel text = f.Find("MainMenuRoundText").GetComponentInChildren<TextLabel>()!;
        // Before the first round is won the label is switched off, not emptied, so a disabled
        // label is read as null.
        Assert.Equal(label, text.enabled ? text.text : null);
    }
}
