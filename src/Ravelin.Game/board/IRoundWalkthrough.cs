namespace Ravelin.Game.board;

/// <summary>
/// The first-time walkthrough, as the board reaches it through the runtime's registry: started as a
/// standard round is set up, and asked whether it is running before the round is kept on leaving.
/// </summary>
public interface IRoundWalkthrough
{
    /// <summary>Starts the walkthrough over this round unless the player has finished it before.</summary>
    void TryStartOnboarding();

    /// <summary>Whether the walkthrough is running over the round on screen now.</summary>
    bool IsOnboarding();
}
