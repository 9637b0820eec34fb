namespace HushPatrol.Kit.Ads;

/// <summary>Rewarded videos and interstitials, one request at a time. Each event of an advert carries its placement.</summary>
public interface IAdvertisementService
{
    delegate void PauseApplicationDelegate();

    delegate void ResumeApplicationDelegate();

    /// <summary>Whether a rewarded video is available has changed.</summary>
    event Action<bool>? OnVideoStateChanged;

    event Action<string>? RewardedVideoEventShow;

    /// <summary>The video has been watched to its end.</summary>
    event Action<string>? RewardedEventShown;

    /// <summary>The video could not be shown.</summary>
    event Action<string>? RewardedEventCancel;

    event Action<string>? InterstitialEventShow;

    event Action<string>? InterstitialEventShown;

    /// <summary>The interstitial could not be shown.</summary>
    event Action<string>? InterstitialEventCancel;

    /// <summary>For listening to clicks and closes, which this service does not relay.</summary>
    IAdProvider Provider { get; }

    bool IsRewardedReady();

    bool IsInterstitialReady();

    bool HasVideo();

    /// <summary>Stops time and sound while a video plays. If none is available, neither callback is called.</summary>
    /// <param name="shownCallback">The reward: called once, and only if the video is watched to its end.</param>
    /// <param name="failedCallback">Called if the video fails to show. Closing it early calls nothing.</param>
    void PlayRewarded(Action? shownCallback, Action? failedCallback, string place);

    /// <summary>Calls neither callback if no interstitial is ready, or it is too soon after launch or the last advert.</summary>
    /// <param name="failedCallback">Called if it fails to show, and also when it is closed.</param>
    void PlayInterstitial(Action? shownCallback, Action? failedCallback, string place);

    /// <summary>While false, requests for a video do nothing.</summary>
    void CanPlayRewarded(bool canPlay);

    /// <summary>While false, requests for an interstitial do nothing.</summary>
    void CanPlayInterstitial(bool canPlay);

    void ChangeOptions(AdvertisementOptions options);

    /// <summary>Replaces the stopping of time and sound as a video opens.</summary>
    void OverridePauseApplicationDelegate(PauseApplicationDelegate callback);

    /// <summary>The callback runs when any advert closes or fails, and again after its reward: paused or not.</summary>
    void OverrideResumeApplicationDelegate(ResumeApplicationDelegate callback);
}
