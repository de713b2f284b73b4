using System.Numerics;
using Ravelin.Engine.Core;

namespace Ravelin.Engine.Placement;

/// <summary>
/// Arranges a scene for the shape of its canvas. Each element listed has two placements: where it
/// stood when listed, for a portrait canvas, and one given for a landscape canvas; adjustments
/// cover whatever else the two arrangements differ in. The current shape's arrangement is applied
/// as the layout goes live and again whenever the canvas changes shape, so elements only move:
/// what they show and what they are doing stays.
/// </summary>
public sealed class ShapeLayout : Component
{
    private readonly List<(RectTransform Target, RectPlacement Portrait, RectPlacement Landscape)> placements = new();
    private readonly List<Action<CanvasShape>> adjustments = new();
    private Action? onCanvasChanged;

    /// <summary>The shape the scene is arranged for now; null until the layout first goes live.</summary>
    public CanvasShape? arrangedFor { get; private set; }

    /// <summary>Lists an element: it stands where it is now on a portrait canvas, and at <paramref name="landscape"/> on a landscape one.</summary>
    public void Place(GameObject target, RectPlacement landscape)
    {
        RectTransform t = target.transform;
        placements.Add((t, RectPlacement.Of(t), landscape));
        if (arrangedFor == CanvasShape.Landscape) landscape.ApplyTo(t);
    }

    /// <summary>Lists an element that keeps its anchors and size in both shapes, standing at <paramref name="landscapePosition"/> on a landscape canvas.</summary>
    public void Move(GameObject target, Vector2 landscapePosition) =>
        Place(target, RectPlacement.Of(target.transform) with { AnchoredPosition = landscapePosition });

    /// <summary>Something else that differs by shape: called with the shape each time the scene is arranged.</summary>
    public void Adjust(Action<CanvasShape> adjustment)
    {
        adjustments.Add(adjustment);
        if (arrangedFor is { } shape) adjustment(shape);
    }

    protected override void OnEnable()
    {
        onCanvasChanged ??= Arrange;
        Runtime.canvasSizeChanged += onCanvasChanged;
        Arrange();
    }

    protected override void OnDisable() => Runtime.canvasSizeChanged -= onCanvasChanged;

    private void Arrange()
    {
        CanvasShape shape = Runtime.CanvasShape;
        if (arrangedFor == shape) return;
        arrangedFor = shape;
        foreach ((RectTransform target, RectPlacement portrait, RectPlacement landscape) in placements)
            (shape == CanvasShape.Landscape ? landscape : portrait).ApplyTo(target);
        foreach (Action<CanvasShape> adjust in adjustments) adjust(shape);
    }
}
