/*
 * Draws a frame in two stages. Draw queues the roots of activated scenes as layer entries sorted
 * by order, then walks the queue while Visit recurses through each subtree. Visit may add entries
 * behind the current one when it meets a nested sorting layer, so the queue grows as it is read.
 * The clip stack is restarted for each entry and follows the recursion. HitTest reads the Drawn
 * list left by the last Draw, so its answers reflect that frame.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;

namespace Ravelin.Engine.Rendering;

/// <summary>
/// Walks the loaded scenes and draws them: children after their parent, canvas groups multiplying
/// opacity down the tree, a <see cref="SortingLayer"/> lifting its subtree onto a later layer.
/// Records what it drew, in order, for pointer routing and the state dump.
/// </summary>
public sealed class SceneRenderer
{
    private readonly List<LayerEntry> layers = new();
    private readonly List<RectF> clips = new();

    /// <summary>Everything drawn in the last frame, in drawing order.</summary>
    public List<DrawnElement> Drawn { get; } = new();

    public void Draw(EngineRuntime runtime, IRenderer renderer)
    {
        Drawn.Clear();
        layers.Clear();
        clips.Clear();
        var canvas = new RectF(0, 0, runtime.CanvasSize.X, runtime.CanvasSize.Y);
        clips.Add(canvas);
        int sequence = 0;
        // Indexed loops: a foreach over these read-only lists would box an enumerator every frame.
        IReadOnlyList<Scenes.Scene> loaded = runtime.Scenes.Loaded;
        for (int s = 0; s < loaded.Count; s++)
        {
            if (!loaded[s].isActivated) continue;
            IReadOnlyList<GameObject> roots = loaded[s].Roots;
            for (int r = 0; r < roots.Count; r++)
                Insert(new LayerEntry(roots[r], Matrix3x2.Identity, 1f, true, canvas, OrderOf(roots[r]), sequence++));
        }
        // The count is read again on each turn because Visit can insert further layers after index
        // i.
        for (int i = 0; i < layers.Count; i++)
        {
            LayerEntry e = layers[i];
            clips.Clear();
            clips.Add(e.Clip);
            Visit(renderer, e.Object, e.ParentMatrix, e.Alpha, e.Interactive, isLayerRoot: true, ref sequence, i);
        }
    }

    private static int OrderOf(GameObject o) => o.GetComponent<SortingLayer>()?.sortingOrder ?? 0;

    private void Insert(LayerEntry entry, int after = -1)
    {
        // Equal orders keep insertion order, since only strictly greater ones are passed. The
        // bound keeps a nested layer behind the one being drawn: with orders 0, 5, 10 and index 1
        // current, an entry of order 2 lands at index 2, not before 5.
        int at = layers.Count;
        while (at > after + 1 && layers[at - 1].Order > entry.Order) at--;
        layers.Insert(at, entry);
    }

    private void Visit(IRenderer renderer, GameObject o, Matrix3x2 parentMatrix, float alpha, bool interactive, bool isLayerRoot, ref int sequence, int layerIndex)
    {
        if (!o.activeSelf || o.isDestroyed) return;
        if (!isLayerRoot && o.GetComponent<SortingLayer>() is { enabled: true } layer)
        {
            // The inherited matrix, opacity and clip are saved here, because the parent's walk
            // will be over when the entry is drawn.
            Insert(new LayerEntry(o, parentMatrix, alpha, interactive, clips[^1], layer.sortingOrder, sequence++), layerIndex);
            return;
        }
        Matrix3x2 m = o.transform.LocalMatrix * parentMatrix;
        bool clipsChildren = false;
        IReadOnlyList<Component> components = o.Components;
        // Groups are gathered before anything is drawn, so a group listed after a drawable still
        // affects it. Both values are parameters held by copy, which keeps siblings unaffected.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is CanvasGroup { enabled: true } g)
            {
                alpha *= g.alpha;
                interactive &= g.blocksRaycasts;
            }
            else if (c is IClipper { ClipsChildren: true } && c.enabled) clipsChildren = true;
        }
        // A fully faded subtree is still walked while interactive, since it can catch the pointer.
        if (alpha <= 0.001f && !interactive) return;
        RectF local = o.transform.rect;
        RectF canvasRect = local.Transform(m);
        var context = new DrawContext(renderer, m, alpha);
        bool drew = false, catches = false;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.enabled) continue;
            if (c is IDrawable d)
            {
                d.Draw(context);
                drew = true;
            }
            if (interactive && c is IRaycastTarget { raycastTarget: true }) catches = true;
        }
        RectF clip = clips[^1];
        // The recorded clip is the one inherited from ancestors; the object's own clip is added
        // afterwards and limits only its children.
        if (drew || catches) Drawn.Add(new DrawnElement(o, canvasRect, clip, m, catches));
        if (clipsChildren)
        {
            RectF inner = clip.Intersect(canvasRect);
            clips.Add(inner);
            renderer.PushClip(inner);
        }
        IReadOnlyList<GameObject> children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(renderer, children[i], m, alpha, interactive, false, ref sequence, layerIndex);
        if (clipsChildren)
        {
            renderer.PopClip();
            clips.RemoveAt(clips.Count - 1);
        }
    }

    /// <summary>The topmost element that catches the pointer at a canvas point, or null.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        // Walks backwards so that the last drawn element wins. The clip is tested in canvas space,
        // then the point is taken into local space, so a rotated element is hit by its true shape
        // and not its bounding box. A matrix that cannot be inverted, such as one with zero scale,
        // is passed over.
        for (int i = Drawn.Count - 1; i >= 0; i--)
        {
            DrawnElement e = Drawn[i];
            if (!e.CatchesPointer || !e.Clip.Contains(point) || e.Object.isDestroyed) continue;
            if (!Matrix3x2.Invert(e.Transform, out Matrix3x2 inv)) continue;
            if (e.Object.transform.rect.Contains(Vector2.Transform(point, inv))) return e.Object;
        }
        return null;
    }

    private readonly record struct LayerEntry(GameObject Object, Matrix3x2 ParentMatrix, float Alpha, bool Interactive, RectF Clip, int Order, int Sequence);
}
