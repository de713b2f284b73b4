/*
 * Checks how a panel grows into view and shrinks away, and what the hint line writes on it. The
 * fixture builds a hidden panel with a label and two scale tweens; tests call Show and Hide and
 * step the host clock between them. Show activates the panel at once, while Hide deactivates it
 * only when its shrink has ended, so checks before and after an Advance differ.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.board;

/// <summary>The panel behaviour the status line, the lives panel and the hint line share, seen through the hint line.</summary>
public class ScalingPanelTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public HintText Hint = null!;
        public GameObject Panel = null!;

        public Fixture()
        {
            Host.LoadScene("board", scene =>
            {
                var o = new GameObject("HintText", scene);
                Panel = new GameObject("panel", o);
                // Switched off before the component is added, so the tests begin with a hidden
                // panel.
                Panel.SetActive(false);
                Hint = o.AddComponent<HintText>();
                Hint.graphicsHolder = Panel.transform;
                Hint.hintText = new GameObject("label", Panel).AddComponent<TextLabel>();
                Hint.scaleShow = new TweenScale(Panel.transform, Vector3.One, Ease.easeOutBack, 0.4f, 0);
                Hint.scaleHide = new TweenScale(Panel.transform, Vector3.Zero, Ease.linear, 0.4f, 0);
                Hint.normalRoundColour = Colour.Hex("#2B2D42");
                Hint.dailyChallengeColour = Colour.Hex("#7B2CBF");
            });
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Show_grows_the_panel_from_nothing_and_hide_shrinks_it_from_full_size_then_deactivates_it()
    {
        using var f = new Fixture();
        Assert.False(f.Hint.IsActive());
        f.Hint.Show();
        Assert.True(f.Hint.IsActive());
        Assert.Equal(Vector3.Zero, f.Panel.transform.localScale);
        // 0.2 s is enough to reach full size although the tween is built with 0.4.
        f.Host.Advance(0.2);
        Assert.Equal(Vector3.One, f.Panel.transform.localScale);
        // An odd size set by hand shows that Hide starts from full size and not from the size it
        // finds.
        f.Panel.transform.localScale = new Vector3(0.3f);
        f.Hint.Hide();
        Assert.Equal(Vector3.One, f.Panel.transform.localScale);
        Assert.True(f.Hint.IsActive());
        f.Host.Advance(0.2);
        Assert.False(f.Hint.IsActive());
    }

    [Fact]
    public void Hide_on_a_hidden_panel_flashes_it_and_ends_hidden()
    {
        using var f = new Fixture();
        // Hide activates even a hidden panel and then shrinks it, so the call is not a no-op.
        f.Hint.Hide();
        Assert.True(f.Hint.IsActive());
        f.Host.Advance(0.2);
        Assert.False(f.Hint.IsActive());
    }

    [Fact]
    public void Showing_during_a_hide_keeps_the_panel_shown()
    {
        using var f = new Fixture();
        f.Hint.Show();
        f.Host.Advance(0.2);
        f.Hint.Hide();
        f.Hint.Show();
        // Outlasts the replaced hide, whose end would otherwise switch the panel off.
        f.Host.Advance(0.5);
        Assert.True(f.Hint.IsActive());
        Assert.Equal(Vector3.One, f.Panel.transform.localScale);
    }

    /// <summary>
    /// Colours are compared in text form, where the six digits given gain FF for full opacity.
    /// </summary>
    [Theory]
    [InlineData(false, "#2B2D42FF")]
    [InlineData(true, "#7B2CBFFF")]
    public void The_hint_line_names_the_group_in_the_colour_of_the_round(bool isDailyChallenge, string colour)
    {
        using var f = new Fixture();
        f.Hint.SetHint("Things with keys");
        f.Hint.SetColour(isDailyChallenge);
        Assert.Equal("Hint: Things with keys", f.Hint.hintText!.text);
        Assert.Equal("Things with keys", f.Hint.GetCurrentWordGroup());
        Assert.Equal(colour, f.Hint.hintText.colour.ToString());
    }
}
