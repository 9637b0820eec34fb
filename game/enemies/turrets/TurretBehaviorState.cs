using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Cameras;

namespace HushPatrol.Game.Enemies.Turrets;

public abstract class TurretBehaviorState(TurretEntity turret) : IState
{
    protected TurretEntity Turret => turret;
    protected MovingTriggerArea Zone => turret.Zone;
    protected Transform Head => turret.Components.RotatingPart;

    public abstract void Enter();

    public abstract void Exit();

    /// <summary>The turret was paused or switched off, or works again.</summary>
    public abstract void SetPaused(bool isPaused);

    /// <summary>Turns the head, on each physics step while the turret is switched on.</summary>
    public abstract void Step();

    protected Vector3 WayTo(Transform target) => target.Position - turret.Components.ProjectileParent.Position;
}
