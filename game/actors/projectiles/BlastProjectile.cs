/*
 * Takes a projectile through three phases: flying, settling and bursting. Launching it asks the
 * subclass for the flight time through PlanFlight, and OnFrame then sets its position along the
 * course by hand. Arrival or a collision hands it over to physics, and once it is nearly still the
 * explosion handler is started. When that handler reports Exploded, the base class plays the end
 * effects and returns the projectile to its weapon.
 */
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Destruction;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Projectiles;

/// <summary>A projectile that is carried to its goal on a timed course, comes to rest there, and bursts.</summary>
public abstract class BlastProjectile : BaseProjectile, IFrameStep, ICollisionEnter
{
    private const float RestingSpeed = 0.2f;

    // An arched throw is still falling when it arrives; without that it would count as at rest in mid-air.
    private static readonly Vector3 ArrivalVelocity = new(0, -3, 0);

    private readonly ExplosionHandler _explosionHandler = new();

    [Authored] private Template<ProjectileTimerController>? _projectileTimerController;
    [Authored] private bool _isProjectileWithYAxisMultiplier;
    private Phase _phase;
    private double _startTime;
    private float _duration;

    /// <summary>
    /// Subscribed once in the constructor because the handler is kept across launches; doing it at
    /// each launch would add another call every time.
    /// </summary>
    protected BlastProjectile() => _explosionHandler.Exploded += OnFlightEnded;

    private enum Phase
    {
        Flying,
        Settling,
        Bursting,
    }

    /// <summary>Where it is due to burst, as far as can be told yet.</summary>
    public Vector3 BlastCenter => _phase == Phase.Flying ? TargetPos : Transform.Position;

    public float BlastRadius => WeaponStats.ProjectileRadiusDamage;

    [Authored]
    protected Rigidbody SelfRigidbody { get; private set; } = null!;

    /// <summary>A shield only makes it flash.</summary>
    public override void Deactivate() => PlayEndEffects();

    public virtual void OnFrame()
    {
        if (_phase == Phase.Flying)
        {
            Fly();
        }
        else if (_phase == Phase.Settling && SelfRigidbody.Velocity.Length() < RestingSpeed)
        {
            // Set before Explode, so that later frames don't start a second burst while the first
            // is still to come.
            _phase = Phase.Bursting;
            OnBurst();
            _explosionHandler.Explode();
        }
    }

    public virtual void OnCollisionEnter(Collider other)
    {
        // A target stops the flight only if the weapon explodes instantly, while an obstacle stops
        // it either way. Contacts after the flight are ignored.
        var isTarget = WeaponStats.InstantExplosion && TargetTags.ConvertToLayerMask().Contains(other.SceneObject.Layer);
        if (_phase == Phase.Flying && (isTarget || other.SceneObject.Layer == (int)LayerType.ObstacleObject))
        {
            FinishFlight();
        }
    }

    /// <summary>Moves <see cref="BaseProjectile.TargetPos"/> if the throw scatters, and gives the flight's seconds.</summary>
    protected abstract float PlanFlight();

    protected virtual void OnMoved(Vector3 movement)
    {
    }

    protected virtual void OnBurst()
    {
    }

    protected override void OnInitialize(Vector3 direction)
    {
        var stats = new ExplosionStats(
            WeaponStats.ProjectileRadiusDamage, WeaponStats.RicochetTriggerTags, WeaponStats.Damage, WeaponStats.InstantExplosion,
            WeaponStats.ExplosionForce);
        _explosionHandler.Initialize(Transform, stats, _projectileTimerController);
        (_phase, _startTime, _duration) = (Phase.Flying, GameTime.Now, PlanFlight());
        // Fly sets the position itself, so gravity and any speed left from an earlier launch must
        // not pull against it.
        SelfRigidbody.UseGravity = false;
        SelfRigidbody.Velocity = SelfRigidbody.AngularVelocity = Vector3.Zero;
    }

    protected override void OnStopped() => _explosionHandler.Dispose();

    private void Fly()
    {
        // A duration of zero counts as arrived at once, which avoids dividing by it. The cap keeps
        // a late frame from overshooting the goal.
        var progress = _duration > 0 ? Math.Min(1, (float)(GameTime.Now - _startTime) / _duration) : 1;
        // An arch that is zero at both ends and highest halfway: with GrenadeThrowingHeigh at 2,
        // progress 0.25 gives 4 * 2 * 0.25 * 0.75 = 1.5, 0.5 gives 2, and 1 gives 0.
        var height = _isProjectileWithYAxisMultiplier ? 4 * WeaponStats.GrenadeThrowingHeigh * progress * (1 - progress) : 0;
        var position = Vector3.Lerp(StartPosition, TargetPos, progress) + new Vector3(0, height, 0);
        // Called before the position is set, so an override still finds the transform at the old
        // place.
        OnMoved(position - Transform.Position);
        Transform.Position = position;
        SelfRigidbody.Velocity = Vector3.Zero;
        if (progress >= 1)
        {
            FinishFlight();
        }
    }

    private void FinishFlight()
    {
        _phase = Phase.Settling;
        // An instant explosion stops dead, below RestingSpeed, and bursts in the next OnFrame.
        // Otherwise it falls at 3 units a second, above the 0.2 limit, and bursts only after
        // coming to rest.
        SelfRigidbody.UseGravity = !WeaponStats.InstantExplosion;
        SelfRigidbody.Velocity = WeaponStats.InstantExplosion ? Vector3.Zero : ArrivalVelocity;
    }
}
