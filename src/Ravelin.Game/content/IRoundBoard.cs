namespace Ravelin.Game.content;

/// <summary>The game scene's board, which the game manager hands each round to once the scene is ready.</summary>
public interface IRoundBoard
{
    void LoadLevel(Level level, int levelIndex, bool isDailyChallenge);

    /// <summary>The player is sent from this round to the daily challenge: an unfinished round is kept.</summary>
    void OnMovingToDailyChallenge();

    /// <summary>Plays a pack's round: the standard rules, apart from the standard sequence, and paying nothing.</summary>
    void LoadPackRound(PackRound round);
}
