using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Weapons;

/// <summary>A weapon's numbers. Each weapon has its own copy, so improving one touches no other. Times are in seconds.</summary>
[Authored]
public sealed class WeaponStats
{
    public WeaponName WeaponName { get; init; }
    public long Damage { get; init; }

    /// <summary>How far a guard who is hit is heard by the others; negative for silence.</summary>
    public float ShootingNoise { get; init; } = -1;

    /// <summary>How far the carrier sees, and so attacks.</summary>
    public float WeaponTriggerRadius { get; init; }

    /// <summary>Not read.</summary>
    public float WeaponRegistrationRadius { get; init; }

    /// <summary>Not read: the recharge always lasts <see cref="WeaponRecharge"/>.</summary>
    public bool WeaponRechargeByAnimationDuration { get; init; }

    public bool LinkWithRechargeView { get; init; }

    /// <summary>The pause between shots, in real time.</summary>
    public float WeaponRecharge { get; init; }

    /// <summary>The pause after a whole load, in real time.</summary>
    public float WeaponReload { get; init; }

    public float ProjectileSpeed { get; init; }
    public float ProjectileRadiusDamage { get; init; }

    /// <summary>The units of a load. A shotgun shot or a throw spends two.</summary>
    public int ProjectilesAmount { get; init; }

    /// <summary>The projectiles of a volley, or the pellets of a fan.</summary>
    public int ProjectilesByShot { get; init; } = 1;

    public float PushForce { get; init; } = 25;
    public float ProjectilesByShotDelayBetweenShots { get; init; }

    /// <summary>The width of a shotgun's fan in degrees.</summary>
    public float ShotAngle { get; init; }

    public int CountOfPossibleRicochet { get; set; }
    public int PossibleRicochetRadius { get; init; }
    public bool HasRotation { get; init; }
    public float RotationSpeed { get; init; }

    /// <summary>What a thrown object bounces on to, in order of preference, and what a blast hurts.</summary>
    public List<TagType> RicochetTriggerTags { get; init; } = [];

    public float GrenadeThrowingHeigh { get; init; } = 4;

    /// <summary>Not read: a grenade's flight time follows from its arc.</summary>
    public float GrenadeThrowingSpeed { get; init; } = 5;

    /// <summary>Not read: whether a projectile bursts follows from the weapon's family.</summary>
    public bool IsProjectileCanExplode { get; init; }

    public float ExplosionForce { get; init; } = 5;

    /// <summary>Bursts on contact, with no fuse.</summary>
    public bool InstantExplosion { get; init; }

    public bool IsWeaponContainsShield { get; init; }
    public SoundType ShotSoundType { get; init; }

    /// <summary>Multiplies the damage of bullets and thrown objects.</summary>
    public float DamageScaler { get; set; } = 1;

    /// <summary>The volleys of one shot.</summary>
    public int UpgadeLevelForShotCount { get; set; } = 1;

    /// <summary>Whether it is of a family whose projectiles can be made to burst.</summary>
    public bool ExplosionCondition() =>
        WeaponName.GetAttribute<WeaponAttribute>()!.WeaponType is WeaponType.THROWING or WeaponType.GRENADE or WeaponType.RPG;
}
