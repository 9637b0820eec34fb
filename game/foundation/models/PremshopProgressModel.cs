using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Data;
using Newtonsoft.Json;

namespace HushPatrol.Game.Foundation.Models;

/// <summary>The no-ads pass and the daily gifts. Times are UTC ticks.</summary>
public sealed class PremshopProgressModel : ProgressModel
{
    [JsonProperty("NoAdsDueFinishTicks")] private long _noAdsDueFinishTicks;
    [JsonProperty] private long _premshopDailyActivitiesUpdateTicks;
    [JsonProperty] private readonly Dictionary<PremiumDailyActivity, bool> _premshopDailyActivitiesApplyingTime = [];

    public long GetNoAdsDueFinishTicks() => _noAdsDueFinishTicks;

    public void SetNoAdsDueFinishTicks(long ticks) => Store(ref _noAdsDueFinishTicks, ticks);

    public void AppendNoAdsDueFinishTicks(long ticks) => SetNoAdsDueFinishTicks(_noAdsDueFinishTicks + ticks);

    /// <summary>When the daily activities next come back.</summary>
    public long GetPremshopDailyActivitiesUpdateTicks() => _premshopDailyActivitiesUpdateTicks;

    public void SetPremshopDailyActivitiesUpdateTicks(long ticks) => Store(ref _premshopDailyActivitiesUpdateTicks, ticks);

    public bool IsAvailableDailyActivity(PremiumDailyActivity activity) =>
        _premshopDailyActivitiesApplyingTime.GetValueOrDefault(activity, true);

    public void SetActivityAvailableStatus(PremiumDailyActivity activity, bool isAvailable)
    {
        _premshopDailyActivitiesApplyingTime[activity] = isAvailable;
        MarkAsDirty();
    }

    /// <summary>Makes every activity available. Saved along with the next reset time, which is always set with it.</summary>
    public void BreakDailyActivities() => _premshopDailyActivitiesApplyingTime.Clear();
}
