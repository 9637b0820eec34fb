/*
 * Supplies the grenade's part of a blast projectile: flight time, turning in the air and the blast
 * area marker. PlanFlight hides the marker and shifts the goal by a random offset, OnMoved turns
 * the grenade, and OnBurst sizes and shows the marker. OnFrame keeps the marker on the grenade and
 * facing down, however the grenade itself turns.
 */
using HushPatrol.Game.Actors.Weapons;

namespace HushPatrol.Game.Actors.Projectiles;

/// <summary>
/// Lands within a unit of its goal after one second, however far that is, and shows its blast area while the fuse burns.
/// </summary>
public sealed class ThrowableGrenadeProjectile : BlastProjectile
{
    private const float FlightSeconds = 1;
    private const float ZoneScalePerRadius = 13.6f;

    [Authored] private Transform _explosionZone = null!;

    public override void OnFrame()
    {
        base.OnFrame();
        _explosionZone.Position = Transform.Position;
        _explosionZone.Rotation = Rotations.Look(-Vector3.UnitY);
    }

    protected override float PlanFlight()
    {
        _explosionZone.SceneObject.SetActive(false);
        var scatter = Chance.Play.InsideUnitCircle();
        TargetPos += scatter.AtHeight(0);
        // Zero when the scattered goal is exactly the start, which leaves no distance to cover.
        return TargetPos == StartPosition ? 0 : FlightSeconds;
    }

    protected override void OnMoved(Vector3 movement)
    {
        if (WeaponStats.HasRotation)
        {
            SelfRigidbody.AddTorque(new Vector3(WeaponStats.RotationSpeed, -WeaponStats.RotationSpeed, 0));
        }
        else if (movement != Vector3.Zero)
        {
            // A zero movement has no direction to look along, so the last rotation is kept.
            Transform.Rotation = Rotations.Look(movement);
        }
    }

    protected override void OnBurst()
    {
        _explosionZone.LocalScale = new Vector3(new Vector2(WeaponStats.ProjectileRadiusDamage * ZoneScalePerRadius), 1);
        _explosionZone.SceneObject.SetActive(true);
    }
}
