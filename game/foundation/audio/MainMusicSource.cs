using HushPatrol.Engine.Audio;

namespace HushPatrol.Game.Foundation.Audio;

/// <summary>The theme, which starts with the first stage and plays on through every scene after it.</summary>
public sealed class MainMusicSource : Component
{
    [Authored] private readonly AudioSource _musicSource = null!;
    [Authored] private readonly float _maxVolume;
    [Authored] private readonly float _duration = 2f;

    private bool _isInitialized;

    /// <summary>Fades the theme in; later calls do nothing.</summary>
    public void Init()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _musicSource.FadeIn(_maxVolume, _duration).WithEase(Ease.Linear);
    }
}
