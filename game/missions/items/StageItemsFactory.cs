/*
 * Spawns loot views from the pool at a request's spawn point, pausing a tick after each one. Both
 * Create overloads start a routine and return at once. The list overload pads money with worthless
 * views and plays a sound for each request, while the single overload goes straight to Drop. All
 * of them share a generation number, which a drop remembers from its start and compares before
 * each view.
 */
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Items;

/// <summary>Drops loot from the pool, one view a tick, so that a kill never makes a burst of objects in one frame.</summary>
public sealed class StageItemsFactory(Transform defaultParent) : GenerativeFactory<StageItem>
{
    private const float TickSeconds = 0.01f;
    private const int MostViews = 5;
    private const int ViewsPerMoney = 3;

    private readonly StageItemsFactorySetup _setup = StageItemsFactoryConfig.Read(config => config.GetSetup());
    /// <summary>
    /// A running drop goes on only while this still equals the number it started with, so raising
    /// it stops them all without keeping a list of them.
    /// </summary>
    private int _generation;

    /// <summary>Drops the requests one after the other. Money comes with worthless extra views, for show.</summary>
    public void Create(IReadOnlyList<StageItemsFactoryRequest> requests) => _ = DropAll(requests);

    /// <summary>Drops exactly the views asked for, silently.</summary>
    public override void Create(FactoryRequest request)
    {
        var items = request as StageItemsFactoryRequest
            ?? throw new ArgumentException("Be awaited [StageItemsFactoryRequest] by was something else...");
        _ = Drop(items, items.ItemViewsCount, items.ItemViewsCount, _generation);
    }

    public override void CancelAllGeneratingForce() => _generation++;

    private async Routine DropAll(IReadOnlyList<StageItemsFactoryRequest> requests)
    {
        var generation = _generation;
        for (var i = 0; i < requests.Count && generation == _generation; i++)
        {
            // The count is read before the next line overwrites it in the request, since Drop must
            // still know how many views carry value.
            var (request, counted) = (requests[i], requests[i].ItemViewsCount);
            // One counted money view becomes three, and two become five, because six is over the
            // cap.
            request.ItemViewsCount = Math.Min(MostViews, counted * (request.ItemType == ResourceType.MONEY ? ViewsPerMoney : 1));
            SoundType.STAGE_ITEM_START_LERP.Play();
            await Drop(request, request.ItemViewsCount, counted, generation);
        }
    }

    private async Routine Drop(StageItemsFactoryRequest request, int views, int counted, int generation)
    {
        var template = _setup.GetPrefab(request.ItemType);
        var place = request.Parent ?? throw new ArgumentException("A loot request needs a spawn point");
        for (var i = 0; i < views && generation == _generation; i++)
        {
            // The first counted views each carry the request's full Count and the rest carry 0, so
            // padding adds nothing to the total.
            ObjectPool.Spawn(template, place.Position, Quaternion.Identity, defaultParent)
                .OverrideItem(request, i < counted ? request.Count : 0);
            await Wait.Seconds(TickSeconds, defaultParent);
        }
    }
}
