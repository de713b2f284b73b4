namespace Ravelin.Game.content;

/// <summary>The game scene's board, which the game manager hands each round to once the scene is ready.</summary>
public interface IRoundBoard
{
    void LoadLevel(Level level, int levelIndex, bool isDailyChallenge);
}
