/*
 * The shared effect of offers that hand over a weapon: subclasses say which one through
 * WeaponName, and Apply counts the pick, puts the weapon in the player's hands and updates the
 * saved progress.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Roulette.Items;

/// <summary>A weapon that replaces the one in hand, unimproved, for the rest of the mission.</summary>
public abstract class RouletteWeaponPick : RouletteStoreItem
{
    public abstract WeaponName WeaponName { get; }

    protected static GameplayDevelopmentAnalyticsModel Statistics =>
        Core.Instance.DataService.Models.Resolve<GameplayDevelopmentAnalyticsModel>();

    public override void Apply()
    {
        Statistics.AddPickedWeapon(WeaponName);
        Player.Weapons.InstallWeapon(WeaponName);
        // Drops the record of an improved weapon, which belonged to the one just replaced.
        Missions.ClearImprovedWeaponName();
        Characters.SetCurrentWeaponName(WeaponName);
    }

    public override Sprite GetSprite() => SpriteOf(WeaponName);

    protected static Sprite SpriteOf(WeaponName weapon) => RouletteSpritesConfig.Read(sprites => sprites.GetWeaponSprite(weapon));
}
