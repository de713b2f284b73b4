using Ravelin.Engine.Audio;

namespace Ravelin.Engine.Testing;

/// <summary>An audio device that records what was played, with the frame it was played in.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    private int nextHandle = 1;

    public bool IsAvailable => true;
    public float MasterVolumeDb { get; set; }
    public List<string> Played { get; } = new();

    public AudioClip? Load(string name, string path) => new(name, nextHandle++, 0.5f);

    public void Play(AudioClip clip) => Played.Add(clip.name);
}
