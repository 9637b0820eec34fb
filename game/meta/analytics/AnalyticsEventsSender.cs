using HushPatrol.Engine.Storage;

namespace HushPatrol.Game.Meta.Analytics;

/// <summary>Reports events, remembers which kinds have ever been sent, and pauses the session with the application.</summary>
public sealed class AnalyticsEventsSender
{
    public const string METRICS_SEND_KEY = "Analytics.METRICS_SEND_KEY_";

    private readonly IAppAnalytics _analytics;
    private bool _actualPauseStatus;

    public AnalyticsEventsSender(IAppAnalytics analytics)
    {
        _analytics = analytics;
        Application.Current.PauseChanged += OnPauseChanged;
    }

    /// <summary>Whether each event is written to the log as well.</summary>
    public bool LOGS { get; set; }

    public static bool IsSent(string eventName) => Preferences.Current.GetInt(METRICS_SEND_KEY + eventName) == 1;

    public static void MarkAsSent(string eventName)
    {
        Preferences.Current.SetInt(METRICS_SEND_KEY + eventName, 1);
        Preferences.Current.Save();
    }

    public static void SetAsDirty(string eventName) => MarkAsSent(eventName);

    public static void LogEvent(string eventName, EventParameters parameters)
    {
        var lines = parameters.Select(parameter => $"ParamType: {parameter.Key} || ParamValue: {parameter.Value}\n");
        Log.Info($"EventType: {eventName}\n{string.Concat(lines)}");
    }

    /// <param name="once">Drops the event if one of its name has ever been sent from this installation.</param>
    /// <param name="withBuffer">Flushes everything reported so far.</param>
    public void SendMetricsEvent(string eventName, EventParameters? parameters = null, bool once = false, bool withBuffer = false)
    {
        if (once && IsSent(eventName))
        {
            return;
        }

        parameters ??= [];
        _analytics.Report(eventName, parameters);
        if (withBuffer)
        {
            _analytics.Flush();
        }

        MarkAsSent(eventName);
        if (LOGS)
        {
            LogEvent(eventName, parameters);
        }
    }

    private void OnPauseChanged(bool isPaused)
    {
        if (isPaused != _actualPauseStatus)
        {
            _actualPauseStatus = isPaused;
            _analytics.SetSessionPaused(isPaused);
        }
    }
}
