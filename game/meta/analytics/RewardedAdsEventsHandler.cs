/*
 * Listen connects the rewarded video events of two ad services to the handlers inherited from the
 * base class, with a cancelled video going to the same handler as a failed show. AddOutcomeDetails
 * then adds the player's place on the map.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Meta.Ads;

namespace HushPatrol.Game.Meta.Analytics;

/// <summary>A video's outcome also says where on the road-map it was watched.</summary>
public sealed class RewardedAdsEventsHandler(AnalyticsEventsSender sender) : AdsEventsHandler(sender, "rewarded")
{
    public override void Listen()
    {
        AdvertisementService.RewardedVideoEventShow += OnShown;
        AdvertisementService.RewardedEventCancel += OnFailedToShow;
        AdsService.RewardedAvailability += (placement, isAvailable) => OnRequested(placement, isAvailable);
        AdsService.RewardedClicked += OnClicked;
        AdsService.RewardedCompleted += OnCompleted;
        AdsService.RewardedClosed += OnClosed;
    }

    protected override void AddOutcomeDetails(EventParameters parameters)
    {
        // The place is read when the details are added, not when Listen runs.
        var place = ServiceLocator.ProgressServices.MissionProgressService.ActualMissionData;
        parameters["location_number"] = place.CurrentLocationData.Index;
        parameters["level_number"] = place.CurrentMissionConfig.Index;
        parameters["stage_number"] = place.CurrentSubMissionData.Index;
        // Invariant lowercasing keeps the value the same on devices in every language.
        parameters["stage_type"] = place.CurrentSubMissionData.SubMissionActivity.ToString().ToLowerInvariant();
    }
}
