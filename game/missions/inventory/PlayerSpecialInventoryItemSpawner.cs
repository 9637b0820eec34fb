/*
 * Keeps the row of key views in step with the inventory. SetupItemsInfo subscribes to its events,
 * so a key picked up spawns a view, a removed one loses it, and Arrange spreads the row afresh. A
 * door calls AnimateOpeningLock, which takes the view out of the row; the door's callback then
 * removes the key, and with it the view.
 */
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Inventory;

/// <summary>Gives every key that the player holds a view of its own, side by side.</summary>
public sealed class PlayerSpecialInventoryItemSpawner : BaseSpecialInventoryItemSpawner
{
    private const float GrowSeconds = 0.5f;
    private const float LockSeconds = 0.2f;
    private const float ScaleInLock = 0.9f;

    /// <summary>
    /// Entries are compared by reference, so two keys of one colour have separate views; the order
    /// of insertion is the order in the row.
    /// </summary>
    private readonly OrderedDictionary<StageInventoryEntry, SpecialItemView> _views = [];

    [Authored] private float _spacing = 0.6f;

    private StageInventory Inventory => Entity.GetComponents().Get<StageInventory>();

    public override void SetupItemsInfo()
    {
        base.SetupItemsInfo();
        Inventory.ResourceAppended += SpawnKeyItem;
        Inventory.ResourceRemoved += RemoveKeyItem;
    }

    public override void SpawnSpecialItem() => Inventory.TryGetInventoryItems(ResourceType.KEY).ForEach(SpawnKeyItem);

    /// <summary>Flies that key's view into the lock and turns it there.</summary>
    public void AnimateOpeningLock(StageInventoryEntry key, Transform targetPos, Action openCallback)
    {
        (_views[key] as SpecialKeyItemView)?.StopRotation();
        var view = _views[key].Transform;
        // The view may still be growing, and that tween would work against the scaling below.
        Tweener.KillTweens(view);
        // Without a parent the key no longer moves with the player, and Arrange leaves it out of
        // the row.
        view.SetParent(null, keepWorldPose: true);
        view.Rotation = Rotations.Euler(0, -90, 90);
        // Flight and shrinking share the first 0.2 seconds and the turn takes the next 0.2, so
        // openCallback runs after about 0.4.
        Tweener.Sequence(view)
            .Then(view.TweenPosition(targetPos.Position, LockSeconds))
            .Alongside(view.TweenScale(ScaleInLock, LockSeconds))
            .Then(view.TweenRotation(Rotations.Euler(-90, -90, 90), LockSeconds))
            .OnComplete(openCallback);
    }

    private void SpawnKeyItem(StageInventoryEntry item)
    {
        if (item.ItemType == ResourceType.KEY)
        {
            var view = _views[item] = Spawn(item.ItemType, item.LockedDoorType);
            view.Transform.SetScale(0);
            view.Transform.TweenScale(1, GrowSeconds);
            Arrange();
        }
    }

    private void RemoveKeyItem(StageInventoryEntry item)
    {
        if (_views.Remove(item, out var view))
        {
            view.SceneObject.Destroy();
            Arrange();
        }
    }

    private void Arrange()
    {
        var held = _views.Values.Where(view => view.Transform.Parent == SpecialItemParent).ToList();
        for (var i = 0; i < held.Count; i++)
        {
            // Centres the row: at a spacing of 0.6 two keys stand at -0.3 and 0.3, a single one at
            // 0.
            held[i].Transform.LocalPosition = new Vector3((i - ((held.Count - 1) / 2f)) * _spacing, 0, 0);
        }
    }
}
