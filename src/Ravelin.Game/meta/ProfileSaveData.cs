namespace Ravelin.Game.meta;

/// <summary>The profile manager's saved record.</summary>
public sealed record ProfileSaveData
{
    /// <summary>The chosen avatar; -1 when none is chosen.</summary>
    public int avatarID { get; set; } = -1;

    public string username { get; set; } = "Player";
}
