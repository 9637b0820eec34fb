/*
 * Turns a chest's configuration into the rewards of one opening. GetChestRewards tests each listed
 * resource on its own, then draws one part of a character that is still locked, and tests that
 * part's own chance last. The result keeps the drawn part even if it did not drop, so that it can
 * still be shown. Nothing is credited or remembered here, so each call is a new roll and the
 * caller must hold on to the result.
 */
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>Looks chests up and rolls their rewards.</summary>
public sealed class ChestsService(CharacterProgressService characters, CharacterUnlockService unlocks)
{
    /// <summary>
    /// CanInsert adds 1 because the upper bound of the whole-number draw is excluded. Without that,
    /// the highest draw would be 99 and a chance of 99 would be certain.
    /// </summary>
    private const int HighestDraw = 100;

    /// <summary>The next better kind, or NONE.</summary>
    public static ChestType ImproveChestType(ChestType chestType) => chestType switch
    {
        ChestType.BASIC => ChestType.EPIC,
        ChestType.EPIC => ChestType.GOLD,
        _ => ChestType.NONE,
    };

    /// <inheritdoc cref="ChestsConfig.GetConfigurationData"/>
    public static ChestsConfigurationData GetChestsConfigurationData(ChestType chestType) =>
        ChestsConfig.Read(config => config.GetConfigurationData(chestType));

    /// <summary>Tests a chance in percent against a whole number from 0 to 100, so even 0 passes once in 101 times.</summary>
    public static bool CanInsert(float chance) => chance >= Chance.Range(0, HighestDraw + 1);

    public static ChestReward CreateBaseReward(ChestsRewardData entry)
    {
        // The cast to float selects the fractional draw, and the cast to long cuts off the
        // fraction: 7.8 drawn between 5 and 10 gives 7.
        var count = (long)Chance.Range((float)entry.MinCount, entry.MaxCount);
        return new ChestReward(entry.ItemType, count, PercentChance: 0, (int)entry.MinCount, (int)entry.MaxCount);
    }

    /// <summary>Never more parts than the character still lacks, which may be none.</summary>
    public ChestReward CreateCharacterUnlockPartReward(ChestsRewardData entry)
    {
        // The rolled count is only an upper limit here. If 8 are rolled and the character lacks 3,
        // the reward holds 3, while PossibleMin and PossibleMax still give the entry's range.
        var reward = CreateBaseReward(entry);
        var count = unlocks.GetAdoptedData(entry.ItemType.ToCharacterType(), reward.RewardCount).Count;
        return reward with { RewardCount = count, PercentChance = entry.DropChance };
    }

    public ChestRewardPair GetChestRewards(ChestType chestType) => GetChestRewards(GetChestsConfigurationData(chestType));

    public ChestRewardPair GetChestRewards(ChestsConfigurationData configuration)
    {
        var rewards = FillOutputReward(configuration.Rewards);
        Log.Info("CS: Set character part");
        if (FillCharacterPart(configuration.CharacterParts) is not { } drawn)
        {
            Log.Info("CS: no character");
            return new ChestRewardPair(rewards, null);
        }

        Log.Info("CS: contains character");
        // Made before the drop test, because it is returned as the potential reward whichever way
        // that test goes.
        var part = CreateCharacterUnlockPartReward(drawn);
        Log.Info($"CS: begin drop chance {drawn.DropChance}");
        if (CanInsert(drawn.DropChance))
        {
            Log.Info("CS: insert allowed");
            rewards.Add(part);
            Log.Info("CS: added");
        }

        return new ChestRewardPair(rewards, part);
    }

    private static List<ChestReward> FillOutputReward(List<ChestsRewardData> entries) =>
        [.. entries.Where(entry => CanInsert(entry.DropChance)).Select(CreateBaseReward)];

    /// <summary>Draws evenly among the parts whose character is still locked.</summary>
    private ChestsRewardData? FillCharacterPart(List<ChestsRewardData> parts)
    {
        Log.Info($"CS: Set character count: {parts.Count}");
        // A copy, because entries are struck out below and the list passed in belongs to the
        // configuration.
        List<ChestsRewardData> candidates = [.. parts];
        while (candidates.Count > 0)
        {
            var entry = candidates.Random();
            if (!characters.IsUnlocked(entry.ItemType.ToCharacterType()))
            {
                Log.Info("CS: Set character count is lock");
                return entry;
            }

            Log.Info("CS: Set character count is unlock");
            // Striking out the unlocked character makes the loop end after at most one pass per
            // entry, and leaves the locked ones with equal odds.
            candidates.Remove(entry);
        }

        return null;
    }
}
