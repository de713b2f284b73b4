using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.ui;

/// <summary>
/// The keyboard's use of one page, round or popup while it is the topmost thing on screen (a press
/// at its probe's centre would reach the probe: no popup or overlay covers it). Coming on top it gives the focus
/// to its first usable main control, unless one of its own controls already has it; Esc presses its
/// first usable back button; and once it closes the focus goes back to the control that held it
/// when the scope opened.
/// </summary>
public sealed class KeyboardScope : Component
{
    /// <summary>The element whose centre decides whether the scope is on top (a popup's panel, a page's home button); shown while the scope is open.</summary>
    public GameObject? probe { get; set; }

    /// <summary>Where the focus goes when the scope comes on top, the first usable one (variants of one control).</summary>
    public Selectable[] mainControls { get; set; } = [];

    /// <summary>What Esc presses, the first usable one.</summary>
    public Button[] backButtons { get; set; } = [];

    private bool wasOpen, wasOnTop, isFocusPending;
    private IKeyboardFocusable? focusBefore;

    protected override void Update()
    {
        InputRouter input = Runtime.Input;
        if (probe is not { activeInHierarchy: true })
        {
            if (wasOpen) GiveFocusBack(input);
            wasOpen = wasOnTop = isFocusPending = false;
            // Kept while closed: what opens the scope may move the focus, or lose it, before the scope's first update.
            if (!IsMine(input.Focused)) focusBefore = input.Focused;
            return;
        }
        wasOpen = true;
        bool onTop = IsOnTop();
        if (onTop && !wasOnTop) isFocusPending = mainControls.Length > 0;
        wasOnTop = onTop;
        if (!onTop) return;
        if (isFocusPending) TakeFocus(input);
        if (input.State.KeysPressed.Remove(Key.Escape)) FirstUsable(backButtons)?.Press();
    }

    // A page's scope sleeps while its page is hidden: it learns where the focus was as the page shows.
    protected override void OnEnable()
    {
        if (!IsMine(Runtime.Input.Focused)) focusBefore = Runtime.Input.Focused;
    }

    protected override void OnDisable()
    {
        if (wasOpen) GiveFocusBack(Runtime.Input);
        wasOpen = wasOnTop = isFocusPending = false;
    }

    /// <summary>Whether a press at the probe's centre would reach the probe.</summary>
    private bool IsOnTop()
    {
        GameObject? hit = Runtime.SceneRenderer.HitTest(probe!.transform.WorldRect.Centre);
        return hit != null && (hit == probe || hit.IsDescendantOf(probe));
    }

    /// <summary>A main control gets the focus once it is drawn where the keys can reach it (a popup's panel grows in first).</summary>
    private void TakeFocus(InputRouter input)
    {
        if (IsMine(input.Focused) && input.Focused is Component { isActiveAndEnabled: true })
        {
            isFocusPending = false;
            return;
        }
        foreach (Selectable control in mainControls)
        {
            if (control is not IKeyboardFocusable focusable || !control.isActiveAndEnabled || !control.IsInteractable()) continue;
            if (!input.IsReachable(focusable)) return;
            input.SetFocus(focusable);
            isFocusPending = false;
            return;
        }
    }

    private void GiveFocusBack(InputRouter input)
    {
        // A control still hidden gets it too: a page switch hides one page before it shows the next.
        // Left alone, a control that stays hidden loses the focus by the next frame's keys.
        if (focusBefore is Component { gameObject.isDestroyed: false }) input.SetFocus(focusBefore);
        focusBefore = null;
    }

    private bool IsMine(IKeyboardFocusable? control) => control is Component c && (c.gameObject == gameObject || c.gameObject.IsDescendantOf(gameObject));

    private static Button? FirstUsable(Button[] buttons)
    {
        foreach (Button b in buttons)
            if (b.isActiveAndEnabled && b.IsInteractable()) return b;
        return null;
    }
}
