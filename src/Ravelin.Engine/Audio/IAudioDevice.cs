namespace Ravelin.Engine.Audio;

/// <summary>One-shot sound playback. Several clips (and several copies of one clip) may play at once.</summary>
public interface IAudioDevice
{
    /// <summary>False when the machine has no sound output; everything then plays silently.</summary>
    bool IsAvailable { get; }

    /// <summary>Loads a sound file; null when the file is not a sound.</summary>
    AudioClip? Load(string name, string path);

    void Play(AudioClip clip);

    /// <summary>The master volume in decibels (0 is full volume, -80 is silent).</summary>
    float MasterVolumeDb { get; set; }
}
