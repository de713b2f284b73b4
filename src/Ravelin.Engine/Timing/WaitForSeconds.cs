namespace Ravelin.Engine.Timing;

/// <summary>Yielded by a sequence: resume once this many seconds of scaled time have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
