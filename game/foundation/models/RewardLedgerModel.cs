using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Data;
using Newtonsoft.Json;

namespace HushPatrol.Game.Foundation.Models;

/// <summary>What the player has earned and not yet received. A save without this file owes nothing.</summary>
public sealed class RewardLedgerModel : ProgressModel
{
    [JsonProperty] private readonly List<OwedReward> _owedRewards = [];
    [JsonProperty] private readonly List<GameExtensionType> _owedGameExtensions = [];
    [JsonProperty] private long _lastRewardId;

    /// <summary>The place of a stage that has been won but not yet left, as location.mission.stage; empty when none.</summary>
    [JsonProperty] private string _wonStage = "";

    [JsonIgnore]
    public IReadOnlyList<OwedReward> OwedRewards => _owedRewards;

    [JsonIgnore]
    public IReadOnlyList<GameExtensionType> OwedGameExtensions => _owedGameExtensions;

    [JsonIgnore]
    public string WonStage => _wonStage;

    /// <returns>The entry's id, never 0.</returns>
    public long Add(ResourceType type, long count)
    {
        var reward = new OwedReward { Id = ++_lastRewardId, RewardType = type, RewardCount = count };
        _owedRewards.Add(reward);
        MarkAsDirty();
        return reward.Id;
    }

    public OwedReward? Find(long id) => _owedRewards.Find(reward => reward.Id == id);

    public void Reprice(long id, long count)
    {
        if (Find(id) is { } reward)
        {
            reward.RewardCount = count;
            MarkAsDirty();
        }
    }

    /// <returns>The entry, or null if it was not owed.</returns>
    public OwedReward? Remove(long id)
    {
        if (Find(id) is not { } reward)
        {
            return null;
        }

        _owedRewards.Remove(reward);
        MarkAsDirty();
        return reward;
    }

    public void AddGameExtension(GameExtensionType type)
    {
        if (!_owedGameExtensions.Contains(type))
        {
            _owedGameExtensions.Add(type);
            MarkAsDirty();
        }
    }

    public void ClearGameExtensions()
    {
        if (_owedGameExtensions.Count > 0)
        {
            _owedGameExtensions.Clear();
            MarkAsDirty();
        }
    }

    public void SetWonStage(string place) => Store(ref _wonStage, place);

    public override bool IsValid() => _owedRewards.TrueForAll(reward => reward.Id is > 0 && reward.Id <= _lastRewardId);
}

public sealed class OwedReward
{
    public long Id { get; set; }
    public ResourceType RewardType { get; set; }
    public long RewardCount { get; set; }
}
