/*
 * Checks one chest's configuration and reports broken rules as problems that name the chest's
 * kind, rather than throwing. The conditions mirror what rolling and the dialog rely on: a model
 * to show, a guaranteed reward, ordered counts and enough places in the grid.
 */
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Chests.Views;

namespace HushPatrol.Game.Meta.Chests;

public static class ChestRules
{
    private const float Certain = 100;

    /// <summary>The chest can be shown, is never empty, and holds only what can be credited and fits the dialog's grid.</summary>
    public static void RequireSoundChest(this Problems problems, ILocated where, ChestsConfigurationData chest)
    {
        void Require(bool condition, string complaint) =>
            problems.Require(condition, where, $"the {chest.ChestType} chest {complaint}");

        Require(ChestsConfig.Read(config => config.HasModel(chest.ChestType)), "has no model in ChestsConfig");
        Require(chest.Rewards.TrueForAll(HasCounter), "may reward only money, gems and tokens");
        Require(chest.CharacterParts.TrueForAll(entry => entry.ItemType.IsCharacterPart()), "lists a part of no character");
        // A chance of 100 passes whichever number from 0 to 100 is drawn, so one such entry keeps
        // the chest from coming up empty.
        Require(chest.Rewards.Exists(entry => entry.DropChance >= Certain), "needs a certain reward");
        Require(
            chest.Rewards.Concat(chest.CharacterParts).All(entry => entry.MinCount > 0 && entry.MinCount <= entry.MaxCount),
            "needs counts from 1 up, the smaller first");
        // The extra one is the character part, of which at most one drops: a grid of 6 places
        // allows 5 listed rewards.
        Require(chest.Rewards.Count + 1 <= GridCapacity(), "has more rewards than the dialog's grid has places");
        Require(!chest.IsRechargeable || chest is { chestID.Length: > 0, RechargeDays: > 0 }, "needs an id and days to recharge");
    }

    private static bool HasCounter(ChestsRewardData entry) =>
        entry.ItemType is ResourceType.MONEY or ResourceType.GEMS or ResourceType.POLICE_TOKENS;

    /// <summary>
    /// A missing dialog or grid counts as 0 places, which fails even an empty list, since 0 + 1
    /// exceeds 0.
    /// </summary>
    private static int GridCapacity() =>
        AssetLibrary.Current.Find<Template>($"Dialogs/{nameof(OpenChestDialog)}")?.Prototype
            .FindInChildren<ChestRewardsGrid>(includeInactive: true)?.Capacity ?? 0;
}
