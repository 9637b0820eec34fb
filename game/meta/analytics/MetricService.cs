/*
 * Initialize hands the user id to the app analytics, then sets up the social service and asks the
 * secondary one to check its dependencies. Both are driven by callbacks: the social settings are
 * applied once that service is ready, and the secondary one collects only after a clean check.
 * Each return from a pause goes through the same readiness test before the social events are
 * activated again.
 */
using HushPatrol.Engine.Storage;

namespace HushPatrol.Game.Meta.Analytics;

/// <summary>Tells the app analytics who is playing, and starts the two services that take no events from the game.</summary>
public sealed class MetricService
{
    private readonly ISocialEvents _social = Application.Current.Require<ISocialEvents>();
    private readonly ISecondaryAnalytics _secondary = Application.Current.Require<ISecondaryAnalytics>();

    public IAppAnalytics AppAnalyticsInstance { get; } = AnalyticsBootstrap.Instance;

    public void Initialize()
    {
        // A null or an empty id fails this pattern, and the profile id is then left unset.
        if (Installation.Current.UserId is { Length: > 0 } userId)
        {
            AppAnalyticsInstance.SetUserProfileId(userId);
        }

        WhenSocialIsReady(SetUpSocial);
        _secondary.CheckDependencies(OnDependenciesChecked);
        Application.Current.PauseChanged += OnPauseChanged;
    }

    private void WhenSocialIsReady(Action action)
    {
        if (_social.IsInitialized)
        {
            action();
        }
        else
        {
            _social.Initialize(action);
        }
    }

    private void SetUpSocial()
    {
        _social.ActivateEvents();
        _social.LogsEventsAutomatically = true;
        _social.LimitDataUse(country: 0, state: 0);
        _social.CollectsAdvertiserId = true;
    }

    private void OnDependenciesChecked(string? missing)
    {
        // Null means that nothing is missing. Any string is logged as the reason, and IsCollecting
        // stays as it was.
        if (missing is null)
        {
            _secondary.IsCollecting = true;
        }
        else
        {
            Log.Error($"The secondary analytics can't start: {missing}");
        }
    }

    private void OnPauseChanged(bool isPaused)
    {
        if (!isPaused)
        {
            WhenSocialIsReady(_social.ActivateEvents);
        }
    }
}
