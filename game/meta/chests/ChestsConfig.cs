/*
 * Looks up a chest kind's name, model and default contents in an authored list. A lookup for use
 * throws when the kind is missing, while HasModel just answers false. Check first tests the kinds
 * that must exist, then applies the shared chest rules to each entry.
 */
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>The model of each kind of chest, and what it holds unless its giver says otherwise.</summary>
public sealed class ChestsConfig : LoadableScriptableObject<ChestsConfig>, ICheckable
{
    [Authored] private List<ChestsConfigurationData> _configurations = [];

    /// <exception cref="ArgumentException">The kind is not listed.</exception>
    public ChestsConfigurationData GetConfigurationData(ChestType chestType) =>
        Find(chestType) ?? throw new ArgumentException($"Can not get config for chest type:[{chestType}]");

    /// <summary>
    /// False both when the kind is not listed and when its entry has no model.
    /// </summary>
    public bool HasModel(ChestType chestType) => Find(chestType)?.ChestEntity is not null;

    public void Check(Problems problems)
    {
        foreach (var chestType in (ChestType[])[ChestType.BASIC, ChestType.EPIC, ChestType.GOLD])
        {
            problems.Require(HasModel(chestType), this, $"there is no {chestType} chest with a model");
        }

        foreach (var configuration in _configurations)
        {
            problems.RequireText(this, configuration.ChestNameKey);
            problems.RequireSoundChest(this, configuration);
        }
    }

    /// <summary>
    /// The first match wins, so a later entry of the same kind is not reached from here.
    /// </summary>
    private ChestsConfigurationData? Find(ChestType chestType) => _configurations.Find(entry => entry.ChestType == chestType);
}
