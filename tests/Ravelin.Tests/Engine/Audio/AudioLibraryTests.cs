/*
 * Checks which files of a folder AudioLibrary offers as sounds, and what it logs about the rest.
 * Each test writes tiny files under a temporary root, loads them through a FileResourceStore and a
 * PickyAudio, then reads the library's names and the recorded warnings. xUnit makes a new instance
 * for each test, so the folder and the log start empty and Dispose removes the folder.
 */
using Ravelin.Engine.Audio;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Testing;

namespace Ravelin.Tests.Engine.Audio;

public sealed class AudioLibraryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ravelin-sfx-").FullName;
    private readonly RecordingLog log = new();

    /// <summary>A device that cannot read the files whose name contains "broken".</summary>
    private sealed class PickyAudio : IAudioDevice
    {
        private readonly RecordingAudio inner = new();
        public readonly List<string> Paths = new();
        public bool IsAvailable => true;
        public float MasterVolumeDb { get; set; }

        public AudioClip? Load(string name, string path)
        {
            // The path is noted before the outcome is known, so refused files are listed as well.
            Paths.Add(path);
            return name.Contains("broken") ? null : inner.Load(name, path);
        }

        public void Play(AudioClip clip) => inner.Play(clip);
    }

    private AudioLibrary Load(IResourceStore store, IAudioDevice audio)
    {
        var engineLog = new Log();
        // The sink is attached before the library is made, so warnings raised while it loads are
        // caught.
        engineLog.AddSink(log);
        return new AudioLibrary(store, audio, "SFX", engineLog);
    }

    private void Write(params string[] files)
    {
        Directory.CreateDirectory(Path.Combine(root, "SFX"));
        // One byte is enough, because PickyAudio refuses by name and not by content.
        foreach (string f in files) File.WriteAllBytes(Path.Combine(root, "SFX", f), [0]);
    }

    [Fact]
    public void Every_wav_and_ogg_of_the_folder_loads_by_its_name_from_its_file_on_disk()
    {
        // Five files leave three names: the text file is skipped, the upper-case .OGG counts as a
        // sound, and the two GLASS_SINGLE files share one name.
        Write("LOSE_LIFE_1.wav", "GLASS_SINGLE.OGG", "06 tom-toms row1.wav", "readme.txt", "GLASS_SINGLE.wav");
        var audio = new PickyAudio();
        AudioLibrary library = Load(new FileResourceStore(root), audio);

        Assert.Equal(["06 tom-toms row1", "GLASS_SINGLE", "LOSE_LIFE_1"], library.Names);
        Assert.True(library.TryGet("LOSE_LIFE_1", out AudioClip? clip));
        Assert.Equal("LOSE_LIFE_1", clip.name);
        Assert.False(library.TryGet("readme", out _));
        Assert.Contains(Path.Combine(root, "SFX", "LOSE_LIFE_1.wav"), audio.Paths);
        // Two files of one name: the first in folder order wins and the other is reported.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("GLASS_SINGLE.wav"));
    }

    [Fact]
    public void A_sound_that_cannot_be_read_is_reported_and_left_out()
    {
        Write("broken.wav", "fine.wav");
        AudioLibrary library = Load(new FileResourceStore(root), new PickyAudio());

        Assert.Equal(["fine"], library.Names);
        Assert.False(library.TryGet("broken", out _));
        // The warning gives the path inside the store, with a forward slash, not the path on disk.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("SFX/broken.wav"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
