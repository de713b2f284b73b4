namespace Ravelin.Game.progression;

/// <summary>How a finished round ended, as the statistics count it.</summary>
public enum RoundOutcome
{
    /// <summary>Solved by the player without ever running out of lives.</summary>
    Won = 0,

    /// <summary>The lives ran out: solved only after one was bought or watched for, or given up with its answers shown.</summary>
    Lost = 1,

    /// <summary>Played out for the player by a skip.</summary>
    Skipped = 2,
}
