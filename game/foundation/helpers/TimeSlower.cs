using R3;

namespace HushPatrol.Game.Foundation.Helpers;

/// <summary>Ramps the time scale over real time. A new ramp cancels the last, whose callback then never runs.</summary>
public sealed class TimeSlower : IDisposable
{
    private IDisposable? _slowDisposable;
    private bool _hasStoppedTime;

    public void ToSlowTime(float slowScale, float transitTime, Action? onComplete = null) =>
        Ramp(1, slowScale, transitTime, onComplete);

    public void ToNormalTime(float transitTime, Action? onComplete = null) => Ramp(GameTime.Scale, 1, transitTime, onComplete);

    /// <summary>Leaves the time scale where the ramp has brought it.</summary>
    public void Dispose() => _slowDisposable?.Dispose();

    private void Ramp(float from, float to, float transitTime, Action? onComplete)
    {
        _slowDisposable?.Dispose();
        _slowDisposable = RX.DoValue(from, to, transitTime).Subscribe(Apply, _ => onComplete?.Invoke());
    }

    private void Apply(float scale)
    {
        // Time that a video has stopped stays stopped until the video ends.
        if (GameTime.Scale > 0 || _hasStoppedTime)
        {
            (GameTime.Scale, _hasStoppedTime) = (scale, scale == 0);
        }
    }
}
