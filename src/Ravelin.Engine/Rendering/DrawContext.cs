using System.Numerics;

namespace Ravelin.Engine.Rendering;

/// <summary>What a component needs to draw itself: the renderer, its placement and its opacity.</summary>
public readonly struct DrawContext(IRenderer renderer, Matrix3x2 transform, float alpha)
{
    public IRenderer Renderer { get; } = renderer;
    public Matrix3x2 Transform { get; } = transform;

    /// <summary>The product of the canvas groups above the element.</summary>
    public float Alpha { get; } = alpha;
}
