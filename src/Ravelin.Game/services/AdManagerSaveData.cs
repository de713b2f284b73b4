namespace Ravelin.Game.services;

/// <summary>The advertising manager's saved record.</summary>
public sealed record AdManagerSaveData
{
    /// <summary>Interstitial advertisements the player has closed, over the life of the installation.</summary>
    public int interstitialAdsClosed { get; set; }
}
