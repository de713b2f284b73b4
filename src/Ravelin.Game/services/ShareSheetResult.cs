namespace Ravelin.Game.services;

/// <summary>What a share sheet reports: whether the player shared cannot always be told.</summary>
public enum ShareSheetResult
{
    Undetermined = 0,
    Shared = 1,
    NotShared = 2,
}
