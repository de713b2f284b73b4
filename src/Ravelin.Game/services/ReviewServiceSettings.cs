namespace Ravelin.Game.services;

/// <summary>The error codes the local review flow answers with (0, no error, by default).</summary>
public sealed record ReviewServiceSettings
{
    public ReviewErrorCode requestError { get; set; }
    public ReviewErrorCode launchError { get; set; }
}
