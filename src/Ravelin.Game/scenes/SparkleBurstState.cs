using Ravelin.Engine.Widgets;

namespace Ravelin.Game.scenes;

/// <summary>An animator state that bursts a particle emitter when entered and lasts as long as the sparks.</summary>
public sealed class SparkleBurstState(ParticleEmitter emitter, int count) : IAnimatorState
{
    public float Length => emitter.maxLifetime;
    public bool Loops => false;

    // The sparks move by themselves.
    public bool HoldsStill => true;

    public void Enter(Animator animator) => emitter.Emit(count);

    public void Update(Animator animator, float time)
    {
    }
}
