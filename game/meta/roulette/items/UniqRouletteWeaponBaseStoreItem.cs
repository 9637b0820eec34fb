/*
 * An offer with no authored weapon: it is looked up from the current character's configuration at
 * each read, so title, picture and effect follow the character.
 */
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Roulette.Items;

/// <summary>The current character's own weapon.</summary>
public sealed class UniqRouletteWeaponBaseStoreItem : RouletteWeaponPick
{
    public override WeaponName WeaponName => Characters.GetCurrentCharacterConfigurationData().WeaponsData.UniqWeapon;

    public override string Title => WeaponName.ToString();
    public override ItemViewType ViewType => ItemViewType.REWARD;

    public bool WasNeverPicked => Statistics.GetWeaponPicksCount(WeaponName) == 0;

    /// <summary>
    /// Replaces the base check, which would see the current character's weapon only, with one for
    /// each character not in development.
    /// </summary>
    public override void Check(Problems problems)
    {
        foreach (var character in CharactersConfig.Read(config => config.GetAll()).Where(character => !character.InDevelopment))
        {
            var weapon = character.WeaponsData.UniqWeapon;
            CheckCard(problems, weapon.ToString(), () => SpriteOf(weapon));
        }
    }
}
