using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>
/// What one chest holds, rolled when first looked at. Once it is owed, each reward is credited exactly once, even if the
/// dialog is closed or the game quits before the player has seen it.
/// </summary>
public sealed class ChestContents(ChestsConfigurationData configuration)
{
    private int _handedOver;
    private bool _isOwed;

    public ChestRewardPair RewardPair => field ??= ServiceLocator.ChestsService.GetChestRewards(configuration);

    public int Multiplier { get; set; } = 1;

    public void Owe()
    {
        if (!_isOwed)
        {
            _isOwed = true;
            ServiceLocator.ServiceLocatorDestroy += Settle;
        }
    }

    /// <summary>Sends the next reward to its counter, where it is credited.</summary>
    public void FlyNextFrom(Vector3 position)
    {
        var (type, amount) = TakeNext();
        ServiceLocator.UiAnimationsCreator.Animate(type, amount, position, onComplete: () => Credit(type, amount));
    }

    /// <summary>Credits at once whatever is owed and not on its way yet.</summary>
    public void Settle()
    {
        ServiceLocator.ServiceLocatorDestroy -= Settle;
        while (_isOwed && _handedOver < RewardPair.CompletedRewards.Count)
        {
            var (type, amount) = TakeNext();
            Credit(type, amount);
        }
    }

    private static void Credit(ResourceType type, long amount) =>
        ServiceLocator.ResourcesService.AppendResourceAmount(type, amount);

    private (ResourceType Type, long Amount) TakeNext()
    {
        var reward = RewardPair.CompletedRewards[_handedOver++];
        return (reward.RewardType, reward.RewardCount * Multiplier);
    }
}
