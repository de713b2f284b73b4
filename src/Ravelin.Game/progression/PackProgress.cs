namespace Ravelin.Game.progression;

/// <summary>How far the player has come in one pack.</summary>
public sealed record PackProgress
{
    /// <summary>The pack's file name.</summary>
    public string file { get; set; } = "";

    /// <summary>The round to play next, from 0.</summary>
    public int nextRound { get; set; }

    /// <summary>The furthest the player has solved through the pack: replaying its rounds adds nothing.</summary>
    public int solvedRounds { get; set; }
}
