using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Ads;

public sealed class AdvertisementService(AdvertisementServiceConfig config, IntentService intents, IAdProvider provider)
    : IAdvertisementService
{
    private const float FirstLoadDelay = 2;

    private readonly AdvertisementPause _pause = new();
    private AdvertisementOptions _options = config.Options;
    private bool _canPlayRewarded = true;
    private bool _canPlayInterstitial = true;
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

    public void PrepareService()
    {
        intents.OnFocusChanged += hasFocus => provider.SetApplicationPaused(!hasFocus);
        intents.OnPauseChanged += provider.SetApplicationPaused;
        provider.InitializationCompleted += () => Timers.After(FirstLoadDelay, LoadFirstInterstitial);
        provider.RewardedAvailabilityChanged += isAvailable => OnVideoStateChanged?.Invoke(isAvailable);
        provider.RewardedOpened += _pause.Begin;
        provider.RewardedClosed += _pause.End;
        provider.RewardedEarned += () => Succeed(RewardedEventShown);
        provider.RewardedShowFailed += () => Fail(RewardedEventCancel);
        provider.InterstitialShown += () => Succeed(InterstitialEventShown);
        provider.InterstitialShowFailed += () => Fail(InterstitialEventCancel);
        provider.InterstitialClosed += () => Fail(announce: null);
        if (config.HandleImpression)
        {
            new AdvertisementImpressionSender(Application.Current.Preferences).Listen(provider);
        }

        provider.Initialize(_options.AdvertisementTypes);
    }

    public bool IsRewardedReady() => provider.IsRewardedAvailable;

    public bool IsInterstitialReady() => provider.IsInterstitialReady;

    public void CanPlayRewarded(bool canPlay) => _canPlayRewarded = canPlay;

    public void CanPlayInterstitial(bool canPlay) => _canPlayInterstitial = canPlay;

    public void ChangeOptions(AdvertisementOptions options) => _options = options;

    public void PlayRewarded(Action? shownCallback, Action? failedCallback, string place)
    {
        if (_canPlayRewarded && IsRewardedReady())
        {
            BeginRequest(shownCallback, failedCallback, place);
            RewardedVideoEventShow?.Invoke(place);
            provider.ShowRewarded(place);
        }
    }

    public void PlayInterstitial(Action? shownCallback, Action? failedCallback, string place)
    {
        if (!_canPlayInterstitial || GameTime.Real < _options.FreeInterstitialsAtStart)
        {
            return;
        }

        if (!IsInterstitialReady())
        {
            provider.LoadInterstitial();
        }
        else if ((GameTime.UtcNow - _lastAdPlayingTime).TotalSeconds > _options.InterstitialsTimeout)
        {
            BeginRequest(shownCallback, failedCallback, place);
            InterstitialEventShow?.Invoke(place);
            provider.ShowInterstitial(place);
            provider.LoadInterstitial();
        }
    }

    private void LoadFirstInterstitial()
    {
        if (_options.AdvertisementTypes.Contains(AdvertisementType.INTERSTITIAL))
        {
            provider.LoadInterstitial();
        }
    }

    private void BeginRequest(Action? shownCallback, Action? failedCallback, string place) =>
        (_shownCallback, _failedCallback, _place, _lastAdPlayingTime) = (shownCallback, failedCallback, place, GameTime.UtcNow);

    private void Succeed(Action<string>? announce)
    {
        // Taken now, so that a request made during the delay can neither lose this reward nor be paid in its place.
        var reward = _shownCallback;
        _shownCallback = null;
        if (reward is not null && config.RewardDelay > 0)
        {
            Timers.After(config.RewardDelay, reward);
        }
        else
        {
            reward?.Invoke();
        }

        announce?.Invoke(_place);
    }

    private void Fail(Action<string>? announce)
    {
        var callback = _failedCallback;
        _failedCallback = null;
        _pause.End();
        callback?.Invoke();
        announce?.Invoke(_place);
    }
}
