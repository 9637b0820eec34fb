/*
 * Gathers what a guard is made of: the parts authored on him, the data his behaviour states share
 * and the post he starts from, registered by type so that the states can fetch them with Get.
 * Declare fills that registry, while Initialize sets the parts up, arms him, gives him his mesh
 * and spawns his special item. The states take their animator, agent and vision from here once, as
 * they are constructed, so Declare has to run before they are created. BecomeCorpse later shuts
 * down those same shared parts.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Navigation;
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Appearance;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Stealth;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Enemies.Alarms;
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Inventory;
using HushPatrol.Game.Missions.Items;

namespace HushPatrol.Game.Enemies.Guards;

public sealed class EnemyEntityComponents : AbstractEntityComponents
{
    /// <summary>
    /// Each guard draws his speed from this range once, in Initialize, and keeps it through patrol,
    /// search and chase alike, since the states don't change it.
    /// </summary>
    private const float SlowestWalk = 2.5f;
    private const float FastestWalk = 3.5f;

    [Authored] private bool _isMiniBoss;
    [Authored] private ModelsName _modelsName;
    [Authored] private WeaponName _weaponName = WeaponName.SIMPLE_PISTOL;
    [Authored] private TagCollection _targetTags = null!;
    [Authored] private PostDestroyEntityResourceRequest _postDestroyEntityResourceRequest = new();
    [Authored] private EntityAnimator _entityAnimator = null!;
    [Authored] private EnemyBehaviorSignView _enemyBehaviorSignView = null!;
    /// <summary>
    /// May be left unset, in which case Declare registers null, so code that fetches the title has
    /// to allow for that.
    /// </summary>
    [Authored] private EnemyTitle? _titleName;
    [Authored] private SegmentVision _segmentVision = null!;
    [Authored] private NavigationAgent _navigationAgent = null!;
    [Authored] private HealthComponent _healthComponent = null!;
    [Authored] private EnemyVfxHolder _enemyVfxHolder = null!;
    [Authored] private AttackIndicator _indicator = null!;
    [Authored] private WeaponInstaller _weaponInstaller = null!;
    [Authored] private StealthHandler _stealthHandler = null!;
    [Authored] private TagHolder _tagHolder = null!;
    [Authored] private MeshInstaller _meshInstaller = null!;
    [Authored] private BaseSpecialInventoryItemSpawner _specialInventoryItemSpawner = null!;
    [Authored] private AttackEventListener _attackEventListener = null!;
    [Authored] private EntityCorpseController _corpseController = null!;
    [Authored] private AudioSource? _audioSource;

    [Authored]
    public AlarmPossibleTrigger AlarmPossibleTrigger { get; private set; } = new();

    public ModelsName ModelsName => _modelsName;
    public WeaponName WeaponName => _weaponName;
    public IReadOnlyList<StageItemsFactoryRequest> Loot => _postDestroyEntityResourceRequest.Requests;

    public override AbstractEntityComponents Declare(AbstractEntity entity)
    {
        // Entered as null because no area is known at this point. EnemyAnxietyState reads
        // AlarmSystem straight from the area it gets, so a real one must be in place by the time
        // its timer runs out.
        Add<PatrolArea>(null);
        Add(_entityAnimator);
        Add(_enemyBehaviorSignView);
        Add(_titleName);
        Add(_segmentVision);
        Add(_navigationAgent);
        Add(_enemyVfxHolder);
        Add(_indicator);
        Add(_weaponInstaller);
        Add(_stealthHandler);
        Add(_tagHolder);
        Add(_attackEventListener);
        Add(_targetTags);
        Add(_healthComponent);
        Add(_postDestroyEntityResourceRequest);
        Add(_meshInstaller);
        Add(_specialInventoryItemSpawner);
        Add(_corpseController);
        Add(_audioSource);
        Add(AlarmPossibleTrigger);
        // The casts give null rather than throw if the entity is of another kind.
        Add(entity as EnemyEntity);
        Add(entity as IStateSwitcher);
        // Null at first, like the patrol area. EnemySuspectState sets Reason on it when he
        // recognises a body, so it has to be supplied before then.
        Add<EnemyAnxietyBehaviourConfiguration>(null);
        Add(entity.Transform);
        // One instance for each guard. A state that is being left writes the target here and the
        // next one reads it, which is how a failed chase tells the search where to begin.
        Add(new EnemyTargetData());
        Add(ServiceLocator.StageNotifier);
        // Position and rotation are captured here, once, and EnemyPatrolState sends him back to
        // them. He must therefore already stand at his post, facing the right way, when Declare
        // runs.
        Add(new EnemyPositionContainer(entity.Transform.Position, entity.Transform.Rotation));
        return this;
    }

    public override AbstractEntityComponents Initialize(AbstractEntity entity)
    {
        _entityAnimator.Initialize(entity);
        _enemyBehaviorSignView.Initialize(entity);
        _healthComponent.Initialize(entity, showViewByDefault: _isMiniBoss, enableAfterReceivingDamage: true);
        _indicator.Initialize(entity);
        _stealthHandler.Initialize(entity);
        _weaponInstaller.Initialize(entity);
        _weaponInstaller.InstallWeapon(_weaponName);
        _meshInstaller.ChangeModelMesh(_modelsName);
        _specialInventoryItemSpawner.Initialize(entity);
        _specialInventoryItemSpawner.SetupItemsInfo();
        _specialInventoryItemSpawner.SpawnSpecialItem();
        _navigationAgent.Speed = Chance.Range(SlowestWalk, FastestWalk);
        // Loot exposes these same requests, so their parent is this guard only after Initialize
        // has run.
        _postDestroyEntityResourceRequest.Requests.ForEach(request => request.Parent = entity.Transform);
        _segmentVision.Init();
        return this;
    }

    /// <summary>A guard without a source of his own is mute.</summary>
    public void Speak(SoundType sound)
    {
        if (_audioSource is not null)
        {
            ServiceLocator.AudioInstaller.SoundPlayer.PlaySoundByType(sound, customSource: _audioSource);
        }
    }

    /// <summary>Switches the living parts off and lets the body fall.</summary>
    public void BecomeCorpse()
    {
        _entityAnimator.SetAnimatorActive(false);
        _enemyBehaviorSignView.DisableView();
        _healthComponent.SetHealthBarActive(false);
        _indicator.SetViewActive(false);
        _segmentVision.SetVisionActive(false);
        _weaponInstaller.ClearCurrentWeapon();

        // Destroyed rather than stopped: the living would go on stepping aside for it, and shove the body along.
        _navigationAgent.IsStopped = true;
        // The behaviour states keep their own reference to this agent and set IsStopped on it even
        // in Exit, so mind the order if the moment of death is changed.
        _navigationAgent.Destroy();
        // Both enemy tags are covered, so the caller needn't know which of them he carries.
        _tagHolder.Replace(TagType.ENEMY, TagType.NONE);
        _tagHolder.Replace(TagType.STEALTH_ENEMY, TagType.NONE);
        _corpseController.SetCorpsedState(true);
        _meshInstaller.GetMeshTransform().SceneObject.Layer = (int)LayerType.Default;
    }
}
