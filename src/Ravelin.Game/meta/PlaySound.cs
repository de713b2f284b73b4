using Ravelin.Engine.Core;

namespace Ravelin.Game.meta;

/// <summary>Lets a control or an animation of the scene play a sound by name.</summary>
public sealed class PlaySound : Component
{
    public void Play(string soundName) => AudioManager.instance?.PlaySound(soundName);
}
