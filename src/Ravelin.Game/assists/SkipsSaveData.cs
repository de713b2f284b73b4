namespace Ravelin.Game.assists;

/// <summary>The skips manager's saved record.</summary>
public sealed record SkipsSaveData
{
    /// <summary>Free skips left.</summary>
    public int skips { get; set; }
}
