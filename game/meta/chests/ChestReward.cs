using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>One rolled reward, and the range that it was drawn from.</summary>
/// <param name="PercentChance">A character part's chance to drop; 0 for a resource.</param>
public sealed record ChestReward(ResourceType RewardType, long RewardCount, float PercentChance, int PossibleMin, int PossibleMax)
{
    public Sprite Icon =>
        ResourcesSpritesContainer.Read(sprites => sprites.GetResourceSpriteData(RewardType).RewardedResourceSprite);
}

/// <param name="CompletedRewards">What the player gets: the resources in their listed order, then the part if it dropped.</param>
/// <param name="PotentialReward">The character part that was drawn, whether or not it dropped.</param>
public sealed record ChestRewardPair(IReadOnlyList<ChestReward> CompletedRewards, ChestReward? PotentialReward);
