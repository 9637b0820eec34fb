using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Meta.Extensions;
using HushPatrol.Kit.Data;

namespace HushPatrol.Game.Foundation.Progress;

/// <summary>
/// Rewards that are the player's but have not reached him yet: loot on its way to a counter, a chest that he has not
/// claimed, the advance for a won stage that he has not left. Each is written down in the same step as what earned it,
/// and crossed out in the same step as it is paid, and the saves keep both together; so whatever is left when the game
/// ends, by a quit or by a crash, is paid once, as it quits or at the next launch.
/// </summary>
public sealed class RewardLedger(
    IDataService data, ResourcesService wallet, MissionProgressService missions, GameExtensionService extensions)
{
    private RewardLedgerModel Model => data.Models.Resolve<RewardLedgerModel>();

    private string Place =>
        $"{missions.ActualMissionData.CurrentLocationData.Index}.{missions.GetCurrentMissionConfigIndex()}."
        + $"{missions.GetCurrentSubMissionIndex()}";

    /// <summary>Whether the stage at the player's place has been won, and its advance is owed.</summary>
    public bool IsWinOwed => Model.WonStage.Length > 0 && Model.WonStage == Place;

    /// <returns>The entry to <see cref="Pay"/>.</returns>
    public long Owe(ResourceType type, long count) => Model.Add(type, count);

    /// <summary>Changes what an entry comes to, if it is still owed.</summary>
    public void Reprice(long id, long count) => Model.Reprice(id, count);

    /// <summary>Credits the entry and crosses it out. Does nothing if it has been paid already.</summary>
    public void Pay(long id)
    {
        if (Model.Remove(id) is { } reward)
        {
            wallet.AppendResourceAmount(reward.RewardType, reward.RewardCount);
        }
    }

    /// <summary>The stage at the player's place is won: from now on, however the game ends, it is behind him.</summary>
    public void OweWin() => Model.SetWonStage(Place);

    public void OweGameExtensions(IEnumerable<GameExtensionType> types)
    {
        foreach (var type in types)
        {
            Model.AddGameExtension(type);
        }
    }

    /// <summary>Moves the player on from a won stage, and forgets that the advance was owed.</summary>
    public void CompleteStage()
    {
        missions.CompleteCurrentSubMission();
        ForgetWin();
    }

    /// <summary>Pays everything owed.</summary>
    public void Settle()
    {
        while (Model.OwedRewards is [var reward, ..])
        {
            Pay(reward.Id);
        }

        if (IsWinOwed)
        {
            CompleteStage();
        }

        ForgetWin();
        foreach (var type in Model.OwedGameExtensions)
        {
            extensions.OpenGameExtension(type);
        }

        Model.ClearGameExtensions();
    }

    private void ForgetWin()
    {
        if (Model.WonStage.Length > 0)
        {
            Model.SetWonStage("");
        }
    }
}
