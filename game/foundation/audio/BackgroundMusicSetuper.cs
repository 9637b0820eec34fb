using HushPatrol.Engine.Audio;

namespace HushPatrol.Game.Foundation.Audio;

/// <summary>Brings up a scene's own music shortly after the scene starts. The source must play by itself.</summary>
public sealed class BackgroundMusicSetuper : Component
{
    private const float UnfadeDelay = 0.5f;

    [Authored] private readonly AudioSource _sceneAudioSource = null!;
    [Authored] private readonly float _defaultSceneMusicVolume;
    [Authored] private readonly float _defaultSceneMusicUnfadeTime = 1f;

    protected override void OnWake() => _sceneAudioSource.Volume = 0f;

    protected override void OnFirstFrame() =>
        _sceneAudioSource.FadeTo(_defaultSceneMusicVolume, _defaultSceneMusicUnfadeTime).WithDelay(UnfadeDelay);
}
