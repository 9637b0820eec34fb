/*
 * Holds the authored tables that tell which prefab stands for a resource type. The factory reads
 * the setup once and asks it for a pick-up prefab at each drop. A second table, with one resource
 * type to a row, gives the prefabs of special item views.
 */
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Inventory;

namespace HushPatrol.Game.Missions.Items;

public sealed class StageItemsFactoryConfig : LoadableScriptableObject<StageItemsFactoryConfig>
{
    [Authored] private StageItemsFactorySetup _setup = null!;

    public StageItemsFactorySetup GetSetup() => _setup;
}

public sealed class StageItemsFactorySetup
{
    [Authored] private List<StageItemVariation> _variations = [];
    [Authored] private List<SpecialItemVariation> _specialVariations = [];

    /// <summary>
    /// The first variation that lists the type wins, so order matters if two share it. A type in no
    /// variation throws instead of giving null, so each droppable type needs a row.
    /// </summary>
    public Template<StageItem> GetPrefab(ResourceType type) =>
        _variations.Find(variation => variation.AvailableTypes.Contains(type))?.Prefab
        ?? throw new ArgumentException($"Can not get [StageItemVariation] for ItemType:[{type}]");

    /// <summary>
    /// Matches a single type per row, unlike the lists above, and throws in the same way when there
    /// is none.
    /// </summary>
    public Template<SpecialItemView> GetSpecialPrefab(ResourceType type) =>
        _specialVariations.Find(variation => variation.ResourceType == type)?.SpecialViewPrefab
        ?? throw new ArgumentException($"Can not get [SpecialItemVariation] for ItemType:[{type}]");

    [Authored]
    private sealed class StageItemVariation
    {
        public List<ResourceType> AvailableTypes { get; init; } = null!;
        public Template<StageItem> Prefab { get; init; } = null!;
    }

    [Authored]
    private sealed class SpecialItemVariation
    {
        public ResourceType ResourceType { get; init; }
        public Template<SpecialItemView> SpecialViewPrefab { get; init; } = null!;
    }
}
