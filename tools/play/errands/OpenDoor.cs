/*
 * A door visit that ends once the lock is off. A keyed door is worth going to only with an
 * inventory item of its type; any other always is.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Missions.Doors;
using HushPatrol.Game.Missions.Inventory;

namespace HushPatrol.Tools.Play.Errands;

public sealed class OpenDoor(LockedDoor door, PlayerEntity hero)
    : Visit(door is LockedByKeyDoor keyed ? $"{keyed.DoorType} door" : "code door", door)
{
    public override bool IsDone => !door.IsLocked;

    public override bool IsPossible => door is not LockedByKeyDoor keyed
        || hero.EntityComponents.Get<StageInventory>().GetItems().Any(item => item.LockedDoorType == keyed.DoorType);
}
