using Ravelin.Engine.Core;

namespace Ravelin.Engine.Placement;

/// <summary>Multiplies the opacity of its object and everything below it; can let the pointer through.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1f;

    /// <summary>When false, nothing below catches the pointer.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>When false, the controls below show and behave as not interactable.</summary>
    public bool interactable { get; set; } = true;
}
