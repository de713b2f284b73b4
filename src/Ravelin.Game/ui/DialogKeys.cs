using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.ui;

/// <summary>
/// Keyboard use of a dialog while it is the topmost thing on screen: Tab, Shift+Tab and the arrow
/// keys move a visible focus over its buttons, Enter or Space presses the focused one (the first
/// one before any is focused), Esc presses its cancel button.
/// </summary>
public sealed class DialogKeys : Component
{
    /// <summary>The dialog's buttons in focus order.</summary>
    public Button[] buttons { get; set; } = [];
    public Button? cancelButton { get; set; }

    /// <summary>The element whose centre is checked: the dialog takes keys only when nothing covers it.</summary>
    public GameObject? probe { get; set; }

    /// <summary>A ring drawn around the focused button; it moves onto the button as its last child.</summary>
    public GameObject? focusRing { get; set; }

    public int focusIndex { get; private set; } = -1;

    protected override void OnEnable()
    {
        focusIndex = -1;
        focusRing?.SetActive(false);
    }

    protected override void Update()
    {
        if (Runtime.Input.State.KeysPressed.Count == 0 || !IsOnTop()) return;
        foreach (Key key in Runtime.Input.State.KeysPressed)
        {
            switch (key)
            {
                case Key.Tab: Move(Runtime.Input.State.Shift ? -1 : 1); break;
                case Key.Right or Key.Down: Move(1); break;
                case Key.Left or Key.Up: Move(-1); break;
                case Key.Enter or Key.Space: Focused()?.Press(); break;
                case Key.Escape: cancelButton?.Press(); break;
            }
        }
    }

    /// <summary>Whether a pointer at the probe's centre would reach this dialog.</summary>
    public bool IsOnTop()
    {
        GameObject target = probe ?? gameObject;
        if (!target.activeInHierarchy) return false;
        GameObject? hit = Runtime.SceneRenderer.HitTest(target.transform.WorldRect.Centre);
        return hit != null && (hit == gameObject || hit.IsDescendantOf(gameObject));
    }

    private Button? Focused()
    {
        if (focusIndex >= 0 && focusIndex < buttons.Length && Usable(buttons[focusIndex])) return buttons[focusIndex];
        return buttons.FirstOrDefault(Usable);
    }

    private static bool Usable(Button b) => b.isActiveAndEnabled && b.IsInteractable();

    private void Move(int by)
    {
        if (buttons.Length == 0) return;
        int i = focusIndex;
        for (int n = 0; n < buttons.Length; n++)
        {
            i = ((i < 0 && by < 0 ? 0 : i) + by + buttons.Length) % buttons.Length;
            if (Usable(buttons[i])) break;
        }
        focusIndex = i;
        if (focusRing == null) return;
        focusRing.SetParent(buttons[i].gameObject);
        focusRing.transform.Stretch(-6, -6, -6, -6);
        focusRing.SetActive(true);
    }
}
