namespace Ravelin.Game.content;

/// <summary>Today's daily challenge, as the game manager needs it.</summary>
public interface IDailyRounds
{
    /// <summary>Today's index into the daily-challenge table, or -1 while there is none.</summary>
    int GetLevelIndex();

    bool CanPlayDailyChallenge();
}
