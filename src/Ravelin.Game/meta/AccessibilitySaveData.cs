namespace Ravelin.Game.meta;

/// <summary>The accessibility manager's saved record.</summary>
public sealed record AccessibilitySaveData
{
    /// <summary>Solved rows in the colour-blind palette, each with its own symbol.</summary>
    public bool isColourBlindRows { get; set; }
}
