namespace Ravelin.Engine.Widgets;

/// <summary>Where a <see cref="ParticleEmitter"/>'s particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>In the emitter's own space: they move with its object.</summary>
    Local,

    /// <summary>On the canvas: they stay where they were emitted while the object moves on (a trail).</summary>
    World,
}
