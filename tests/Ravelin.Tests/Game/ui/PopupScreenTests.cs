/*
 * Checks that PopupScreen opens and closes its overlay and panels, also when Show and Hide
 * interrupt each other, and that its sounds play. Fixture builds a closed popup with one overlay
 * and two panels on a TestHost; tests call Show or Hide and move time with Advance. The tweens are
 * given 0.4 seconds but run for half of that, so 0.3 seconds is enough to finish one and 0.05
 * stops a quarter of the way in.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Tweening;
using Ravelin.Game.meta;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.ui;

public class PopupScreenTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public PopupScreen Popup = null!;
        public GameObject Overlay = null!, PanelA = null!, PanelB = null!;

        public Fixture(bool hideBothPanels = true, string showSound = "", string hideSound = "")
        {
            // This is the one sound in the store, so the name "MISSING" finds nothing to play.
            Host.Resources.Files["SFX/POP.wav"] = "";
            Host.LoadScene("s", scene =>
            {
                new GameObject("audio", scene).AddComponent<AudioManager>();
                var root = new GameObject("popup", scene);
                Overlay = new GameObject("overlay", root);
                var group = Overlay.AddComponent<CanvasGroup>();
                PanelA = new GameObject("panelA", root);
                PanelB = new GameObject("panelB", root);
                // The popup starts closed: all three objects are inactive before the component is
                // added.
                foreach (GameObject o in new[] { Overlay, PanelA, PanelB }) o.SetActive(false);
                Popup = root.AddComponent<PopupScreen>();
                Popup.overlayShow = new TweenFade(group, 1f, Ease.linear, 0.4f, 0);
                Popup.overlayHide = new TweenFade(group, 0f, Ease.linear, 0.4f, 0);
                Popup.additionalShow = [Grow(PanelA), Grow(PanelB)];
                // With hideBothPanels false, PanelB is still shown by Show but is not named in the
                // hide list.
                Popup.additionalHide = hideBothPanels ? [Shrink(PanelA), Shrink(PanelB)] : [Shrink(PanelA)];
                Popup.onShowSoundName = showSound;
                Popup.onHideSoundName = hideSound;
            });
        }

        /// <summary>
        /// easeOutBack overshoots its target on the way, so a scale of exactly one can be expected
        /// only once the tween has ended.
        /// </summary>
        private static TweenScale Grow(GameObject o) => new(o.transform, Vector3.One, Ease.easeOutBack, 0.4f, 0);
        private static TweenScale Shrink(GameObject o) => new(o.transform, Vector3.Zero, Ease.linear, 0.4f, 0);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Show_fades_the_overlay_in_and_grows_the_panels_then_hide_puts_them_away()
    {
        using var f = new Fixture();
        f.Popup.Show();
        Assert.True(f.Overlay.activeSelf && f.PanelA.activeSelf && f.PanelB.activeSelf);
        // A CanvasGroup starts at alpha 1, so Show itself must have set 0 before any frame ran.
        Assert.Equal(0f, f.Overlay.GetComponent<CanvasGroup>()!.alpha);
        f.Host.Advance(0.3);
        Assert.Equal(1f, f.Overlay.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(Vector3.One, f.PanelA.transform.localScale);
        f.Popup.Hide();
        f.Host.Advance(0.3);
        Assert.False(f.Overlay.activeSelf || f.PanelA.activeSelf || f.PanelB.activeSelf);
    }

    [Fact]
    public void Hide_during_the_grow_in_resets_to_full_and_ends_deactivated()
    {
        using var f = new Fixture();
        f.Popup.Show();
        f.Host.Advance(0.05);
        f.Popup.Hide();
        // After 0.05 of 0.2 seconds a linear fade would stand at 0.25. Reading 1 shows that Hide
        // first jumps to the fully open state and then animates from there.
        Assert.Equal(1f, f.Overlay.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(Vector3.One, f.PanelA.transform.localScale);
        f.Host.Advance(0.5);
        Assert.False(f.Overlay.activeSelf || f.PanelA.activeSelf || f.PanelB.activeSelf);
    }

    [Fact]
    public void Show_during_the_close_stays_open()
    {
        using var f = new Fixture();
        f.Popup.Show();
        f.Host.Advance(0.3);
        f.Popup.Hide();
        f.Host.Advance(0.05);
        f.Popup.Show();
        // Runs well past the moment when the interrupted close would have ended, so a leftover
        // deactivation from it would be caught.
        f.Host.Advance(0.5);
        Assert.True(f.Overlay.activeSelf && f.PanelA.activeSelf && f.PanelB.activeSelf);
        Assert.Equal(Vector3.One, f.PanelA.transform.localScale);
    }

    [Fact]
    public void Hide_on_a_closed_popup_flashes_and_animates_away_only_the_panels_it_names()
    {
        using var f = new Fixture(hideBothPanels: false);
        // Hide does not check whether the popup is open. It activates what it is about to animate
        // away, so PanelB, which is not in the list, stays inactive.
        f.Popup.Hide();
        Assert.True(f.Overlay.activeSelf && f.PanelA.activeSelf);
        Assert.False(f.PanelB.activeSelf);
        f.Host.Advance(0.3);
        Assert.False(f.Overlay.activeSelf || f.PanelA.activeSelf);
    }

    [Theory]
    [InlineData("", "", 0)]
    [InlineData("POP", "", 1)]
    [InlineData("POP", "POP", 2)]
    [InlineData("MISSING", "", 0)]
    public void Sounds_play_once_per_call_when_named(string show, string hide, int expected)
    {
        using var f = new Fixture(showSound: show, hideSound: hide);
        f.Popup.Show();
        f.Popup.Hide();
        // Counted without running a frame, so each sound must start inside the call itself. Two
        // calls with the same name count as two.
        Assert.Equal(expected, f.Host.Audio.Played.Count);
    }
}
