/*
 * Holds the authored references to the hero's parts and makes them available by type. It works in
 * two phases: Declare registers the parts, then Initialize starts those that need the entity. The
 * parts look one another up while they are being initialized, so Declare must have finished by
 * then. Both methods return the same object, which lets the entity chain them.
 */
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Appearance;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Stealth;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Missions.Inventory;

namespace HushPatrol.Game.Actors.Player;

public sealed class PlayerEntityComponents : AbstractEntityComponents
{
    [Authored] private Rigidbody _playerRigidbody = null!;
    [Authored] private PlayerMovementComponent _playerMovementComponent = null!;
    [Authored] private PlayerAttackHandler _playerAttackHandler = null!;
    [Authored] private SegmentVision _playerSegmentVision = null!;
    [Authored] private PlayerVfxHolder _playerVfxHolder = null!;
    [Authored] private HealthComponent _healthComponent = null!;
    [Authored] private EntityAnimator _entityAnimator = null!;
    [Authored] private WeaponInstaller _weaponInstaller = null!;
    [Authored] private StageInventory _stageInventory = null!;
    [Authored] private StealthHandler _stealthHandler = null!;
    [Authored] private TagHolder _tagHolder = null!;
    [Authored] private MeshInstaller _meshInstaller = null!;
    [Authored] private AttackEventListener _attackEventListener = null!;
    /// <summary>
    /// The tags he looks for, passed by the entity to the vision. His own tag is in the tag holder,
    /// where Die replaces it.
    /// </summary>
    [Authored] private TagCollection _targetTags = null!;
    [Authored] private Transform _projectileMarker = null!;
    [Authored] private EntityCorpseController _corpseController = null!;
    [Authored] private LootInfoDisplayComponent _lootInfoDisplayComponent = null!;
    [Authored] private BaseSpecialInventoryItemSpawner _specialInventoryItemSpawner = null!;

    public override AbstractEntityComponents Declare(AbstractEntity entity)
    {
        Add(_stealthHandler);
        Add(_playerRigidbody);
        Add(_playerMovementComponent);
        Add(_playerAttackHandler);
        Add(_playerSegmentVision);
        Add(_playerVfxHolder);
        Add(_healthComponent);
        Add(_entityAnimator);
        Add(_weaponInstaller);
        Add(_stageInventory);
        Add(_tagHolder);
        Add(_targetTags);
        // Registered under Transform, so Get<Transform> gives the point projectiles aim at and not
        // the hero's own transform. A second Transform added here would clash with it.
        Add(_projectileMarker);
        Add(_attackEventListener);
        Add(_meshInstaller);
        Add(_corpseController);
        Add(_lootInfoDisplayComponent);
        Add(_specialInventoryItemSpawner);
        return this;
    }

    public override AbstractEntityComponents Initialize(AbstractEntity entity)
    {
        // Movement and attack subscribe to the vision and the weapon installer here, before those
        // two are started below, so they don't miss events raised during the start.
        _playerMovementComponent.Initialize(entity);
        _playerAttackHandler.Initialize(entity);
        _healthComponent.Initialize(entity, showViewByDefault: true, enableAfterReceivingDamage: true);
        _stealthHandler.Initialize(entity);
        _stageInventory.Initialize(entity);
        _weaponInstaller.Initialize(entity);
        _lootInfoDisplayComponent.Initialize(entity);
        _specialInventoryItemSpawner.Initialize(entity);
        _specialInventoryItemSpawner.SetupItemsInfo();
        _specialInventoryItemSpawner.SpawnSpecialItem();
        // Comes last, when the listeners are in place. The entity gives the vision its target tags
        // right after this method returns.
        _playerSegmentVision.Init();
        return this;
    }
}
