using System.Diagnostics;
using Raylib_cs;
using Ravelin.Engine.Audio;
using Ravelin.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// One-shot sounds through raylib. A sound plays on one voice, and playing it again restarts it, so
/// every clip gets a few alias voices and a new shot takes a free one. With no sound output the
/// device stays silent: clips still load (their length is known) but nothing plays.
/// </summary>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    private const int VoicesPerClip = 4;
    private const int SecondsBetweenSweeps = 5;
    private const float SilentDb = -80;

    private readonly List<Voices> clips = new();
    private readonly bool muted;
    private float volumeDb;
    private long lastSweep;

    private RaylibAudio(bool available, bool muted)
    {
        IsAvailable = available;
        this.muted = muted;
        ApplyVolume();
    }

    public bool IsAvailable { get; }

    /// <summary>The samples held for the clips, in bytes: as read for those not played yet, in the device's format for the others.</summary>
    public long SampleBytes => clips.Sum(c => c.SampleBytes);

    /// <summary>
    /// Opens the default output; logs one line and runs silently when there is none. Muted, it opens
    /// no device at all: the clips are still read, so their lengths are known.
    /// </summary>
    public static RaylibAudio Open(bool muted, ILogSink log)
    {
        if (muted) return new RaylibAudio(available: false, muted);
        RaylibTrace.ErrorsOnly();
        AlsaMessages.Silence();
        RL.InitAudioDevice();
        bool ready = RL.IsAudioDeviceReady();
        if (!ready) log.Write(LogLevel.Warning, "no sound output found; the game runs silently");
        return new RaylibAudio(ready, muted);
    }

    public float MasterVolumeDb
    {
        get => volumeDb;
        set
        {
            volumeDb = value;
            ApplyVolume();
        }
    }

    /// <summary>The linear gain the output plays at now: 0 while muted, silenced or without a device.</summary>
    public float OutputGain => IsAvailable ? RL.GetMasterVolume() : 0;

    /// <summary>
    /// Reads the file (which checks it and gives its length); converting it for the device waits for its
    /// first play, so a scene with many sounds does not hold up its first frame.
    /// </summary>
    public AudioClip? Load(string name, string path)
    {
        if (!File.Exists(path)) return null;
        Wave wave = RL.LoadWave(path);
        if (!RL.IsWaveValid(wave)) return null;
        float length = wave.SampleRate > 0 ? wave.SampleCount / (float)wave.SampleRate : 0;
        if (IsAvailable) clips.Add(new Voices(wave));
        else
        {
            RL.UnloadWave(wave);
            clips.Add(new Voices(null));
        }
        return new AudioClip(name, clips.Count, length);
    }

    public void Play(AudioClip clip)
    {
        if (clip.Handle < 1 || clip.Handle > clips.Count) return;
        Voices v = clips[clip.Handle - 1];
        v.Prepare();
        if (v.Sounds.Length == 0) return;
        int pick = -1;
        for (int i = 0; i < v.Sounds.Length && pick < 0; i++)
            if (!RL.IsSoundPlaying(v.Sounds[i])) pick = i;
        // All voices busy: restart the one started longest ago.
        if (pick < 0) pick = v.Next;
        v.Next = (pick + 1) % v.Sounds.Length;
        RL.PlaySound(v.Sounds[pick]);
        ReleaseUnheard();
    }

    // Looked at when a sound plays, now and then: with no sound playing nothing grows.
    private void ReleaseUnheard()
    {
        long now = Stopwatch.GetTimestamp();
        if (now - lastSweep < Stopwatch.Frequency * SecondsBetweenSweeps) return;
        lastSweep = now;
        foreach (Voices v in clips) v.ReleaseIfUnheard(now);
    }

    public void Dispose()
    {
        foreach (Voices v in clips) v.Unload();
        clips.Clear();
        if (IsAvailable) RL.CloseAudioDevice();
    }

    /// <summary>Linear gain for a level in decibels: 10^(dB/20), silent at −80 dB and below, never above full.</summary>
    public static float Gain(float decibels) => decibels <= SilentDb ? 0 : Math.Min(1, MathF.Pow(10, decibels / 20));

    private void ApplyVolume()
    {
        if (IsAvailable) RL.SetMasterVolume(muted ? 0 : Gain(volumeDb));
    }

    /// <summary>
    /// A clip's voices: the sound and its aliases, made from the read file when first played. The
    /// device holds samples as 32-bit stereo, several times the file's size, so a clip not heard for a
    /// while gives its voices up and keeps only what was read.
    /// </summary>
    private sealed class Voices(Wave? wave)
    {
        private static readonly long UnheardTicksBeforeRelease = 30 * Stopwatch.Frequency;

        public Sound[] Sounds { get; private set; } = [];
        public int Next { get; set; }
        private long lastPlayed;

        public long SampleBytes => Sounds.Length > 0 ? (long)Sounds[0].FrameCount * Sounds[0].Stream.Channels * Sounds[0].Stream.SampleSize / 8
            : wave is { } w ? (long)w.SampleCount * w.Channels * w.SampleSize / 8 : 0;

        public void Prepare()
        {
            lastPlayed = Stopwatch.GetTimestamp();
            if (Sounds.Length > 0 || wave is not { } w) return;
            Sound sound = RL.LoadSoundFromWave(w);
            // An alias of an invalid sound crashes raylib: only a valid sound gets its extra voices.
            if (!RL.IsSoundValid(sound))
            {
                RL.UnloadWave(w);
                wave = null;
                return;
            }
            var voices = new Sound[VoicesPerClip];
            voices[0] = sound;
            for (int i = 1; i < voices.Length; i++) voices[i] = RL.LoadSoundAlias(sound);
            Sounds = voices;
        }

        /// <summary>Gives up the voices when none is playing and the clip has not been played for a while.</summary>
        public void ReleaseIfUnheard(long now)
        {
            if (Sounds.Length == 0 || now - lastPlayed < UnheardTicksBeforeRelease) return;
            foreach (Sound s in Sounds)
                if (RL.IsSoundPlaying(s)) return;
            UnloadVoices();
        }

        public void Unload()
        {
            UnloadVoices();
            if (wave is { } w) RL.UnloadWave(w);
            wave = null;
        }

        private void UnloadVoices()
        {
            for (int i = 1; i < Sounds.Length; i++) RL.UnloadSoundAlias(Sounds[i]);
            if (Sounds.Length > 0) RL.UnloadSound(Sounds[0]);
            Sounds = [];
        }
    }
}
