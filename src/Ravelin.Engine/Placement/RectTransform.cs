using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Placement;

/// <summary>
/// Placement of an element inside its parent's rectangle. Anchors and pivot are fractions of a
/// rectangle with (0, 0) at the top left; y grows downwards. The element's own rectangle is
/// expressed relative to its pivot, so the pivot is the local origin.
/// </summary>
public sealed class RectTransform
{
    internal RectTransform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    // The runtime's layout version is bumped by every change that can resize an element (its anchors,
    // pivot or size, or any ancestor's, or a new parent): each rectangle is worked out once and kept
    // until the next one.
    private int rectVersion = -1;
    private RectF cachedRect;
    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f), _sizeDelta = new(100, 100);

    public Vector2 anchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => Change(ref _pivot, value); }
    public Vector2 sizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }
    public Vector3 anchoredPosition { get; set; }
    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the screen normal, in degrees, clockwise on screen.</summary>
    public float rotation { get; set; }

    /// <summary>Anchors both corners at one point, with a fixed size.</summary>
    public void SetAnchor(Vector2 anchor, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
    }

    /// <summary>Stretches over the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector3((left - right) / 2, (top - bottom) / 2, 0);
    }

    public RectTransform? parent => gameObject.parent?.transform;

    /// <summary>The parent's rectangle in the parent's local space (the canvas for a root).</summary>
    public RectF ParentRect => parent?.rect ?? new RectF(0, 0, gameObject.scene?.Runtime.CanvasSize.X ?? 0, gameObject.scene?.Runtime.CanvasSize.Y ?? 0);

    public Vector2 size
    {
        get
        {
            RectF r = rect;
            return new Vector2(r.Width, r.Height);
        }
    }

    /// <summary>This element's rectangle in its own local space (the pivot is the origin).</summary>
    public RectF rect
    {
        get
        {
            int version = gameObject.scene.Runtime.layoutVersion;
            if (rectVersion == version) return cachedRect;
            RectF p = ParentRect;
            var s = new Vector2(p.Width * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X, p.Height * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y);
            cachedRect = new RectF(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
            rectVersion = version;
            return cachedRect;
        }
    }

    /// <summary>Every kept rectangle is worked out again when next asked for.</summary>
    internal void LayoutChanged() => gameObject.scene.Runtime.layoutVersion++;

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        LayoutChanged();
    }

    /// <summary>Where the pivot sits in the parent's local space.</summary>
    public Vector3 localPosition
    {
        get
        {
            Vector2 r = AnchorReference();
            return new Vector3(r.X + anchoredPosition.X, r.Y + anchoredPosition.Y, anchoredPosition.Z);
        }
        set
        {
            Vector2 r = AnchorReference();
            anchoredPosition = new Vector3(value.X - r.X, value.Y - r.Y, value.Z);
        }
    }

    private Vector2 AnchorReference()
    {
        RectF p = ParentRect;
        float fx = anchorMin.X + (anchorMax.X - anchorMin.X) * pivot.X;
        float fy = anchorMin.Y + (anchorMax.Y - anchorMin.Y) * pivot.Y;
        return new Vector2(p.X + p.Width * fx, p.Y + p.Height * fy);
    }

    /// <summary>Maps this element's local space into its parent's local space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Vector3 lp = localPosition;
            // Scale, then rotate, then translate, written out: most elements are not rotated at all.
            float sx = localScale.X, sy = localScale.Y;
            (float sin, float cos) = rotation == 0 ? (0f, 1f) : MathF.SinCos(rotation * MathF.PI / 180f);
            return new Matrix3x2(sx * cos, sx * sin, -sy * sin, sy * cos, lp.X, lp.Y);
        }
    }

    /// <summary>Maps this element's local space onto the design canvas.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Matrix3x2 m = LocalMatrix;
            for (RectTransform? p = parent; p != null; p = p.parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>The bounding box of this element on the design canvas.</summary>
    public RectF WorldRect => rect.Transform(WorldMatrix);

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 WorldToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inv);
        return Vector2.Transform(world, inv);
    }
}
