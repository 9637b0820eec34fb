using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Characters;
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
        Missions.ClearImprovedWeaponName();
        Characters.SetCurrentWeaponName(WeaponName);
    }

    public override Sprite GetSprite() => SpriteOf(WeaponName);

    protected static Sprite SpriteOf(WeaponName weapon) => RouletteSpritesConfig.Read(sprites => sprites.GetWeaponSprite(weapon));
}

public sealed class RouletteWeaponStoreItem : RouletteWeaponPick
{
    [Authored]
    public WeaponName Name { get; private set; }

    public override WeaponName WeaponName => Name;
    public override string Title => $"WEAPON_{Name}";
    public override ItemViewType ViewType => ItemViewType.WEAPON;
}

/// <summary>The current character's own weapon.</summary>
public sealed class UniqRouletteWeaponBaseStoreItem : RouletteWeaponPick
{
    public override WeaponName WeaponName =>
        Characters.GetCharacterConfigurationData(Characters.GetCurrentCharacterType()).WeaponsData.UniqWeapon;

    public override string Title => WeaponName.ToString();
    public override ItemViewType ViewType => ItemViewType.REWARD;

    public bool WasNeverPicked => Statistics.GetWeaponPicksCount(WeaponName) == 0;

    public override void Check(Problems problems)
    {
        foreach (var character in CharactersConfig.Read(config => config.GetAll()).Where(character => !character.InDevelopment))
        {
            var weapon = character.WeaponsData.UniqWeapon;
            CheckCard(problems, weapon.ToString(), () => SpriteOf(weapon));
        }
    }
}
