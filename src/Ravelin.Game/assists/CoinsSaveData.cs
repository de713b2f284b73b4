namespace Ravelin.Game.assists;

/// <summary>The coin manager's saved record.</summary>
public sealed record CoinsSaveData
{
    /// <summary>The balance.</summary>
    public int coins { get; set; }
}
