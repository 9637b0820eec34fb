/*
 * Plays short stealth scenes in a simulated yard and checks which behaviour each guard ends up in.
 * A test places guards and props by text, moves the hero or raises a signal through the stage
 * notifier, and then waits for a state within a time limit. Positions are (x, z) pairs, "up" faces
 * +z and "down" faces -z, so the distances in a scene decide who sees, hears or joins in. Guards
 * are addressed by the order in which they were placed.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Enemies.Alarms;
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Enemies.States;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using static HushPatrol.Tests.Game.Scenario;

namespace HushPatrol.Tests.Game.Enemies;

/// <summary>The ways from each of a guard's states to the others.</summary>
public sealed class GuardTests
{
    /// <summary>
    /// Settings for a guard who outlives the hero's shots and barely hurts him, so a scene isn't
    /// cut short by a death on either side.
    /// </summary>
    private const string Tough = "health: 5000, damage: 0.05";

    [Fact]
    public void SightLeadsToSuspicionThenAttackAndLosingTheHeroLeadsBackToThePost()
    {
        using var scenario = new Scenario($"{Area(Guard(0, 14, "down", Tough))}, {Thing("Props/Smoke", -4.5f, 5.5f)}");
        var guard = scenario.Guards[0];

        // The guard at z 14 looks down the yard, and the hero stops 4.5 in front of him. Suspicion
        // has to come first and attack within a second after it.
        scenario.WalkTo(0, 9.5f);
        scenario.WaitForState<EnemySuspectState>(seconds: 0.2);
        scenario.WaitForState<EnemyAttackState>(seconds: 1);
        scenario.Game.RunUntil(() => scenario.HeroHealth < scenario.Hero.Health.Health.MaxHealth, 2);
        // Hidden and without a weapon, the hero gives the guard nothing more to see or to be hit
        // by. Otherwise the search could flare up into another attack and never lead back to the
        // post.
        scenario.HideHero();
        scenario.Hero.Weapons.ClearCurrentWeapon();
        scenario.WaitForState<EnemySuspectState>();
        scenario.WaitForState<EnemyPatrolState>(seconds: 15);
        scenario.Game.Run(6);

        Assert.InRange(Vector3.Distance(new Vector3(0, 0, 14), guard.Transform.Position), 0, 0.15f);
        Assert.InRange(guard.Transform.Forward.AngleTo(-Vector3.UnitZ), 0, 1);
    }

    [Fact]
    public void AGuardSeesTheHeroPastADozenNearerGuards()
    {
        // All beside or behind him, and facing away, so that none stands in his way or sees the hero first.
        var crowd = new[] { (-1.2f, 0f), (1.2f, 0), (-2.4f, 0), (2.4f, 0), (0, 1.2f), (0, 2.4f) }
            .Concat([(-1.2f, 1.2f), (1.2f, 1.2f), (-2.4f, 1.2f), (2.4f, 1.2f), (-1.2f, 2.4f), (1.2f, 2.4f)])
            .Select(offset => Guard(offset.Item1, 14 + offset.Item2, "up"));
        using var scenario = new Scenario(Area([Guard(0, 14, "down"), .. crowd]));

        scenario.WalkTo(0, 9.5f);

        scenario.WaitForState<EnemySuspectState>(seconds: 0.5);
    }

    [Fact]
    public void AGlimpseOnlyMakesHimSearch()
    {
        using var scenario = new Scenario(Area(Guard(0, 16, "down")));

        // The walk breaks off as soon as suspicion starts, and the hero retreats at once, before
        // it can grow into an attack.
        scenario.WalkTo(0, 12, until: () => scenario.Guards[0].CurrentBehaviorState is EnemySuspectState);
        scenario.WalkTo(0, 4);
        // Stops on either outcome, the guard leaving his post at z 16 to search or attacking, so
        // the assertion below tells which of them happened.
        scenario.Game.RunUntil(() => scenario.Guards[0].Transform.Position.Z < 13 || scenario.Guards[0].IsAttackBehaviorActive);

        Assert.IsType<EnemySuspectState>(scenario.Guards[0].CurrentBehaviorState);
    }

    [Theory]
    [InlineData(WeaponName.SIMPLE_PISTOL, 4.9f, true)]
    [InlineData(WeaponName.SIMPLE_PISTOL, 5.1f, false)]
    [InlineData(WeaponName.SILENT_PISTOL, 2.5f, false)]
    public void AHitIsHeardAsFarAsTheWeaponsNoise(WeaponName weapon, float distance, bool isHeard)
    {
        // The second guard's distance is counted from the one who is hit, not from the hero: in
        // the first row he stands 4.9 behind the victim but 9.4 from the shooter, and still hears
        // it. Rows at 4.9 and 5.1 pin the simple pistol's reach between them.
        using var scenario = new Scenario(Area(Guard(0, 10, "up", Tough), Guard(0, 10 + distance, "up")), weapon);

        scenario.WalkTo(0, 5.5f);
        scenario.WaitForState<EnemySuspectState>();

        Assert.Equal(isHeard, scenario.Guards[1].CurrentBehaviorState is EnemySuspectState);
    }

    [Fact]
    public void AGuardWithNoPatienceAttacksWhenHitAndOnlyThoseBesideHimJoinIn()
    {
        // The neighbours stand about 1.91 and 2.21 from the one who is hit, so the limit for
        // joining in lies between those distances. Both look away from him, which leaves nearness
        // as the reason to react.
        var guards =
            Area(Guard(0, 10, "up", $"{Tough}, patience: 0"), Guard(1.9f, 10.2f, "right", Tough), Guard(-2.2f, 10.2f, "left"));
        using var scenario = new Scenario(guards, WeaponName.SILENT_PISTOL);

        scenario.WalkTo(0, 4.9f);
        scenario.Game.RunUntil(() => !scenario.Guards[0].IsDefaultBehaviorActive);
        scenario.Game.Run(0.1);

        Assert.Equal([true, true, false], scenario.Guards.Select(guard => guard.IsAttackBehaviorActive));
    }

    [Fact]
    public void AFoundBodyRaisesTheAlarmOnceAndTheSearchOutlastsIt()
    {
        // This guard looks right for five seconds, away from the first one, then turns left to
        // where the body lies. That gives the hero time to kill and get out of sight before the
        // find.
        var turning = Thing("Enemies/Patrol", 3.5f, 12, "right", "route: [{face: 90, wait: 5}, {face: -90, wait: 99}]");
        var guards = Area(Guard(0, 11, "up"), turning, Guard(-4, 15, "up"), Guard(-5, 19.3f, "up"));
        using var scenario = new Scenario(guards);
        var alarm = scenario.Game.Get<AlarmSystem>();
        scenario.WalkTo(0, 10, until: () => !scenario.Guards[0].IsAlive);
        scenario.Game.RunUntil(() => !scenario.Guards[0].IsAlive);
        scenario.WalkTo(0, 4);
        scenario.HideHero();
        scenario.Hero.Weapons.ClearCurrentWeapon();

        scenario.WaitForState<EnemySuspectState>(1);
        scenario.WaitForState<EnemyAnxietyState>(1, seconds: 1.2);
        Assert.True(alarm.IsAlarmActive);
        // A body that has been found can't be interacted with again, which keeps it from raising a
        // second alarm.
        Assert.False(scenario.Game.Get<CorpEntity>().CanInteract);
        // Measured from the first guard's post, this one stands about 5.7 away and is alarmed,
        // while the last one stands about 9.7 away and must stay on his usual round.
        Assert.IsType<EnemyAnxietyState>(scenario.Guards[2].CurrentBehaviorState);
        Assert.True(scenario.Guards[3].IsDefaultBehaviorActive);

        // Brackets the length of the search: still anxious after 5.8 seconds, back on patrol no
        // more than a second later, and by then the alarm is off too.
        scenario.Game.Run(5.8);
        Assert.IsType<EnemyAnxietyState>(scenario.Guards[1].CurrentBehaviorState);
        scenario.WaitForState<EnemyPatrolState>(1, seconds: 1);
        Assert.False(alarm.IsAlarmActive);
    }

    [Fact]
    public void AnAnxiousGuardAttacksOnSightAndAllStandDownWhenTheHeroFalls()
    {
        using var scenario = new Scenario(Area(Guard(0, 12, "up", "health: 5000, damage: 9"), Guard(5, 19, "up")));

        // The signal comes from 2 behind the first guard's back, so the anxiety can't be owed to
        // sight. With a limit of zero seconds it has to set in at once.
        ServiceLocator.StageNotifier.NotifyInteractingWithLaser(new Vector3(0, 0, 10), 2);
        scenario.WaitForState<EnemyAnxietyState>(seconds: 0);
        scenario.WaitForState<EnemyAttackState>();
        // Damage of 9 makes the hero fall soon. The other guard is included in the check below, so
        // standing down reaches beyond the one who fought.
        scenario.Game.RunUntil(() => !scenario.Hero.IsAlive);

        Assert.All(scenario.Guards, guard => Assert.IsType<EnemyIdleState>(guard.CurrentBehaviorState));
    }

    [Fact]
    public void AGuardWhoLosesSightOfABodyGoesOnSearching()
    {
        using var scenario = new Scenario(Area(Guard(4, 15, "up"), Guard(4, 12, "up")));

        // More than the 40 health of a guard with no settings of his own, so it kills outright.
        // The noise check is off, which leaves the sight of the body as the second guard's cause
        // for suspicion.
        scenario.Guards[0].MakeDamage(99, DamageSender.INTERACTIVE_OBJECTS, checkNoise: false);
        scenario.WaitForState<EnemySuspectState>(1);
        // Removes the body while he is still occupied with it. Having lost its target, the
        // suspicion must run on to its end and lead to patrol instead of holding him there.
        scenario.Game.Get<CorpEntity>().Components.Parent.Destroy();

        scenario.WaitForState<EnemyPatrolState>(1);
    }

    [Fact]
    public void APatrolStopsForThePauseEvenIfItCameWhileHeWasSuspicious()
    {
        var patrol = Thing("Enemies/Patrol", -4, 18, "right", "route: [{to: Far}, {face: 0, wait: 99}]");
        using var scenario = new Scenario($"{Area(patrol)}, {{name: Far, at: [4, 18]}}");
        var guard = scenario.Guards[0].Transform;
        scenario.Game.RunUntil(() => guard.Position.X > -2);

        // The noise is placed on the guard himself and the pause follows at once, so it arrives
        // while he isn't patrolling. He still finishes his search and walks back to x -4, but may
        // not set out for Far until the pause ends.
        ServiceLocator.StageNotifier.NotifyShootNoise(guard.Position, 1);
        ServiceLocator.PauseService.Pause();
        scenario.WaitForState<EnemyPatrolState>(seconds: 15);
        scenario.Game.Run(6);
        Assert.Equal(-4, guard.Position.X, 0.15f);

        ServiceLocator.PauseService.Continue();
        scenario.Game.RunUntil(() => guard.Position.X > 3.8f);
    }

    [Fact]
    public void SmokeHidesTheHeroFromAGuardOutsideIt()
    {
        var turning = Thing("Enemies/Patrol", 0, 12, "up", "route: [{face: 0, wait: 3}, {face: 180, wait: 99}]");
        using var scenario = new Scenario($"{Area(turning)}, {Thing("Props/Smoke", 0, 8)}");

        scenario.WalkTo(0, 8);
        // He turns towards the hero after three seconds, so about half of this time is spent
        // looking straight at the smoke. The step out to z 10 then shows that the smoke was what
        // hid the hero.
        scenario.Game.Run(6);
        Assert.True(scenario.Guards[0].IsDefaultBehaviorActive);

        scenario.WalkTo(0, 10, until: () => !scenario.Guards[0].IsDefaultBehaviorActive);
        Assert.IsType<EnemySuspectState>(scenario.Guards[0].CurrentBehaviorState);
    }

    [Fact]
    public void InSmokeTheHeroSeesAndHitsAGuardWhoIsInSmokeToo()
    {
        var things = $"{Area(Guard(0, 12, "up"))}, {Thing("Props/Smoke", 0, 12)}, {Thing("Props/Smoke", 0, 8)}";
        using var scenario = new Scenario(things, WeaponName.SILENT_PISTOL);
        scenario.WalkTo(3, 6);
        scenario.WalkTo(3, 10);
        scenario.WalkTo(2.5f, 10.5f);
        // From here the guard is about 2.9 away and stays unhurt, since he is in smoke and the
        // hero isn't. Later, from inside the other smoke, the hero kills him from 3.7, so range
        // can't explain the difference.
        scenario.Game.Run(1);
        Assert.Equal(40, HealthOf(scenario.Guards[0]));

        scenario.WalkTo(2, 7);
        scenario.WalkTo(0, 7.5f);
        scenario.WalkTo(0, 8.3f);

        scenario.Game.RunUntil(() => !scenario.Guards[0].IsAlive, 3);
    }

    [Fact]
    public void ATrashCanSwallowsOneBody()
    {
        using var scenario =
            new Scenario($"{Area(Guard(0, 10, "up"), Guard(2, 11.5f, "right"))}, {Thing("Props/TrashCan", 1, 11.5f)}");

        scenario.WalkTo(0, 8.6f);
        scenario.Game.RunUntil(() => !scenario.Guards[0].SceneObject.Exists(), 4);
        // The second body falls nearer to the can than the first did, 1 against 1.8, so a can that
        // still had room would take it. The first is gone by now, which leaves a single CorpEntity
        // to find.
        scenario.Guards[1].Kill();
        scenario.Game.Run(4);

        Assert.True(scenario.Game.Get<CorpEntity>().CanInteract);
    }

    [Fact]
    public void AnAreaCountsEachDeathOnceAndSaysWhenTheLastHasFallen()
    {
        using var scenario = new Scenario(Area(Guard(-3, 16, "down"), Guard(3, 16, "down")));
        var area = scenario.Game.Get<PatrolArea>();
        var told = new List<string>();
        area.EnemyKilled += () => told.Add($"{area.ActiveEnemiesCount} left");
        area.AllEnemiesDestroyed += () => told.Add("cleared");

        scenario.Guards[0].Kill();
        // A repeated kill must not be counted again. The expected list also fixes the order: the
        // count has already dropped when EnemyKilled is raised, and AllEnemiesDestroyed follows
        // the last of those.
        scenario.Guards[0].Kill();
        scenario.Game.RunFrames(2);
        scenario.Guards[1].Kill();
        scenario.Game.RunFrames(2);

        Assert.Equal(["1 left", "0 left", "cleared"], told);
    }
}
