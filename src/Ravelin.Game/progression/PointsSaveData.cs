namespace Ravelin.Game.progression;

/// <summary>The points manager's saved record.</summary>
public sealed record PointsSaveData
{
    public int points { get; set; }
}
