/*
 * Plays rewarded videos and interstitials through an ad provider. PrepareService must come first:
 * it ties the provider's events to this class and starts the provider. A play method checks its
 * gates, then BeginRequest stores the caller's callbacks under a new request number before the
 * provider is told to show. The provider's events come back through Succeed, which pays the
 * reward, possibly after a delay, or Fail, which resumes the game and calls the failure callback.
 * Both take their callback out of the shared fields, so that it runs at most once.
 */
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Ads;

public sealed class AdvertisementService(AdvertisementServiceConfig config, IntentService intents, IAdProvider provider)
    : IAdvertisementService, IDisposable
{
    private const float InitDelay = 1;
    private const bool HasConsent = true;

    private readonly AdvertisementPause _pause = new();
    private AdvertisementOptions _options = config.Options;
    private IAdvertisementService.PauseApplicationDelegate? _pauseApplicationDelegate;
    private IAdvertisementService.ResumeApplicationDelegate? _resumeApplicationDelegate;
    private AdvertisementImpressionSender? _advertisementImpressionSender;
    private int _requestCount;
    private bool _canPlayRewarded = true;
    private bool _canPlayInterstitial = true;
    /// <summary>
    /// Starts at construction, so the interstitial timeout also runs before the first advert.
    /// BeginRequest resets it for both kinds, so a rewarded video holds back the next interstitial
    /// too.
    /// </summary>
    private DateTime _lastAdPlayingTime = GameTime.UtcNow;
    private Action? _shownCallback;
    private Action? _failedCallback;
    private string _place = "";

    public event Action<bool>? OnVideoStateChanged;

    public event Action<string>? RewardedVideoEventShow;

    public event Action<string>? RewardedEventShown;

    public event Action<string>? RewardedEventCancel;

    public event Action<string>? InterstitialEventShow;

    public event Action<string>? InterstitialEventShown;

    public event Action<string>? InterstitialEventCancel;

    public IAdProvider Provider => provider;

    /// <summary>
    /// Sets the default pause and resume, so an override lasts only if made after this call.
    /// Consent, metadata and handlers are in place before Initialize, from which point the provider
    /// may raise events.
    /// </summary>
    public void PrepareService()
    {
        (_pauseApplicationDelegate, _resumeApplicationDelegate) = (_pause.Begin, _pause.End);
        intents.OnFocusChanged += OnFocusChanged;
        intents.OnPauseChanged += provider.SetApplicationPaused;
        provider.SetConsent(HasConsent);
        provider.SetMetaData("do_not_sell", (!HasConsent).ToString());
        provider.InitializationCompleted += OnInitializationCompleted;
        provider.RewardedAvailabilityChanged += isAvailable => OnVideoStateChanged?.Invoke(isAvailable);
        // The lambda reads the field when the video opens, so a later override still takes effect.
        provider.RewardedOpened += () => _pauseApplicationDelegate();
        provider.RewardedClosed += Resume;
        provider.RewardedEarned += () => Succeed(RewardedEventShown);
        provider.RewardedShowFailed += () => Fail(RewardedEventCancel);
        provider.InterstitialShown += () => Succeed(InterstitialEventShown);
        provider.InterstitialShowFailed += () => Fail(InterstitialEventCancel);
        provider.InterstitialClosed += () => Fail(announce: null);
        if (config.HandleImpression)
        {
            _advertisementImpressionSender = new AdvertisementImpressionSender(
                provider, new AttributionImpressionHandler(config.IsDebug), new AnalyticsImpressionHandler(config.IsDebug));
        }

        provider.Initialize(
            config.AndroidIdentifier, _options.AdvertisementTypes.FindAll(unit => unit != AdvertisementType.NONE));
    }

    public bool IsRewardedReady() => provider.IsRewardedAvailable;

    public bool IsInterstitialReady() => provider.IsInterstitialReady;

    public bool HasVideo() => IsRewardedReady();

    public void CanPlayRewarded(bool canPlay) => _canPlayRewarded = canPlay;

    public void CanPlayInterstitial(bool canPlay) => _canPlayInterstitial = canPlay;

    /// <summary>
    /// The timeouts apply from the next request. The provider isn't told of a changed list of
    /// kinds; only LoadFirstInterstitial reads it, if its timer is still running.
    /// </summary>
    public void ChangeOptions(AdvertisementOptions options) => _options = options;

    public void OverridePauseApplicationDelegate(IAdvertisementService.PauseApplicationDelegate callback) =>
        _pauseApplicationDelegate = callback;

    public void OverrideResumeApplicationDelegate(IAdvertisementService.ResumeApplicationDelegate callback) =>
        _resumeApplicationDelegate = callback;

    public void PlayRewarded(Action? shownCallback, Action? failedCallback, string place)
    {
        if (!_canPlayRewarded)
        {
            return;
        }

        _place = place;
        if (IsRewardedReady())
        {
            BeginRequest(shownCallback, failedCallback);
            RewardedVideoEventShow?.Invoke(place);
            provider.ShowRewarded(place);
        }
    }

    public void PlayInterstitial(Action? shownCallback, Action? failedCallback, string place)
    {
        if (!_canPlayInterstitial)
        {
            return;
        }

        _place = place;
        if (GameTime.Real < _options.FreeInterstitialsAtStart)
        {
            return;
        }

        // The gap must exceed the timeout: at 30, a request exactly 30 seconds after the last one
        // shown is refused. If nothing is loaded, the load serves a later request, as this one's
        // callbacks aren't kept.
        if (!IsInterstitialReady())
        {
            provider.LoadInterstitial();
        }
        else if ((GameTime.UtcNow - _lastAdPlayingTime).TotalSeconds > _options.InterstitialsTimeout)
        {
            BeginRequest(shownCallback, failedCallback);
            InterstitialEventShow?.Invoke(place);
            provider.ShowInterstitial(place);
            provider.LoadInterstitial();
        }
    }

    public void Dispose()
    {
        intents.OnFocusChanged -= OnFocusChanged;
        intents.OnPauseChanged -= provider.SetApplicationPaused;
        _advertisementImpressionSender?.Dispose();
    }

    private void OnFocusChanged(bool hasFocus) => provider.SetApplicationPaused(!hasFocus);

    /// <summary>
    /// Unsubscribes first, so that a repeated event starts no second round of timers. The setup is
    /// checked at once and after 1 second, and the first interstitial loads after 2.
    /// </summary>
    private void OnInitializationCompleted()
    {
        provider.InitializationCompleted -= OnInitializationCompleted;
        provider.ValidateIntegration();
        Timers.After(InitDelay, provider.ValidateIntegration);
        Timers.After(2 * InitDelay, LoadFirstInterstitial);
    }

    private void LoadFirstInterstitial()
    {
        if (_options.AdvertisementTypes.Contains(AdvertisementType.INTERSTITIAL))
        {
            provider.LoadInterstitial();
        }
    }

    private void BeginRequest(Action? shownCallback, Action? failedCallback)
    {
        _requestCount++;
        (_shownCallback, _failedCallback, _lastAdPlayingTime) = (shownCallback, failedCallback, GameTime.UtcNow);
    }

    private void Resume() => _resumeApplicationDelegate?.Invoke();

    /// <summary>
    /// With a delay, the event is announced before the reward is paid; without one, after. The
    /// default pause stops game time, so the delay only runs down once the video has closed.
    /// </summary>
    private void Succeed(Action<string>? announce)
    {
        // Taken now, so that a request made during the delay can neither lose this reward nor be paid in its place.
        var (reward, request) = (_shownCallback, _requestCount);
        _shownCallback = null;
        if (config.RewardDelay > 0)
        {
            Timers.After(config.RewardDelay, () => Deliver(reward, request));
        }
        else
        {
            Deliver(reward, request);
        }

        announce?.Invoke(_place);
    }

    /// <summary>
    /// If request 1 is paid while request 2 is on the screen, 1 differs from 2 and nothing resumes.
    /// The count is compared after the reward runs, so a reward that itself starts an advert leaves
    /// that one's pause alone too.
    /// </summary>
    private void Deliver(Action? reward, int request)
    {
        reward?.Invoke();

        // A later video that has opened meanwhile keeps its pause.
        if (request == _requestCount)
        {
            Resume();
        }
    }

    private void Fail(Action<string>? announce)
    {
        // Cleared before the call, because the callback may request another advert, whose own
        // failure callback a later clearing would wipe out. A show failure followed by a close
        // also calls it just once.
        var callback = _failedCallback;
        _failedCallback = null;
        Resume();
        callback?.Invoke();
        announce?.Invoke(_place);
    }
}
