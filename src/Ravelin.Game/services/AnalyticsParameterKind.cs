namespace Ravelin.Game.services;

/// <summary>Which of its three value kinds an <see cref="AnalyticsParameter"/> carries.</summary>
public enum AnalyticsParameterKind
{
    Text,
    Integer,
    Double,
}
