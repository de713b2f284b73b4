/*
 * Scrolls a column of ten buttons by property, wheel, drag and ScrollTo, and checks how far the
 * content has moved and which buttons were clicked. Fixture builds the scene and turns pointer
 * input into frames; Offset turns the content's negative Y into a positive scroll distance from 0
 * to Range. Pointer positions are screen coordinates and must lie inside the viewport, 100 to 500
 * across and 200 to 500 down, to reach the view. Tests that need an exact offset after a drag
 * switch inertia off first, because a released drag otherwise glides on.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;

namespace Ravelin.Tests.Engine.Widgets;

public class ScrollViewTests
{
    // A 400 × 300 viewport at (100, 200) over ten 100-unit rows: the content scrolls 700 units.
    private const float Range = 700;

    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public readonly ScrollView View;
        public readonly List<GameObject> Rows = new();
        public readonly int[] Clicks = new int[10];

        public Fixture(float contentHeight = 1000)
        {
            ScrollView? view = null;
            Host.LoadScene("s", scene =>
            {
                var viewport = new GameObject("viewport", scene);
                viewport.transform.SetAnchor(Vector2.Zero, new Vector2(400, 300));
                viewport.transform.anchoredPosition = new Vector3(100, 200, 0);
                view = viewport.AddComponent<ScrollView>();
                var content = new GameObject("content", viewport);
                content.transform.anchorMin = Vector2.Zero;
                // Anchored along the viewport's top edge with a top pivot: the width follows the
                // viewport, the height is fixed, and scrolling down makes the anchored Y negative.
                content.transform.anchorMax = new Vector2(1, 0);
                content.transform.pivot = new Vector2(0.5f, 0);
                content.transform.sizeDelta = new Vector2(0, contentHeight);
                view.content = content.transform;
                for (int i = 0; i < 10; i++)
                {
                    var row = new GameObject($"row{i}", content);
                    row.transform.SetAnchor(new Vector2(0.5f, 0), new Vector2(380, 90));
                    // Row i covers i * 100 + 5 to i * 100 + 95 in the content, which leaves gaps
                    // of 10 between rows. The offsets expected from ScrollTo follow from this.
                    row.transform.anchoredPosition = new Vector3(0, i * 100 + 5, 0);
                    row.AddComponent<Image>();
                    // A copy per round is needed: a for loop has one shared variable, so the
                    // handlers would otherwise see its final value 10, outside Clicks.
                    int index = i;
                    row.AddComponent<Button>().onClick += () => Clicks[index]++;
                    Rows.Add(row);
                }
            });
            View = view!;
            Host.Frame();
        }

        /// <summary>How far the content has scrolled up.</summary>
        public float Offset => -View.content!.anchoredPosition.Y;

        /// <summary>
        /// Presses, moves in equal steps with a frame after each, and releases. The number of
        /// frames sets the speed of the drag: 150 units in 5 frames are 30 per frame.
        /// </summary>
        public void Drag(Vector2 from, Vector2 by, int frames = 1)
        {
            Host.Input.Press(from);
            Host.Frame();
            for (int i = 1; i <= frames; i++)
            {
                Host.Input.Pointer = from + by * i / frames;
                Host.Frame();
            }
            Host.Input.Release();
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Values outside 0 to 1 are accepted and clamped, and the property reads back the clamped
    /// value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, Range / 2)]
    [InlineData(3f, Range)]
    public void The_normalized_position_is_clamped_to_the_content(float set, float offset)
    {
        using var f = new Fixture();
        f.View.normalizedPosition = set;
        Assert.Equal(offset, f.Offset, 3);
        Assert.Equal(offset / Range, f.View.normalizedPosition, 3);
    }

    /// <summary>
    /// One notch moves 60 units, and a negative notch scrolls down: -2 gives 120, while -100 would
    /// give 6000 and stops at 700.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(-2f, 120f)]
    [InlineData(-100f, Range)]
    public void The_wheel_scrolls_within_the_content(float notches, float offset)
    {
        using var f = new Fixture();
        f.Host.Input.Pointer = new Vector2(300, 350);
        f.Host.Input.Scroll = notches;
        f.Host.Frame();
        Assert.Equal(offset, f.Offset, 3);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_does_not_scroll()
    {
        // 200 units of content in a 300 unit viewport leave nothing to scroll, so both a drag and
        // a set position stay at 0, and the position reads 0 too.
        using var f = new Fixture(contentHeight: 200);
        f.Drag(new Vector2(300, 400), new Vector2(0, -150));
        f.View.normalizedPosition = 1;
        Assert.Equal(0f, f.Offset, 3);
        Assert.Equal(0f, f.View.normalizedPosition);
    }

    /// <summary>
    /// A travel of 6 still counts as a click. At -60 the row moves along with the pointer, which is
    /// released over the same button, so it is the drag that suppresses the click. At 60 the
    /// content is already at its top and stays there, yet the press is still no click.
    /// </summary>
    [Theory]
    [InlineData(6f, 1, 0f)]
    [InlineData(-60f, 0, 60f)]
    [InlineData(60f, 0, 0f)]
    public void A_press_on_a_button_inside_clicks_it_unless_it_travels_into_a_drag(float dy, int clicks, float offset)
    {
        using var f = new Fixture();
        f.View.inertia = false;
        f.Drag(f.Rows[1].transform.WorldRect.Centre, new Vector2(0, dy));
        Assert.Equal(clicks, f.Clicks[1]);
        Assert.Equal(offset, f.Offset, 3);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_catch_no_press()
    {
        using var f = new Fixture();
        // Row 5 begins at 705 on screen, below the viewport's lower edge at 500, so the press must
        // not reach its button even though the object exists there.
        f.Host.Click(f.Rows[5]);
        Assert.Equal(0, f.Clicks[5]);
        f.View.ScrollTo(f.Rows[5]);
        f.Host.Frame();
        f.Host.Click(f.Rows[5]);
        Assert.Equal(1, f.Clicks[5]);
    }

    [Fact]
    public void A_flung_drag_glides_on_slows_down_and_stops_inside_the_content()
    {
        using var f = new Fixture();
        f.Drag(new Vector2(300, 480), new Vector2(0, -150), frames: 5);
        float released = f.Offset;
        Assert.True(released > 150, "the glide begins in the frame of release");
        f.Host.Advance(0.1);
        // The distances covered in two equal spans of time stand for the speed, so the second must
        // be smaller but not zero.
        float early = f.Offset - released;
        f.Host.Advance(0.1);
        float later = f.Offset - released - early;
        Assert.True(early > 0 && later > 0 && later < early, $"glide {early} then {later}");
        f.Host.Advance(5);
        // The velocity must become exactly zero, not merely small, so that the glide really ends.
        Assert.Equal(Vector2.Zero, f.View.velocity);
        Assert.InRange(f.Offset, released, Range);

        // A glide towards the top stops at the edge.
        f.Drag(new Vector2(300, 210), new Vector2(0, 280), frames: 4);
        f.Host.Advance(3);
        Assert.Equal(0f, f.Offset, 3);
        Assert.Equal(Vector2.Zero, f.View.velocity);
    }

    [Fact]
    public void Without_inertia_the_content_stops_when_released()
    {
        using var f = new Fixture();
        f.View.inertia = false;
        f.Drag(new Vector2(300, 480), new Vector2(0, -150), frames: 5);
        f.Host.Advance(1);
        Assert.Equal(150f, f.Offset, 3);
    }

    /// <summary>
    /// A row below the view is aligned with the lower edge: row 9 ends at 995, and 995 - 300 = 695.
    /// A row above it is aligned with the upper edge: row 2 begins at 205. Row 3 is fully visible
    /// from offset 300, so nothing moves.
    /// </summary>
    [Theory]
    [InlineData(0f, 9, 695f)]
    [InlineData(0f, 4, 195f)]
    [InlineData(300f, 3, 300f)]
    [InlineData(600f, 2, 205f)]
    public void Scroll_to_brings_a_row_into_view_by_the_least_movement(float from, int row, float offset)
    {
        using var f = new Fixture();
        f.View.normalizedPosition = from / Range;
        f.View.ScrollTo(f.Rows[row]);
        Assert.Equal(offset, f.Offset, 3);
    }
}
