using HushPatrol.Engine.Navigation;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Tools.Play.Perception;

namespace HushPatrol.Tools.Play.Errands;

/// <summary>Taking a guard out: getting him in front of the hero's weapon, which then attacks by itself.</summary>
public sealed class Hunt(EnemyEntity guard, PlayerEntity hero, Lookout lookout, bool isListed)
    : Errand($"{guard.EntityComponents.ModelsName} with {guard.EntityComponents.WeaponName}")
{
    /// <summary>A walking guard is headed off by this many seconds.</summary>
    private const float Lead = 0.25f;

    /// <summary>A shield covers what lies within the angle of this cosine from straight ahead.</summary>
    private const float ShieldCover = 0.35f;

    /// <summary>Just past the stick's dead zone: it turns the hero and hardly moves him.</summary>
    private const float Nudge = 0.15f;

    private const float ArmsLength = 0.7f;
    private const float BlastMargin = 0.9f;

    private readonly SegmentVision _heroEyes = hero.EntityComponents.Get<SegmentVision>();
    private readonly SegmentVision _guardEyes = guard.EntityComponents.Get<SegmentVision>();
    private readonly NavigationAgent _legs = guard.EntityComponents.Get<NavigationAgent>();
    private readonly Misses _misses = new();

    public override Vector2 Place => Position + (_legs.Velocity.OnFloor() * Lead);

    public override float Radius => _heroEyes.MaxRadius - 0.1f;

    public override float StaySeconds => 0.6f;

    public override bool IsDone => !guard.IsAlive || !guard.Exists();

    public override bool IsPossible => !IsUnassailable;

    public override bool IsEssential =>
        isListed || guard.EntityComponents.Loot.Any(static loot => loot.ItemType == ResourceType.KEY);

    public override double WorkLeft => IsDone ? 0 : 1 + guard.EntityComponents.Get<HealthComponent>().Health.CurrentHealth;

    public float GuardRange => _guardEyes.MaxRadius;

    public bool IsFightingBack => guard.IsAttackBehaviorActive;

    /// <summary>Whether stealth is over as far as he is concerned, and the fight has to be finished.</summary>
    public bool IsEngaged =>
        !IsDone && !IsShielded && (guard.IsAttackBehaviorActive || _guardEyes.Target == hero.SceneObject || IsInSights);

    /// <summary>Whether he is after the hero from behind a shield, which he turns faster than anyone can run round it.</summary>
    public bool IsUnassailable => !IsDone && guard.IsAttackBehaviorActive && NeedsFlanking && (IsShielded || !IsInSights);

    private Vector2 Position => guard.Transform.Position.OnFloor();

    private float BlastRadius => hero.Weapons.WeaponEntity?.WeaponStats.ProjectileRadiusDamage ?? 0;

    private bool IsInSights => _heroEyes.Target == guard.SceneObject;

    private bool NeedsFlanking => guard.CarriesShield() && BlastRadius == 0;

    private bool IsShielded => IsBehindShield(hero.Transform.Position.OnFloor());

    public override bool CanBeDoneFrom(Vector2 point) =>
        Vector2.Distance(point, Place) >= (BlastRadius > 0 ? BlastRadius + BlastMargin : ArmsLength)
        && !IsBehindShield(point)
        && !_misses.RulesOut(point)
        && (!guard.EntityComponents.Get<TagHolder>().Tags.Contains(TagType.STEALTH_ENEMY) || lookout.IsInSmoke(point))
        && Sight.IsClear(point, Position)
        && (hero.Weapons.WeaponEntity is MeleeWeapon || Sight.HasLineOfFire(point, Position));

    public override Vector2 Perform(Vector2 position)
    {
        _misses.Observe(position, WorkLeft, hero.Weapons.WeaponEntity!);
        var way = Position - position;
        return IsInSights ? Vector2.Zero : way.Normalized() * (way.Length() > Radius ? 1 : Nudge);
    }

    private bool IsBehindShield(Vector2 point) =>
        NeedsFlanking && Vector2.Dot((point - Position).Normalized(), guard.Transform.Forward.OnFloor()) > ShieldCover;
}
