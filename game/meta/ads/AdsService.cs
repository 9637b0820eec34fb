using HushPatrol.Engine.Storage;
using HushPatrol.Game.Foundation;
using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Hosting;
using R3;

namespace HushPatrol.Game.Meta.Ads;

/// <summary>
/// The game's one way to an advert. It spaces interstitials out, and shows none in the first session or under a no-ads pass.
/// </summary>
public sealed class AdsService(PendingVideo pendingVideo) : IDisposable
{
    private const float InterstitialDelay = 10;
    private const float RewardDelay = 60;

    private float _interstitialTimer;
    private IDisposable? _interstitialTimerDisposable;

    /// <summary>Raised by each request, with whether there was a video to show.</summary>
    public event Action<AdsPlaceType, bool>? RewardedAvailability;

    /// <summary>Raised by each request that the game's own rule lets through, with whether there was an advert to show.</summary>
    public event Action<AdsPlaceType, bool>? InterstitialAvailability;

    public event Action? RewardedClicked;

    public event Action? RewardedCompleted;

    public event Action? RewardedClosed;

    public event Action? InterstitialClicked;

    public event Action? InterstitialCompleted;

    public event Action? InterstitialClosed;

    /// <summary>
    /// A video has been asked for and has not yet paid, failed or been abandoned. Nothing can be pressed meanwhile.
    /// </summary>
    public bool IsRewardedPending => pendingVideo.IsPending;

    private static IAdvertisementService Adverts => Core.Instance.AdvertisementService;
    private static long SessionCount => Installation.Current.LaunchCount;
    private static bool IsFirstSession => SessionCount < 2;
    private static bool IsNoAdsActive => ServiceLocator.PremshopService.IsNoAdsActive;

    private bool CanPlayInterstitial => !IsFirstSession && !IsNoAdsActive && _interstitialTimer <= 0;

    public void Initialize()
    {
        _interstitialTimer = InterstitialDelay;
        _interstitialTimerDisposable = Streams.EveryPhysicsStep().Subscribe(_ => OnTick());
        pendingVideo.Listen(Adverts);

        var provider = Adverts.Provider;
        provider.RewardedClicked += () => RewardedClicked?.Invoke();
        provider.RewardedEarned += () => RewardedCompleted?.Invoke();
        provider.RewardedClosed += () => RewardedClosed?.Invoke();
        provider.InterstitialClicked += () => InterstitialClicked?.Invoke();
        provider.InterstitialShown += () => InterstitialCompleted?.Invoke();
        provider.InterstitialClosed += () => InterstitialClosed?.Invoke();
    }

    /// <summary>Does nothing while another video is pending.</summary>
    /// <param name="watchingDelegate">Runs once, and only if the video is watched to its end.</param>
    public void PlayRewarded(AdsPlaceType placeType, Action? watchingDelegate)
    {
        if (IsRewardedPending)
        {
            return;
        }

        var isReady = Adverts.IsRewardedReady();
        RewardedAvailability?.Invoke(placeType, isReady);
        if (isReady)
        {
            pendingVideo.Play(Adverts, placeType.ToString(), watchingDelegate + AddRewardedDelay);
        }
    }

    /// <summary>
    /// The kit's own spacing applies on top of the game's. A request that is turned down calls neither callback.
    /// </summary>
    public void PlayInterstitial(AdsPlaceType placeType, Action? shownCallback = null, Action? failedCallback = null)
    {
        if (!CanPlayInterstitial)
        {
            Report("Can not play interstitial");
            Report($"SC {SessionCount}");
            Report($"NoAds {IsNoAdsActive}");
            Report($"Timer {_interstitialTimer}");
        }
        else if (Adverts.IsInterstitialReady())
        {
            InterstitialAvailability?.Invoke(placeType, true);
            Report("Call intersititial");
            Adverts.PlayInterstitial(shownCallback + AddInterstitialDelay, failedCallback, placeType.ToString());
        }
        else
        {
            Report("Interstitial not ready");
            InterstitialAvailability?.Invoke(placeType, false);
        }
    }

    public void AddInterstitialDelay() => _interstitialTimer += InterstitialDelay;

    public void AddRewardedDelay() => _interstitialTimer += RewardDelay;

    /// <summary>What the cheat menu's switch calls. The game has no debug mode for adverts, so it changes nothing.</summary>
    public void ChangeDebugStatus()
    {
    }

    public void Dispose() => _interstitialTimerDisposable?.Dispose();

    private static void Report(string message) => Log.Info($"[{nameof(AdsService)}]: {message}");

    private void OnTick()
    {
        if (_interstitialTimer > 0 && !IsFirstSession)
        {
            _interstitialTimer -= GameTime.PhysicsStep;
        }
    }
}
