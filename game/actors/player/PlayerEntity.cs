/*
 * Joins the hero's components into one entity and carries him from spawn to death. Initialize
 * registers and starts the parts, dresses him from the character and mission progress services,
 * and then listens for empty health, stealth changes and character changes. Damage enters through
 * MakeDamage, at once or after a delay, and reaches the health component in Land. Empty health
 * leads to Die, which shuts the parts down one by one, announces the death and destroys this
 * component, while the body stays as a corpse.
 */
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Appearance;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Stealth;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Input;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Missions.Inventory;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Actors.Player;

/// <summary>The hero. At his death this component goes, and his body stays.</summary>
public sealed class PlayerEntity : AbstractEntity, IDamageReceiver, ITagContainable, IProjectileTargetMarker, IKillable
{
    private const float AppearSeconds = 0.35f;
    private const float HideSeconds = 0.1f;

    public event Action<AbstractEntity>? Killed;

    [Authored]
    public PlayerEntityComponents EntityComponents { get; private set; } = null!;

    public bool IgnoreDamage { get; set; }
    public bool IsAlive { get; private set; } = true;
    public HealthComponent Health => EntityComponents.Get<HealthComponent>();
    public PlayerMovementComponent Movement => EntityComponents.Get<PlayerMovementComponent>();
    public WeaponInstaller Weapons => EntityComponents.Get<WeaponInstaller>();

    private static CharacterProgressService Characters => ServiceLocator.ProgressServices.CharacterProgressService;
    private static MissionProgressService Missions => ServiceLocator.ProgressServices.MissionProgressService;
    private static CharacterConfigurationData Character => Characters.GetCurrentCharacterConfigurationData();

    public override AbstractEntityComponents GetComponents() => EntityComponents;

    public TagCollection GetTags() => EntityComponents.Get<TagCollection>();

    public Transform GetProjectileMarker() => EntityComponents.Get<Transform>();

    public void Initialize(Action? onInitialized = null)
    {
        // Has to come first: each step below finds its part through Get, which works only once
        // Declare has registered them.
        EntityComponents.Declare(this).Initialize(this);
        UpdateSegmentVisionTags();
        UpdatePlayerMeshView();
        UpdateWeaponView();
        AppearPlayer();
        Health.HealthEmpty += Die;
        EntityComponents.Get<StealthHandler>().StealthStateChanged += UpdateSegmentVisionTags;

        // Taken off first, so that a second call leaves one of each.
        Characters.CharacterChanged -= OnCharacterChanged;
        ServiceLocator.CharacterUpgradeService.CharacterUpgraded -= OnCharacterChanged;
        Characters.CharacterChanged += OnCharacterChanged;
        ServiceLocator.CharacterUpgradeService.CharacterUpgraded += OnCharacterChanged;
        onInitialized?.Invoke();
    }

    public void HidePlayer()
    {
        Health.TryRemoveView();
        EntityComponents.Get<LootInfoDisplayComponent>().HideLabel();
        Transform.BubbleShowAnimation(1, 0, HideSeconds);
        PlaySpawnEffect();
    }

    public void MakeDamage(long damageCount, DamageSender sender, float delayTime = 0, bool checkNoise = true)
    {
        // Checked when the hit is dealt, not when it lands, so a delayed hit already under way
        // isn't stopped by setting the flag later.
        if (IgnoreDamage)
        {
            return;
        }

        // A delay of zero or less lands within this call.
        if (delayTime > 0)
        {
            LandLater(damageCount, delayTime);
        }
        else
        {
            Land(damageCount);
        }
    }

    public void Push(Vector3 force, bool zeroY)
    {
        // Only the corpse can be pushed; a living hero's velocity is set by the movement
        // component.
        if (!IsAlive)
        {
            EntityComponents.Get<EntityCorpseController>().Push(force, zeroY);
        }
    }

    /// <summary>
    /// Hands the current target tags to the vision. It runs at start and again on each stealth
    /// change, until Die unsubscribes it.
    /// </summary>
    public void UpdateSegmentVisionTags() => EntityComponents.Get<SegmentVision>().SetTargetTags(GetTags());

    public void UpdatePlayerMeshView() => EntityComponents.Get<MeshInstaller>().ChangeModelMesh(Character.CurrentModel());

    public void UpdateWeaponView()
    {
        // Only a new mission takes a bought weapon away: a rebirth or a relaunch keeps what was paid for.
        if (Missions.IsNewMission())
        {
            Characters.SetCurrentWeaponName(WeaponName.NONE);
        }

        // NONE stands for no saved weapon, and the character's base weapon takes its place. After
        // the reset above, a new mission therefore starts with the base weapon.
        var name = Characters.GetCurrentWeaponName() is var saved and not WeaponName.NONE
            ? saved
            : Character.WeaponsData.BaseWeapon;
        Weapons.InstallWeapon(name);
        // Improvements are looked up by weapon name, so one earned for another weapon isn't
        // applied. This comes after InstallWeapon because it acts on the weapon entity now in
        // hand.
        if (Missions.GetImprovedWeaponName().TryGetValue(name, out var improvement) && improvement != WeaponImproveType.NONE)
        {
            Weapons.WeaponEntity!.ImproveWeapon(improvement);
        }
    }

    public void AppearPlayer()
    {
        Transform.BubbleShowAnimation(0, 1, AppearSeconds);
        EntityComponents.Get<LootInfoDisplayComponent>().ShowLabel();
        // The magnitude is held by the joystick type, not by this hero, so a value left from
        // before would set him running as he appears.
        ProjectJoystick.SMagnitude = 0;
        PlaySpawnEffect();
    }

    public void SetHitEffect()
    {
        // Land calls this after the damage is taken, so a hit that has already led to Die shows no
        // particle and plays no sound.
        if (IsAlive)
        {
            EntityComponents.Get<PlayerVfxHolder>().GetHitParticle().PlayAt(Transform.Position + Vector3.UnitY);
            SoundType.PLAYER_RECEIVED_DAMAGE.Play();
        }
    }

    protected override void OnDestroy()
    {
        // The services are reached through a static locator and don't depend on this component, so
        // a handler left on them would go on being called for a dead hero.
        Characters.CharacterChanged -= OnCharacterChanged;
        ServiceLocator.CharacterUpgradeService.CharacterUpgraded -= OnCharacterChanged;
    }

    private void OnCharacterChanged(CharacterType character)
    {
        UpdatePlayerMeshView();
        // In the middle of a mission only the model changes. Stats, health and speed are worked
        // out afresh just for a new mission, with the stats first.
        if (Missions.IsNewMission())
        {
            Missions.UpdateCharacterActualStats(onlyIfNewMission: true);
            Health.Rebuild();
            Movement.RefreshSpeed();
        }
    }

    private void PlaySpawnEffect()
    {
        var effects = EntityComponents.Get<PlayerVfxHolder>();
        effects.GetSpawnParticle().PlayAt(effects.GetSpawnParticleTransform().Position);
        SoundType.STAGE_ITEM_PICKUP.Play();
    }

    /// <summary>
    /// Land looks at IsAlive when the delay is over, so a hit dealt before his death and due after
    /// it does nothing.
    /// </summary>
    private void LandLater(long damage, float delay) => Timers.After(delay, () => Land(damage)).OwnedBy(this);

    private void Land(long damage)
    {
        if (!IsAlive)
        {
            return;
        }

        Health.Operate(HealthOperationType.DAMAGE, damage);
        SetHitEffect();
        VibrationsUtility.Vibrate(HapticPattern.MediumImpact);
    }

    private void Die()
    {
        // Set before the rest, so that the parts and listeners called below already see him dead:
        // Land ignores further hits and Push begins to work.
        IsAlive = false;
        Health.HealthEmpty -= Die;
        EntityComponents.Get<StealthHandler>().StealthStateChanged -= UpdateSegmentVisionTags;
        // Zeroes the velocity and cuts off the joystick. Passing true skips the branch that would
        // set the idle animations.
        Movement.DispatchControlling(withMovement: true);
        EntityComponents.Get<EntityAnimator>().SetAnimatorActive(false);
        Health.SetHealthBarActive(false);
        EntityComponents.Get<SegmentVision>().SetVisionActive(false);
        Weapons.ClearCurrentWeapon();
        // From here on, a search for the PLAYER tag no longer finds the body.
        EntityComponents.Get<TagHolder>().Replace(TagType.PLAYER, TagType.NONE);
        EntityComponents.Get<EntityCorpseController>().SetCorpsedState(true);
        // Listeners and the signal come before Destroy, so they still receive a component that
        // exists.
        Killed?.Invoke(this);
        Core.Instance.SignalBusService.Fire(new PlayerKilledSignal());
        // Leads to OnDestroy, which drops the two service subscriptions that the lines above leave
        // in place.
        Destroy();
    }
}
