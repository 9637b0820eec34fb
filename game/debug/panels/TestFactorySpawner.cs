/*
 * Asks the stage's item factory for loot, either a fixed drop of money or the authored request,
 * and can cancel what the factory is still generating. Both drops are parented to the live
 * player's transform, taken at the moment of the press.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Items;

namespace HushPatrol.Game.Debug.Panels;

/// <summary>Drops loot at the hero's feet. Without a hero it drops nothing.</summary>
public sealed class TestFactorySpawner : DebugPanel
{
    private const int MoneyPerView = 10;
    private const int MoneyViews = 5;

    [Authored] private PostDestroyEntityResourceRequest _request = new();

    private static StageItemsFactory Factory => ServiceLocator.FactoriesInstaller.StageItemsFactory;

    public static void SpawnMoney()
    {
        if (PlayerInstaller.LivePlayer is { Transform: var hero })
        {
            Factory.Create(new StageItemsFactoryRequest
            {
                ItemType = ResourceType.MONEY,
                Count = MoneyPerView,
                ItemViewsCount = MoneyViews,
                Parent = hero,
            });
        }
    }

    public static void TestCancellation() => Factory.CancelAllGeneratingForce();

    public void SpawnRequest()
    {
        if (PlayerInstaller.LivePlayer is { Transform: var hero })
        {
            // The authored request is kept and used again, so its parents are overwritten before
            // each drop; otherwise they could still point to an earlier hero.
            _request.Requests.ForEach(request => request.Parent = hero);
            Factory.Create(_request.Requests);
        }
    }
}
