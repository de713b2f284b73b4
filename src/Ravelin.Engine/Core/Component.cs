using System.Collections;
using Ravelin.Engine.Audio;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Timing;

namespace Ravelin.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle: <see cref="Awake"/> when the
/// object is first active, <see cref="OnEnable"/> / <see cref="OnDisable"/> as it becomes live
/// or not, <see cref="Start"/> before its first frame, then <see cref="Update"/> every frame and
/// <see cref="FixedUpdate"/> every physics step, and <see cref="OnDestroy"/> at the end. When the
/// game quits, every live component hears <see cref="OnApplicationQuit"/> before any scene is torn down.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public RectTransform transform => gameObject.transform;
    public EngineRuntime Runtime => gameObject.scene.Runtime;
    public GameTime Time => Runtime.Time;

    /// <summary>The runtime's sound effects by name, or null when nothing plays them (or a hurried sequence is running).</summary>
    public ISoundEffects? Sounds => Runtime.Sequences.IsHurrying ? null : Runtime.Registry.Find<ISoundEffects>();

    internal bool isAwake;
    internal bool isStarted;
    internal bool isLive;
    internal int liveIndex = -1;

    /// <summary>Whether the component runs while its object is active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject == null || !gameObject.activeInHierarchy) return;
            if (value) GoLive();
            else GoDormant();
        }
    }

    /// <summary>Whether the component is enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => isLive;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The game is quitting; every scene object is still there. The place to save what must outlive the run.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// Checks the scene references a component cannot work without, as it starts: when any is
    /// missing, one error line names them all. Returns whether all are there.
    /// </summary>
    protected bool RequireReferences(params ReadOnlySpan<(string name, object? value)> references)
    {
        string? missing = null;
        foreach ((string name, object? value) in references)
            if (value == null) missing = missing == null ? name : missing + ", " + name;
        if (missing == null) return true;
        Runtime.Log.Error($"{GetType().Name} on {gameObject.name} is missing {missing}");
        return false;
    }

    /// <summary>Starts a timed sequence owned by this object; its first step runs at once.</summary>
    public SequenceHandle StartSequence(IEnumerator routine) => Runtime.Sequences.Start(routine, gameObject);

    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunApplicationQuit() => OnApplicationQuit();

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal void Activate()
    {
        if (!isAwake)
        {
            isAwake = true;
            Runtime.Guard(Awake, this);
        }
        if (_enabled && gameObject.activeInHierarchy && !isLive) GoLive();
    }

    internal void Deactivate()
    {
        if (isLive) GoDormant();
    }

    internal void Destroyed()
    {
        if (isLive) GoDormant();
        if (isAwake) Runtime.Guard(OnDestroy, this);
    }

    private void GoLive()
    {
        isLive = true;
        Runtime.AddLive(this);
        Runtime.Guard(OnEnable, this);
    }

    private void GoDormant()
    {
        isLive = false;
        Runtime.RemoveLive(this);
        Runtime.Guard(OnDisable, this);
    }
}
