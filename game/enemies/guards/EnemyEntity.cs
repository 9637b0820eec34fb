/*
 * Drives a guard by events. Initialize must run first: it fills the components, subscribes to
 * vision, health, noise, help calls and alarms, and builds one state object per behaviour. Each
 * event handler then checks whether the guard may change his mind, writes the target into the
 * shared EnemyTargetData, and goes through SwitchState, which exits the old state and enters the
 * new one. Damage arrives by MakeDamage and ends in OnHealthEmpty, which stops the state,
 * announces the death and turns the figure into a corpse. OnDestroy releases the global
 * subscriptions.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Stealth;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Enemies.Alarms;
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Enemies.States;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Pause;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Missions.Items;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Enemies.Guards;

/// <summary>
/// A guard: turns what he sees, hears and suffers into switches between his behaviour states.
/// At his death this component goes, and his body stays.
/// </summary>
public abstract class EnemyEntity
    : AbstractEntity, IDamageReceiver, IKillable, ITagContainable, IPauseHandler, IStateSwitcher, IProjectileTargetMarker
{
    private const float TransferGuardSeconds = 0.2f;
    private const long KillingDamage = 20000;


    [Authored] private CommonBehaviorConfiguration _behaviorConfiguration = new();
    /// <summary>
    /// Its callback does nothing: only IsRunning is read, to space out changes to suspicion.
    /// </summary>
    private TimerHandle? _transferToSuspectStateDisposable;
    /// <summary>
    /// Set when he answers a call for help; further calls are ignored until BreakCallingHelpStatus
    /// clears it.
    /// </summary>
    private bool _wasCallingToHelp;

    public event Action<AbstractEntity>? Killed;

    [Authored]
    public EnemyEntityComponents EntityComponents { get; private set; } = null!;

    [Authored]
    public EnemyEntityStats Stats { get; private set; } = null!;

    public bool IsAlive { get; private set; } = true;

    /// <summary>Null while he waits to be activated.</summary>
    public EnemyBehaviorState? CurrentBehaviorState { get; private set; }

    public bool IsDefaultBehaviorActive => CurrentBehaviorState is EnemyPatrolState;
    public bool IsAttackBehaviorActive => CurrentBehaviorState is EnemyAttackState;

    protected EnemyBehaviorState PatrolState => BehaviorStates[typeof(EnemyPatrolState)];

    private EnemyTargetData TargetData => EntityComponents.Get<EnemyTargetData>();
    private AlarmSystem? AlarmSystem => EntityComponents.Get<PatrolArea>().AlarmSystem;
    private bool IsSearching => CurrentBehaviorState is EnemySuspectState or EnemyAnxietyState;
    /// <summary>
    /// Keyed by the type that SwitchState is asked for, not by the runtime type: a
    /// ConstantPatrolEnemy keeps its EnemyConstantPatrolState under EnemyPatrolState. Asking for a
    /// type that is not a key throws.
    /// </summary>
    private Dictionary<Type, EnemyBehaviorState> BehaviorStates { get; } = [];

    public override AbstractEntityComponents GetComponents() => EntityComponents;

    public TagCollection GetTags() => EntityComponents.Get<TagCollection>();

    public Transform GetProjectileMarker() => Transform;

    /// <summary>
    /// The order matters. The area must be set before AlarmSystem is read, since that property
    /// looks it up in the components, and the dictionary must be full before InitializeStates
    /// switches to a state.
    /// </summary>
    public void Initialize(PatrolArea area)
    {
        ServiceLocator.PauseService.Register(this);
        EntityComponents.Declare(this).Initialize(this);
        EntityComponents.Set(area);
        // EnemyAnxietyState is given this same configuration below, so the Reason written by
        // TransferToAnxietyState is in the object it holds.
        EntityComponents.Set(_behaviorConfiguration.AnxietyConfiguration);
        EntityComponents.Get<WeaponInstaller>().WeaponEntity!.ApplyExternalDamageScaler(Stats.DamageMultiplier);

        var vision = EntityComponents.Get<SegmentVision>();
        vision.SawTarget += OnSawSomeTarget;
        vision.SawSomething += OnSawSomething;
        EntityComponents.Get<HealthComponent>().HealthEmpty += OnHealthEmpty;
        EntityComponents.Get<StealthHandler>().StealthStateChanged += UpdateSegmentVisionTags;
        ServiceLocator.StageNotifier.WasShootingNoise += OnListenedNoise;
        ServiceLocator.StageNotifier.CollaborateEnemies += TransferToAttackState;
        AlarmSystem?.WorkAlarm += TransferToAnxietyState;
        Core.Instance.SignalBusService.Subscribe<PlayerKilledSignal>(OnPlayerKilled);
        Core.Instance.SignalBusService.Subscribe<LevelClearingSignal>(OnLevelReload);

        BehaviorStates[typeof(EnemyPatrolState)] = CreatePatrolState();
        BehaviorStates[typeof(EnemySuspectState)] = new EnemySuspectState(this, _behaviorConfiguration.SuspectConfiguration);
        BehaviorStates[typeof(EnemyAttackState)] = new EnemyAttackState(this, _behaviorConfiguration.AttackConfiguration);
        BehaviorStates[typeof(EnemyAnxietyState)] = new EnemyAnxietyState(this, _behaviorConfiguration.AnxietyConfiguration);
        BehaviorStates[typeof(EnemyIdleState)] = new EnemyIdleState(this);
        InitializeStates();
        UpdateSegmentVisionTags();
    }

    /// <summary>
    /// Without force, asking for the current state does nothing; with force it is exited and
    /// entered afresh, which is how a new hit restarts a search. CurrentBehaviorState still names
    /// the old state during Exit and already names the new one during Enter.
    /// </summary>
    public void SwitchState<T>(bool force = false)
        where T : IState
    {
        // The dead still hear the rest of the frame that killed them.
        var next = BehaviorStates[typeof(T)];
        if (IsAlive && (force || next != CurrentBehaviorState))
        {
            CurrentBehaviorState?.Exit();
            CurrentBehaviorState = next;
            next.Enter();
        }
    }

    /// <summary>Only the patrol obeys the pause, and it must learn of it even while he is doing something else.</summary>
    public void SetPaused(bool isPaused) => PatrolState.SetPaused(isPaused);

    /// <summary>
    /// He reacts at once even if the damage is delayed, and before it lands, because a blow that
    /// kills him would make SwitchState refuse the change. With a delay of 0.5 he turns suspicious
    /// or attacks now and loses health half a second later.
    /// </summary>
    public void MakeDamage(long damageCount, DamageSender sender, float delayTime = 0, bool checkNoise = true)
    {
        if (!IsAlive)
        {
            return;
        }

        // With no living player, or one without a weapon, there is neither a reaction nor a noise,
        // but the damage still counts.
        if (checkNoise && PlayerInstaller.LivePlayer is { Weapons.WeaponEntity: { } weapon } player)
        {
            ReactToHit(player, weapon.WeaponStats.ShootingNoise);
        }

        if (delayTime > 0)
        {
            LandLater(damageCount, delayTime);
        }
        else
        {
            Land(damageCount);
        }

        if (sender == DamageSender.PLAYER)
        {
            VibrationsUtility.Vibrate(HapticPattern.MediumImpact);
        }
    }

    /// <summary>
    /// Goes the ordinary way of damage, so death still comes through OnHealthEmpty. The check for
    /// noise is left on, so he may react to the player first.
    /// </summary>
    public void Kill() => MakeDamage(KillingDamage, DamageSender.INTERACTIVE_OBJECTS);

    /// <summary>
    /// Only a dead body can be pushed; on a living guard the call does nothing.
    /// </summary>
    public void Push(Vector3 force, bool zeroY)
    {
        if (!IsAlive)
        {
            EntityComponents.Get<EntityCorpseController>().Push(force, zeroY);
        }
    }

    public void CloseAlarmTriggering() => EntityComponents.AlarmPossibleTrigger.CanTriggerOnAlarm = false;

    public void OpenAlarmTriggering() => EntityComponents.AlarmPossibleTrigger.CanTriggerOnAlarm = true;

    /// <summary>Lets him answer a call for help again.</summary>
    public void BreakCallingHelpStatus() => _wasCallingToHelp = false;

    /// <inheritdoc cref="EnemyTitle.Show"/>
    public void ShowEnemyTitle(string titleMessage, Action? onComplete, Action? onHideComplete, float showingDuration) =>
        EntityComponents.Get<EnemyTitle>().Show(titleMessage, onComplete, onHideComplete, showingDuration);

    public void HideEnemyTitle(Action? onHideComplete) => EntityComponents.Get<EnemyTitle>().Hide(onHideComplete);

    public void SetHitEffect() => EntityComponents.Get<EnemyVfxHolder>().HitParticle.PlayAt(Transform.Position + Vector3.UnitY);

    protected abstract EnemyPatrolState CreatePatrolState();

    /// <summary>
    /// An override may leave out the switch, and CurrentBehaviorState then stays null until
    /// something else sets a state.
    /// </summary>
    protected virtual void InitializeStates() => SwitchState<EnemyPatrolState>();

    protected override void OnDestroy()
    {
        // No states means that Initialize has not built them, so the clean-up is skipped.
        if (BehaviorStates.Count == 0)
        {
            return;
        }

        ServiceLocator.PauseService.UnRegister(this);
        LeaveState();
        Core.Instance.SignalBusService.Unsubscribe<PlayerKilledSignal>(OnPlayerKilled);
        Core.Instance.SignalBusService.Unsubscribe<LevelClearingSignal>(OnLevelReload);
        ServiceLocator.StageNotifier.WasShootingNoise -= OnListenedNoise;
        ServiceLocator.StageNotifier.CollaborateEnemies -= TransferToAttackState;
        AlarmSystem?.WorkAlarm -= TransferToAnxietyState;
    }

    private void UpdateSegmentVisionTags() => EntityComponents.Get<SegmentVision>().SetTargetTags(GetTags());

    private void OnSawSomeTarget(SceneObject seen)
    {
        // The whole "null or PlayerEntity or CorpEntity" is one pattern, so the patrol check
        // applies to all three. Null stands for a seen object on which no entity is found; any
        // other kind of entity is ignored.
        if (IsDefaultBehaviorActive && seen.Find<AbstractEntity>() is null or PlayerEntity or CorpEntity)
        {
            Suspect(seen.Transform.Position, force: false);
        }
    }

    /// <summary>
    /// The counterpart during an attack: a corpse or an object without an entity draws him off into
    /// suspicion. It calls Suspect directly, because TransferToSuspectState refuses while he
    /// attacks.
    /// </summary>
    private void OnSawSomething(SceneObject seen)
    {
        if (IsAttackBehaviorActive && seen.Find<AbstractEntity>() is null or CorpEntity)
        {
            Suspect(seen.Transform.Position, force: false);
        }
    }

    private void OnListenedNoise(Vector3 noisePoint, float noiseDistance)
    {
        if (IsWithin(noisePoint, noiseDistance))
        {
            TransferToSuspectState(noisePoint, force: false);
        }
    }

    private void OnPlayerKilled(PlayerKilledSignal signal) => SwitchState<EnemyIdleState>();

    private void OnLevelReload(LevelClearingSignal signal) => LeaveState();

    private void ReactToHit(PlayerEntity player, float noise)
    {
        // Both calls are forced, so a hit also breaks into a search that is already under way.
        if (_behaviorConfiguration.SuspectConfiguration.TransitToAttackStateTime > 0)
        {
            TransferToSuspectState(player.Transform.Position, force: true);
        }
        else
        {
            TransferToAttackState(player.Transform, force: true);
        }

        ServiceLocator.StageNotifier.NotifyShootNoise(
            Transform.Position, noise.ModifyByPassiveSkill(AbilityType.SHOOT_NOISE_REDUCER));
    }

    /// <summary>
    /// Force overrides a search, but neither an attack nor the running timer. If two hits come 0.05
    /// seconds apart, the second is dropped; one that comes after the 0.2 seconds starts the search
    /// again from the new point.
    /// </summary>
    private void TransferToSuspectState(Vector3 suspectPoint, bool force)
    {
        if (_transferToSuspectStateDisposable is not { IsRunning: true } && !IsAttackBehaviorActive && (force || !IsSearching))
        {
            _transferToSuspectStateDisposable = Timers.After(TransferGuardSeconds, static () => { });
            Suspect(suspectPoint, force);
        }
    }

    private void TransferToAttackState(Transform suspectTransform, bool force)
    {
        if (!IsAttackBehaviorActive && (force || !IsSearching))
        {
            TargetData.Aim(suspectTransform);
            SwitchState<EnemyAttackState>(force);
        }
    }

    /// <summary>
    /// Answers CollaborateEnemies. Unlike the unforced overload above, it pulls him out of a search
    /// too, but only once until the flag is cleared.
    /// </summary>
    private void TransferToAttackState(Transform target, Vector3 enemyHelpingPoint, float helpDistance)
    {
        if (!_wasCallingToHelp && !IsAttackBehaviorActive && IsWithin(enemyHelpingPoint, helpDistance))
        {
            _wasCallingToHelp = true;
            Attack(target);
        }
    }

    private void TransferToAnxietyState(Transform target, Vector3 spotPoint, float anxietyDistance, EnemyAnxietyReason reason)
    {
        // An alarm overrides patrol and suspicion, but not an attack or an anxiety already
        // running. The target and the reason are written before the switch, so that they are in
        // place when the state is entered.
        if (EntityComponents.AlarmPossibleTrigger.CanTriggerOnAlarm
            && CurrentBehaviorState is not (EnemyAnxietyState or EnemyAttackState)
            && IsWithin(spotPoint, anxietyDistance))
        {
            (TargetData.TargetTransform, TargetData.TargetPosition, TargetData.AccuracyArgToPlayer) = (target, spotPoint, true);
            _behaviorConfiguration.AnxietyConfiguration.Reason = reason;
            SwitchState<EnemyAnxietyState>();
        }
    }

    private void Suspect(Vector3 point, bool force)
    {
        TargetData.TargetPosition = point;
        SwitchState<EnemySuspectState>(force);
    }

    private void Attack(Transform target)
    {
        TargetData.Aim(target);
        SwitchState<EnemyAttackState>();
    }

    /// <summary>
    /// Measured in a straight line with height included, and the edge counts: a point 3 across and
    /// 4 up is within 5.
    /// </summary>
    private bool IsWithin(Vector3 point, float distance) => Vector3.Distance(Transform.Position, point) <= distance;

    private void LandLater(long damage, float delay) => Timers.After(delay, () => Land(damage)).OwnedBy(this);

    /// <summary>
    /// Checks again that he lives, since a delayed blow may come after another has killed him.
    /// </summary>
    private void Land(long damage)
    {
        if (IsAlive)
        {
            EntityComponents.Get<HealthComponent>().Operate(HealthOperationType.DAMAGE, damage);
            SetHitEffect();
        }
    }

    /// <summary>
    /// Exits only a state that still counts as actual, as death, level clearing and OnDestroy can
    /// all come here for the same one. CurrentBehaviorState is left as it was.
    /// </summary>
    private void LeaveState()
    {
        if (CurrentBehaviorState is { IsActualState: true })
        {
            CurrentBehaviorState.Exit();
        }
    }

    private void OnHealthEmpty()
    {
        // Cleared first, so that no event raised further down can switch him into a new state.
        IsAlive = false;
        LeaveState();
        EntityComponents.Get<WeaponInstaller>().TryRemoveLinkedRechargeView();
        Core.Instance.SignalBusService.Fire(new EnemyKilledSignal());
        var vision = EntityComponents.Get<SegmentVision>();
        vision.SawTarget -= OnSawSomeTarget;
        vision.SawSomething -= OnSawSomething;
        ServiceLocator.FactoriesInstaller.StageItemsFactory.Create(
            EntityComponents.Get<PostDestroyEntityResourceRequest>().Requests);
        EntityComponents.Speak(SoundType.ENEMY_DEATH);
        // Raised before the change into a corpse and before Destroy, so listeners still receive
        // the guard with his components in place.
        Killed?.Invoke(this);
        EntityComponents.BecomeCorpse();
        Destroy();
    }
}
