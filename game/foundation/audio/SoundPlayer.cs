using HushPatrol.Engine.Audio;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Signals;
using static HushPatrol.Game.Foundation.Audio.AudioService;

namespace HushPatrol.Game.Foundation.Audio;

/// <summary>Plays the catalogue's sounds on sources that it keeps on their parents and reuses.</summary>
public sealed class SoundPlayer
{
    private readonly Dictionary<Transform, List<AudioSource>> _audioSources = [];
    private readonly SoundContainer _soundContainer;
    private readonly Transform _sourceParent;

    public SoundPlayer(SoundContainer soundContainer, Transform sourceParent, ISignalBusService signalBusService)
    {
        _soundContainer = soundContainer;
        _sourceParent = sourceParent;
        signalBusService.Subscribe<LevelClearingSignal>(_ => ForgetStageSources());
    }

    /// <summary>Raised with the percent and the seconds by which a side-change sound asks the rest to duck.</summary>
    public event Action<float, float>? SideChangeStarted;

    /// <summary>Returns at once. A type with no record plays nothing.</summary>
    /// <param name="delay">Seconds of game time.</param>
    /// <param name="volume">Replaces the catalogue's when above 0.</param>
    /// <param name="pitch">Replaces the catalogue's when above 0.</param>
    /// <param name="sourceParent">Where a 3D sound comes from; by default from right beside the listener.</param>
    /// <param name="customSource">Used in place of a pooled source; it keeps its own spatial blend and looping.</param>
    public void PlaySoundByType(
        SoundType soundType, float delay = -1, float volume = -1, float pitch = -1,
        Transform? sourceParent = null, AudioSource? customSource = null)
    {
        if (soundType == SoundType.NONE || _soundContainer.Find(soundType) is not { } info)
        {
            return;
        }

        var request = new Request(info, volume, pitch, sourceParent ?? _sourceParent, customSource);
        if (delay > 0)
        {
            PlayLater(request, delay);
        }
        else
        {
            Play(request);
        }
    }

    private void PlayLater(Request request, float delay) => Timers.After(delay, () => Play(request));

    private void Play(Request request)
    {
        var (info, volume, pitch, parent, customSource) = request;
        if (customSource?.IsDestroyed ?? parent.SceneObject.IsDestroyed)
        {
            return;
        }

        var source = customSource ?? TakeSource(parent, info);
        source.Clip = info.AudioClips[Chance.Cosmetic.Range(0, info.AudioClips.Length)];
        source.Volume = volume > 0 ? volume : info.VolumeData.Draw();
        source.Pitch = pitch > 0 ? pitch : info.PitchData.Draw();
        if (info.MixerGroup == MixerGroup.SideChange)
        {
            SideChangeStarted?.Invoke(info.SideEffectData.DrawPercent(), info.SideEffectData.DrawTime());
        }

        source.Output = Enum.GetName(info.MixerGroup);
        source.Play();
    }

    private AudioSource TakeSource(Transform parent, SoundInfo info)
    {
        if (!_audioSources.TryGetValue(parent, out var sources))
        {
            _audioSources[parent] = sources = [];
        }

        var source = sources.Find(static pooled => !pooled.IsPlaying);
        if (source is null)
        {
            source = parent.SceneObject.Add<AudioSource>();
            sources.Add(source);
        }

        source.SpatialBlend = info.SpatialBlend;
        source.Loop = info.Looped;
        return source;
    }

    private void ForgetStageSources()
    {
        foreach (var parent in _audioSources.Keys)
        {
            if (!parent.SceneObject.IsKept)
            {
                _audioSources.Remove(parent);
            }
        }
    }

    private readonly record struct Request(SoundInfo Info, float Volume, float Pitch, Transform Parent, AudioSource? Source);
}
