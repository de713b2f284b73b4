/*
 * Drives a word group tab on a test host and checks when its graphics object is active and where
 * it stands after calls to show and hide it. Each test builds a fresh Fixture, calls the tab, then
 * advances host time, because the slides progress as the host runs. Position and final active
 * state are therefore read after an advance.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.board;

public class WordGroupTabTests
{
    private static readonly Vector3 In = new(0, 0, 0), Out = new(-400, 0, 0);

    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public WordGroupTab Tab = null!;
        public GameObject Holder = null!;

        public Fixture()
        {
            // The holder starts at Out, so a slide in has a distance to cover and a finished slide
            // out returns it there.
            Host.LoadScene("board", scene =>
            {
                var o = new GameObject("WordGroupTab 0", scene);
                Holder = new GameObject("graphics", o);
                Holder.transform.anchoredPosition = Out;
                Tab = o.AddComponent<WordGroupTab>();
                Tab.graphicsHolder = Holder;
                Tab.text = new GameObject("label", Holder).AddComponent<TextLabel>();
                Tab.moveInTween = new TweenMove(Holder.transform, In, Ease.easeOutCubic, 0.6f, 0);
                Tab.moveOutTween = new TweenMove(Holder.transform, Out, Ease.linear, 0.6f, 0);
                Tab.pulseTween = new TweenPulse(Holder.transform, 1.1f, Ease.easeOutCubic, 0.5f, 0);
            });
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_tab_starts_hidden_and_slides_in_with_its_group_name()
    {
        using var f = new Fixture();
        // The fixture never deactivates the holder, so the tab has to do that itself while the
        // scene loads.
        Assert.False(f.Holder.activeSelf);
        f.Tab.SetText("Kinds of knot");
        f.Tab.Show();
        Assert.True(f.Holder.activeSelf);
        f.Host.Advance(0.3);
        Assert.Equal(In, f.Holder.transform.anchoredPosition);
        Assert.Equal("Kinds of knot", f.Tab.text!.text);
        f.Tab.Pulse();
        Assert.True(f.Tab.pulseTween.IsPlaying());
    }

    [Fact]
    public void A_tab_shown_then_hidden_at_once_stays_up_until_its_slide_out_completes()
    {
        using var f = new Fixture();
        f.Tab.Show();
        // One frame lets the slide in begin, so the hide interrupts a slide that is already under
        // way.
        f.Host.Frame();
        f.Tab.Hide();
        // The hide must still be running after 0.25 and be finished by 0.25 + 0.1 = 0.35 of host
        // time.
        f.Host.Advance(0.25);
        Assert.True(f.Holder.activeSelf);
        f.Host.Advance(0.1);
        Assert.False(f.Holder.activeSelf);
        Assert.Equal(Out, f.Holder.transform.anchoredPosition);
    }

    [Fact]
    public void A_tab_shown_during_its_slide_out_stays_shown()
    {
        using var f = new Fixture();
        f.Tab.Show();
        f.Host.Advance(0.3);
        f.Tab.Hide();
        f.Host.Frame();
        f.Tab.Show();
        // Waiting 0.5 goes past the 0.35 by which a hide is over, so a slide out left running
        // would deactivate the holder before the asserts.
        f.Host.Advance(0.5);
        Assert.True(f.Holder.activeSelf);
        Assert.Equal(In, f.Holder.transform.anchoredPosition);
    }
}
