/*
 * Shows or hides a stage's rechargeable chests on the first frame, by comparing the time since
 * each was last opened with its recharge period. Opening one stores the time under its chestID,
 * and a later start reads it back by the same key.
 */
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Missions.Items;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>Decides, as its stage starts, which free chests have recharged, and notes the time when one is opened.</summary>
public sealed class ChestsCreator : Component, ICheckable
{
    /// <summary>Only those before the first that does not recharge are managed.</summary>
    [Authored] private List<ChestItem> _chestItems = [];

    private static GameplayDevelopmentAnalyticsModel Statistics =>
        Core.Instance.DataService.Models.Resolve<GameplayDevelopmentAnalyticsModel>();

    private IEnumerable<ChestItem> FreeChests => _chestItems.TakeWhile(IsRechargeable);

    public void Check(Problems problems)
    {
        // FreeChests stops at the first chest of the other sort, so the order free, paid, free
        // counts 1 against 2 and is reported.
        problems.Require(FreeChests.Count() == _chestItems.Count(IsRechargeable), this, "rechargeable chests must come first");
        var ids = FreeChests.CountBy(chest => chest.CustomConfiguration.chestID);
        // With a shared id, opening one chest would restart the wait of the other.
        problems.Require(ids.All(id => id.Value == 1), this, "two chests share an id");
    }

    protected override void OnFirstFrame()
    {
        foreach (var chest in FreeChests)
        {
            var configuration = chest.CustomConfiguration;
            var waited = GameTime.UtcNow.Ticks - Statistics.GetTimeForFreeChest(configuration.chestID);
            // The wait must exceed the full period: with RechargeDays at 1, a chest opened 23
            // hours ago stays hidden and one opened 25 hours ago shows.
            chest.SceneObject.SetActive(waited > configuration.RechargeDays * TimeSpan.TicksPerDay);
            chest.Opened += static opened => Statistics.SetTimeForFreeChest(opened.CustomConfiguration.chestID);
        }
    }

    private static bool IsRechargeable(ChestItem chest) => chest.CustomConfiguration.IsRechargeable;
}
