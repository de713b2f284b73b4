/*
 * Keeps a scene's objects as a tree and turns changes to that tree into lifecycle calls on their
 * components. SetActive, SetParent and Destroy read activeInHierarchy before the change, and
 * PropagateActivation or PropagateDeactivation walks the subtree only when the effective state
 * flips. Destruction has two stages: Destroy silences and marks the subtree at once and queues its
 * top with the runtime, which calls FinishDestroy at the end of the frame to run the destroy calls
 * and unlink it.
 */
using Ravelin.Engine.Placement;
using Ravelin.Engine.Scenes;

namespace Ravelin.Engine.Core;

/// <summary>
/// A node of a scene: a name, an active flag, ordered children, components and a placement.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private GameObject? _parent;

    /// <summary>Creates a root object of a scene.</summary>
    public GameObject(string name, Scene scene)
    {
        this.name = name;
        transform = new RectTransform(this);
        this.scene = scene;
        scene.AddRoot(this);
    }

    /// <summary>Creates an object as the last child of <paramref name="parent"/>.</summary>
    public GameObject(string name, GameObject parent)
    {
        this.name = name;
        transform = new RectTransform(this);
        scene = parent.scene;
        _parent = parent;
        parent.children.Add(this);
    }

    public string name { get; set; }
    public RectTransform transform { get; }
    public Scene scene { get; private set; }
    public GameObject? parent => _parent;
    public bool activeSelf { get; private set; } = true;
    public bool isDestroyed { get; private set; }
    public int childCount => children.Count;
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Worked out on each read by climbing to the root, where the scene's isActivated decides. One
    /// inactive or destroyed ancestor is enough to make it false.
    /// </summary>
    public bool activeInHierarchy => activeSelf && !isDestroyed && (_parent?.activeInHierarchy ?? scene.isActivated);

    public GameObject GetChild(int index) => children[index];

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        // Under an inactive object the component stays unawakened until PropagateActivation
        // reaches it. Attach has to come first, because Awake may already use gameObject and
        // Runtime.
        if (activeInHierarchy) c.Activate();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } t) return t;
        foreach (GameObject child in children)
            if (child.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, this object's matches before its children's.
    /// Inactive objects and disabled components are included.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (Component c in components)
            if (c is T t) into.Add(t);
        foreach (GameObject child in children) child.GetComponentsInChildren(into);
    }

    /// <summary>The first descendant (depth first) with this name, or null.</summary>
    public GameObject? Find(string childName)
    {
        foreach (GameObject child in children)
        {
            if (child.name == childName) return child;
            if (child.Find(childName) is { } found) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Below an inactive parent both readings are false, so only the flag changes and no
        // component is called.
        bool wasActive = activeInHierarchy;
        activeSelf = value;
        bool isActive = activeInHierarchy;
        if (!wasActive && isActive) PropagateActivation();
        else if (wasActive && !isActive) PropagateDeactivation();
    }

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? scene.IndexOfRoot(this);

    /// <summary>Moves this object to <paramref name="index"/> among its siblings; the others shift.</summary>
    public void SetSiblingIndex(int index)
    {
        List<GameObject> siblings = _parent?.children ?? scene.RootList;
        siblings.Remove(this);
        // The index counts the siblings left after the removal: with A, B, C, moving A to 2 gives
        // B, C, A. Clamping to the count lets int.MaxValue mean last.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Re-parents as the last child of <paramref name="newParent"/>, keeping local placement values.</summary>
    public void SetParent(GameObject newParent)
    {
        // A cycle would make the climbs through parent and the walks through children endless.
        if (newParent == this || newParent.IsDescendantOf(this)) throw new InvalidOperationException("cannot parent an object under itself");
        bool wasActive = activeInHierarchy;
        if (_parent != null) _parent.children.Remove(this);
        else scene.RemoveRoot(this);
        _parent = newParent;
        transform.LayoutChanged();
        newParent.children.Add(this);
        // Must precede the activation below, since components reach their Runtime through the
        // object's scene.
        SetSceneRecursive(newParent.scene);
        bool isActive = activeInHierarchy;
        if (!wasActive && isActive) PropagateActivation();
        else if (wasActive && !isActive) PropagateDeactivation();
    }

    public bool IsDescendantOf(GameObject ancestor)
    {
        for (GameObject? o = _parent; o != null; o = o._parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>Marks this object and its subtree for destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (isDestroyed) return;
        bool wasActive = activeInHierarchy;
        // Runs before the marking, so OnDisable handlers still see isDestroyed as false.
        if (wasActive) PropagateDeactivation();
        MarkDestroyed();
        scene.Runtime.QueueDestroy(this);
    }

    private void MarkDestroyed()
    {
        isDestroyed = true;
        foreach (GameObject child in children) child.MarkDestroyed();
    }

    /// <summary>
    /// Descendants finish before this object's own components get their destroy call.
    /// </summary>
    internal void FinishDestroy()
    {
        foreach (GameObject child in children) child.FinishDestroy();
        foreach (Component c in components) c.Destroyed();
        // A child of a destroyed parent leaves itself in the list, because that parent is
        // iterating over it in its own FinishDestroy.
        if (_parent != null && !_parent.isDestroyed) _parent.children.Remove(this);
        else if (_parent == null) scene.RemoveRoot(this);
    }

    internal void PropagateActivation()
    {
        // Components may add objects or change activity while being woken: iterate by index.
        for (int i = 0; i < components.Count; i++) components[i].Activate();
        for (int i = 0; i < children.Count; i++)
            if (children[i].activeSelf) children[i].PropagateActivation();
    }

    internal void PropagateDeactivation()
    {
        for (int i = 0; i < components.Count; i++) components[i].Deactivate();
        // Children switched off themselves are skipped, as their subtrees are already dormant.
        for (int i = 0; i < children.Count; i++)
            if (children[i].activeSelf) children[i].PropagateDeactivation();
        // Comes after the OnDisable calls, so a sequence one of them starts on this object is
        // stopped too.
        scene.Runtime.Sequences.StopOwnedBy(this);
    }

    private void SetSceneRecursive(Scene s)
    {
        scene = s;
        foreach (GameObject child in children) child.SetSceneRecursive(s);
    }

    public override string ToString() => name;
}
