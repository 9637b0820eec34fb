using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using R3;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>A carried weapon. After a shot it recharges, or reloads when its load is spent.</summary>
public abstract class WeaponEntity : AbstractEntity
{
    private readonly ReactiveProperty<float> _rechargeProgress = new(1);
    private readonly ReactiveProperty<float> _reloadProgress = new(1);
    private readonly List<TagType> _targets = [];
    private List<TagType> _carrierTargets = [];
    private IDisposable? _pause;

    /// <summary>What a guard is seen to carry in place of this weapon's own model.</summary>
    [Authored] private Template<EnemyWeaponEntity>? _guardLook;

    /// <summary>With the recharge's length in seconds.</summary>
    public event Action<float>? RechargeStarted;

    public event Action? RechargeFinished;
    public event Action? ReloadStarted;
    public event Action? ReloadFinished;
    public event Action? ShootStarted;
    public event Action? ShootFinished;

    [Authored]
    public WeaponStats WeaponStats { get; private set; } = null!;

    public WeaponType Type => CurrentWeaponType;
    public int CurrentAmmo { get; private set; }
    public bool InShootExecution { get; private set; }
    public bool IsImproved { get; private set; }
    public bool IsWeaponImproved => IsImproved;

    /// <summary>Only the pause between two shots: a weapon that reloads is not recharging, and its carrier may aim.</summary>
    public bool IsWeaponRecharging => IsRecharging;

    public ReadOnlyReactiveProperty<float> RechargeProgress => _rechargeProgress;
    public ReadOnlyReactiveProperty<float> ReloadProgress => _reloadProgress;
    public bool AvailableToShot => _rechargeProgress.Value >= 1 && _reloadProgress.Value >= 1 && !InShootExecution;

    protected AbstractEntity Carrier { get; private set; } = null!;
    protected WeaponType CurrentWeaponType { get; private set; }
    protected bool IsInitialized { get; private set; }
    protected bool IsRecharging { get; set; }

    /// <summary>What the carrier looks for at this moment, which changes in smoke, and the level's static objects.</summary>
    protected List<TagType> Targets
    {
        get
        {
            _targets.Clear();
            _targets.AddRange(_carrierTargets);
            _targets.Add(TagType.LOCATION_STATIC_OBJECT);
            return _targets;
        }
    }

    /// <param name="targets">The carrier's live list.</param>
    public virtual WeaponEntity Initialize(AbstractEntity carrier, List<TagType> targets)
    {
        if (IsInitialized)
        {
            return this;
        }

        IsInitialized = true;
        Carrier = carrier;
        _carrierTargets = targets;
        CurrentWeaponType = WeaponStats.WeaponName.GetAttribute<WeaponAttribute>()!.WeaponType;
        CurrentAmmo = WeaponStats.ProjectilesAmount;
        if (_guardLook is not null && carrier is EnemyEntity)
        {
            SceneObject.Find<MeshRenderer>()!.Enabled = false;
            _guardLook.Instantiate(Transform).Initialize(carrier);
        }

        return this;
    }

    public abstract WeaponEntity Shot(SceneObject? receiver);

    /// <summary>Whether the improvement changes anything about this kind of weapon.</summary>
    public virtual bool Benefits(WeaponImproveType improvement) => false;

    public void ApplyExternalDamageScaler(float scale) => WeaponStats.DamageScaler = scale;

    /// <summary>Also stops a volley before its next projectile.</summary>
    public void ExitFromShootExecution()
    {
        InShootExecution = false;
        ShootFinished?.Invoke();
    }

    /// <summary>Improves this weapon, and has the mission remember this one improvement for its later stages.</summary>
    public void ImproveWeapon(WeaponImproveType type)
    {
        if (type == WeaponImproveType.NONE)
        {
            throw new ArgumentOutOfRangeException("INTERACTIVE_OBJECTS TYPE OF IMPROVEMENT");
        }

        IsImproved = true;
        ServiceLocator.ProgressServices.MissionProgressService.SetImprovedWeaponName(WeaponStats.WeaponName, type);
        var value = WeaponImprovementConfig.Read(config => config.GetValueByImprovementType(type));
        WeaponStats.UpgadeLevelForShotCount += type == WeaponImproveType.SHOT_UPGRADE ? value : 0;
        WeaponStats.CountOfPossibleRicochet += type == WeaponImproveType.RICOCHET_UPGRADE ? value : 0;
    }

    protected void IntoInShootExecution()
    {
        InShootExecution = true;
        ShootStarted?.Invoke();
    }

    protected void PlayShotSound() => WeaponStats.ShotSoundType.Play(Carrier.Transform);

    protected void DecreaseCurrentAmount() => CurrentAmmo--;

    protected void TryLoadNewAmmo()
    {
        DecreaseCurrentAmount();
        if (CurrentAmmo <= 0)
        {
            Reload();
        }
        else
        {
            Recharge();
        }
    }

    protected virtual void OnRechargeComplete()
    {
        IsRecharging = false;
        RechargeFinished?.Invoke();
    }

    protected virtual void OnReloadComplete()
    {
        CurrentAmmo = WeaponStats.ProjectilesAmount;
        ReloadFinished?.Invoke();
    }

    protected override void OnDestroy() => _pause?.Dispose();

    private void Recharge()
    {
        var duration = Carrier is PlayerEntity
            ? WeaponStats.WeaponRecharge.ModifyByPassiveSkill(AbilityType.ATTACK_SPEED_BOOSTER)
            : WeaponStats.WeaponRecharge;

        // Those told of the start find the weapon emptied; a stream of no length ends inside Fill, after them.
        IsRecharging = true;
        _rechargeProgress.Value = 0;
        RechargeStarted?.Invoke(duration);
        Fill(_rechargeProgress, duration, OnRechargeComplete);
    }

    private void Reload()
    {
        _reloadProgress.Value = 0;
        ReloadStarted?.Invoke();
        Fill(_reloadProgress, WeaponStats.WeaponReload, OnReloadComplete);
    }

    private void Fill(ReactiveProperty<float> progress, float duration, Action onComplete) =>
        _pause = RX.DoValue(0f, 1f, duration, onComplete).Subscribe(progress, static (value, target) => target.Value = value);
}
