using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Weapons;

public sealed class WeaponImprovementConfig : LoadableScriptableObject<WeaponImprovementConfig>
{
    [Authored] private Dictionary<WeaponImproveType, int> _values = [];

    /// <summary>The volleys or ricochets that one improvement adds.</summary>
    public int GetValueByImprovementType(WeaponImproveType type) => _values[type];
}
