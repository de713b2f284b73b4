using System.Collections;
using Ravelin.Engine.Core;

namespace Ravelin.Engine.Timing;

/// <summary>
/// Runs timed sequences: C# iterators resumed once per frame. A sequence may yield null (next
/// frame), <see cref="WaitForSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitForEndOfFrame"/>,
/// another iterator (run inline until it ends) or a <see cref="SequenceHandle"/> (wait for it).
/// A hurried sequence, with every sequence it starts, skips its waits for seconds.
/// </summary>
public sealed class SequenceScheduler
{
    private readonly EngineRuntime runtime;
    // Past this many skipped waits in one step a hurried sequence is taken for an endless loop and left to its own pace.
    private const int HurriedWaitLimit = 10_000;

    private readonly List<SequenceHandle> active = new();
    private SequenceHandle? advancing;

    internal SequenceScheduler(EngineRuntime runtime) => this.runtime = runtime;

    public SequenceHandle Start(IEnumerator routine, GameObject? owner)
    {
        var handle = new SequenceHandle(routine, owner, advancing);
        active.Add(handle);
        Advance(handle);
        AskForFrame(handle);
        return handle;
    }

    /// <summary>
    /// Whether the code running now belongs to a hurried sequence: the tweens it starts jump to their
    /// end, and it plays no sounds.
    /// </summary>
    public bool IsHurrying => advancing?.InHurry == true;

    /// <summary>The sequence whose step is running now, if any.</summary>
    internal SequenceHandle? Advancing => advancing;

    /// <summary>
    /// Hurries a sequence to its end: from its next step on, it and every sequence it starts (before or
    /// after this call) skip their waits for seconds. Frames, conditions and other sequences are still
    /// waited for.
    /// </summary>
    public void Hurry(SequenceHandle handle)
    {
        if (!handle.isRunning || handle.IsHurried) return;
        handle.IsHurried = true;
        foreach (SequenceHandle h in active)
            if (h.isRunning && h.InHurry) h.ResumeAt = double.NegativeInfinity;
    }

    /// <summary>Stops one sequence where it stands; a sequence waiting for it then goes on.</summary>
    public void Stop(SequenceHandle handle) => handle.isRunning = false;

    public void StopOwnedBy(GameObject owner)
    {
        // Only flags are changed, so a sequence may call this while Resume is looping over the
        // list.
        foreach (SequenceHandle h in active)
            if (h.Owner != null && (h.Owner == owner || h.Owner.IsDescendantOf(owner))) h.isRunning = false;
    }

    /// <summary>Resumes the sequences whose waits are over.</summary>
    internal void Update() => Resume(endOfFrame: false);

    internal void EndOfFrame()
    {
        Resume(endOfFrame: true);
        active.RemoveAll(h => !h.isRunning);
        foreach (SequenceHandle h in active) AskForFrame(h);
    }

    /// <summary>Asks for the frame in which the sequence's wait may be over.</summary>
    private void AskForFrame(SequenceHandle h)
    {
        // One waiting for another sequence that is still running is woken by that one's wait.
        if (!h.isRunning || h.AwaitedSequence is { isRunning: true }) return;
        if (h.Until == null && !h.AtEndOfFrame && h.ResumeAt > runtime.Time.time) runtime.Time.RequestFrameAt(h.ResumeAt);
        else runtime.Time.RequestFrame();
    }

    private void Resume(bool endOfFrame)
    {
        // Sequences started during this pass already took their first step.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            SequenceHandle h = active[i];
            if (!h.isRunning) continue;
            if (h.Owner != null && (h.Owner.isDestroyed || !h.Owner.activeInHierarchy))
            {
                h.isRunning = false;
                continue;
            }
            if (h.AtEndOfFrame != endOfFrame) continue;
            if (!IsReady(h)) continue;
            Advance(h);
            // A step taken after the frame was drawn shows in the next one.
            if (endOfFrame) runtime.Time.RequestFrame();
        }
    }

    private bool IsReady(SequenceHandle h)
    {
        // No frame check here: a wait set during Update ends in the same frame's EndOfFrame.
        if (h.AtEndOfFrame) return true;
        if (runtime.Time.frameCount < h.MinFrame) return false;
        // The wait ends however the other sequence stopped: by finishing, failing or being
        // stopped.
        if (h.AwaitedSequence != null) return !h.AwaitedSequence.isRunning;
        if (h.Until != null) return h.Until();
        // A hair of tolerance: 0.7 s of 1/60 s frames must resume on frame 42, not 43.
        return runtime.Time.time + 1e-6 >= h.ResumeAt;
    }

    private void Advance(SequenceHandle h)
    {
        SequenceHandle? outer = advancing;
        advancing = h;
        try
        {
            Step(h);
        }
        finally
        {
            advancing = outer;
        }
    }

    private void Step(SequenceHandle h)
    {
        int skipped = 0;
        h.AwaitedSequence = null;
        h.Until = null;
        h.AtEndOfFrame = false;
        h.ResumeAt = double.NegativeInfinity;
        h.MinFrame = runtime.Time.frameCount + 1;
        while (h.isRunning && h.Stack.Count > 0)
        {
            IEnumerator top = h.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                runtime.Log.Error($"sequence on {h.Owner?.name ?? "(none)"} failed: {e.Message}");
                h.isRunning = false;
                return;
            }
            if (!more)
            {
                h.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    if (h.InHurry && ++skipped <= HurriedWaitLimit) continue;
                    if (skipped > HurriedWaitLimit) EndHurry(h);
                    h.ResumeAt = runtime.Time.time + w.seconds;
                    return;
                case WaitUntil u:
                    if (u.condition()) continue;
                    h.Until = u.condition;
                    return;
                case WaitForEndOfFrame:
                    h.AtEndOfFrame = true;
                    return;
                case IEnumerator nested:
                    h.Stack.Push(nested);
                    continue;
                case SequenceHandle other:
                    if (!other.isRunning) continue;
                    h.AwaitedSequence = other;
                    return;
                default:
                    return;
            }
        }
        h.isRunning = false;
    }

    private void EndHurry(SequenceHandle h)
    {
        runtime.Log.Warning($"sequence on {h.Owner?.name ?? "(none)"} still waits after {HurriedWaitLimit} hurried waits; it goes on at its own pace");
        for (SequenceHandle? p = h; p != null; p = p.Parent) p.IsHurried = false;
    }
}
