using HushPatrol.Game.Missions.Items;

namespace HushPatrol.Tools.Play.Errands;

/// <summary>Picking up a key, or opening a chest.</summary>
public sealed class Collect(StageItem item) : Visit(item is KeyItem key ? $"{key.GetLockedDoorType()} key" : "chest", item)
{
    public StageItem Item => item;

    public override bool IsDone => !item.IsLive;
}
