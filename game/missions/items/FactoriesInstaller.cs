/*
 * Makes one StageItemsFactory at the first request and hands out the same one afterwards.
 */
namespace HushPatrol.Game.Missions.Items;

public sealed class FactoriesInstaller : Component
{
    [Authored] private Transform _stageItemsFactoryParent = null!;

    public StageItemsFactory StageItemsFactory => field ??= new StageItemsFactory(_stageItemsFactoryParent);

    public FactoriesInstaller Install() => this;
}
