using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Chests;

namespace HushPatrol.Game.Missions.Items;

public abstract class FactoryRequest;

/// <summary>One drop of loot.</summary>
[Authored]
public sealed class StageItemsFactoryRequest : FactoryRequest
{
    /// <summary>Not read: a key is told by its <see cref="ItemType"/>.</summary>
    public bool IsKey { get; init; }

    /// <summary>Not read: a chest is told by its <see cref="ItemType"/>.</summary>
    public bool IsChest { get; init; }

    public ResourceType ItemType { get; init; }

    /// <summary>What each counted view is worth.</summary>
    public double Count { get; init; }

    public int ItemViewsCount { get; set; } = 1;

    /// <summary>Whether it keeps an inventory entry of its own, as every key does.</summary>
    public bool IsUniq { get => field || ItemType == ResourceType.KEY; init; }

    /// <summary>Whether it also floats over its carrier, as every key does.</summary>
    public bool IsSpecialItem { get => field || ItemType == ResourceType.KEY; init; }

    /// <summary>Where the views appear.</summary>
    public Transform? Parent { get; set; }

    /// <summary>Not read by the factory, which drops the views at <see cref="Parent"/>.</summary>
    public Vector3 SpawnPosition { get; set; }

    /// <summary>Not read.</summary>
    public Action? SpawnCallback { get; set; }

    public LockedDoorType LockedDoorType { get; init; }
    public ChestsConfigurationData? CustomConfiguration { get; init; }
}

/// <summary>What a guard drops when he dies.</summary>
[Authored]
public sealed class PostDestroyEntityResourceRequest
{
    public List<StageItemsFactoryRequest> Requests { get; init; } = [];
}
