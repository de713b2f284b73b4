using System.Numerics;
using Ravelin.Engine.Core;

namespace Ravelin.Engine.Input;

/// <summary>
/// Routes the pointer to the topmost element under it (by the last frame's drawing order); an event
/// goes to the nearest component on that element or its ancestors that handles it. Elements that
/// catch the pointer without handling it (overlays) block what lies beneath. A click is a press
/// that begins and ends on the same handler without turning into a drag. The keyboard focus goes to a
/// text field that is pressed, and moves between the reachable controls with Tab and the arrow keys.
/// </summary>
public sealed class InputRouter
{
    /// <summary>How far (canvas units) a press must travel before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly EngineRuntime runtime;
    private GameObject? hovered;
    private Component? pressedDown, pressedClick, dragging, dragCandidate;
    private Vector2 pressPosition, lastPosition;
    private IKeyboardFocusable? focused;
    private readonly FocusNavigation navigation;

    internal InputRouter(EngineRuntime runtime)
    {
        this.runtime = runtime;
        navigation = new FocusNavigation(runtime);
    }

    public InputState State { get; } = new();

    public IKeyboardFocusable? Focused => focused;

    /// <summary>Any key, mouse button or touch held this frame.</summary>
    public bool AnyHeld => State.AnyHeld || State.PointerHeld;

    public void SetFocus(IKeyboardFocusable? element)
    {
        if (focused == element) return;
        focused?.OnFocusChanged(false);
        focused = element;
        focused?.OnFocusChanged(true);
    }

    /// <summary>Whether Tab or the arrows could reach the control now: drawn last frame, interactable and not covered.</summary>
    public bool IsReachable(IKeyboardFocusable control) => navigation.IsReachable(control);

    internal void Dispatch()
    {
        State.ClearEdges();
        runtime.Services.InputSource.Poll(State);
        Vector2 p = State.PointerPosition;
        GameObject? target = runtime.SceneRenderer.HitTest(p);
        // Only on a change: the hover handlers' closures would otherwise be allocated on every frame.
        if (target != hovered) UpdateHover(target, p);
        if (State.PointerPressed) Press(target, p);
        if (State.PointerHeld && !State.PointerPressed && (pressedDown != null || dragCandidate != null || dragging != null)) Move(p);
        if (State.PointerReleased) Release(target, p);
        if (State.Scroll != 0) Scroll(target, p);
        if (focused is Component { isActiveAndEnabled: false }) SetFocus(null);
        if (State.KeysPressed.Count > 0) MoveFocusByKeys();
        if (focused != null) focused.OnKeys(State);
        lastPosition = p;
    }

    private void UpdateHover(GameObject? target, Vector2 p)
    {
        if (Find<IPointerExitHandler>(hovered) is { } exit) Guard(() => ((IPointerExitHandler)exit).OnPointerExit(Event(p)), exit);
        hovered = target;
        if (Find<IPointerEnterHandler>(hovered) is { } enter) Guard(() => ((IPointerEnterHandler)enter).OnPointerEnter(Event(p)), enter);
    }

    private void Press(GameObject? target, Vector2 p)
    {
        pressPosition = p;
        lastPosition = p;
        pressedDown = Find<IPointerDownHandler>(target);
        pressedClick = Find<IPointerClickHandler>(target);
        dragCandidate = Find<IDragHandler>(target);
        dragging = null;
        // A click operates a control itself; only a field that takes typing keeps the focus it gives.
        SetFocus(Find<IKeyboardFocusable>(target) is IKeyboardFocusable { TakesTyping: true } field ? field : null);
        if (pressedDown != null) Guard(() => ((IPointerDownHandler)pressedDown).OnPointerDown(Event(p)), pressedDown);
    }

    private void Move(Vector2 p)
    {
        if (dragging == null && dragCandidate != null && Vector2.Distance(p, pressPosition) >= DragThreshold)
        {
            dragging = dragCandidate;
            pressedClick = null;
            Guard(() => ((IDragHandler)dragging).OnBeginDrag(Event(p)), dragging);
        }
        if (dragging != null && p != lastPosition) Guard(() => ((IDragHandler)dragging).OnDrag(Event(p)), dragging);
    }

    private void Release(GameObject? target, Vector2 p)
    {
        if (pressedDown != null && pressedDown is IPointerUpHandler up) Guard(() => up.OnPointerUp(Event(p)), pressedDown);
        else if (Find<IPointerUpHandler>(target) is { } upHere && upHere == pressedDown) Guard(() => ((IPointerUpHandler)upHere).OnPointerUp(Event(p)), upHere);
        if (dragging != null) Guard(() => ((IDragHandler)dragging).OnEndDrag(Event(p)), dragging);
        else if (pressedClick != null && Find<IPointerClickHandler>(target) == pressedClick)
            Guard(() => ((IPointerClickHandler)pressedClick).OnPointerClick(Event(p)), pressedClick);
        pressedDown = pressedClick = dragging = dragCandidate = null;
    }

    /// <summary>
    /// Tab and Shift+Tab move the focus; so do the arrows while a control that takes no typing has it
    /// (with nothing focused they are the screen's own). The keys used are taken out of the frame's keys.
    /// </summary>
    private void MoveFocusByKeys()
    {
        // A popup or an overlay that came up over the focused control takes it out of the keyboard's reach too.
        if (focused is { TakesTyping: false } control && !navigation.IsReachable(control)) SetFocus(null);
        List<Key> keys = State.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
        {
            Key key = keys[i];
            bool arrows = focused is { TakesTyping: false };
            if (key == Key.Tab) SetFocus(navigation.Next(focused, backwards: State.Shift));
            else if (arrows && Direction(key) is { } d) SetFocus(navigation.Toward(focused!, d));
            else continue;
            keys.RemoveAt(i--);
        }
    }

    private static Vector2? Direction(Key key) => key switch
    {
        Key.Left => -Vector2.UnitX,
        Key.Right => Vector2.UnitX,
        Key.Up => -Vector2.UnitY,
        Key.Down => Vector2.UnitY,
        _ => null,
    };

    // Its own method: a closure captured in Dispatch would be allocated on every frame.
    private void Scroll(GameObject? target, Vector2 p)
    {
        if (Find<IScrollHandler>(target) is { } scroll) Guard(() => ((IScrollHandler)scroll).OnScroll(Event(p)), scroll);
    }

    private PointerEvent Event(Vector2 p) => new(p, pressPosition, p - lastPosition, State.Scroll);

    /// <summary>The nearest live component implementing <typeparamref name="T"/> on the object or its ancestors.</summary>
    private static Component? Find<T>(GameObject? from) where T : class
    {
        for (GameObject? o = from; o != null; o = o.parent)
        {
            IReadOnlyList<Component> cs = o.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T && cs[i].isActiveAndEnabled) return cs[i];
        }
        return null;
    }

    private void Guard(Action a, Component where) => runtime.Guard(a, where);
}
