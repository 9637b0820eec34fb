/*
 * Turns the callbacks of one advert kind into three events: availability, start and outcome. A
 * subclass's Listen connects the callbacks to the protected methods here, and this class keeps the
 * placement and two flags between them. The start stores the placement that the outcome later
 * reports, so it has to come before a click or a close.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Analytics;

/// <summary>Follows one kind of advert from its request to how it ended.</summary>
public abstract class AdsEventsHandler(AnalyticsEventsSender eventsSender, string adType)
{
    // The reward and the close may come in either order, so the outcome waits longer than the reward does.
    private const float WatchedDelay = 0.5f;
    /// <summary>
    /// With a close at 0 seconds and a reward at 0.3, Watched is set at 0.8, in time for the
    /// outcome at 1. A reward more than half a second after the close comes too late.
    /// </summary>
    private const float OutcomeDelay = 1;

    protected static IAdvertisementService AdvertisementService => Core.Instance.AdvertisementService;
    protected static AdsService AdsService => ServiceLocator.AdsService;

    protected AnalyticsEventsSender EventsSender { get; } = eventsSender;

    private bool Watched { get; set; }
    private bool Clicked { get; set; }

    /// <summary>Of the latest advert of this kind that started or failed to.</summary>
    private string Placement { get; set; } = "";

    public abstract void Listen();

    protected virtual void AddOutcomeDetails(EventParameters parameters)
    {
    }

    protected void OnRequested(AdsPlaceType? placement, bool isAvailable) => EventsSender.SendMetricsEvent(
        AnalyticsEventNames.video_ads_available, Describe(placement, isAvailable ? "available" : "not_available"));

    protected void OnShown(string placement) => SendStarted(placement, "start");

    protected void OnFailedToShow(string placement) => SendStarted(placement, "cancel");

    protected void OnClicked()
    {
        // A click is reported at once and takes the place of the watched or canceled outcome at
        // the close.
        Clicked = true;
        SendOutcome("clicked");
    }

    protected void OnCompleted() => RX.Delay(WatchedDelay, () => Watched = true);

    protected void OnClosed() => RX.Delay(OutcomeDelay, () =>
    {
        if (!Clicked)
        {
            SendOutcome(Watched ? "watched" : "canceled");
        }

        // Cleared after a clicked advert as well, or the next one would inherit its outcome.
        Clicked = Watched = false;
    });

    private void SendStarted(string placement, string result)
    {
        Placement = placement;
        EventsSender.SendMetricsEvent(AnalyticsEventNames.video_ads_started, Describe(placement, result));
    }

    private void SendOutcome(string result)
    {
        var parameters = Describe(Placement, result);
        // Runs after the common parameters are filled in, so a subclass's details follow them in
        // order and may overwrite them.
        AddOutcomeDetails(parameters);
        EventsSender.SendMetricsEvent(AnalyticsEventNames.video_ads_watch, parameters);
    }

    private EventParameters Describe(object? placement, string result)
    {
        var parameters = new EventParameters { ["ad_type"] = adType };
        if (placement is not null)
        {
            parameters["placement"] = placement;
        }

        parameters["result"] = result;
        // Read when the event is built, so an outcome carries the connection at that moment and
        // not the one at the start.
        parameters["connection"] = Application.Current.Platform.Device.HasConnection;
        return parameters;
    }
}
