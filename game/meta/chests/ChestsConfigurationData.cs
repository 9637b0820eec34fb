using HushPatrol.Engine.Languages;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>What one chest can hold.</summary>
[Authored]
public sealed class ChestsConfigurationData
{
    public ChestType ChestType { get; init; }

    public string ChestNameKey { get; init; } = "";

    /// <summary>The model on the dialog's stand. Only that of a <see cref="ChestsConfig"/> record is used.</summary>
    public Template<ChestEntity>? ChestEntity { get; init; }

    /// <summary>Each is rolled by itself.</summary>
    public List<ChestsRewardData> Rewards { get; init; } = [];

    /// <summary>One entry for each character whose parts it may hold. At most one of them drops.</summary>
    public List<ChestsRewardData> CharacterParts { get; init; } = [];

    /// <summary>A free chest that comes back after <see cref="RechargeDays"/>.</summary>
    public bool IsRechargeable { get; init; }

    /// <summary>The key under which a rechargeable chest's last opening is saved.</summary>
    public string chestID { get; init; } = "";

    public int RechargeDays { get; init; }

    public string LocalizedChestNameKey => Localization.Translate(ChestNameKey);
}

/// <summary>A possible reward. Its count lies between the two counts, both included.</summary>
[Authored]
public sealed class ChestsRewardData
{
    public ResourceType ItemType { get; init; }

    public long MinCount { get; init; }

    public long MaxCount { get; init; }

    /// <summary>In percent.</summary>
    public float DropChance { get; init; }
}
