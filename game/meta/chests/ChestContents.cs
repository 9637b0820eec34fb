using HushPatrol.Game.Foundation;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>
/// What one chest holds, rolled when first looked at. Once it is owed, its rewards are in the ledger, and each is credited
/// exactly once: when it lands in its counter, when the dialog closes first, or else whenever the game next settles up.
/// </summary>
public sealed class ChestContents(ChestsConfigurationData configuration)
{
    private List<long>? _entries;
    private int _handedOver;

    public ChestRewardPair RewardPair => field ??= ServiceLocator.ChestsService.GetChestRewards(configuration);

    public int Multiplier { get; private set; } = 1;

    public void Owe() => _entries ??=
    [
        .. RewardPair.CompletedRewards.Select(reward => ServiceLocator.RewardLedger.Owe(reward.RewardType, Amount(reward))),
    ];

    /// <summary>Owes the rewards, at the multiple that the player has chosen, in one step.</summary>
    public void Claim(int multiplier)
    {
        Multiplier = multiplier;
        Owe();
        for (var i = _handedOver; i < _entries!.Count; i++)
        {
            ServiceLocator.RewardLedger.Reprice(_entries[i], Amount(RewardPair.CompletedRewards[i]));
        }
    }

    /// <summary>Sends the next reward to its counter, where it is credited.</summary>
    public void FlyNextFrom(Vector3 position)
    {
        var (reward, entry) = (RewardPair.CompletedRewards[_handedOver], _entries![_handedOver]);
        _handedOver++;
        var ledger = ServiceLocator.RewardLedger;
        if (Amount(reward) <= 0)
        {
            // Nothing flies, so nothing would land.
            ledger.Pay(entry);
            return;
        }

        ServiceLocator.UiAnimationsCreator.Animate(
            reward.RewardType, Amount(reward), position, onComplete: () => ledger.Pay(entry));
    }

    /// <summary>Credits at once whatever is owed and not on its way yet.</summary>
    public void PayRest()
    {
        for (; _entries is not null && _handedOver < _entries.Count; _handedOver++)
        {
            ServiceLocator.RewardLedger.Pay(_entries[_handedOver]);
        }
    }

    private long Amount(ChestReward reward) => reward.RewardCount * Multiplier;
}
