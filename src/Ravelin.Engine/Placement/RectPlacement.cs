using System.Numerics;

namespace Ravelin.Engine.Placement;

/// <summary>
/// Where an element stands in its parent, as a <see cref="RectTransform"/> says it: both anchors,
/// the pivot, the size beyond the anchors' span, and the position from the anchors.
/// </summary>
public readonly record struct RectPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 AnchoredPosition)
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Where the element stands now.</summary>
    public static RectPlacement Of(RectTransform t) =>
        new(t.anchorMin, t.anchorMax, t.pivot, t.sizeDelta, new Vector2(t.anchoredPosition.X, t.anchoredPosition.Y));

    /// <summary>A fixed size anchored at one point of the parent, its centre <paramref name="position"/> from that point.</summary>
    public static RectPlacement At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, Middle, size, position);

    /// <summary>Over the whole parent, inset by the given margins.</summary>
    public static RectPlacement Stretched(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(Vector2.Zero, Vector2.One, Middle, new Vector2(-(left + right), -(top + bottom)), new Vector2((left - right) / 2, (top - bottom) / 2));

    /// <summary>Puts the element here; its depth, scale and rotation stay as they are.</summary>
    public void ApplyTo(RectTransform t)
    {
        t.anchorMin = AnchorMin;
        t.anchorMax = AnchorMax;
        t.pivot = Pivot;
        t.sizeDelta = SizeDelta;
        t.anchoredPosition = new Vector3(AnchoredPosition, t.anchoredPosition.Z);
    }
}
