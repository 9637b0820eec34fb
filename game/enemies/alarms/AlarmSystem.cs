/*
 * Turns the stage notifier's three kinds of report into one timed alarm. The first report lights
 * the lamps and plays the attention clip, and the looping siren follows when that clip is over.
 * Each further report only restarts the countdown, at whose end lamps and sound go off. All sounds
 * share one audio source, so every change of clip first kills the fade in progress.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;

namespace HushPatrol.Game.Enemies.Alarms;

/// <summary>
/// Lamps and a siren that go off at any report from anywhere in the stage. Each report is passed on to the area's guards.
/// </summary>
public sealed class AlarmSystem : Component
{
    private const float AttentionVolume = 0.2f;
    private const float SirenVolume = 0.15f;
    private const float FadeSeconds = 1;

    [Authored] private List<AlarmSignal> _signals = [];
    [Authored] private AudioSource _soundSource = null!;
    [Authored] private AudioClip _attentionClip = null!;
    [Authored] private AudioClip _alarmClip = null!;
    [Authored] private float _alarmDuration = 6;
    private TimerHandle? _attentionClipDisposable;
    private TimerHandle? _workDisposable;

    public event AlarmReport? WorkAlarm;

    public bool IsAlarmActive { get; private set; }

    protected override void OnFirstFrame()
    {
        // Lamps placed under the system are its own without being listed.
        _signals = [.. _signals.Union(SceneObject.FindAllInChildren<AlarmSignal>())];
        var notifier = ServiceLocator.StageNotifier;
        notifier.CorpFound += TryEnableAlarm;
        notifier.PlayerSpottedByCamera += TryEnableAlarm;
        notifier.SomethingInteractingWithLaser += TryEnableAlarm;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that is no longer there does nothing, so this also works after the
        // notifier has dropped its listeners.
        var notifier = ServiceLocator.StageNotifier;
        notifier.CorpFound -= TryEnableAlarm;
        notifier.PlayerSpottedByCamera -= TryEnableAlarm;
        notifier.SomethingInteractingWithLaser -= TryEnableAlarm;
    }

    private void TryEnableAlarm(Transform playerTransform, Vector3 position, float anxietyDistance, EnemyAnxietyReason reason)
    {
        // A report during an alarm must not start the attention clip over again.
        if (!IsAlarmActive)
        {
            EnableAlarms();
        }

        // The countdown starts anew with each report: at 6 seconds, reports at 0 and 4 end the
        // alarm at 10, not at 6.
        _workDisposable?.Dispose();
        _workDisposable = Timers.After(_alarmDuration, DisableAlarms).OwnedBy(this);
        // Raised for every report, not just the first, and after IsAlarmActive has become true.
        WorkAlarm?.Invoke(playerTransform, position, anxietyDistance, reason);
    }

    private void EnableAlarms()
    {
        IsAlarmActive = true;
        _signals.ForEach(static lamp => lamp.EnableAlarm());
        _attentionClipDisposable = Timers.After(_attentionClip.Length, OnAttentionClipPlayed).OwnedBy(this);
        Play(_attentionClip, AttentionVolume, loop: false);
    }

    private void OnAttentionClipPlayed()
    {
        Play(_alarmClip, 0, loop: true);
        _soundSource.FadeTo(SirenVolume, FadeSeconds);
    }

    private void DisableAlarms()
    {
        IsAlarmActive = false;
        _signals.ForEach(static lamp => lamp.DisableAlarm());
        // If the attention clip is longer than the alarm, its timer is still pending here and
        // would start the siren after the end.
        _attentionClipDisposable?.Dispose();
        Tweener.KillTweens(_soundSource);
        _soundSource.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            _soundSource.Stop();
            _soundSource.Loop = false;
        });
    }

    private void Play(AudioClip clip, float volume, bool loop)
    {
        // A new alarm may come while the last one fades out. That fade ends by stopping the
        // source, so it has to go before the new clip starts.
        Tweener.KillTweens(_soundSource);
        _soundSource.Stop();
        (_soundSource.Clip, _soundSource.Volume, _soundSource.Loop) = (clip, volume, loop);
        _soundSource.Play();
    }
}
