namespace Ravelin.Game.services;

/// <summary>The player's total points, which the leaderboard posts.</summary>
public interface ITotalPoints
{
    int currentPoints { get; }
}
