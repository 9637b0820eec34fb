/*
 * Plays short fights in the yard to check weapons, shields, explosions, cover and armour. A test
 * places guards and props, walks the hero into range and lets his weapon fire by itself, then
 * compares health, ammunition or what is left in the world. Listeners are attached before the
 * walk, because shooting can begin on the way. Many waits are themselves the check, with the
 * number of seconds as their limit.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Engine.Particles;
using HushPatrol.Game.Actors.Animation;
using HushPatrol.Game.Actors.Destruction;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Projectiles;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using static HushPatrol.Tests.Game.Scenario;

namespace HushPatrol.Tests.Game.Actors;

public sealed class WeaponTests
{
    // He never gets round to attacking, and outlasts the test.
    private const string Dummy = "health: 5000, patience: 99, halfAngle: 1";

    /// <summary>
    /// Taken from the enum, so a newly added weapon is tested without a change here.
    /// </summary>
    public static TheoryData<WeaponName> HeroWeapons =>
        [.. Enum.GetValues<WeaponName>().Where(name => name is not (WeaponName.NONE or WeaponName.SPARE_MELEE))];

    [Theory]
    [MemberData(nameof(HeroWeapons))]
    public void EveryWeaponFellsAThugFromBehindBeforeHeFiresAndHisMoneyArrives(WeaponName weapon)
    {
        // The guard faces away from the hero, who comes from below. Against TNT he also gets a
        // narrow view and long patience, so that he does not attack first.
        using var scenario =
            new Scenario(Area(Guard(0, 14, "up", weapon == WeaponName.TNT ? "halfAngle: 1, patience: 99" : "")), weapon);
        var vision = scenario.Hero.GetComponents().Get<SegmentVision>();

        // Stops as soon as the hero has a target, so each weapon is used from its own range.
        scenario.WalkTo(0, 13, until: () => vision.Target is not null);
        scenario.Game.RunUntil(() => !scenario.Guards[0].IsAlive, 8);
        // Leaves time for the money to arrive and for blasts to vanish, both of which are checked
        // below.
        scenario.Game.Run(4);

        Assert.Equal(scenario.Hero.Health.Health.MaxHealth, scenario.HeroHealth);
        Assert.Equal(10, ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.MONEY));
        Assert.Empty(scenario.Game.Application.World.FindAll<BlastProjectile>());
    }

    [Fact]
    public void AShotAlongTheWallBesideTheGunHandIsNotLostInIt()
    {
        using var scenario = new Scenario(Area(Guard(5.6f, 14, "up", Dummy)), WeaponName.SIMPLE_PISTOL);
        var vision = scenario.Hero.GetComponents().Get<SegmentVision>();
        scenario.WalkTo(0, 5);
        // The yard ends at x 6, so 7 cannot be reached and the condition ends the walk. Aiming at
        // 7 again on the next leg keeps the hero pressed to the wall as he moves up it.
        scenario.WalkTo(7, 5, until: () => scenario.Hero.Transform.Position.X > 5.6f);
        scenario.WalkTo(7, 13, until: () => vision.Target is not null);

        scenario.Game.RunUntil(() => HealthOf(scenario.Guards[0]) < 5000, 2);
    }

    [Theory]
    [InlineData(WeaponName.SIMPLE_PISTOL, 8)]
    [InlineData(WeaponName.XFM_100, 4)]
    [InlineData(WeaponName.SHURIKEN, 6)]
    public void ALoadLastsItsShotsAndIsThenReloaded(WeaponName name, int shots)
    {
        using var scenario = new Scenario(Area(Guard(0, 9, "up", Dummy)), name);
        var weapon = scenario.Hero.Weapons.WeaponEntity!;
        var (recharges, isReloaded) = (0, false);
        // Counting stops at the first reload. The last shot of a load leads to a reload instead of
        // a recharge, so 8 shots make 7 recharges.
        weapon.RechargeStarted += _ => recharges += isReloaded ? 0 : 1;
        weapon.ReloadFinished += () => isReloaded = true;

        scenario.WalkTo(0, 6);
        scenario.Game.RunUntil(() => isReloaded, 20);

        Assert.Equal((shots - 1, weapon.WeaponStats.ProjectilesAmount), (recharges, weapon.CurrentAmmo));
    }

    [Fact]
    public void TheHeroAimsWhileHeReloadsButNeitherFiresThenNorAimsWhileHeRecharges()
    {
        using var scenario = new Scenario(Area(Guard(0, 9, "up", Dummy)), WeaponName.SIMPLE_PISTOL);
        var weapon = scenario.Hero.Weapons.WeaponEntity!;
        var (reloads, aimsInReload, shotsInReload, aimsInRecharge) = (0, 0, 0, 0);
        weapon.ReloadStarted += () => reloads++;
        // Progress below 1 means that the reload is still under way. Shots and aims are counted
        // against it separately, since aiming is allowed then and firing is not.
        weapon.ShootStarted += () => shotsInReload += weapon.ReloadProgress.CurrentValue < 1 ? 1 : 0;
        scenario.Hero.GetComponents().Get<AttackEventListener>().AttackAnimationStarted += () =>
        {
            aimsInReload += weapon.ReloadProgress.CurrentValue < 1 ? 1 : 0;
            aimsInRecharge += weapon.IsWeaponRecharging ? 1 : 0;
        };

        scenario.WalkTo(0, 6);
        scenario.Game.RunUntil(() => reloads == 1, 20);
        scenario.Game.RunUntil(() => weapon.ReloadProgress.CurrentValue >= 1, 3);

        Assert.InRange(aimsInReload, 2, 6);
        Assert.Equal((0, 0), (shotsInReload, aimsInRecharge));
    }

    /// <summary>
    /// The hero stands below the guard, so "down" turns the shield towards him and "up" turns the
    /// back. The guard deals no damage and has 5000 health, so neither side falls during the three
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(WeaponName.BATON, "down", false)]
    [InlineData(WeaponName.SIMPLE_PISTOL, "down", false)]
    [InlineData(WeaponName.SHURIKEN, "down", false)]
    [InlineData(WeaponName.SIMPLE_PISTOL, "up", true)]
    public void AShieldStopsWhatComesFromTheFront(WeaponName weapon, string facing, bool isHurt)
    {
        using var scenario = new Scenario(Area(Guard(0, 10, facing, "weapon: SHIELD_PISTOL, health: 5000, damage: 0")));

        scenario.Hero.Weapons.InstallWeapon(weapon);
        // The baton needs him 1.6 from the guard, while the others work from 3.5.
        scenario.WalkTo(0, weapon == WeaponName.BATON ? 8.4f : 6.5f);
        scenario.Game.Run(3);

        Assert.Equal(isHurt, HealthOf(scenario.Guards[0]) < 5000);
    }

    [Fact]
    public void AThrownObjectBouncesOnButNotThroughCover()
    {
        // The left guard is the nearer to the first, at 2.5 against 3.5, but the crate stands
        // between them. The bounce must therefore pass him over and fell the right one.
        var guards = Area(Guard(0, 11, "up"), Guard(-2.5f, 11, "left"), Guard(3.5f, 11, "right"));
        using var scenario = new Scenario($"{guards}, {Thing("Props/Crate", -1.3f, 11)}", WeaponName.SHURIKEN);

        scenario.WalkTo(0, 6.2f);
        scenario.Game.RunUntil(() => !scenario.Guards[2].IsAlive, 3);

        Assert.Equal([false, true, false], scenario.Guards.Select(guard => guard.IsAlive));
    }

    [Fact]
    public void AFastBulletSparksWhereItStruckAndNotWhereItsStepEnded()
    {
        using var scenario = new Scenario(Area(Guard(0, 10, "up", Dummy)), WeaponName.SNIPER_RIFLE);
        var guard = scenario.Guards[0];

        // The hero fires from where he arrived, 7 away. Waiting only for the first loss of health
        // lets the sparks be measured right at the hit.
        scenario.Game.RunUntil(() => HealthOf(guard) < 5000, 3);

        var sparks = scenario.Game.Application.World.FindAll<ParticleEffect>()
            .Single(effect => effect.SceneObject.Name == "BulletImpact");
        // Flat drops the height, so this is the distance on the floor between the sparks and the
        // guard's centre.
        Assert.Equal(0.46f, (sparks.Transform.Position - guard.Transform.Position).Flat().Length(), 0.03f);
    }

    [Fact]
    public void AVolleyImprovementIsKeptForTheMissionsNextStage()
    {
        using var scenario = new Scenario(weapon: WeaponName.UZI);
        // Installing the weapon arms only the present hero. The next stage creates another, so the
        // choice must be stored in the progress as well.
        ServiceLocator.ProgressServices.CharacterProgressService.SetCurrentWeaponName(WeaponName.UZI);
        scenario.Hero.Weapons.WeaponEntity!.ImproveWeapon(WeaponImproveType.SHOT_UPGRADE);

        scenario.WalkToExit();
        // Start must follow the change of stage: it waits for the new hero and replaces Hero,
        // which would otherwise still be the old one.
        scenario.Start();

        var stats = scenario.Hero.Weapons.WeaponEntity!.WeaponStats;
        Assert.Equal((WeaponName.UZI, 2), (stats.WeaponName, stats.UpgadeLevelForShotCount));
    }

    [Fact]
    public void ABarrelSetsOffTheNextAndHurtsThoseInTheOpenButNotBehindAWall()
    {
        // The second barrel is about 2.2 from the first and 1.8 from the right guard, who is 4
        // from the first, so it is the chain that reaches him. The left guard is also 2.2 from the
        // first barrel, but behind the wall.
        var things = new[]
        {
            Thing("Props/Barrel", 0, 10), Thing("Props/Barrel", 2, 11), Thing("Props/WeakWall", -1.2f, 10, "right"),
            Area(Guard(3.5f, 12, "up"), Guard(-2.2f, 10, "left")),
        };
        using var scenario = new Scenario(string.Join(", ", things), WeaponName.SILENT_PISTOL);

        scenario.WalkTo(0, 5.5f);
        scenario.Game.RunUntil(() => !scenario.Guards[0].IsAlive, 3);

        Assert.Equal(40, HealthOf(scenario.Guards[1]));
        Assert.All(scenario.Game.Application.World.FindAll<DestructibleObject>(), prop => Assert.True(prop.IsDestructed));
    }

    [Fact]
    public void TheHeroBargesThroughACrateAndItsPlaceBecomesWalkable()
    {
        using var scenario = new Scenario(Thing("Props/Crate", 0, 8));
        bool IsOpen() => NavigationMap.Current.IsClear(new Vector3(0, 0, 6), new Vector3(0, 0, 10));
        // Shows that the crate does block the way, without which the wait at the end would prove
        // nothing.
        Assert.False(IsOpen());

        scenario.WalkTo(0, 11);

        scenario.Game.RunUntil(IsOpen, 5);
    }

    /// <summary>
    /// Armour absorbs what it can and health pays the rest: 15 against 10 leaves no armour and
    /// costs 5 health, while 4 leaves 6 armour and costs none.
    /// </summary>
    [Theory]
    [InlineData(10, 15, 0, -5)]
    [InlineData(10, 10, 0, 0)]
    [InlineData(10, 4, 6, 0)]
    public void ArmourTakesAHitFirst(int armour, int damage, int armourLeft, int healthChange)
    {
        using var scenario = new Scenario();
        var before = scenario.HeroHealth;
        scenario.Hero.Health.Operate(HealthOperationType.RAISE_ARMOR, armour);

        scenario.Hero.MakeDamage(damage, DamageSender.ENEMY);

        Assert.Equal((armourLeft, before + healthChange), (scenario.Hero.Health.Armor.CurrentArmor, scenario.HeroHealth));
    }
}
