/*
 * Holds the authored parts shared by the turret and its states: effects, target tags, the aiming
 * origin and the barrels.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Cameras;

namespace HushPatrol.Game.Enemies.Turrets;

[Authored]
public sealed class TurretEntityComponents : ZoneWatcherComponents
{
    public TurretVfxHolder TurretVfxHolder { get; init; } = null!;
    public TagCollection TargetTagsCollection { get; init; } = null!;

    /// <summary>The origin of aiming.</summary>
    public Transform ProjectileParent { get; init; } = null!;

    /// <summary>
    /// Rests at local Z 0, as the recoil writes that coordinate outright.
    /// </summary>
    public Transform UpperBarrel { get; init; } = null!;
    public Transform LowerBarrel { get; init; } = null!;

    /// <summary>The turret itself, set as it starts.</summary>
    public IStateSwitcher? StateSwitcher { get; set; }
}
