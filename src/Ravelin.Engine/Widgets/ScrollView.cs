using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// A viewport that clips its children and pans its <see cref="content"/> (a direct child, which may
/// be larger than the viewport) by drag and mouse wheel, always keeping the content covering the
/// viewport from its top (and left) edge. A drag may glide on after release and slow down gently.
/// A press that does not travel past the drag threshold still clicks the control under it.
/// </summary>
public sealed class ScrollView : Component, IClipper, IRaycastTarget, IDragHandler, IScrollHandler
{
    private Vector2 lastOffset;

    public RectTransform? content { get; set; }
    public bool vertical { get; set; } = true;
    public bool horizontal { get; set; }

    /// <summary>Whether a released drag glides on.</summary>
    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed a glide keeps after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Catches presses between the content's controls, so empty space pans too.</summary>
    public bool raycastTarget { get; set; } = true;

    public bool ClipsChildren => true;

    /// <summary>The content's speed in viewport units per second (positive when the offset grows).</summary>
    public Vector2 velocity { get; private set; }

    public bool isDragging { get; private set; }

    /// <summary>The vertical position: 0 shows the top of the content, 1 its bottom.</summary>
    public float normalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>The horizontal position: 0 shows the left of the content, 1 its right.</summary>
    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Scrolls the least that brings <paramref name="child"/> (inside the content) into view; its top wins when it is taller than the viewport.</summary>
    public void ScrollTo(GameObject child)
    {
        Matrix3x2.Invert(transform.WorldMatrix, out Matrix3x2 toViewport);
        RectF c = child.transform.rect.Transform(child.transform.WorldMatrix * toViewport);
        RectF v = transform.rect;
        Vector2 offset = Offset();
        offset.X += IntoView(c.X, c.Right, v.X, v.Right);
        offset.Y += IntoView(c.Y, c.Bottom, v.Y, v.Bottom);
        velocity = Vector2.Zero;
        SetOffset(offset);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        isDragging = true;
        velocity = Vector2.Zero;
        lastOffset = Offset();
    }

    public void OnDrag(PointerEvent e)
    {
        Vector2 moved = transform.WorldToLocal(e.Position) - transform.WorldToLocal(e.Position - e.Delta);
        SetOffset(Offset() - moved);
    }

    public void OnEndDrag(PointerEvent e) => isDragging = false;

    public void OnScroll(PointerEvent e)
    {
        velocity = Vector2.Zero;
        float by = e.Scroll * scrollSensitivity;
        SetOffset(Offset() - (vertical ? new Vector2(0, by) : new Vector2(by, 0)));
    }

    protected override void OnDisable()
    {
        isDragging = false;
        velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (content == null) return;
        float dt = Time.unscaledDeltaTime;
        Vector2 offset = Offset();
        if (isDragging)
        {
            // Smoothed over a few frames, so a pause before letting go leaves little to glide on.
            if (dt > 0) velocity = Vector2.Lerp(velocity, (offset - lastOffset) / dt, MathF.Min(1, dt * 10));
        }
        else if (inertia && velocity != Vector2.Zero)
        {
            Vector2 wanted = offset + velocity * dt;
            SetOffset(wanted);
            offset = Offset();
            Vector2 v = velocity * MathF.Pow(decelerationRate, dt);
            // An edge stops the glide along its axis.
            if (MathF.Abs(offset.X - wanted.X) > 0.001f || MathF.Abs(v.X) < 1) v.X = 0;
            if (MathF.Abs(offset.Y - wanted.Y) > 0.001f || MathF.Abs(v.Y) < 1) v.Y = 0;
            velocity = v;
            if (velocity != Vector2.Zero) Time.RequestFrame();
        }
        else
        {
            velocity = Vector2.Zero;
            // The content may have changed size since the last frame.
            SetOffset(offset);
            offset = Offset();
        }
        lastOffset = offset;
    }

    /// <summary>How far the viewport's top-left corner lies inside the content, in viewport units.</summary>
    private Vector2 Offset()
    {
        if (content == null) return Vector2.Zero;
        RectF c = ContentRect(content), v = transform.rect;
        return new Vector2(v.X - c.X, v.Y - c.Y);
    }

    /// <summary>How far the content can scroll along each axis.</summary>
    private Vector2 Range()
    {
        if (content == null) return Vector2.Zero;
        RectF c = ContentRect(content), v = transform.rect;
        return new Vector2(MathF.Max(0, c.Width - v.Width), MathF.Max(0, c.Height - v.Height));
    }

    private void SetOffset(Vector2 wanted)
    {
        if (content == null) return;
        Vector2 current = Offset(), range = Range();
        Vector2 target = new(
            horizontal ? Math.Clamp(wanted.X, 0, range.X) : current.X,
            vertical ? Math.Clamp(wanted.Y, 0, range.Y) : current.Y);
        if (target == current) return;
        Vector3 p = content.anchoredPosition;
        content.anchoredPosition = new Vector3(p.X - (target.X - current.X), p.Y - (target.Y - current.Y), p.Z);
    }

    private float Normalized(int axis)
    {
        float range = Range()[axis];
        return range <= 0 ? 0 : Offset()[axis] / range;
    }

    private void SetNormalized(int axis, float value)
    {
        Vector2 offset = Offset();
        offset[axis] = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1) * Range()[axis];
        velocity = Vector2.Zero;
        SetOffset(offset);
    }

    private static RectF ContentRect(RectTransform c) => c.rect.Transform(c.LocalMatrix);

    private static float IntoView(float start, float end, float viewStart, float viewEnd)
    {
        if (start < viewStart || end - start > viewEnd - viewStart) return start - viewStart;
        return end > viewEnd ? end - viewEnd : 0;
    }
}
