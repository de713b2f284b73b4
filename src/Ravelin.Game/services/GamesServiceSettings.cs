namespace Ravelin.Game.services;

/// <summary>The local games service's failures: sign-ins and score posts, first N attempts or (-1) all.</summary>
public sealed record GamesServiceSettings
{
    public int signInFailures { get; set; }
    public int postFailures { get; set; }
}
