using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Items;

namespace HushPatrol.Game.Missions.Inventory;

/// <summary>Shows the keys that an actor carries, floating over his head until he dies.</summary>
public abstract class BaseSpecialInventoryItemSpawner : EntityComponent
{
    private StageItemsFactorySetup _stageItemsFactorySetup = null!;

    [Authored]
    protected Transform SpecialItemParent { get; private set; } = null!;

    protected AbstractEntity Entity { get; private set; } = null!;

    public override void Initialize(AbstractEntity entity)
    {
        Entity = entity;
        ((IKillable)entity).Killed += RemoveSpecialViews;
    }

    public virtual void SetupItemsInfo() => _stageItemsFactorySetup = StageItemsFactoryConfig.Read(config => config.GetSetup());

    public abstract void SpawnSpecialItem();

    protected SpecialItemView Spawn(ResourceType type, LockedDoorType lockedDoorType)
    {
        var view = _stageItemsFactorySetup.GetSpecialPrefab(type).Instantiate(SpecialItemParent);
        (view as SpecialKeyItemView)?.Initialize(lockedDoorType);
        return view;
    }

    private void RemoveSpecialViews(AbstractEntity entity) => SpecialItemParent.SceneObject.SetActive(false);
}
