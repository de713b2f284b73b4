using Ravelin.Engine.Core;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// Plays one named state at a time, on scaled game time × <see cref="speed"/>. Transitions move to
/// another state when a trigger is set or a bool has a value; a state that ends without one holds its
/// last pose, or goes on to the next state it was registered with. The first state added is the
/// default, entered each time the animator is enabled. Triggers stay set until a transition uses
/// them or they are reset.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The source of a transition taken from whichever state is playing.</summary>
    public const string AnyState = "*";

    private readonly Dictionary<string, Entry> states = new(StringComparer.Ordinal);
    private readonly List<Transition> transitions = new();
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private string? defaultState;
    private Entry? current;
    private double stateTime;
    private bool ended;

    /// <summary>Multiplies the passing of time; 0 freezes the animation.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Whether a state is playing and has not come to rest at its end.</summary>
    public bool IsPlaying => current != null && !ended;

    public string? GetCurrentStateName() => current?.Name;

    /// <summary>Registers a state; when it ends it goes on to <paramref name="next"/>, if given.</summary>
    public void AddState(string name, IAnimatorState state, string? next = null)
    {
        states[name] = new Entry(name, state, next);
        if (defaultState != null) return;
        defaultState = name;
        if (isActiveAndEnabled) Enter(name);
    }

    public void AddTriggerTransition(string from, string trigger, string to) => transitions.Add(new Transition(from, to, trigger, null, false));

    public void AddBoolTransition(string from, string parameter, bool value, string to) => transitions.Add(new Transition(from, to, null, parameter, value));

    /// <summary>Enters a state from its start; a call for the state already playing (and not ended) lets it play on.</summary>
    public void Play(string stateName)
    {
        if (current?.Name == stateName && !ended) return;
        Enter(stateName);
    }

    public void SetTrigger(string name)
    {
        triggers.Add(name);
        Time.RequestFrame();
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value)
    {
        bools[name] = value;
        Time.RequestFrame();
    }

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    protected override void OnEnable()
    {
        if (defaultState != null) Enter(defaultState);
    }

    protected override void Update()
    {
        if (current == null) return;
        TakeTransition();
        if (ended) return;
        stateTime = Math.Max(0, stateTime + (double)Time.deltaTime * speed);
        Pose();
        if (ended || speed == 0 || current.State.Length <= 0) return;
        // A still pose needs no frames until the state ends.
        if (current.State.HoldsStill && !current.State.Loops && speed > 0) Time.RequestFrameAt(Time.time + (current.State.Length - stateTime) / speed);
        else Time.RequestFrame();
    }

    private void TakeTransition()
    {
        // Transitions from any state are tried first, then those from the current one, each in the order added.
        for (int pass = 0; pass < 2; pass++)
        {
            string from = pass == 0 ? AnyState : current!.Name;
            foreach (Transition t in transitions)
            {
                if (t.From != from) continue;
                if (t.Trigger != null)
                {
                    if (!triggers.Remove(t.Trigger)) continue;
                }
                // A bool that holds would re-enter its target every frame.
                else if (GetBool(t.Bool!) != t.Value || t.To == current!.Name) continue;
                Enter(t.To);
                return;
            }
        }
    }

    private void Pose()
    {
        Entry e = current!;
        float length = e.State.Length;
        if (e.State.Loops)
        {
            e.State.Update(this, length > 0 ? (float)(stateTime % length) : 0);
            return;
        }
        if (stateTime < length)
        {
            e.State.Update(this, (float)stateTime);
            return;
        }
        e.State.Update(this, length);
        if (e.Next != null) Enter(e.Next);
        else ended = true;
    }

    private void Enter(string name)
    {
        if (!states.TryGetValue(name, out Entry? e))
        {
            Runtime.Log.Warning($"animator on {gameObject.name} has no state {name}");
            return;
        }
        current = e;
        stateTime = 0;
        ended = false;
        Time.RequestFrame();
        e.State.Enter(this);
        e.State.Update(this, 0);
    }

    private sealed record Entry(string Name, IAnimatorState State, string? Next);

    private readonly record struct Transition(string From, string To, string? Trigger, string? Bool, bool Value);
}
