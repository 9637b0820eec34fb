using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Storage;
using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Game.Foundation.Audio;

/// <summary>Keeps the user's volumes, 0 to 1, ducks for side-change sounds, and gives every dialog its opening sound.</summary>
public sealed class AudioService : IDisposable
{
    private const float FullDecibels = 10f;
    private const float DialogSoundDelay = 0.1f;

    private readonly AudioMixer _audioMixer;
    private readonly SoundPlayer _soundPlayer;
    private readonly IDialogService _dialogService;

    public AudioService(AudioMixer audioMixer, SoundPlayer soundPlayer, IDialogService dialogService)
    {
        _audioMixer = audioMixer;
        _soundPlayer = soundPlayer;
        _dialogService = dialogService;
        _soundPlayer.SideChangeStarted += DuckCommonGroups;
        _dialogService.DialogShown += OnDialogShown;
    }

    /// <summary>A member's name is also the name of its group in the mixer, and the key of its stored volume.</summary>
    public enum MixerGroup
    {
        CommonMusic = 0,
        Music = 1,
        CommonSFX = 2,
        SFX = 3,
        DialogSounds = 4,
        UI = 5,
        SideChange = 6,
        Master = 7,
    }

    public float GetGroupVolume(MixerGroup group) => Preferences.Current.GetFloat(group.ToString(), 1f);

    public void SetGroupVolume(MixerGroup group, float normalizedVolume) =>
        SetGroupVolumeByName(group.ToString(), normalizedVolume);

    /// <exception cref="KeyNotFoundException">The mixer has no such group.</exception>
    public void SetGroupVolumeByName(string groupName, float normalizedVolume)
    {
        var bus = _audioMixer[groupName];

        // A duck that is under way would end on the old volume.
        Tweener.KillTweens(bus);
        bus.Volume = ToDecibels(normalizedVolume);
        Preferences.Current.SetFloat(groupName, normalizedVolume);
        Preferences.Current.Save();
    }

    public void SetActiveGroup(MixerGroup group, bool isActive) => SetGroupVolume(group, isActive ? 1f : 0f);

    /// <summary>Only the master volume is carried over from the last launch.</summary>
    public void InitializeMixerGroups() =>
        _audioMixer[nameof(MixerGroup.Master)].Volume = ToDecibels(GetGroupVolume(MixerGroup.Master));

    /// <summary>Dips the group by a percentage of its stored volume and back, within that much game time.</summary>
    public void SideEffectGroup(MixerGroup group, float sidePercent, float sideTime)
    {
        var bus = _audioMixer[group.ToString()];
        var volume = GetGroupVolume(group);
        Tweener.KillTweens(bus);
        Tweener.Sequence(bus)
            .Then(bus.FadeTo(ToDecibels((1f - sidePercent / 100f) * volume), sideTime / 2f))
            .Then(bus.FadeTo(ToDecibels(volume), sideTime / 2f));
    }

    public void Dispose()
    {
        _soundPlayer.SideChangeStarted -= DuckCommonGroups;
        _dialogService.DialogShown -= OnDialogShown;
    }

    private static float ToDecibels(float volume) => float.Lerp(MixerBus.Silent, FullDecibels, Math.Clamp(volume, 0f, 1f));

    private void DuckCommonGroups(float percent, float time)
    {
        SideEffectGroup(MixerGroup.CommonMusic, percent, time);
        SideEffectGroup(MixerGroup.CommonSFX, percent, time);
    }

    private void OnDialogShown(Type dialog) => _soundPlayer.PlaySoundByType(SoundType.DIALOG_OPEN, DialogSoundDelay);
}
