using Ravelin.Engine.Core;

namespace Ravelin.Game.progression;

/// <summary>The player's total points. (Kept in memory for now; the save file comes with the saveable store.)</summary>
public sealed class PointsManager : Component
{
    public static PointsManager? instance { get; private set; }

    public int currentPoints { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddPoints(int points) => currentPoints += points;

    public int GetPoints() => currentPoints;
}
