namespace Ravelin.Engine.Widgets;

/// <summary>A procedural animation that an <see cref="Animator"/> state plays.</summary>
public interface IAnimatorState
{
    /// <summary>Seconds of one play; a looping state starts over after it.</summary>
    float Length { get; }

    bool Loops { get; }

    /// <summary>
    /// Whether its pose stays the same through a play (a rest between moves, or a state whose motion is
    /// another component's): the animator then asks only for the frame in which it ends.
    /// </summary>
    bool HoldsStill => false;

    /// <summary>Called when the state is entered, before its first <see cref="Update"/>.</summary>
    void Enter(Animator animator);

    /// <summary>Poses the animation at <paramref name="time"/> seconds into the current play (0 to <see cref="Length"/>).</summary>
    void Update(Animator animator, float time);
}
