/*
 * Four independent saved dictionaries, read with a default so that a query never adds an entry.
 * The three counters share CountOne, while chest times are overwritten with the current time; each
 * write marks the model dirty.
 */
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Data;
using Newtonsoft.Json;

namespace HushPatrol.Game.Foundation.Models;

/// <summary>Play statistics, and when each free chest was last opened. Whatever was never counted reads 0.</summary>
public sealed class GameplayDevelopmentAnalyticsModel : ProgressModel
{
    [JsonProperty] private readonly Dictionary<WeaponName, int> _favoriteWeapons = [];
    [JsonProperty] private readonly Dictionary<string, int> _stageAttemptsCount = [];
    [JsonProperty] private readonly Dictionary<string, int> _stageRebirthCount = [];
    [JsonProperty] private readonly Dictionary<string, long> _freeChestsTicks = [];

    public int GetWeaponPicksCount(WeaponName weapon) => _favoriteWeapons.GetValueOrDefault(weapon);

    public void AddPickedWeapon(WeaponName weapon) => CountOne(_favoriteWeapons, weapon);

    /// <summary>
    /// Forgets the weapon picks only; stage counts and chest times stay.
    /// </summary>
    public void ClearFavoriteWeaponData()
    {
        _favoriteWeapons.Clear();
        MarkAsDirty();
    }

    public int GetStageAttemptsCount(string stageKey) => _stageAttemptsCount.GetValueOrDefault(stageKey);

    public void AddStageAttempts(string stageKey) => CountOne(_stageAttemptsCount, stageKey);

    public int GetStageRebirthCount(string stageKey) => _stageRebirthCount.GetValueOrDefault(stageKey);

    public void AddStageRebirth(string stageKey) => CountOne(_stageRebirthCount, stageKey);

    /// <summary>The last opening, in UTC ticks.</summary>
    public long GetTimeForFreeChest(string chestId) => _freeChestsTicks.GetValueOrDefault(chestId);

    /// <summary>Records that the chest has been opened now.</summary>
    public void SetTimeForFreeChest(string chestId)
    {
        // Taken from GameTime, not the system clock directly, so comparisons should use the same
        // source. A chest with no entry reads as tick 0, the start of year 1, and so looks opened
        // long ago.
        _freeChestsTicks[chestId] = GameTime.UtcNow.Ticks;
        MarkAsDirty();
    }

    /// <summary>
    /// A missing key counts as 0, so the first call stores 1 and the second 2.
    /// </summary>
    private void CountOne<TKey>(Dictionary<TKey, int> counts, TKey key) where TKey : notnull
    {
        counts[key] = counts.GetValueOrDefault(key) + 1;
        MarkAsDirty();
    }
}
