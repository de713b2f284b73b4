/*
 * Clicks a Toggle on a TestHost and sets it from code, then checks its state, graphic, knob
 * position and events. Each test builds a Fixture, which loads a switch with a graphic and a knob,
 * records both events in lists and runs one frame. The graphic follows the state at once, while
 * the knob needs knobSlideDuration to arrive, so tests advance time before they read its end
 * position.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;

namespace Ravelin.Tests.Engine.Widgets;

public class ToggleTests
{
    private static readonly Vector3 KnobOff = new(-20, 0, 0), KnobOn = new(20, 0, 0);

    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public readonly Toggle Toggle;
        public readonly Image Check;
        public readonly List<bool> Changes = new();
        public readonly List<bool> ClickedReading = new();

        public Fixture()
        {
            // Filled in by the scene callback, because a lambda may not assign the readonly
            // fields.
            Toggle? toggle = null;
            Image? check = null;
            Host.LoadScene("s", scene =>
            {
                var panel = new GameObject("panel", scene);
                panel.transform.Stretch();
                var o = new GameObject("switch", panel);
                o.transform.sizeDelta = new Vector2(120, 60);
                o.AddComponent<Image>();
                check = new GameObject("lit", o).AddComponent<Image>();
                var knob = new GameObject("knob", o);
                toggle = o.AddComponent<Toggle>();
                toggle.graphic = check;
                toggle.knob = knob.transform;
                toggle.knobOffPosition = KnobOff;
                toggle.knobOnPosition = KnobOn;
            });
            Toggle = toggle!;
            Check = check!;
            Toggle.onValueChanged += Changes.Add;
            // Stores the state as a click handler sees it, which lets a test check that the flip
            // comes before onClick.
            Toggle.onClick += () => ClickedReading.Add(Toggle.isOn);
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_click_flips_it_notifies_shows_the_graphic_and_slides_the_knob()
    {
        using var f = new Fixture();
        Assert.False(f.Check.enabled);
        // The knob must already rest at its off position before any click.
        Assert.Equal(KnobOff, f.Toggle.knob!.anchoredPosition);

        f.Host.Click(f.Toggle.gameObject);
        Assert.True(f.Toggle.isOn);
        Assert.True(f.Check.enabled);
        // The graphic was checked without waiting, but the knob is only at its target once the
        // whole slide has run.
        f.Host.Advance(f.Toggle.knobSlideDuration);
        Assert.Equal(KnobOn, f.Toggle.knob.anchoredPosition);

        f.Host.Click(f.Toggle.gameObject);
        f.Host.Advance(f.Toggle.knobSlideDuration);
        Assert.False(f.Check.enabled);
        Assert.Equal(KnobOff, f.Toggle.knob.anchoredPosition);
        Assert.Equal([true, false], f.Changes);
        // The click handler runs after the flip, so it reads the new state.
        Assert.Equal([true, false], f.ClickedReading);
    }

    [Theory]
    [InlineData("own flag")]
    [InlineData("canvas group above")]
    public void A_click_does_nothing_while_not_interactable(string how)
    {
        using var f = new Fixture();
        if (how == "own flag") f.Toggle.interactable = false;
        else f.Toggle.gameObject.parent!.AddComponent<CanvasGroup>().interactable = false;
        f.Host.Click(f.Toggle.gameObject);
        Assert.False(f.Toggle.isOn);
        Assert.Empty(f.Changes);
        Assert.Empty(f.ClickedReading);
    }

    [Fact]
    public void Setting_without_notify_changes_the_look_silently_and_setting_the_same_value_is_no_change()
    {
        using var f = new Fixture();
        f.Toggle.SetIsOnWithoutNotify(true);
        Assert.True(f.Check.enabled);
        // The silent call has already turned it on, so this assigns the same value and must raise
        // nothing. Only the later change to false is recorded.
        f.Toggle.isOn = true;
        Assert.Empty(f.Changes);
        f.Toggle.isOn = false;
        Assert.Equal([false], f.Changes);
    }
}
