using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Widgets;

/// <summary>Base of the controls that take input only while their own flag and every canvas group above them allow it.</summary>
public abstract class Selectable : Component
{
    public bool interactable { get; set; } = true;

    /// <summary>The ring drawn around the control while it has the keyboard focus.</summary>
    public Colour focusRingColour { get; set; } = new(1f, 0.93f, 0.72f);

    /// <summary>Whether the control and every canvas group above it take input.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (GameObject? o = gameObject; o != null; o = o.parent)
            if (o.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }

    /// <summary>Whether this control holds the keyboard focus.</summary>
    public bool hasKeyboardFocus => Runtime.Input.Focused == this as IKeyboardFocusable;

    /// <summary>A ring just outside the control's rectangle while it has the keyboard focus.</summary>
    protected void DrawFocusRing(in DrawContext context, float cornerRadius)
    {
        if (!hasKeyboardFocus) return;
        const float gap = 6, thickness = 4;
        context.Renderer.StrokeRect(context.Transform, transform.rect.Inflate(gap), cornerRadius + gap, thickness, focusRingColour.MultiplyAlpha(context.Alpha));
    }

    /// <summary>Takes Enter or Space out of the frame's keys; true when one was there.</summary>
    protected static bool TakeActivationKey(InputState input)
    {
        int at = input.KeysPressed.FindIndex(static k => k is Key.Enter or Key.Space);
        if (at < 0) return false;
        input.KeysPressed.RemoveAt(at);
        return true;
    }
}
