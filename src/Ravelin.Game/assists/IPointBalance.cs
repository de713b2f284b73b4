namespace Ravelin.Game.assists;

/// <summary>The player's points, which decide whether an item priced in coins is unlocked yet.</summary>
public interface IPointBalance
{
    int GetPoints();
}
