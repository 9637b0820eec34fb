public sealed class WeaponImprovementConfig : LoadableScriptableObject<WeaponImprovementConfig>
{
    [Authored] private Dictionary<WeaponImproveType, int> _values = [];

    /// <summary>The volleys or ricochets that one improvement adds.</summary>
    public int GetValueByImprovementType(WeaponImproveType type) => _values[type];
}
