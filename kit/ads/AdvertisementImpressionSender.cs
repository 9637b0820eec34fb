using HushPatrol.Engine.Storage;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Ads;

/// <summary>Keeps the lifetime count and revenue of the adverts shown, adding new ones once a second of game time.</summary>
internal sealed class AdvertisementImpressionSender(Preferences preferences)
{
    private const string ImpressionsKey = "userImpressions";
    private const string RevenueKey = "userAdRevenue";
    private const string FirstEcpmKey = "userEcpm";
    private const string EcpmKey = "userECPM";
    private const string AchievementKeyPrefix = "impressionAchivement_";
    private const int AchievementCount = 25;
    private const float BatchInterval = 1;

    private readonly Queue<AdImpression> _impressionsQueue = [];

    public void Listen(IAdProvider provider)
    {
        if (!preferences.Has(ImpressionsKey))
        {
            StoreZeroes();
        }

        provider.ImpressionReady += Enqueue;
        PhysicsCountdown.Repeat(BatchInterval, CountQueued);
    }

    private void StoreZeroes()
    {
        preferences.SetInt(ImpressionsKey, 0);
        preferences.SetFloat(RevenueKey, 0);
        preferences.SetFloat(FirstEcpmKey, 0);
        for (var number = 0; number < AchievementCount; number++)
        {
            preferences.SetInt(AchievementKeyPrefix + number, 0);
        }

        preferences.Save();
    }

    private void Enqueue(AdImpression impression)
    {
        if (impression.Unit != AdvertisementType.BANNER)
        {
            _impressionsQueue.Enqueue(impression);
        }
    }

    private void CountQueued()
    {
        while (_impressionsQueue.TryDequeue(out var impression))
        {
            var count = preferences.GetInt(ImpressionsKey) + 1;
            var revenue = preferences.GetFloat(RevenueKey) + (float)(impression.Revenue ?? 0);
            preferences.SetInt(ImpressionsKey, count);
            preferences.SetFloat(RevenueKey, revenue);
            preferences.SetFloat(EcpmKey, revenue / count * 1000);
            preferences.Save();
        }
    }
}
