/*
 * Finds a weapon's template by the name in its prototype's stats, without instantiating anything;
 * the first match wins, and a name with no entry throws.
 */
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>The weapon catalogue.</summary>
public sealed class WeaponSetup : LoadableScriptableObject<WeaponSetup>
{
    [Authored] private List<Template<WeaponEntity>> _weaponEntities = [];

    public Template<WeaponEntity> Get(WeaponName name) =>
        _weaponEntities.Find(template => template.Prototype.WeaponStats.WeaponName == name)
        ?? throw new ArgumentException($"Can not get weaponEntity with type:[{name}]");
}
