using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Languages;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Foundation.Characters;

[Authored]
public sealed class CharacterConfigurationData : Asset, IContainsPercent
{
    public CharacterType CharacterType { get; init; }

    public string ConfigurationId { get; init; } = "";

    /// <summary>Unlocked from the start.</summary>
    public bool IsGeneral { get; init; }

    /// <summary>Shown in the roster as still to come.</summary>
    public bool InDevelopment { get; init; }

    public string NameKey { get; init; } = "";

    public ModelsData ModelNameData { get; init; } = new();

    public WeaponsData WeaponsData { get; init; } = new();

    public long BaseHealthPoint { get; init; }

    /// <summary>Health points added for each level, the first included.</summary>
    public float HealthUpgradeMultiplier { get; init; } = 1;

    public long NeededCardPartsForUnlock { get; init; } = 10;

    public int ChooseWeight { get; init; } = 100;

    public int MaxLevel { get; init; }

    public ResourceType PriceType { get; init; }

    public long BasePrice { get; init; }

    /// <summary>Added to the price for each level already held.</summary>
    public float PriceUpgradeMultiplier { get; init; } = 1;

    public List<IAbilitySetup> Abilities { get; init; } = [];

    /// <summary>The name in the player's language.</summary>
    public string LocalizedNameKey => Localization.Translate(NameKey);

    public int GetWeight() => ChooseWeight;

    /// <summary>Health at that level, before any booster.</summary>
    public long GetHealthPoints(int level) => (long)((HealthUpgradeMultiplier * level) + BaseHealthPoint);

    /// <summary>What it costs to go from that level to the next.</summary>
    public UpgradePriceData GetUpgradePrice(int level) => new((long)((PriceUpgradeMultiplier * level) + BasePrice), PriceType);
}

/// <summary>A character's figure and portrait, plain and as the unique-skin ability improves them.</summary>
[Authored]
public sealed class ModelsData
{
    public ModelsName ModelsName { get; init; }

    public Sprite CharacterIcon { get; init; } = null!;

    public ModelsName ImprovedModelsName { get; init; }

    public Sprite ImprovedCharacterIcon { get; init; } = null!;
}

[Authored]
public sealed class WeaponsData
{
    public WeaponName BaseWeapon { get; init; }

    /// <summary>On offer once the unique-weapon ability is reached.</summary>
    public WeaponName UniqWeapon { get; init; }
}
