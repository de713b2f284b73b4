using System.Numerics;
using Ravelin.Engine.Audio;
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Tweening;

namespace Ravelin.Engine.Core;

/// <summary>
/// The engine: scenes, time, tweens, sequences, input and drawing, stepped one frame at a time.
/// Frame order: scene and resource operations, lifecycle (start), physics steps, input, tweens,
/// timed sequences, per-frame updates, late updates (layout), drawing, end-of-frame sequences,
/// destruction.
/// </summary>
public sealed class EngineRuntime
{
    private readonly List<Component?> live = new();
    private readonly List<GameObject> toDestroy = new();
    private readonly List<Component> toStart = new();
    private readonly List<AsyncOperation> resourceLoads = new();
    private int liveHoles;
    private static readonly AsyncLocal<EngineRuntime?> current = new();

    public EngineRuntime(EngineServices services, Vector2 canvasSize)
    {
        MakeCurrent();
        Services = services;
        CanvasSize = canvasSize;
        Time = new GameTime();
        Scenes = new SceneManager(this);
        Tweens = new TweenEngine(this);
        Sequences = new SequenceScheduler(this);
        Input = new InputRouter(this);
    }

    public EngineServices Services { get; }

    /// <summary>The managers and services of this runtime, by type.</summary>
    public ServiceRegistry Registry { get; } = new();

    /// <summary>
    /// The runtime this flow of execution is stepping: the one most recently created, updated or
    /// drawn on it. Static lookups such as a manager's <c>instance</c> resolve through it, so each
    /// runtime (each test host) sees only its own managers.
    /// </summary>
    public static EngineRuntime? Current => current.Value;

    /// <summary>Bumped by every change that can resize an element; rectangles are cached until it moves.</summary>
    internal int layoutVersion;

    /// <summary>The design canvas that roots are placed in; a window fits it in, and may change it (<see cref="SetCanvasSize"/>).</summary>
    public Vector2 CanvasSize { get; private set; }

    public CanvasShape CanvasShape => CanvasSize.X > CanvasSize.Y ? CanvasShape.Landscape : CanvasShape.Portrait;

    /// <summary>Raised when the canvas takes a new size, once every rectangle will be worked out afresh.</summary>
    public event Action? canvasSizeChanged;
    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public TweenEngine Tweens { get; }
    public SequenceScheduler Sequences { get; }
    public InputRouter Input { get; }
    public SceneRenderer SceneRenderer { get; } = new();
    public Log Log { get; } = new();
    public IRenderer Renderer => Services.Renderer;
    public ITextMeasurer TextMeasurer => Services.TextMeasurer;
    public IAudioDevice Audio => Services.Audio;
    public IPlatform Platform => Services.Platform;
    public IResourceStore Resources => Services.Resources;

    /// <summary>The colour behind everything.</summary>
    public Colour ClearColour { get; set; } = Colour.Black;

    /// <summary>Starts loading a packaged text resource; it progresses once per frame.</summary>
    public TextResourceRequest LoadTextAsync(string path)
    {
        var request = new TextResourceRequest(path, Resources.OpenText(path));
        resourceLoads.Add(request);
        return request;
    }

    public T? FindObjectOfType<T>() where T : class => Scenes.FindObjectOfType<T>();

    /// <summary>Gives the canvas a new size (a window turned from tall to wide, say); a size it has already changes nothing.</summary>
    public void SetCanvasSize(Vector2 size)
    {
        if (!(size.X > 0 && size.Y > 0)) throw new ArgumentOutOfRangeException(nameof(size), size, "a canvas needs a positive width and height");
        if (size == CanvasSize) return;
        CanvasSize = size;
        layoutVersion++;
        canvasSizeChanged?.Invoke();
        // The new arrangement is yet to be drawn.
        Time.RequestFrame();
    }

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> seconds, without drawing; <paramref name="idleSeconds"/>
    /// is time spent asleep before it with nothing moving (see <see cref="GameTime.nextFrameDue"/>).
    /// </summary>
    public void Update(double unscaledDelta, double idleSeconds = 0)
    {
        MakeCurrent();
        int physicsSteps = Time.Advance(unscaledDelta, idleSeconds);
        Scenes.Step();
        StepResourceLoads();
        RunStarts();
        for (int s = 0; s < physicsSteps; s++)
        {
            Time.StepFixed();
            ForEachLive(static c => c.RunFixedUpdate());
        }
        Input.Dispatch();
        Tweens.Update();
        Sequences.Update();
        RunStarts();
        ForEachLive(static c => c.RunUpdate());
        ForEachLive(static c => c.RunLateUpdate());
    }

    /// <summary>Draws the frame, then finishes it (end-of-frame sequences, destruction).</summary>
    public void Draw()
    {
        MakeCurrent();
        Renderer.BeginFrame(ClearColour);
        SceneRenderer.Draw(this, Renderer);
        Renderer.EndFrame();
        EndFrame();
    }

    /// <summary>Finishes a frame that was not drawn.</summary>
    public void EndFrame()
    {
        Sequences.EndOfFrame();
        FlushDestroyed();
        CompactLive();
    }

    /// <summary>
    /// Quits: first every live component hears <see cref="Component.OnApplicationQuit"/> while all
    /// scenes still stand, then every loaded scene ends at once, so components get their destroy call.
    /// </summary>
    public void Shutdown()
    {
        MakeCurrent();
        ForEachLive(static c => c.RunApplicationQuit(), startedOnly: false);
        Scenes.DestroyAll();
        FlushDestroyed();
    }

    /// <summary>Makes this the <see cref="Current"/> runtime of the calling flow (a no-op when it already is, so frames allocate nothing).</summary>
    public void MakeCurrent()
    {
        if (current.Value != this) current.Value = this;
    }

    /// <summary>Runs an action, logging (not throwing) what it throws so the frame goes on.</summary>
    public void Guard(Action action, Component? where)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            string at = where == null ? "" : $" in {where.GetType().Name} on {where.gameObject.name}";
            Log.Error($"unhandled {e.GetType().Name}{at}: {e.Message}");
        }
    }

    internal void QueueDestroy(GameObject o)
    {
        toDestroy.Add(o);
        // What goes is still on screen until a frame is drawn without it.
        Time.RequestFrame();
    }

    internal void AddLive(Component c)
    {
        c.liveIndex = live.Count;
        live.Add(c);
        if (c.isStarted) return;
        toStart.Add(c);
        Time.RequestFrame();
    }

    internal void RemoveLive(Component c)
    {
        if (c.liveIndex >= 0 && c.liveIndex < live.Count && live[c.liveIndex] == c)
        {
            live[c.liveIndex] = null;
            liveHoles++;
        }
        c.liveIndex = -1;
    }

    private void StepResourceLoads()
    {
        for (int i = 0; i < resourceLoads.Count; i++) resourceLoads[i].Step();
        resourceLoads.RemoveAll(static r => r.isDone);
        if (resourceLoads.Count > 0) Time.RequestFrame();
    }

    private void RunStarts()
    {
        // Count is read on each turn, so components made live inside a Start are started in this
        // same pass. One that went dormant is dropped, and AddLive queues it again when it next
        // goes live.
        for (int i = 0; i < toStart.Count; i++)
        {
            Component c = toStart[i];
            if (c.isStarted || !c.isLive) continue;
            c.isStarted = true;
            Guard(c.RunStart, c);
        }
        toStart.Clear();
    }

    private void ForEachLive(Action<Component> call, bool startedOnly = true)
    {
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = live[i];
            if (c == null || (startedOnly && !c.isStarted)) continue;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                Log.Error($"unhandled {e.GetType().Name} in {c.GetType().Name} on {c.gameObject.name}: {e.Message}");
            }
        }
    }

    private void FlushDestroyed()
    {
        for (int i = 0; i < toDestroy.Count; i++)
        {
            GameObject o = toDestroy[i];
            // A destroyed parent finishes its whole subtree, so a child queued on its own is
            // skipped here; otherwise its OnDestroy would run twice.
            if (o.parent is { isDestroyed: true }) continue;
            o.FinishDestroy();
        }
        toDestroy.Clear();
    }

    private void CompactLive()
    {
        if (liveHoles == 0) return;
        // With slots A, null, B: A keeps 0, B moves to 1 along with its liveIndex, and the last
        // slot is cut off. This must not run inside ForEachLive, whose loop index would then pass
        // over moved components.
        int w = 0;
        for (int r = 0; r < live.Count; r++)
        {
            Component? c = live[r];
            if (c == null) continue;
            c.liveIndex = w;
            live[w++] = c;
        }
        live.RemoveRange(w, live.Count - w);
        liveHoles = 0;
    }
}
