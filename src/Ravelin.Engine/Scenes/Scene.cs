/*
 * Holds the root objects of one scene and the switch that brings them to life. SceneManager
 * constructs it, lets a builder populate it and then calls Activate; DestroyAll tears the roots
 * down and clears the flag.
 */
using Ravelin.Engine.Core;

namespace Ravelin.Engine.Scenes;

/// <summary>A loaded tree of objects. Its roots become active when the scene is activated.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(EngineRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public EngineRuntime Runtime { get; }
    public string name { get; }
    public int buildIndex { get; }
    public bool isActivated { get; private set; }
    public IReadOnlyList<GameObject> Roots => roots;

    internal List<GameObject> RootList => roots;

    internal void AddRoot(GameObject root) => roots.Add(root);

    internal void RemoveRoot(GameObject root) => roots.Remove(root);

    internal int IndexOfRoot(GameObject root) => roots.IndexOf(root);

    internal void Activate()
    {
        // A repeated call does nothing, so roots are not activated twice.
        if (isActivated) return;
        isActivated = true;
        // Indexing with a live count lets activation code append roots, which are then reached
        // too.
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].activeSelf) roots[i].PropagateActivation();
    }

    internal void DestroyAll()
    {
        // Loops over a copy so that the list may change while roots are being destroyed.
        foreach (GameObject root in roots.ToArray()) root.Destroy();
        isActivated = false;
    }

    /// <summary>The first object of type <typeparamref name="T"/> among the roots' subtrees.</summary>
    public T? Find<T>() where T : class
    {
        foreach (GameObject root in roots)
            if (!root.isDestroyed && root.GetComponentInChildren<T>() is { } t) return t;
        return null;
    }
}
