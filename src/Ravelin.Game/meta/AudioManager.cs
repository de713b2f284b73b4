/*
 * Turns a sound name into a clip and plays it on the runtime's audio device, at once or after a
 * wait. Awake registers the component under its own type and as ISoundEffects, then builds the
 * library both play methods search; before that they do nothing.
 */
using System.Collections;
using Ravelin.Engine.Audio;
using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;

namespace Ravelin.Game.meta;

/// <summary>Plays the game's sound effects by name from the clips of the "SFX" resource folder.</summary>
public sealed class AudioManager : Component, ISoundEffects
{
    public const string SOUND_FOLDER = "SFX";

    /// <summary>The AudioManager of the runtime being stepped (an alias over its registry).</summary>
    public static AudioManager? instance => EngineRuntime.Current?.Registry.Find<AudioManager>();

    public IAudioDevice? audioSource { get; private set; }

    public AudioLibrary? soundDictionary { get; private set; }

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<ISoundEffects>(this);
        audioSource = Runtime.Audio;
        soundDictionary = new AudioLibrary(Runtime.Resources, audioSource, SOUND_FOLDER, Runtime.Log);
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<ISoundEffects>(this);
    }

    public void PlaySound(string soundName)
    {
        // audioSource is assigned before soundDictionary in Awake, so a non-null dictionary
        // implies a device; a name that is not found plays nothing.
        if (soundDictionary != null && soundDictionary.TryGet(soundName, out AudioClip? clip)) audioSource!.Play(clip);
    }

    public void PlaySoundAfterDelay(string soundName, float delay)
    {
        // The clip is looked up before the wait, so an unknown name starts no sequence.
        if (soundDictionary != null && soundDictionary.TryGet(soundName, out AudioClip? clip)) StartSequence(PlayAfter(clip, delay));
    }

    private IEnumerator PlayAfter(AudioClip clip, float delay)
    {
        yield return new WaitForSeconds(delay);
        audioSource!.Play(clip);
    }
}
