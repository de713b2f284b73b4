namespace Ravelin.Game.meta;

/// <summary>The onboarding controller's saved record.</summary>
public sealed record OnboardingSaveData
{
    public bool hasCompleted { get; set; }
}
