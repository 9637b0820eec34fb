/*
 * Shows over its actor the first special item among the requests in
 * PostDestroyEntityResourceRequest, and nothing when there is none.
 */
using HushPatrol.Game.Missions.Items;

namespace HushPatrol.Game.Missions.Inventory;

public sealed class EnemySpecialInventoryItemSpawner : BaseSpecialInventoryItemSpawner
{
    public override void SpawnSpecialItem()
    {
        if (Entity.GetComponents()
            .Get<PostDestroyEntityResourceRequest>().Requests.Find(loot => loot.IsSpecialItem) is { } request)
        {
            Spawn(request.ItemType, request.LockedDoorType);
        }
    }
}
