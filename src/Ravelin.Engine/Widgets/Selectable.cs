using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;

namespace Ravelin.Engine.Widgets;

/// <summary>Base of the controls that take input only while their own flag and every canvas group above them allow it.</summary>
public abstract class Selectable : Component
{
    public bool interactable { get; set; } = true;

    /// <summary>Whether the control and every canvas group above it take input.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (GameObject? o = gameObject; o != null; o = o.parent)
            if (o.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }
}
