/*
 * Copies the total from PointsManager into a label each time the component is enabled, unless
 * shouldUpdateWhenEnabled is off. It does not follow later changes, so while it stays enabled a
 * caller must push them through SetPointsText.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.progression;

/// <summary>The player's point total.</summary>
public sealed class PointsDisplay : Component
{
    /// <summary>Off where a screen counts the points up itself.</summary>
    public bool shouldUpdateWhenEnabled { get; set; } = true;

    public TextLabel? pointsText { get; set; }

    protected override void OnEnable()
    {
        if (shouldUpdateWhenEnabled && PointsManager.instance is { } points) SetPointsText(points.currentPoints);
    }

    public void SetPointsText(int points)
    {
        if (pointsText != null) pointsText.text = points.ToString();
    }

    protected override void Start() => RequireReferences((nameof(pointsText), pointsText));
}
