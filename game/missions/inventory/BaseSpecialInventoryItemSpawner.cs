/*
 * Makes and hides the item views of an actor. Initialize sets the Entity that subclasses read
 * from, and SetupItemsInfo has to run before Spawn, which takes its prefabs from that setup.
 * Subclasses decide in SpawnSpecialItem what to show.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Items;

namespace HushPatrol.Game.Missions.Inventory;

/// <summary>Shows the keys that an actor carries, floating over his head until he dies.</summary>
public abstract class BaseSpecialInventoryItemSpawner : EntityComponent
{
    [Authored]
    protected Transform SpecialItemParent { get; private set; } = null!;

    protected AbstractEntity Entity { get; private set; } = null!;

    protected StageItemsFactorySetup StageItemsFactorySetup { get; private set; } = null!;

    /// <summary>The view shown last.</summary>
    protected SpecialItemView? SpawnedItem { get; private set; }

    /// <summary>
    /// The entity has to be IKillable, or the cast throws.
    /// </summary>
    public override void Initialize(AbstractEntity entity)
    {
        Entity = entity;
        ((IKillable)entity).Killed += RemoveSpecialViews;
    }

    public virtual void SetupItemsInfo() => StageItemsFactorySetup = StageItemsFactoryConfig.Read(config => config.GetSetup());

    public abstract void SpawnSpecialItem();

    protected SpecialItemView Spawn(ResourceType type, LockedDoorType lockedDoorType)
    {
        var view = StageItemsFactorySetup.GetSpecialPrefab(type).Instantiate(SpecialItemParent);
        (view as SpecialKeyItemView)?.Initialize(lockedDoorType);
        return SpawnedItem = view;
    }

    /// <summary>
    /// Switches off the parent and destroys nothing, so a view spawned under it after the death
    /// stays hidden too.
    /// </summary>
    private void RemoveSpecialViews(AbstractEntity entity) => SpecialItemParent.SceneObject.SetActive(false);
}
