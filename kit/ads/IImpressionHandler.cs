namespace HushPatrol.Kit.Ads;

public interface IImpressionHandler
{
    /// <param name="parameters">Overwritten for the next impression: copy what is to be kept.</param>
    /// <param name="revenue">In US dollars.</param>
    void HandleImpression(IReadOnlyDictionary<string, string> parameters, double revenue);
}

/// <summary>Where a build with install attribution reports its revenue. This one sends nothing anywhere.</summary>
public sealed record AttributionImpressionHandler(bool IsDebug) : IImpressionHandler
{
    public void HandleImpression(IReadOnlyDictionary<string, string> parameters, double revenue)
    {
    }
}

/// <summary>Where a build with remote analytics reports its revenue. This one sends nothing anywhere.</summary>
public sealed record AnalyticsImpressionHandler(bool IsDebug) : IImpressionHandler
{
    public void HandleImpression(IReadOnlyDictionary<string, string> parameters, double revenue)
    {
    }
}
