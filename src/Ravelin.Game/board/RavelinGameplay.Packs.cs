using Ravelin.Game.content;
using Ravelin.Game.progression;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>The pack round on the board, or null for a standard or daily round.</summary>
    public PackRound? packRound { get; private set; }

    /// <summary>What closes a solved pack round.</summary>
    public PackRoundCompleteScreen packCompleteScreen { get; set; } = null!;

    /// <summary>A pack round plays by the standard rules; only its title, its end and its progress are its own.</summary>
    public void LoadPackRound(PackRound round)
    {
        packRound = round;
        LoadLevel(round.level, round.roundIndex, false);
        currentLevelText.SetText(round.packName.ToUpperInvariant() + " · " + (round.roundIndex + 1));
    }

    /// <summary>The pack moves on past the round and the statistics count it; nothing is paid and the standard sequence stays where it is.</summary>
    private void FinishPackRound(PackRound round, RoundOutcome outcome)
    {
        Runtime.Registry.Find<PackManager>()?.OnPackRoundSolved(round);
        Runtime.Registry.Find<StatisticsManager>()?.OnRoundFinished(new FinishedRound(false, round.roundIndex, round.level, numberOfGuesses, numberOfGuessesLastLine), outcome, 0);
    }

    private void ShowPackRoundComplete(PackRound round) =>
        packCompleteScreen.Show(round, Runtime.Registry.Find<PackManager>()?.NextRound(round) != null);
}
