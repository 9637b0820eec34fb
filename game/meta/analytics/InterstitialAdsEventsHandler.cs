/*
 * Connects interstitial callbacks to the shared reporting: starts and failures come from the kit's
 * service, the rest from AdsService.
 */
using HushPatrol.Game.Meta.Ads;

namespace HushPatrol.Game.Meta.Analytics;

public sealed class InterstitialAdsEventsHandler(AnalyticsEventsSender sender) : AdsEventsHandler(sender, "interstitial")
{
    public override void Listen()
    {
        AdvertisementService.InterstitialEventShow += OnShown;
        AdvertisementService.InterstitialEventCancel += OnFailedToShow;
        AdsService.InterstitialAvailability += (_, isAvailable) => OnRequested(placement: null, isAvailable);
        AdsService.InterstitialClicked += OnClicked;
        // AdsService raises this when the provider reports the advert as shown, so a watched
        // interstitial is one that appeared.
        AdsService.InterstitialCompleted += OnCompleted;
        AdsService.InterstitialClosed += OnClosed;
    }
}
