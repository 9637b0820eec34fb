/*
 * Plays a HouseAdView for each accepted request and turns its click and close into the rewarded or
 * interstitial events. Initialize supplies the units that may be shown; until then the list is
 * empty and requests end in a show-failed event. An interstitial also needs LoadInterstitial
 * before each showing. The view held in _view blocks a second advert until it closes, and rewarded
 * availability is announced again as that changes.
 */
using HushPatrol.Kit.Ads;

namespace HushPatrol.Desktop.Ads;

/// <summary>
/// Shows the game's own advert in place of bought ones, one at a time. It earns nothing and never uses the network.
/// </summary>
public sealed class HouseAdProvider : IAdProvider
{
    private const string ViewPath = "Ads/HouseAdvert";

    private readonly Dictionary<string, string> _metaData = [];
    private string _applicationKey = "";
    private IReadOnlyList<AdvertisementType> _units = [];
    /// <summary>
    /// Set from Open until the view raises Closed; null means that no advert is up.
    /// </summary>
    private HouseAdView? _view;
    private bool _isInterstitialLoaded;
    private int _shownCount;

    public event Action? InitializationCompleted;

    public event Action<bool>? RewardedAvailabilityChanged;

    public event Action? RewardedOpened;

    public event Action? RewardedClicked;

    public event Action? RewardedEarned;

    public event Action? RewardedClosed;

    public event Action? RewardedShowFailed;

    public event Action? InterstitialClicked;

    public event Action? InterstitialShown;

    public event Action? InterstitialClosed;

    public event Action? InterstitialShowFailed;

    public event Action<AdImpression>? ImpressionReady;

    /// <summary>Off, it stands for a provider that has nothing to show.</summary>
    public bool HasAdverts
    {
        get;
        // Listeners hear of every assignment, even of the same value. The initial true bypasses
        // this setter and so announces nothing.
        set
        {
            field = value;
            AnnounceAvailability();
        }
    } = true;

    /// <summary>On, it stands for a provider whose adverts break as they are opened.</summary>
    public bool FailsToShow { get; set; }

    public bool IsShowing => _view is not null;

    public string PlatformName => "house";

    /// <summary>Kept as told. A house advert is the same for everyone, so neither this nor the metadata changes it.</summary>
    public bool HasConsent { get; private set; }

    public IReadOnlyDictionary<string, string> MetaData => _metaData;

    public bool IsRewardedAvailable => CanShow(AdvertisementType.REWARDED);

    public bool IsInterstitialReady => _isInterstitialLoaded && CanShow(AdvertisementType.INTERSTITIAL);

    public void SetConsent(bool isGranted) => HasConsent = isGranted;

    public void SetMetaData(string key, string value) => _metaData[key] = value;

    public void Initialize(string applicationKey, IReadOnlyList<AdvertisementType> units)
    {
        (_applicationKey, _units) = (applicationKey, units);
        // The units are stored before either event, so a listener that asks at once already gets
        // the real availability.
        InitializationCompleted?.Invoke();
        AnnounceAvailability();
    }

    public void ValidateIntegration()
    {
        if (AssetLibrary.Current.Files.Find(ViewPath) is null)
        {
            Log.Error($"There is no advert at {ViewPath}");
        }
    }

    public void LoadInterstitial() => _isInterstitialLoaded = true;

    public void ShowRewarded(string placement)
    {
        if (!IsRewardedAvailable || FailsToShow)
        {
            RewardedShowFailed?.Invoke();
            return;
        }

        // Closing early skips the earned event but still raises the closed one.
        Open(AdvertisementType.REWARDED, placement, () => RewardedClicked?.Invoke(), wasWatched =>
        {
            if (wasWatched)
            {
                // Whatever a listener does, the close must follow, or time would stay stopped.
                Log.Guard(() => RewardedEarned?.Invoke());
            }

            RewardedClosed?.Invoke();
        });
        // Comes after Open has announced that rewarded adverts are unavailable and has reported
        // the impression.
        RewardedOpened?.Invoke();
    }

    public void ShowInterstitial(string placement)
    {
        if (!IsInterstitialReady || FailsToShow)
        {
            InterstitialShowFailed?.Invoke();
            return;
        }

        // Each load pays for one showing. A refused request returns above this and leaves the load
        // unspent.
        _isInterstitialLoaded = false;
        Open(AdvertisementType.INTERSTITIAL, placement, () => InterstitialClicked?.Invoke(), _ => InterstitialClosed?.Invoke());
        InterstitialShown?.Invoke();
    }

    /// <summary>
    /// Does nothing when no advert is up, and isn't remembered for the next one.
    /// </summary>
    public void SetApplicationPaused(bool isPaused) => _view?.IsPaused = isPaused;

    private bool CanShow(AdvertisementType unit) => HasAdverts && !IsShowing && _units.Contains(unit);

    private void AnnounceAvailability() => RewardedAvailabilityChanged?.Invoke(IsRewardedAvailable);

    private void Open(AdvertisementType unit, string placement, Action clicked, Action<bool> closed)
    {
        _view = AssetLibrary.Current.Load<Template>(ViewPath).Instantiate().Get<HouseAdView>();
        // The view has to outlive a scene change, since its Closed event is what clears _view and
        // tells the game that the advert is over.
        _view.SceneObject.KeepAcrossScenes();
        _view.Clicked += clicked;
        _view.Closed += wasWatched =>
        {
            // Cleared before the callback, so that a listener to the closed event finds the
            // provider free and may show another advert from there.
            _view = null;
            closed(wasWatched);
            AnnounceAvailability();
        };
        // The count is shared by both kinds of advert and rises after use: the first starts at
        // slide 0, the next at 1, whichever kind it is. The view wraps it to the number of slides.
        _view.Play(isRewarded: unit == AdvertisementType.REWARDED, firstSlide: _shownCount++);
        // Now that _view is set, this reports false; the announcement on closing reports the
        // availability anew.
        AnnounceAvailability();
        ImpressionReady?.Invoke(
            new AdImpression(unit, placement, Revenue: 0) { AdNetwork = PlatformName, InstanceName = _applicationKey });
    }
}
