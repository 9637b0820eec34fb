using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Roulette.Items;

/// <summary>Improves whatever weapon is held when it is bought.</summary>
public sealed class RouletteUpgradeWeaponStoreItem : RouletteStoreItem
{
    [Authored]
    public WeaponImproveType WeaponImproveType { get; private set; }

    [Authored]
    public Sprite Sprite { get; private set; } = null!;

    public override string Title => $"WEAPON_UPGRADE_{WeaponImproveType}";
    public override ItemViewType ViewType => ItemViewType.RESOURCE;

    /// <summary>True when the upgrade can't apply: to a character's base weapon, or to a kind that it would not change.</summary>
    public bool CheckForUpgrade() =>
        Characters.GetCurrentWeaponName() == WeaponName.NONE || Player.Weapons.WeaponEntity?.Benefits(WeaponImproveType) != true;

    public override int GetWeight() => CheckForUpgrade() ? 0 : Weight;

    public override void Apply() => Player.Weapons.WeaponEntity?.ImproveWeapon(WeaponImproveType);

    public override Sprite GetSprite() => Sprite;
}
