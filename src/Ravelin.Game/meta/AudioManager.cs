using System.Collections;
using Ravelin.Engine.Audio;
using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;

namespace Ravelin.Game.meta;

/// <summary>Plays the game's sound effects by name from the clips of the "SFX" resource folder.</summary>
public sealed class AudioManager : Component
{
    public const string SOUND_FOLDER = "SFX";

    public static AudioManager? instance { get; private set; }

    public IAudioDevice? audioSource { get; private set; }

    public Dictionary<string, AudioClip> soundDictionary { get; } = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        instance = this;
        audioSource = Runtime.Audio;
        foreach (string path in Runtime.Resources.List(SOUND_FOLDER))
        {
            string ext = Path.GetExtension(path);
            if (ext is not (".wav" or ".ogg")) continue;
            string name = Path.GetFileNameWithoutExtension(path);
            if (Runtime.Resources.Locate(path) is { } file && audioSource.Load(name, file) is { } clip) soundDictionary[name] = clip;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlaySound(string soundName)
    {
        if (soundDictionary.TryGetValue(soundName, out AudioClip? clip)) audioSource!.Play(clip);
    }

    public void PlaySoundAfterDelay(string soundName, float delay)
    {
        if (soundDictionary.TryGetValue(soundName, out AudioClip? clip)) StartSequence(PlayAfter(clip, delay));
    }

    private IEnumerator PlayAfter(AudioClip clip, float delay)
    {
        yield return new WaitForSeconds(delay);
        audioSource!.Play(clip);
    }
}
