namespace Ravelin.Engine.Widgets;

/// <summary>What each particle of a <see cref="ParticleEmitter"/> looks like.</summary>
public enum ParticleShape
{
    Circle,
    Star,

    /// <summary>The emitter's <see cref="ParticleEmitter.picture"/>, turned with the particle.</summary>
    Picture,
}
