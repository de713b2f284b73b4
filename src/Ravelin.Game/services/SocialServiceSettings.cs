namespace Ravelin.Game.services;

/// <summary>The local social service's behaviour: start-up failures, and an error text every link share reports when set.</summary>
public sealed record SocialServiceSettings
{
    public int initialisationFailures { get; set; }
    public string shareError { get; set; } = "";
}
