/*
 * Holds the two roulette stores and the terms of the money video, and checks what was authored.
 * RouletteStoreService reads a store through GetStoreData for each draw. Check reports broken
 * rules to Problems, cell by cell, among them ones the draw relies on: without a default group, a
 * cell whose conditions all fail would throw.
 */
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Meta.Roulette.Items;

namespace HushPatrol.Game.Meta.Roulette;

public enum RouletteStoreType
{
    NONE = 0,
    BEFORE_LEVEL_SHOP = 1,
    TRADER_SHOP = 2,
}

public sealed class RouletteStoreConfig : LoadableScriptableObject<RouletteStoreConfig>, ICheckable
{
    /// <summary>Below this the weighted draw is noticeably unfair to a list's last item.</summary>
    private const int LeastWeight = 10;

    [Authored] private RouletteStoreData _beforeLevelShop = null!;
    [Authored] private RouletteStoreData _traderShop = null!;

    /// <summary>What the money button pays for a video.</summary>
    [Authored]
    public float RewardMoney { get; private set; }

    /// <summary>How many such videos one dialog allows; 0 or less for no limit.</summary>
    [Authored]
    public int RewardCount { get; private set; }

    /// <summary>
    /// Any other type, NONE included, gives the trader's shop.
    /// </summary>
    public RouletteStoreData GetStoreData(RouletteStoreType type) =>
        type == RouletteStoreType.BEFORE_LEVEL_SHOP ? _beforeLevelShop : _traderShop;

    public void Check(Problems problems)
    {
        CheckStore(_beforeLevelShop, problems);
        CheckStore(_traderShop, problems);
    }

    private static void CheckStore(RouletteStoreData store, Problems problems)
    {
        // The cell in which each name was first met; made anew for each store, so both stores may
        // sell the same item.
        Dictionary<string, BaseRouletteStoreCell> sellers = [];
        foreach (var cell in store.CellsInfo)
        {
            problems.Require(cell.ItemsGroup.Exists(group => group.IsDefaultCell), cell, "a cell needs a default group");
            cell.ItemsGroup.ForEach(group => CheckGroup(group, problems));
            foreach (var item in cell.GetAllStoreItems())
            {
                item.Check(problems);
                problems.Require(item.Weight >= LeastWeight, item, $"a weight must be {LeastWeight} or more");
                problems.Require(item.Price >= 0, item, "a price can't be negative");
                // A reward cell is paid for with a video, and its price is never taken.
                problems.Require(item.Price == 0 || !cell.IsRewardCell, item, "a reward card must cost 0");

                var name = item is UniqRouletteWeaponBaseStoreItem ? "the unique weapon" : item.Title;
                // A name may repeat within one cell, since only one of its groups is active at a
                // time. In two cells it is a problem, because both columns could offer it in the
                // same draw.
                problems.Require(sellers.TryAdd(name, cell) || sellers[name] == cell, item, $"{name} is in another cell too");
            }
        }
    }

    /// <summary>
    /// A group with neither a condition nor the default mark could never be chosen. An empty group
    /// fails the second rule too, as it has no first item.
    /// </summary>
    private static void CheckGroup(RouletteItemsGroup group, Problems problems)
    {
        problems.Require(
            group.CellWithCondition || group.IsDefaultCell, group, "a group needs a condition, or to be the default");

        // The first item can be drawn even at weight 0.
        problems.Require(
            group.Items is [not RouletteUpgradeWeaponStoreItem, ..], group, "a group must start with an item that is no upgrade");
    }
}

[Authored]
public sealed class RouletteStoreData
{
    /// <summary>One for each column, from the left.</summary>
    public List<BaseRouletteStoreCell> CellsInfo { get; init; } = [];
}
