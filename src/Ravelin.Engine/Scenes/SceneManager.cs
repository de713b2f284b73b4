/*
 * Runs scene loads and unloads as operations that Step advances once per call, and keeps the
 * loaded scenes in the order they were added. LoadScene drives the same operation to its end
 * within one call. A scene joins the list before its builder runs, so GetLoaded can return one
 * that is not yet activated, while FindObjectOfType skips it.
 */
using Ravelin.Engine.Core;

namespace Ravelin.Engine.Scenes;

/// <summary>Scenes registered by build index, loaded additively and unloaded asynchronously.</summary>
public sealed class SceneManager
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> registry = new();
    private readonly List<Scene> loaded = new();
    private readonly List<AsyncOperation> running = new();

    internal SceneManager(EngineRuntime runtime) => this.runtime = runtime;

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Registers the builder that creates a scene's objects.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => registry[buildIndex] = (name, build);

    public Scene? GetLoaded(int buildIndex) => loaded.Find(s => s.buildIndex == buildIndex);

    public SceneOperation LoadSceneAsync(int buildIndex)
    {
        if (!registry.TryGetValue(buildIndex, out var entry)) throw new ArgumentException($"no scene with build index {buildIndex}");
        Scene? scene = null;
        // Progress reads 0.3, 0.6 and 1 after the three steps; the first builds nothing.
        var op = new SceneOperation(3, frame =>
        {
            if (frame == 2)
            {
                scene = new Scene(runtime, entry.Name, buildIndex);
                loaded.Add(scene);
                entry.Build(scene);
            }
            else if (frame == 3) scene!.Activate();
        });
        running.Add(op);
        runtime.Time.RequestFrame();
        return op;
    }

    /// <summary>Loads and activates a scene at once (start-up and tests).</summary>
    public Scene LoadScene(int buildIndex)
    {
        // Stepped here without Guard, so an exception from the builder reaches the caller.
        SceneOperation op = LoadSceneAsync(buildIndex);
        while (!op.isDone) op.Step();
        running.Remove(op);
        return loaded[^1];
    }

    public SceneOperation UnloadSceneAsync(int buildIndex)
    {
        var op = new SceneOperation(2, frame =>
        {
            if (frame != 1) return;
            // Looked up when the step runs, not at the request; if nothing is found, the operation
            // still finishes.
            Scene? scene = GetLoaded(buildIndex);
            if (scene == null) return;
            // Removed first, so lookups made during the destruction no longer find it.
            loaded.Remove(scene);
            scene.DestroyAll();
        });
        running.Add(op);
        runtime.Time.RequestFrame();
        return op;
    }

    /// <summary>The first object of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (Scene s in loaded)
            if (s.isActivated && s.Find<T>() is { } t) return t;
        return null;
    }

    internal void Step()
    {
        // By index, because a builder may start another operation and grow the list, which would
        // break a foreach.
        for (int i = 0; i < running.Count; i++)
        {
            AsyncOperation op = running[i];
            runtime.Guard(op.Step, null);
        }
        running.RemoveAll(op => op.isDone);
        // The clock forgets frame requests on every Advance, so unfinished operations must ask
        // again.
        if (running.Count > 0) runtime.Time.RequestFrame();
    }

    internal void DestroyAll()
    {
        foreach (Scene s in loaded) s.DestroyAll();
        loaded.Clear();
        // Operations still under way are dropped and never report done.
        running.Clear();
    }
}
