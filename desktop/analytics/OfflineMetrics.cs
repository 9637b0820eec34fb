/*
 * Stands in for two services by recording the calls in properties and answering callbacks at once.
 * Nothing is sent or stored elsewhere.
 */
using HushPatrol.Game.Meta.Analytics;

namespace HushPatrol.Desktop.Analytics;

/// <summary>Takes the calls meant for the social service and the secondary analytics, and reports to nobody.</summary>
public sealed class OfflineMetrics : ISocialEvents, ISecondaryAnalytics
{
    public bool IsInitialized { get; private set; }
    public bool LogsEventsAutomatically { get; set; }
    public bool CollectsAdvertiserId { get; set; }
    public bool IsDataUseLimited { get; private set; }
    public int ActivationCount { get; private set; }
    public bool IsCollecting { get; set; }

    /// <summary>
    /// The callback runs before this returns, with IsInitialized already true.
    /// </summary>
    public void Initialize(Action completed)
    {
        IsInitialized = true;
        completed();
    }

    public void ActivateEvents() => ActivationCount++;

    /// <summary>
    /// Both arguments are ignored, and no call here sets the limit back to false.
    /// </summary>
    public void LimitDataUse(int country, int state) => IsDataUseLimited = true;

    public void CheckDependencies(Action<string?> completed) => completed(null);
}
