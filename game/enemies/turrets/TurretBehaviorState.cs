using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Cameras;

namespace HushPatrol.Game.Enemies.Turrets;

public abstract class TurretBehaviorState : IState
{
    private TurretEntity _turretEntity = null!;

    protected TurretEntity Turret => _turretEntity;
    protected MovingTriggerArea Zone => Turret.Zone;
    protected Transform Head => Turret.Components.RotatingPart;

    public TurretBehaviorState InitState(TurretEntity turret)
    {
        _turretEntity = turret;
        return this;
    }

    public abstract void Enter();

    public abstract void Exit();

    /// <summary>The turret was paused or switched off, or works again.</summary>
    public abstract void SetPaused(bool isPaused);

    /// <summary>Turns the head, on each physics step while the turret is switched on.</summary>
    public abstract void Step();

    protected Vector3 WayTo(Transform target) => target.Position - Turret.Components.ProjectileParent.Position;
}
