namespace Ravelin.Engine.Audio;

/// <summary>
/// Sound effects played by name, as the game's audio manager provides them. A name the game has
/// no clip for is ignored. Components reach it through <see cref="Core.Component.Sounds"/>.
/// </summary>
public interface ISoundEffects
{
    void PlaySound(string soundName);

    void PlaySoundAfterDelay(string soundName, float delay);
}
