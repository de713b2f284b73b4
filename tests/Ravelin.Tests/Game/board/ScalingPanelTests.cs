/*
 * Checks how the status line, the lives panel and the hint line appear and disappear, each taken
 * from a running round. Show and Hide set a starting scale at once and then animate, so the tests
 * look at the scale right after the call and again once time has been advanced. The last test
 * covers what the hint line adds: its text, the group it remembers and its colour.
 */
using System.Numerics;
using Ravelin.Engine.Rendering;
using Ravelin.Game.board;
using Ravelin.Game.scenes;

namespace Ravelin.Tests.Game.board;

/// <summary>The panel behaviour the status line, the lives panel and the hint line of a real round share.</summary>
public class ScalingPanelTests
{
    /// <summary>
    /// Any name other than the first two gives the hint line, so a misspelt name would test that
    /// panel without failing here.
    /// </summary>
    private static ScalingPanel Panel(GameFixture f, string name) => name switch
    {
        "StatusText" => f.Board.statusText,
        "Lives" => f.Board.lives,
        _ => f.Board.hintText,
    };

    [Theory]
    [InlineData("StatusText", true)]
    [InlineData("Lives", false)]
    [InlineData("HintText", false)]
    public void Show_grows_the_panel_from_nothing_and_hide_shrinks_it_from_full_size_then_deactivates_it(string name, bool shownAtStart)
    {
        using var f = GameFixture.InRound();
        ScalingPanel panel = Panel(f, name);
        Assert.Equal(shownAtStart, panel.IsActive());
        panel.Show();
        Assert.True(panel.IsActive());
        Assert.Equal(Vector3.Zero, panel.graphicsHolder!.localScale);
        f.Host.Advance(0.25);
        Assert.Equal(Vector3.One, panel.graphicsHolder.localScale);
        // An odd scale is set on purpose, so that the next check proves Hide starts from full size
        // and not from wherever the panel was.
        panel.graphicsHolder.localScale = new Vector3(0.3f);
        panel.Hide();
        Assert.Equal(Vector3.One, panel.graphicsHolder.localScale);
        // The panel has to stay active while it shrinks, and is switched off only when the
        // animation ends.
        Assert.True(panel.IsActive());
        f.Host.Advance(0.2);
        Assert.False(panel.IsActive());
    }

    [Fact]
    public void Hide_on_a_hidden_panel_flashes_it_and_ends_hidden()
    {
        using var f = GameFixture.InRound();
        HintText hint = f.Board.hintText;
        hint.Hide();
        Assert.True(hint.IsActive());
        f.Host.Advance(0.2);
        Assert.False(hint.IsActive());
    }

    [Fact]
    public void Showing_during_a_hide_keeps_the_panel_shown()
    {
        using var f = GameFixture.InRound();
        HintText hint = f.Board.hintText;
        hint.Show();
        f.Host.Advance(0.25);
        hint.Hide();
        // Called with no frame in between. The half second that follows outlasts the 0.2 second
        // hide, so a deactivation left over from it would show up.
        hint.Show();
        f.Host.Advance(0.5);
        Assert.True(hint.IsActive());
        Assert.Equal(Vector3.One, hint.graphicsHolder!.localScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hint_line_names_the_group_in_the_colour_of_the_round(bool isDailyChallenge)
    {
        using var f = GameFixture.InRound(isDailyChallenge);
        HintText hint = f.Board.hintText;
        hint.SetHint("Things with keys");
        Assert.Equal("Hint: Things with keys", hint.hintText!.text);
        Assert.Equal("Things with keys", hint.GetCurrentWordGroup());
        Colour expected = isDailyChallenge ? Palette.Rows[3] : Palette.Accent;
        Assert.Equal(expected, hint.hintText.colour);
        // If the two colours were equal, the check above could not tell a daily round from a
        // standard one.
        Assert.NotEqual(Palette.Rows[3], Palette.Accent);
    }
}
