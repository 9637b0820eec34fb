/*
 * Runs one advert from Play until it closes. Play picks the duration and the first slide, OnFrame
 * counts down in unscaled time, and both the end of the countdown and the close button lead to
 * Close, which destroys the object and tells the owner whether the advert was watched. Play must
 * come before the first OnFrame, because the remaining time starts at zero and would count as run
 * out.
 */
using System.Globalization;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Desktop.Ads;

/// <summary>
/// The full-screen advert: a slide and a countdown that ignores the time scale. A click turns to the next slide.
/// </summary>
public sealed class HouseAdView : Component, IFrameStep
{
    [Authored] private float _rewardedSeconds;
    [Authored] private float _interstitialSeconds;
    [Authored] private List<Transform> _slides = null!;
    [Authored] private float _slidePopDuration;
    [Authored] private Transform _rays = null!;
    [Authored] private float _raysDegreesPerSecond;
    [Authored] private Label _countdown = null!;
    [Authored] private Image _countdownRing = null!;
    [Authored] private SceneObject _rewardNote = null!;
    [Authored] private Button _advertButton = null!;
    [Authored] private Button _closeButton = null!;

    private float _duration;
    private float _remaining;
    /// <summary>
    /// The number last written to the label, so that the text is set only when the whole second
    /// changes.
    /// </summary>
    private int _shownSeconds;
    private int _slide;

    public event Action? Clicked;

    /// <summary>Raised once, with whether the countdown ran out.</summary>
    public event Action<bool>? Closed;

    public bool IsPaused { get; set; }

    public void Play(bool isRewarded, int firstSlide)
    {
        _remaining = _duration = isRewarded ? _rewardedSeconds : _interstitialSeconds;
        _rewardNote.SetActive(isRewarded);
        ShowSlide(firstSlide);
        ShowCountdown();
    }

    public void OnFrame()
    {
        // A pause holds the rays and the countdown where they are; the time spent paused isn't
        // taken off afterwards.
        if (IsPaused)
        {
            return;
        }

        _rays.Turn(Vector3.UnitZ, _raysDegreesPerSecond * GameTime.UnscaledDelta);
        _remaining -= GameTime.UnscaledDelta;
        ShowCountdown();
        if (_remaining <= 0)
        {
            Close(wasWatched: true);
        }
    }

    protected override void OnWake()
    {
        _closeButton.Clicked += () => Close(wasWatched: false);
        _advertButton.Clicked += () =>
        {
            ShowSlide(_slide + 1);
            Clicked?.Invoke();
        };
    }

    private void ShowSlide(int number)
    {
        // Wraps any count that isn't negative: with four slides, 3 stays 3, 4 gives 0 and 5 gives
        // 1.
        _slide = number % _slides.Count;
        _slides.ForEach(slide => slide.SceneObject.SetActive(slide == _slides[_slide]));
        _slides[_slide].BubbleShowAnimation(0, 1, _slidePopDuration);
    }

    private void ShowCountdown()
    {
        _countdownRing.FillAmount = _remaining / _duration;
        // Rounded up, so 4.2 seconds left reads 5, and 0 appears only once the time has run out.
        var seconds = (int)MathF.Ceiling(_remaining);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _countdown.Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Close(bool wasWatched)
    {
        SceneObject.SetActive(false);
        SceneObject.Destroy();
        // Raised last, when the view is already hidden and given up for destruction, so listeners
        // may open another advert.
        Closed?.Invoke(wasWatched);
    }
}
