namespace Ravelin.Game.progression;

/// <summary>How a finished round ended, as the statistics count it.</summary>
public enum RoundOutcome
{
    /// <summary>Solved by the player without ever running out of lives.</summary>
    Won = 0,

    /// <summary>Solved only after the lives ran out and one was bought or watched for.</summary>
    Lost = 1,

    /// <summary>Played out for the player by a skip.</summary>
    Skipped = 2,
}
