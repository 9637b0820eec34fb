using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Canvases;

/// <summary>
/// The iris that covers the screen between stages. It moves on game time, and its object is inactive while open.
/// </summary>
public sealed class CanvasShutter : Component
{
    private const float MaxShutterSize = 4000;
    private const float MinShutterSize = 0;

    [Authored] private RectTransform _shutterImageRect = null!;
    [Authored] private float _showDuration = 1;
    [Authored] private float _hideDuration = 1;
    [Authored] private Ease _durationEase = Ease.Linear;

    private IDisposable? _callbackDelay;

    /// <summary>The screen is covered.</summary>
    public event Action? Show;

    /// <summary>The screen is uncovered.</summary>
    public event Action? Hide;

    /// <summary>Closes the iris. A move that it interrupts never raises its event.</summary>
    public void ShowShutter(bool instant)
    {
        SceneObject.SetActive(true);
        MoveTo(MinShutterSize, _showDuration, instant, () => Show?.Invoke());
    }

    /// <summary>Opens the iris. A move that it interrupts never raises its event.</summary>
    /// <param name="customDuration">Seconds; 0 or less for the authored duration.</param>
    public void HideShutter(float customDuration, bool instant) =>
        MoveTo(MaxShutterSize, customDuration > 0 ? customDuration : _hideDuration, instant, () =>
        {
            Hide?.Invoke();
            SceneObject.SetActive(false);
        });

    protected override void OnDestroy() => _callbackDelay?.Dispose();

    private void MoveTo(float size, float duration, bool instant, Action arrived)
    {
        _shutterImageRect.KillTween();
        _callbackDelay?.Dispose();
        if (instant)
        {
            _shutterImageRect.SizeDelta = new Vector2(size);
            arrived();
            return;
        }

        // A timer rather than the tween's completion: killing tweens must not leave the stage loop waiting.
        _shutterImageRect.TweenSizeDelta(new Vector2(size), duration).WithEase(_durationEase);
        _callbackDelay = RX.Delay(duration, arrived);
    }
}
