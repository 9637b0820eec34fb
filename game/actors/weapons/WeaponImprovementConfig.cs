using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Weapons;

public sealed class WeaponImprovementConfig : LoadableScriptableObject<WeaponImprovementConfig>
{
    [Authored]
    public List<WeaponImproveData> WeaponImproveDatas { get; private set; } = [];

    /// <summary>The volleys or ricochets that one improvement adds; the first entry of the type counts.</summary>
    public int GetValueByImprovementType(WeaponImproveType type) =>
        WeaponImproveDatas.Find(data => data.WeaponImproveType == type)?.Value
        ?? throw new ArgumentException($"There is no value for improvement:[{type}]");
}

[Authored]
public sealed class WeaponImproveData
{
    public WeaponImproveType WeaponImproveType { get; init; }
    public int Value { get; init; }
}
