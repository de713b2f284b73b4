using Ravelin.Engine.Core;

namespace Ravelin.Engine.Tweening;

/// <summary>
/// Owns every running tween. Ids are positive and never reused; a cancelled tween's callback never
/// runs; a tween whose owner was destroyed ends quietly; a tween a hurried sequence starts jumps to its end.
/// </summary>
public sealed class TweenEngine
{
    private readonly EngineRuntime runtime;
    private readonly List<Tween> active = new();
    private readonly Dictionary<int, Tween> byId = new();
    private int nextId = 1;

    // A hurried tween is evaluated this far ahead: past the end of any tween the game plays.
    private const double HurriedLead = 1e6;

    internal TweenEngine(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>A one-step tween.</summary>
    public Tween Start(GameObject? owner, TweenTrack track, float duration, Ease ease = Ease.easeOutCubic) =>
        Sequence(owner).Then(track, duration, ease);

    /// <summary>An empty sequence; add steps with <see cref="Tween.Then"/>.</summary>
    public Tween Sequence(GameObject? owner)
    {
        var t = new Tween(nextId++, owner, runtime.Time.time) { StartedBy = runtime.Sequences.Advancing };
        active.Add(t);
        runtime.Time.RequestFrame();
        byId[t.id] = t;
        return t;
    }

    /// <summary>
    /// Plays <paramref name="tween"/> again from its start under a new id, keeping its steps, delay,
    /// loop and owner (set a new callback if one is wanted): an animation repeated for as long as a
    /// screen stays up then allocates nothing. A tween still playing starts over; its old id stops playing.
    /// </summary>
    public Tween Replay(Tween tween)
    {
        byId.Remove(tween.id);
        // A finished tween may still be listed until the end of the update that finished it.
        if (!active.Contains(tween)) active.Add(tween);
        tween.Restart(nextId++, runtime.Time.time);
        tween.StartedBy = runtime.Sequences.Advancing;
        byId[tween.id] = tween;
        runtime.Time.RequestFrame();
        return tween;
    }

    public bool IsPlaying(int id) => byId.ContainsKey(id);

    public void Cancel(int id)
    {
        if (byId.Remove(id, out Tween? t)) t.IsFinished = true;
    }

    /// <summary>Cancels every tween owned by <paramref name="owner"/>.</summary>
    public void CancelAll(GameObject owner)
    {
        foreach (Tween t in active)
            if (t.Owner == owner) Cancel(t.id);
    }

    internal void Update()
    {
        double now = runtime.Time.time;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = active[i];
            if (t.IsFinished) continue;
            if (t.Owner is { isDestroyed: true })
            {
                Cancel(t.id);
                continue;
            }
            bool ended;
            try
            {
                ended = t.Evaluate(t.IsHurried ? now + HurriedLead : now);
            }
            catch (Exception e)
            {
                runtime.Log.Error($"tween {t.id} failed: {e.Message}");
                Cancel(t.id);
                continue;
            }
            if (!ended) continue;
            t.IsFinished = true;
            byId.Remove(t.id);
            if (t.TakeCallback() is { } cb) runtime.Guard(cb, null);
        }
        active.RemoveAll(static t => t.IsFinished);
        // A tween still in its delay is asked for too: few are long, and its start needs no clock of its own.
        if (active.Count > 0) runtime.Time.RequestFrame();
    }
}
