namespace HushPatrol.Kit.Ads;

/// <summary>Whatever supplies and shows adverts. Its events are raised on the main loop.</summary>
public interface IAdProvider
{
    event Action? InitializationCompleted;

    event Action<bool>? RewardedAvailabilityChanged;

    event Action? RewardedOpened;

    event Action? RewardedClicked;

    /// <summary>The video has been watched to its end. Raised at most once a showing, before it closes.</summary>
    event Action? RewardedEarned;

    event Action? RewardedClosed;

    event Action? RewardedShowFailed;

    event Action? InterstitialClicked;

    /// <summary>The interstitial is on the screen.</summary>
    event Action? InterstitialShown;

    event Action? InterstitialClosed;

    event Action? InterstitialShowFailed;

    event Action<AdImpression>? ImpressionReady;

    /// <summary>What impression reports call this provider.</summary>
    string PlatformName { get; }

    bool IsRewardedAvailable { get; }

    bool IsInterstitialReady { get; }

    /// <summary>Told before <see cref="Initialize"/>, as is the metadata.</summary>
    void SetConsent(bool isGranted);

    void SetMetaData(string key, string value);

    /// <summary>Readies the given kinds of advert, then raises <see cref="InitializationCompleted"/>.</summary>
    void Initialize(string applicationKey, IReadOnlyList<AdvertisementType> units);

    /// <summary>Logs whatever is wrong with how the provider has been set up.</summary>
    void ValidateIntegration();

    void LoadInterstitial();

    void ShowRewarded(string placement);

    void ShowInterstitial(string placement);

    /// <summary>An advert stands still while the player is away.</summary>
    void SetApplicationPaused(bool isPaused);
}

public enum AdvertisementType
{
    NONE = 0,
    INTERSTITIAL = 1,
    REWARDED = 2,
    BANNER = 3,
}
