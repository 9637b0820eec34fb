using HushPatrol.Engine.Audio;

namespace HushPatrol.Kit.Ads;

/// <summary>Stops time and sound for a video. Afterwards time runs at once, and the sound fades back a moment later.</summary>
internal sealed class AdvertisementPause
{
    private const float SilenceAfterwards = 1;
    private const float FadeDuration = 1;

    private bool _isPaused;
    private Tween? _fadeBack;

    public void Begin()
    {
        _isPaused = true;
        _fadeBack?.Kill();
        AudioListener.Volume = 0;
        GameTime.Scale = 0;
    }

    public void End()
    {
        if (!_isPaused)
        {
            return;
        }

        _isPaused = false;
        GameTime.Scale = 1;
        _fadeBack = AudioListener.FadeTo(1, FadeDuration).WithDelay(SilenceAfterwards);
    }
}
