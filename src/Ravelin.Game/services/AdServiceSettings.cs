namespace Ravelin.Game.services;

/// <summary>
/// The local ad service's behaviour. Each failure count makes that many first attempts fail; -1
/// makes every attempt fail (the service is down).
/// </summary>
public sealed record AdServiceSettings
{
    public int initialisationFailures { get; set; }
    public int bannerFailures { get; set; }
    public int loadFailures { get; set; }
    public int displayFailures { get; set; }

    /// <summary>How long a full-screen advertisement runs before it may be closed or pays its reward.</summary>
    public float countdownSeconds { get; set; } = 5;

    /// <summary>How long the service takes to answer a start-up or a load.</summary>
    public float responseSeconds { get; set; } = 0.5f;
}
