namespace Ravelin.Game.content;

/// <summary>The packs' rounds, as the game manager needs them when a pack round is done.</summary>
public interface IPackRounds
{
    /// <summary>The pack's round after this one, or null when the pack has no round left to play.</summary>
    PackRound? NextRound(PackRound finished);
}
