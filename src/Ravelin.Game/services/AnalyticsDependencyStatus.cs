namespace Ravelin.Game.services;

/// <summary>Outcome of the analytics service's start-up check of its own prerequisites.</summary>
public enum AnalyticsDependencyStatus
{
    Available,

    /// <summary>The data directory, where the events are kept, cannot be written.</summary>
    UnavailableDataDirectory,
}
