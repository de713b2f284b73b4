using System.Collections;
using Ravelin.Engine.Core;

namespace Ravelin.Engine.Timing;

/// <summary>A running timed sequence. Yield it from another sequence to wait for it to end.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(IEnumerator routine, GameObject? owner, SequenceHandle? parent)
    {
        Stack.Push(routine);
        Owner = owner;
        Parent = parent;
    }

    internal Stack<IEnumerator> Stack { get; } = new();
    internal GameObject? Owner { get; }
    internal double ResumeAt;
    internal int MinFrame;
    internal Func<bool>? Until;
    internal SequenceHandle? AwaitedSequence;
    internal bool AtEndOfFrame;

    /// <summary>The sequence that started this one, if one was running then.</summary>
    internal SequenceHandle? Parent { get; }

    internal bool IsHurried;

    /// <summary>Whether this sequence, or one that started it, is being hurried.</summary>
    internal bool InHurry
    {
        get
        {
            for (SequenceHandle? h = this; h != null; h = h.Parent)
                if (h.IsHurried) return true;
            return false;
        }
    }

    public bool isRunning { get; internal set; } = true;
}
