/*
 * Collects advert impressions from a provider, passes them to handlers and adds them to totals
 * kept in the preferences. The provider's event only puts an impression in the queue; a repeating
 * countdown then empties it. For each impression HandleQueued fills the shared parameters, calls
 * the handlers in the order given to the constructor, and lastly updates the totals. Dispose
 * detaches from the provider and stops the countdown.
 */
using System.Globalization;
using HushPatrol.Engine.Storage;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Ads;

/// <summary>
/// Keeps the lifetime count and revenue of the adverts shown, and tells its handlers of each. New ones are taken up once a
/// second of game time. Banners don't count.
/// </summary>
public sealed class AdvertisementImpressionSender : IDisposable
{
    /// <summary>
    /// These keys find the values already stored on a player's device, so renaming one loses sight
    /// of them.
    /// </summary>
    private const string ImpressionsKey = "userImpressions";
    private const string RevenueKey = "userAdRevenue";
    private const string FirstEcpmKey = "userEcpm";
    private const string EcpmKey = "userECPM";
    private const float BatchInterval = 1;

    private readonly Queue<AdImpression> _impressionsQueue = [];
    /// <summary>
    /// One dictionary serves for all impressions and is refilled for the next, so a handler that
    /// keeps the values must copy them.
    /// </summary>
    private readonly Dictionary<string, string> _impressionParams = [];
    private readonly Preferences _preferences = Preferences.Current;
    private readonly IAdProvider _provider;
    private readonly IImpressionHandler[] _handlers;
    private readonly IDisposable _disposable;

    public AdvertisementImpressionSender(IAdProvider provider, params IImpressionHandler[] handlers)
    {
        (_provider, _handlers) = (provider, handlers);
        // The count's key stands for the whole set: if it is missing, the totals and the goals are
        // all written as zero.
        if (!_preferences.Has(ImpressionsKey))
        {
            StoreZeroes();
        }

        // Reads the goals after the zeroes are stored. Each entry is a copy of its table row, with
        // any stored number but 0 meaning achieved.
        Achievements =
            [.. ImpressionAchievement.Table.Select(goal => goal with { Achieved = _preferences.GetInt(goal.Key) != 0 })];
        provider.ImpressionReady += Enqueue;
        _disposable = PhysicsCountdown.Repeat(BatchInterval, HandleQueued);
    }

    public IReadOnlyList<ImpressionAchievement> Achievements { get; }

    public void Dispose()
    {
        _provider.ImpressionReady -= Enqueue;
        _disposable.Dispose();
    }

    private void StoreZeroes()
    {
        _preferences.SetInt(ImpressionsKey, 0);
        _preferences.SetFloat(RevenueKey, 0);
        _preferences.SetFloat(FirstEcpmKey, 0);
        foreach (var goal in ImpressionAchievement.Table)
        {
            _preferences.SetInt(goal.Key, 0);
        }

        _preferences.Save();
    }

    private void Enqueue(AdImpression impression)
    {
        if (impression.Unit != AdvertisementType.BANNER)
        {
            _impressionsQueue.Enqueue(impression);
        }
    }

    private void HandleQueued()
    {
        while (_impressionsQueue.TryDequeue(out var impression))
        {
            // An impression of unknown revenue is handled as 0 and still counted, so it lowers the
            // average.
            var revenue = impression.Revenue ?? 0;
            Describe(impression, revenue);
            foreach (var handler in _handlers)
            {
                handler.HandleImpression(_impressionParams, revenue);
            }

            // Counted after the handlers have run, so a handler that reads the stored totals finds
            // them without this impression.
            Count((float)revenue);
        }
    }

    private void Describe(AdImpression impression, double revenue)
    {
        // Each key is written every time, with empty text for an unknown number, so nothing is
        // left over from the impression before.
        _impressionParams["ad_platform"] = _provider.PlatformName;
        _impressionParams["adNetwork"] = impression.AdNetwork;
        _impressionParams["adUnit"] = impression.Unit.ToString().ToLowerInvariant();
        _impressionParams["instanceName"] = impression.InstanceName;
        _impressionParams["currency"] = "USD";
        // The invariant culture keeps the decimal point on every device: 0.0125 never becomes
        // 0,0125.
        _impressionParams["value"] = revenue.ToString(CultureInfo.InvariantCulture);
        _impressionParams["auctionId"] = impression.AuctionId;
        _impressionParams["lifetimeRevenue"] = impression.LifetimeRevenue?.ToString(CultureInfo.InvariantCulture) ?? "";
        _impressionParams["country"] = impression.Country;
        _impressionParams["ab"] = impression.Ab;
        _impressionParams["segmentName"] = impression.SegmentName;
        _impressionParams["placement"] = impression.Placement;
        _impressionParams["instanceId"] = impression.InstanceId;
        _impressionParams["precision"] = impression.Precision;
        _impressionParams["encryptedCPM"] = impression.EncryptedCpm;
        _impressionParams["conversionValue"] = impression.ConversionValue?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    private void Count(float revenue)
    {
        var count = _preferences.GetInt(ImpressionsKey) + 1;
        var total = _preferences.GetFloat(RevenueKey) + revenue;
        _preferences.SetInt(ImpressionsKey, count);
        _preferences.SetFloat(RevenueKey, total);
        // Average revenue per thousand impressions: 0.02 dollars over 4 gives 0.005 each, stored
        // as 5. The count is already raised by one, so a fresh start divides by 1, not 0.
        _preferences.SetFloat(EcpmKey, total / count * 1000);
        _preferences.Save();
    }
}
