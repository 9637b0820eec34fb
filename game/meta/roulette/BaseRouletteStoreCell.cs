using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Meta.Roulette.Items;

namespace HushPatrol.Game.Meta.Roulette;

/// <summary>What one column of the roulette can stop on.</summary>
public sealed class BaseRouletteStoreCell : ILocated
{
    [Authored]
    public List<RouletteItemsGroup> ItemsGroup { get; private set; } = [];

    /// <summary>Its card costs a video instead of money.</summary>
    [Authored]
    public bool IsRewardCell { get; private set; }

    public SourceLocation AuthoredAt { get; set; }

    public IEnumerable<IRouletteBaseStoreItem> GetAllStoreItems() => ItemsGroup.SelectMany(group => group.Items);

    /// <summary>The items of the first group whose condition holds, or else those of the default group.</summary>
    public List<IRouletteBaseStoreItem> FindActiveStoreItems(PlayerEntity entity) =>
        (ItemsGroup.Find(group => group.CheckGroupCondition(entity)) ?? ItemsGroup.First(group => group.IsDefaultCell)).Items;

    /// <summary>Draws one of the active items by weight; null if there are none. They must have been initialised.</summary>
    public IRouletteBaseStoreItem? GetItem(PlayerEntity entity) => FindActiveStoreItems(entity).GetByWeight();

    /// <exception cref="InvalidOperationException">There is nothing to draw.</exception>
    public IRouletteBaseStoreItem CalculateCell(PlayerEntity entity) =>
        GetItem(entity) ?? throw new InvalidOperationException($"The cell at {AuthoredAt} is empty");
}
