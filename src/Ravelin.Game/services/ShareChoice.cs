namespace Ravelin.Game.services;

/// <summary>The share dialog's buttons.</summary>
public enum ShareChoice
{
    Copy,
    Open,
    Close,
}
