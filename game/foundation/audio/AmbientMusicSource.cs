/*
 * Ties the volume of a music source to the life of its stage. The first frame starts the fade in
 * and subscribes to LevelClearingSignal, which starts the fade out; OnDestroy ends both.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;
using HushPatrol.Kit.Signals;

namespace HushPatrol.Game.Foundation.Audio;

/// <summary>A stage's ambience: it fades in with the stage, and out when the stage is cleared away.</summary>
public sealed class AmbientMusicSource : Component
{
    private const float FadeOutDuration = 0.25f;

    [Authored] private readonly AudioSource _musicSource = null!;
    [Authored] private readonly float _maxVolume;
    [Authored] private readonly float _duration = 2f;

    private ISignalBusService? _signalBusService;

    protected override void OnFirstFrame()
    {
        _signalBusService = Core.Instance.SignalBusService;
        _musicSource.FadeIn(_maxVolume, _duration).WithEase(Ease.Linear);
        _signalBusService.Subscribe<LevelClearingSignal>(OnLevelClearing);
    }

    protected override void OnDestroy()
    {
        Tweener.KillTweens(_musicSource);
        // Null if the object goes before its first frame, when it has subscribed to nothing.
        _signalBusService?.Unsubscribe<LevelClearingSignal>(OnLevelClearing);
    }

    private void OnLevelClearing(LevelClearingSignal signal)
    {
        // A stage cleared during the fade in would otherwise have two tweens pulling the volume
        // opposite ways.
        Tweener.KillTweens(_musicSource);
        _musicSource.FadeTo(0f, FadeOutDuration);
    }
}
