/*
 * Holds the turret's state machine and its current target. Initialize makes both states and starts
 * in TurretSearchingState; from then on the states replace each other through SwitchState and set
 * the target through SetTarget. The physics step and changes in power or pause are passed on to
 * whichever state is current.
 */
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

    /// <summary>
    /// The old state exits first, so its zone handlers are gone before the new one adds its own. T
    /// must be a state keyed in Initialize, or the lookup throws.
    /// </summary>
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
        // Being on is enough for a step, even in a pause; a state that must hold still then checks
        // IsWorking itself.
        if (IsOn)
        {
            CurrentBehaviorState?.Step();
        }
    }

    protected override void Initialize()
    {
        Components.StateSwitcher = this;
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
        // Takes the state's handlers off the zone and, in a fight, ends the timer.
        CurrentBehaviorState?.Exit();
    }
}
