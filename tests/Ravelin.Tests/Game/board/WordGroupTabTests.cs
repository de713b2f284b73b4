/*
 * Checks how the group tabs slide in and out and when their graphics holder is active. The tests
 * use the second tab of a real round, call Show and Hide with chosen gaps of host time, and
 * compare the holder's active flag and anchored position. The cases that matter are overlapping
 * calls, where an older slide must not undo a newer one.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Game.board;

namespace Ravelin.Tests.Game.board;

/// <summary>The group tabs of a real round, as the game scene builds them.</summary>
public class WordGroupTabTests
{
    /// <summary>
    /// The resting place and the hidden place of a holder, 900 units to the right.
    /// </summary>
    private static readonly Vector3 In = Vector3.Zero, Out = new(900, 0, 0);

    private static (WordGroupTab Tab, GameObject Holder) SecondTab(GameFixture f)
    {
        WordGroupTab tab = f.Board.wordGroupTabs[1];
        return (tab, tab.graphicsHolder!);
    }

    [Fact]
    public void Every_tab_starts_hidden_and_one_slides_in_with_its_group_name()
    {
        using var f = GameFixture.InRound();
        Assert.Equal(4, f.Board.wordGroupTabs.Length);
        Assert.All(f.Board.wordGroupTabs, t => Assert.False(t.graphicsHolder!.activeSelf));
        var (tab, holder) = SecondTab(f);
        tab.SetText("Kinds of knot");
        tab.Show();
        Assert.True(holder.activeSelf);
        f.Host.Advance(0.4);
        Assert.Equal(In, holder.transform.anchoredPosition);
        Assert.Equal("Kinds of knot", tab.text!.text);
        tab.Pulse();
        Assert.True(tab.pulseTween.IsPlaying());
    }

    [Fact]
    public void A_tab_shown_then_hidden_at_once_stays_up_until_its_slide_out_completes()
    {
        using var f = GameFixture.InRound();
        var (tab, holder) = SecondTab(f);
        tab.Show();
        f.Host.Frame();
        tab.Hide();
        f.Host.Advance(0.25);
        // Hide must not switch the holder off at once: it is still active 0.25 seconds later and
        // off by 0.35.
        Assert.True(holder.activeSelf);
        f.Host.Advance(0.1);
        Assert.False(holder.activeSelf);
        Assert.Equal(Out, holder.transform.anchoredPosition);
    }

    [Fact]
    public void A_tab_shown_during_its_slide_out_stays_shown()
    {
        using var f = GameFixture.InRound();
        var (tab, holder) = SecondTab(f);
        tab.Show();
        f.Host.Advance(0.4);
        tab.Hide();
        f.Host.Frame();
        tab.Show();
        // Half a second is longer than the slide-out, so if its completion still ran after the
        // second Show, it would deactivate the holder and fail the test.
        f.Host.Advance(0.5);
        Assert.True(holder.activeSelf);
        Assert.Equal(In, holder.transform.anchoredPosition);
    }
}
