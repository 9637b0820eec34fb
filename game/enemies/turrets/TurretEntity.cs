using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Cameras;

namespace HushPatrol.Game.Enemies.Turrets;

/// <summary>A fixed gun that fires at whatever is in its zone. Its shots can't miss.</summary>
public sealed class TurretEntity : ZoneWatcher, IStateSwitcher, IPhysicsStep
{
    private readonly Dictionary<Type, TurretBehaviorState> _behaviorStates = [];

    [Authored]
    public TurretEntityComponents Components { get; private set; } = null!;

    [Authored]
    public TurretStats Stats { get; private set; } = null!;

    public TargetData? CurrentTargetData { get; private set; }
    public TurretBehaviorState? CurrentBehaviorState { get; private set; }

    protected override ZoneWatcherComponents Parts => Components;

    public override TagCollection GetTags() => Components.TargetTagsCollection;

    public void EnableTurret()
    {
        SetPower(true);
        Zone.SceneObject.SetActive(true);
    }

    public void DisableTurret()
    {
        // A zone that is switched off sees nobody leave.
        Zone.ForgetTargets();
        Zone.SceneObject.SetActive(false);
        SetPower(false);
    }

    public void SwitchState<T>(bool force = false)
        where T : IState
    {
        CurrentBehaviorState?.Exit();
        CurrentBehaviorState = _behaviorStates[typeof(T)];
        CurrentBehaviorState.Enter();
    }

    public void SetTarget(Transform? target) => CurrentTargetData = target is null ? null : new TargetData(target);

    public void OnPhysicsStep()
    {
        if (IsOn)
        {
            CurrentBehaviorState?.Step();
        }
    }

    protected override void Initialize()
    {
        _behaviorStates[typeof(TurretSearchingState)] = new TurretSearchingState().InitState(this);
        _behaviorStates[typeof(TurretAttackState)] = new TurretAttackState().InitState(this);
        SwitchState<TurretSearchingState>();
    }

    protected override void OnSwitched(bool isOn)
    {
        if (isOn)
        {
            EnableTurret();
        }
        else
        {
            DisableTurret();
        }
    }

    protected override void OnWorkingChanged() => CurrentBehaviorState?.SetPaused(!IsWorking);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CurrentBehaviorState?.Exit();
    }
}

[Authored]
public sealed class TurretStats
{
    public long Damage { get; init; }

    /// <summary>Seconds between two shots of the same barrel.</summary>
    public float WeaponRecharge { get; init; }
}

[Authored]
public sealed class TurretEntityComponents : ZoneWatcherComponents
{
    public TurretVfxHolder TurretVfxHolder { get; init; } = null!;
    public TagCollection TargetTagsCollection { get; init; } = null!;

    /// <summary>The origin of aiming.</summary>
    public Transform ProjectileParent { get; init; } = null!;

    public Transform UpperBarrel { get; init; } = null!;
    public Transform LowerBarrel { get; init; } = null!;
}

public sealed class TargetData(Transform target)
{
    public Transform Target => target;

    public Transform DamagePoint { get; } =
        target.SceneObject.Find<IProjectileTargetMarker>()?.GetProjectileMarker() is { } marker && marker.Exists() ? marker : target;

    public IDamageReceiver? DamageReceiver { get; } = target.SceneObject.FindInChildren<IDamageReceiver>();
    public Collider? Collider { get; } = target.SceneObject.FindInChildren<Collider>();
}
