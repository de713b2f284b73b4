namespace Ravelin.Game.services;

/// <summary>What a review request or launch completes with; 0 is no error.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    PlayStoreNotFound = 1,
    InvalidRequest = 2,
    NetworkError = 3,
    InternalError = 4,
}
