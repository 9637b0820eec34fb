using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>Changes who is in play, and settles what they carry.</summary>
public static class DutyChange
{
    /// <summary>
    /// The last character's base weapon gives way to the new one's, and so does a signature weapon if the new one has earned
    /// theirs. Any other weapon is handed over.
    /// </summary>
    public static void PutOnDuty(CharacterType character)
    {
        var progress = ServiceLocator.ProgressServices.CharacterProgressService;
        var outgoing = progress.GetCurrentCharacterConfigurationData().WeaponsData;
        var incoming = progress.GetCharacterConfigurationData(character).WeaponsData;

        // The roster can be opened before the car has dropped the player off.
        var weapons = PlayerInstaller.LivePlayer?.Weapons;
        var held = weapons?.WeaponEntity?.WeaponStats.WeaponName ?? progress.GetCurrentWeaponName();
        progress.SetCurrentCharacterType(character);
        var weapon = held == outgoing.UniqWeapon && AbilityType.UNIQ_WEAPON.IsAchieved() ? incoming.UniqWeapon
            : held == outgoing.BaseWeapon ? incoming.BaseWeapon
            : held;
        progress.SetCurrentWeaponName(weapon);

        // Installing the same weapon afresh would strip it of an upgrade that was paid for.
        if (weapon != held)
        {
            weapons?.InstallWeapon(weapon);
        }
    }
}
