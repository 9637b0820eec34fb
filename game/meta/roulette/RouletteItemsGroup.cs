/*
 * Pairs a list of items with the condition for offering it. The cell asks its groups in order
 * through CheckGroupCondition, and falls back on a default group when none agrees.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Meta.Roulette.Items;

namespace HushPatrol.Game.Meta.Roulette;

public sealed class RouletteItemsGroup : ILocated
{
    [Authored]
    public List<IRouletteBaseStoreItem> Items { get; private set; } = [];

    [Authored]
    public IRouletteCondition? RouletteCondition { get; private set; }

    /// <summary>
    /// A default group may have a condition as well, and then it also takes part in the ordered
    /// search.
    /// </summary>
    [Authored]
    public bool IsDefaultCell { get; private set; }

    public SourceLocation AuthoredAt { get; set; }

    public bool CellWithCondition => RouletteCondition is not null;

    public void AddWeaponItem() => Items.Add(new RouletteWeaponStoreItem());

    public void AddResourceItem() => Items.Add(new RouletteResourceStoreItem());

    public void AddHealthItem() => Items.Add(new RouletteHealthStoreItem());

    public void AddUniqWeaponItem() => Items.Add(new UniqRouletteWeaponBaseStoreItem());

    public void AddUpgradeForWeaponItem() => Items.Add(new RouletteUpgradeWeaponStoreItem());

    /// <summary>
    /// False without a condition, so such a group is reached only as the default.
    /// </summary>
    public bool CheckGroupCondition(PlayerEntity entity) => CellWithCondition && RouletteCondition!.CheckCondition(entity);
}
