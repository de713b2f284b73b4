using System.Collections;
using Ravelin.Engine.Audio;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.persistence;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;

namespace Ravelin.Game.meta;

/// <summary>
/// The sound switch: it sets the master volume (full while on, silent while off) and keeps the
/// choice in its save file, applying it again at the end of the frame the file is read in.
/// </summary>
public sealed class SettingsManager() : Saveable<SettingsData>(MetaSaveDataJsonContext.Default.SettingsData)
{
    /// <summary>The master volume while the sound is off, in decibels.</summary>
    public const float MINIMUM_VOLUME = -80.0f;

    public Toggle? audioToggle { get; set; }

    /// <summary>What carries the master volume; the engine's audio device unless the scene sets another.</summary>
    public IAudioDevice? masterMixerGroup { get; set; }

    /// <summary>The master volume while the sound is on, in decibels; scene data.</summary>
    public float masterVolumeDB { get; set; }

    protected override void Awake()
    {
        masterMixerGroup ??= Runtime.Audio;
        base.Awake();
    }

    protected override void Start() => RequireReferences((nameof(audioToggle), audioToggle));

    public override SettingsData GetCurrentData() => new() { isAudioOn = audioToggle?.isOn ?? true };

    public override SettingsData GetDefaultData() => new();

    public override void UseData(SettingsData data) => StartSequence(ApplyAtEndOfFrame(data.isAudioOn));

    /// <summary>The switch's value changed, by the player or by loading.</summary>
    public void OnAudioToggleValueChanged(bool value)
    {
        SetVolume();
        SaveData(GetCurrentData());
    }

    /// <summary>The player flipped the switch (after the flip, so it reads the new state).</summary>
    public void OnAudioTogglePointerClick()
    {
        bool on = audioToggle?.isOn ?? true;
        AudioManager.instance?.PlaySound(on ? "TOGGLE_ON" : "TOGGLE_OFF");
        AnalyticsService.instance?.LogEvent(Settings.ID_AUDIO_SETTING_CHANGED, new AnalyticsParameter(Settings.PARAM_AUDIO_SETTING_STATE, on ? "True" : "False"));
    }

    private IEnumerator ApplyAtEndOfFrame(bool isAudioOn)
    {
        yield return new WaitForEndOfFrame();
        if (audioToggle != null) audioToggle.isOn = isAudioOn;
        SetVolume();
    }

    private void SetVolume()
    {
        if (masterMixerGroup != null) masterMixerGroup.MasterVolumeDb = audioToggle?.isOn ?? true ? masterVolumeDB : MINIMUM_VOLUME;
    }
}
