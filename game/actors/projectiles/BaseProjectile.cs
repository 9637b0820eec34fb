using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Actors.Projectiles;

/// <summary>A pooled projectile: it is launched, flies by itself, and calls back exactly once when it is done.</summary>
public abstract class BaseProjectile : AbstractEntity
{
    private const float MuzzleClearance = 0.15f;

    private static readonly LayerMask Walls = new[] { TagType.OBSTACLE_OBJECT }.ConvertToLayerMask();

    [Authored] private SoundType _soundType;
    [Authored] private Trail? _trail;

    [Authored]
    public Template<ParticleEffect>? ExplosionEffect { get; private set; }

    /// <summary>Whether the end-of-flight effect plays at the aimed point rather than where the projectile is.</summary>
    [Authored]
    public bool ExplosionEffectOnTargetCenter { get; private set; }

    protected bool FlightCompleted => AchieveCallback is null;
    protected AbstractEntity WeaponCarrier { get; private set; } = null!;
    protected WeaponStats WeaponStats { get; private set; } = null!;
    protected List<TagType> TargetTags { get; private set; } = [];
    protected Vector3 StartPosition { get; set; }
    protected Vector3 TargetPos { get; set; }

    /// <summary>Hands the projectile back to its weapon; cleared once it has been called.</summary>
    private Action<BaseProjectile>? AchieveCallback { get; set; }

    /// <param name="destination">A point, or a unit direction when <paramref name="alreadyNormalized"/> is set.</param>
    public BaseProjectile Initialize(
        AbstractEntity weaponCarrier,
        WeaponStats weaponStats,
        Transform projectileParent,
        Vector3 destination,
        List<TagType> targetTags,
        Action<BaseProjectile> achieveCallback,
        bool alreadyNormalized)
    {
        (WeaponCarrier, WeaponStats, TargetTags, AchieveCallback) = (weaponCarrier, weaponStats, targetTags, achieveCallback);
        var aim = alreadyNormalized ? destination : destination - weaponCarrier.Transform.Position;
        StartPosition = Transform.Position = ClearOfWalls(projectileParent.Position, aim.Flat().Normalized());
        TargetPos = alreadyNormalized ? StartPosition + destination : destination with { Y = StartPosition.Y };

        // A target straight under the muzzle gives no direction, and a projectile without one would hang there for ever.
        var direction = (TargetPos - StartPosition).Normalized();
        direction = direction == Vector3.Zero ? projectileParent.Forward.Flat().Normalized() : direction;
        Transform.Rotation = Rotations.Look(direction);
        _trail?.Clear();
        OnInitialize(direction);
        return this;
    }

    /// <summary>It has flown into a shield.</summary>
    public virtual void Deactivate() => OnFlightEnded();

    protected abstract void OnInitialize(Vector3 direction);

    /// <summary>Lets go of whatever the flight holds, however it ended.</summary>
    protected virtual void OnStopped()
    {
    }

    protected void OnFlightEnded()
    {
        if (!FlightCompleted)
        {
            PlayEndEffects();
            Stop();
        }
    }

    protected void PlayEndEffects()
    {
        var effect = ExplosionEffect?.PlayAt(ExplosionEffectOnTargetCenter ? TargetPos : Transform.Position);
        _soundType.Play();
        if (effect is not null)
        {
            _soundType.Play(effect.Transform);
        }
    }

    protected override void OnWake() => Core.Instance.SignalBusService.Subscribe<LevelClearingSignal>(OnLevelChanged);

    protected override void OnDestroy() => Core.Instance.SignalBusService.Unsubscribe<LevelClearingSignal>(OnLevelChanged);

    /// <summary>
    /// A gun is held to one side, so beside a wall its muzzle pokes into it. Such a shot starts straight ahead.
    /// </summary>
    private Vector3 ClearOfWalls(Vector3 muzzle, Vector3 ahead)
    {
        var chest = WeaponCarrier.Transform.Position with { Y = muzzle.Y };
        var arm = muzzle - chest;
        return arm != Vector3.Zero && PhysicsQuery.Raycast(chest, arm.Normalized(), out _, arm.Length() + MuzzleClearance, Walls)
            ? chest + (ahead * Vector3.Dot(arm, ahead))
            : muzzle;
    }

    private void OnLevelChanged(LevelClearingSignal signal) => Stop();

    private void Stop()
    {
        if (AchieveCallback is { } callback)
        {
            AchieveCallback = null;
            OnStopped();
            callback(this);
        }
    }
}
