namespace HushPatrol.Game.Enemies.Turrets;

[Authored]
public sealed class TurretStats
{
    public long Damage { get; init; }

    /// <summary>Seconds between two shots of the same barrel.</summary>
    public float WeaponRecharge { get; init; }
}
