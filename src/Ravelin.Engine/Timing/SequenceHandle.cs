using System.Collections;
using Ravelin.Engine.Core;

namespace Ravelin.Engine.Timing;

/// <summary>A running timed sequence. Yield it from another sequence to wait for it to end.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(IEnumerator routine, GameObject? owner)
    {
        Stack.Push(routine);
        Owner = owner;
    }

    internal Stack<IEnumerator> Stack { get; } = new();
    internal GameObject? Owner { get; }
    internal double ResumeAt;
    internal int MinFrame;
    internal Func<bool>? Until;
    internal SequenceHandle? AwaitedSequence;
    internal bool AtEndOfFrame;

    public bool isRunning { get; internal set; } = true;
}
