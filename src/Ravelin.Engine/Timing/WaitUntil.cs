namespace Ravelin.Engine.Timing;

/// <summary>Yielded by a sequence: resume on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}
