using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Engine.Input;

/// <summary>
/// Moves the keyboard focus between the focusable controls the player can reach: those drawn in the
/// last frame, interactable, and not covered by anything that catches the pointer (a popup's or an
/// overlay's backdrop hides what lies beneath from the keyboard as from the mouse). Tab goes on in
/// drawing order and Shift+Tab back, past the last one to no focus at all so the screen's own keys
/// work again; an arrow goes to the nearest control that way.
/// </summary>
internal sealed class FocusNavigation(EngineRuntime runtime)
{
    private readonly List<(IKeyboardFocusable Control, Vector2 Centre)> reachable = new();

    /// <summary>The control Tab (or Shift+Tab with <paramref name="backwards"/>) moves to from <paramref name="from"/>; null past either end.</summary>
    public IKeyboardFocusable? Next(IKeyboardFocusable? from, bool backwards)
    {
        Collect();
        int at = IndexOf(from);
        int next = at < 0 ? (backwards ? reachable.Count - 1 : 0) : at + (backwards ? -1 : 1);
        return next >= 0 && next < reachable.Count ? reachable[next].Control : null;
    }

    /// <summary>The nearest reachable control from <paramref name="from"/> in <paramref name="direction"/>, or <paramref name="from"/> when there is none.</summary>
    public IKeyboardFocusable Toward(IKeyboardFocusable from, Vector2 direction)
    {
        Collect();
        int at = IndexOf(from);
        if (at < 0) return reachable.Count > 0 ? reachable[0].Control : from;
        Vector2 origin = reachable[at].Centre;
        Vector2 across = new(-direction.Y, direction.X);
        IKeyboardFocusable best = from;
        float bestScore = float.MaxValue;
        foreach ((IKeyboardFocusable control, Vector2 centre) in reachable)
        {
            Vector2 d = centre - origin;
            float ahead = Vector2.Dot(d, direction);
            if (ahead < 1) continue;
            // Straight ahead wins over nearer but off to the side: a grid's column before its diagonal.
            float score = ahead + 2 * MathF.Abs(Vector2.Dot(d, across));
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        return best;
    }

    /// <summary>Whether the player could reach the control now (nothing covers it since it got the focus).</summary>
    public bool IsReachable(IKeyboardFocusable control)
    {
        Collect();
        return IndexOf(control) >= 0;
    }

    private int IndexOf(IKeyboardFocusable? control)
    {
        for (int i = 0; i < reachable.Count; i++)
            if (reachable[i].Control == control) return i;
        return -1;
    }

    private void Collect()
    {
        reachable.Clear();
        SceneRenderer drawn = runtime.SceneRenderer;
        foreach (DrawnElement e in drawn.Drawn)
        {
            if (!e.CatchesPointer || e.Object.isDestroyed) continue;
            IKeyboardFocusable? control = FocusableOn(e.Object);
            if (control == null || IndexOf(control) >= 0) continue;
            if (control is Selectable s && !s.IsInteractable()) continue;
            Vector2 centre = Vector2.Transform(e.Object.transform.rect.Centre, e.Transform);
            if (drawn.HitTest(centre) is not { } top || FocusableOn(top) != control) continue;
            reachable.Add((control, centre));
        }
    }

    private static IKeyboardFocusable? FocusableOn(GameObject o)
    {
        for (GameObject? g = o; g != null; g = g.parent)
        {
            IReadOnlyList<Component> cs = g.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is IKeyboardFocusable f && cs[i].isActiveAndEnabled) return f;
        }
        return null;
    }
}
