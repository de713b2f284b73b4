using Ravelin.Engine.Core;

namespace Ravelin.Game.meta;

/// <summary>Keeps its object turning clockwise on screen.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed { get; set; } = 1;

    protected override void Update()
    {
        transform.rotation = (transform.rotation + rotationSpeed * Time.deltaTime) % 360f;
        if (rotationSpeed != 0) Time.RequestFrame();
    }
}
