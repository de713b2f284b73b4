using Ravelin.Engine.Input;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// A pressable control. It tints its target graphic for the hover, pressed and disabled looks, and
/// raises its events only while interactable (its own flag and every canvas group above it). With
/// the keyboard focus it shows a ring, and Enter or Space presses it.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IKeyboardFocusable, IDrawable
{
    private bool hovered, pressed;

    public Graphic? targetGraphic { get; set; }
    public Colour normalTint { get; set; } = Colour.White;
    public Colour hoverTint { get; set; } = new(0.94f, 0.94f, 0.94f);
    public Colour pressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Colour disabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.55f);

    public event Action? onClick;
    public event Action? onPointerDown;
    public event Action? onPointerUp;

    /// <summary>Clicks the button as the pointer would (keyboard activation).</summary>
    public void Press()
    {
        if (IsInteractable()) onClick?.Invoke();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        pressed = true;
        onPointerDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        bool was = pressed;
        pressed = false;
        if (was && IsInteractable()) onPointerUp?.Invoke();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) onClick?.Invoke();
    }

    public void OnFocusChanged(bool focused) { }

    public void OnKeys(InputState input)
    {
        if (TakeActivationKey(input)) Press();
    }

    public void Draw(in DrawContext context) => DrawFocusRing(context, (targetGraphic as Image)?.cornerRadius ?? 0);

    public void OnPointerEnter(PointerEvent e) => hovered = true;

    public void OnPointerExit(PointerEvent e)
    {
        hovered = false;
        pressed = false;
    }

    protected override void OnDisable()
    {
        hovered = pressed = false;
        ApplyTint();
    }

    protected override void LateUpdate() => ApplyTint();

    private void ApplyTint()
    {
        if (targetGraphic == null) return;
        targetGraphic.tint = !IsInteractable() ? disabledTint : pressed ? pressedTint : hovered ? hoverTint : normalTint;
    }
}
