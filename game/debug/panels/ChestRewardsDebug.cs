using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Debug.Panels;

/// <summary>Rolls a chest and credits nothing: the roll's steps are in the log.</summary>
public sealed class ChestRewardsDebug : DebugPanel
{
    public static void GetRewardsByBasic() => ServiceLocator.ChestsService.GetChestRewards(ChestType.BASIC);

    public static void GetRewardsByGold() => ServiceLocator.ChestsService.GetChestRewards(ChestType.EPIC);

    public static void GetRewardsByBrilliant() => ServiceLocator.ChestsService.GetChestRewards(ChestType.GOLD);
}
