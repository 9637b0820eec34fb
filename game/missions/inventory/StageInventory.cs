using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Items;

namespace HushPatrol.Game.Missions.Inventory;

/// <summary>Something that the player has picked up, as it was at that moment.</summary>
public sealed class StageInventoryEntry(ResourceType itemType, bool isUniq, LockedDoorType lockedDoorType)
{
    public ResourceType ItemType => itemType;
    public bool IsUniq => isUniq;
    public LockedDoorType LockedDoorType => lockedDoorType;
    public double Count { get; set; }
}

/// <summary>What the player has collected in this attempt at the stage. None of it is saved.</summary>
public sealed class StageInventory : EntityComponent
{
    private readonly List<StageInventoryEntry> _collectedItems = [];

    /// <summary>With what was just picked up, even when it has been added to an older entry.</summary>
    public event Action<StageInventoryEntry>? ResourceAppended;

    public event Action<StageInventoryEntry>? ResourceRemoved;

    public IReadOnlyList<StageInventoryEntry> GetItems() => _collectedItems;

    public List<StageInventoryEntry> TryGetInventoryItems(ResourceType type) =>
        _collectedItems.FindAll(entry => entry.ItemType == type);

    public void AppendToInventory(StageItem item)
    {
        var entry = item.ToEntry();
        if (!entry.IsUniq && First(entry.ItemType) is { } older)
        {
            older.Count += entry.Count;
        }
        else
        {
            _collectedItems.Add(entry);
        }

        ResourceAppended?.Invoke(entry);
    }

    public void RemoveFromInventory(StageInventoryEntry entry)
    {
        _collectedItems.Remove(entry);
        ResourceRemoved?.Invoke(entry);
    }

    /// <summary>The first entry of the type stays, even at 0.</summary>
    public void RemoveOneFromInventory(ResourceType type) => First(type)?.Count -= 1;

    /// <summary>Removes the first entry of the type, without an event.</summary>
    public void RemoveAllFromInventory(ResourceType type) => _collectedItems.Remove(First(type)!);

    private StageInventoryEntry? First(ResourceType type) => _collectedItems.Find(entry => entry.ItemType == type);
}
