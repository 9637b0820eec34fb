/*
 * Swaps the carrier's weapon and adapts what depends on it: shield, hand animation, sight radius
 * and recharge ring. Initialize must run first, as it supplies the entity and target tags that
 * each weapon receives. InstallWeapon clears the old weapon, creates the new one from the
 * catalogue and relays its shooting events, so subscribers can stay with the installer across
 * swaps. WeaponEntity is the shared state by which the ring is linked and unlinked.
 */
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>Puts a weapon of the catalogue into its carrier's hand, and fits his animations and sight to it.</summary>
public sealed class WeaponInstaller : EntityComponent
{
    [Authored] private Transform _weaponParent = null!;
    [Authored] private SceneObject? _shieldParent;
    [Authored] private WeaponRechargeView? _rechargeView;
    [Authored] private bool _recalcualteVisionLength;
    [Authored] private SegmentVision _segmentVision = null!;
    [Authored] private VisionCone? _visionCone;

    private AbstractEntity _entity = null!;
    private List<TagType> _targetTags = null!;

    public event Action? ShootStarted;
    public event Action? ShootFinished;
    public event Action? WeaponChanged;

    /// <summary>Null before the first installation and after the carrier's death.</summary>
    public WeaponEntity? WeaponEntity { get; private set; }

    /// <summary>No weapon is installed from the roulette's own path: the roulette installs by name, like the rest.</summary>
    public bool ObtainedFromRoulette => false;

    public override void Initialize(AbstractEntity entity)
    {
        _entity = entity;
        _targetTags = (entity as ITagContainable
            ?? throw new ArgumentException("Can not convert entity to ITagContainable")).GetTags().Tags;
    }

    public void InstallWeapon(WeaponName weaponName)
    {
        // Comes before the lookup, so a name missing from the catalogue throws when the old weapon
        // is already gone.
        ClearCurrentWeapon();
        var weapon = WeaponSetup.Read(setup => setup.Get(weaponName)).Instantiate(_weaponParent).Initialize(_entity, _targetTags);
        var stats = weapon.WeaponStats;
        WeaponEntity = weapon;
        _shieldParent?.SetActive(stats.IsWeaponContainsShield);
        weapon.ShootStarted += () => ShootStarted?.Invoke();
        weapon.ShootFinished += () => ShootFinished?.Invoke();

        var animator = _entity.GetComponents().Get<EntityAnimator>();
        // The setup for the weapon's type is chosen before the idle state is requested from it.
        animator.SetCurrentHandAnimationSetup(weapon.Type);
        animator.SetHandAnimation(AnimationStateType.IDLE);
        // With the flag off, the sight keeps its radius, the ring is not linked and WeaponChanged
        // is not raised.
        if (!_recalcualteVisionLength)
        {
            return;
        }

        _segmentVision.ChangeRadius(stats.WeaponTriggerRadius);
        _visionCone?.ChangeRadius(stats.WeaponTriggerRadius);
        if (stats.LinkWithRechargeView && _rechargeView is not null)
        {
            // Named methods rather than lambdas, because UnlinkRechargeView has to remove these
            // same handlers.
            weapon.RechargeStarted += _rechargeView.ShowView;
            weapon.RechargeFinished += HideRechargeView;
        }

        WeaponChanged?.Invoke();
    }

    public void InstallMelee(WeaponName weaponName) => InstallWeapon(weaponName);

    public void ClearCurrentWeapon()
    {
        // Ends a shot in progress while the weapon still exists: listeners hear ShootFinished, and
        // a running volley stops at its next check.
        if (WeaponEntity is { InShootExecution: true })
        {
            WeaponEntity.ExitFromShootExecution();
        }

        // Has to run before WeaponEntity becomes null, or the handlers would stay on the old
        // weapon.
        TryRemoveLinkedRechargeView();
        _shieldParent?.SetActive(false);
        WeaponEntity?.SceneObject.Destroy();
        WeaponEntity = null;
    }

    public void TryRemoveLinkedRechargeView()
    {
        UnlinkRechargeView();
        if (_rechargeView.Exists())
        {
            _rechargeView.HideView(instant: true);
        }
    }

    protected override void OnDestroy() => UnlinkRechargeView();

    private void UnlinkRechargeView()
    {
        // Removing a handler that was never added does nothing, so no record is needed of whether
        // the ring was linked.
        if (_rechargeView is not null && WeaponEntity is not null)
        {
            WeaponEntity.RechargeStarted -= _rechargeView.ShowView;
            WeaponEntity.RechargeFinished -= HideRechargeView;
        }
    }

    /// <summary>
    /// A finished recharge lets the ring pop out, whereas clearing the weapon hides it at once.
    /// </summary>
    private void HideRechargeView() => _rechargeView?.HideView(instant: false);
}
