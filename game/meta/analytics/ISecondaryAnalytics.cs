namespace HushPatrol.Game.Meta.Analytics;

/// <summary>A second analytics service, which gathers by itself once it is switched on. The host provides it.</summary>
public interface ISecondaryAnalytics
{
    bool IsCollecting { get; set; }

    /// <param name="completed">Given what is missing, or null if nothing is.</param>
    void CheckDependencies(Action<string?> completed);
}
