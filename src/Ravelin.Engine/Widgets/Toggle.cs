using System.Numerics;
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Tweening;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// An on/off control that a click flips. Its graphic shows only while it is on; for a switch look it
/// slides a knob between two anchored positions. With the keyboard focus, Enter or Space flips it.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, IKeyboardFocusable, IDrawable
{
    private bool _isOn;
    private int knobTween;

    /// <summary>Shown while on (a check mark, or the switch's lit track).</summary>
    public Graphic? graphic { get; set; }

    public RectTransform? knob { get; set; }
    public Vector3 knobOffPosition { get; set; }
    public Vector3 knobOnPosition { get; set; }

    /// <summary>Seconds the knob takes to slide to its new side; 0 moves it at once.</summary>
    public float knobSlideDuration { get; set; } = 0.15f;

    public event Action<bool>? onValueChanged;

    /// <summary>Raised after a player's click has flipped the toggle, so a handler reads the new state.</summary>
    public event Action? onClick;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state and its look without raising <see cref="onValueChanged"/> (loading a saved setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Corner radius of the focus ring (a switch's track is a pill).</summary>
    public float focusRingRadius { get; set; }

    public void OnPointerClick(PointerEvent e) => Flip();

    public void OnFocusChanged(bool focused) { }

    public void OnKeys(InputState input)
    {
        if (TakeActivationKey(input)) Flip();
    }

    public void Draw(in DrawContext context) => DrawFocusRing(context, focusRingRadius);

    /// <summary>What a player's click or key does: flips the state, then tells <see cref="onClick"/>.</summary>
    private void Flip()
    {
        if (!IsInteractable()) return;
        isOn = !_isOn;
        onClick?.Invoke();
    }

    protected override void OnEnable() => ShowState(slide: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowState(slide: isActiveAndEnabled);
        if (notify) onValueChanged?.Invoke(value);
    }

    private void ShowState(bool slide)
    {
        if (graphic != null) graphic.enabled = _isOn;
        if (knob is not { } k) return;
        Runtime.Tweens.Cancel(knobTween);
        Vector3 target = _isOn ? knobOnPosition : knobOffPosition;
        if (!slide || knobSlideDuration <= 0)
        {
            k.anchoredPosition = target;
            return;
        }
        knobTween = Runtime.Tweens.Start(k.gameObject, TweenTrack.Vector(() => k.anchoredPosition, v => k.anchoredPosition = v, target), knobSlideDuration).id;
    }
}
