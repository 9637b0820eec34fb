/*
 * Starts analytics for the whole run. OnWake registers this instance, activates the service and
 * then attaches the handlers, which share one sender. Pause changes are passed on when they differ
 * from the last known state. A stored flag tells the service whether the game has run here before.
 */
using HushPatrol.Engine.Storage;
using HushPatrol.Game.Foundation;

namespace HushPatrol.Game.Meta.Analytics;

/// <summary>
/// Activates the app analytics and starts the handlers, which live until the game quits. A second one removes itself.
/// </summary>
public sealed class AnalyticsBootstrap : Component
{
    /// <summary>
    /// Stored on the player's device: with another key, existing players would be reported as new.
    /// </summary>
    public const string FIRST_LAUNCHING_KEY = "Analytics.FIRST_LAUNCHING_KEY";

    private static readonly TimeSpan SessionTimeout = TimeSpan.FromSeconds(300);

    private bool _actualPauseStatus;

    public static IAppAnalytics Instance => Application.Current.Require<IAppAnalytics>();

    [Authored]
    public string ApiKey { get; private set; } = "";

    /// <summary>
    /// Places this after ServiceLocator, whose AdsService the advert handlers read while they
    /// subscribe in OnWake.
    /// </summary>
    public override int Order => ServiceLocator.WakeOrder + 1;

    protected override void OnWake()
    {
        if (Application.Current.Find<AnalyticsBootstrap>() is not null)
        {
            SceneObject.Destroy();
            // Without leaving here, a duplicate would activate the service again and attach a
            // second set of handlers, doubling the events.
            return;
        }

        Application.Current.Provide(this);
        SceneObject.KeepAcrossScenes();
        SetupAnalytics();
        Application.Current.PauseChanged += OnPauseChanged;

        var sender = new AnalyticsEventsSender(Instance);
        new AnalyticsEventsHandler(sender).Listen();
        new RewardedAdsEventsHandler(sender).Listen();
        new InterstitialAdsEventsHandler(sender).Listen();
    }

    protected override void OnFirstFrame() => Instance.SetSessionPaused(false);

    private void OnPauseChanged(bool isPaused)
    {
        if (isPaused != _actualPauseStatus)
        {
            _actualPauseStatus = isPaused;
            Instance.SetSessionPaused(isPaused);
        }
    }

    private void SetupAnalytics()
    {
        var preferences = Preferences.Current;
        Instance.Activate(new AppAnalyticsSettings(
            ApiKey,
            Installation.Current.UserId,
            SessionTimeout,
            IsFirstActivationAnUpdate: preferences.GetInt(FIRST_LAUNCHING_KEY) != 0,
            Logs: true,
            SendsStatistics: true,
            TracksLocation: false));
        // Written after the settings above have read it; the other way round, a first launch would
        // pass for an update.
        preferences.SetInt(FIRST_LAUNCHING_KEY, 1);
        preferences.Save();
    }
}
