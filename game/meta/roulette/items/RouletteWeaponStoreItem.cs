/*
 * An offer of one authored weapon: Name gives its text key and what the base class installs and
 * draws.
 */
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Roulette.Items;

public sealed class RouletteWeaponStoreItem : RouletteWeaponPick
{
    [Authored]
    public WeaponName Name { get; private set; }

    public override WeaponName WeaponName => Name;
    public override string Title => $"WEAPON_{Name}";
    public override ItemViewType ViewType => ItemViewType.WEAPON;
}
