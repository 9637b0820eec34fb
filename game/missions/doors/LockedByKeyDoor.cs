/*
 * Opens a door in a chain of steps, each started by the one before. OnPlayerArrived finds a key of
 * DoorType and has its view fly into the lock; when it has turned there, the key leaves the
 * inventory and OpenDoor takes the lock off. The lock's Unlocked event then starts Swing, and the
 * end of the swing fires the navigation signal and frees the guards.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Missions.Inventory;
using HushPatrol.Game.Missions.Items;
using HushPatrol.Game.Missions.Level;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Missions.Doors;

/// <summary>Opens for a player who holds a key of its colour, and keeps the key.</summary>
public sealed class LockedByKeyDoor : LockedDoor
{
    private const float OpenDegrees = -100;
    private const float SwingSeconds = 0.5f;

    [Authored] private Transform _doorObject = null!;
    [Authored] private Lock _lock = null!;
    [Authored] private Collider _walkBlocker = null!;
    [Authored] private NavigationObstacle _meshObstacle = null!;
    private bool _hasKey;

    [Authored]
    public LockedDoorType DoorType { get; private set; }

    public override void OpenDoor()
    {
        if (!IsLocked)
        {
            return;
        }

        // Subscribed before the clip starts, since the event comes back while it plays.
        _lock.Unlocked += Swing;
        _lock.RemoveLock();
        (_meshObstacle.Enabled, _walkBlocker.Enabled) = (false, false);
        // IsLocked is false from here on, though the leaf has not begun to move.
        base.OpenDoor();
    }

    public override void Initialize()
    {
        _lock.Init();
        _lock.SetLockColor(DoorType.GetColor());
        base.Initialize();
    }

    protected override void OnPlayerArrived(PlayerEntity player)
    {
        var parts = player.GetComponents();
        var inventory = parts.Get<StageInventory>();
        if (_hasKey
            || inventory.TryGetInventoryItems(ResourceType.KEY).Find(entry => entry.LockedDoorType == DoorType) is not { } key)
        {
            return;
        }

        // Set before the flight, which takes about 0.4 seconds with the key still in the
        // inventory: a touch in that time would otherwise start it again.
        _hasKey = true;
        SoundType.UNLOCK_LOCKED_DOOR.Play(Transform);
        ((PlayerSpecialInventoryItemSpawner)parts.Get<BaseSpecialInventoryItemSpawner>()).AnimateOpeningLock(
            key, _lock.LockTransform, () =>
        {
            inventory.RemoveFromInventory(key);
            OpenDoor();
        });
    }

    private void Swing()
    {
        _lock.Unlocked -= Swing;
        CollisionTrigger.DisableTrigger();
        _doorObject.TweenLocalRotation(Rotations.Yaw(OpenDegrees), SwingSeconds).OnComplete(() =>
        {
            // Fired only after the swing, when the leaf stands in its final place.
            Core.Instance.SignalBusService.Fire(new ReBakeNavigationSignal());
            UnblockEnemies();
        });
    }
}
