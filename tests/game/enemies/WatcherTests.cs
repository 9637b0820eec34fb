/*
 * Checks how turrets and cameras, each watching through a trigger zone, take up a target, let go
 * of it and obey a switch. The scene text names points for the zone's path and a pedal that the
 * hero works by walking on it. Tests move him in and out of the zone and read his health, the
 * watcher's state or the reports sent through the stage notifier. A pause that is ended at once
 * serves to show that continuing doesn't revive a state that was over.
 */
using HushPatrol.Game.Enemies.Cameras;
using HushPatrol.Game.Enemies.Corpses;
using HushPatrol.Game.Enemies.States;
using HushPatrol.Game.Enemies.Turrets;
using HushPatrol.Game.Foundation;
using static HushPatrol.Tests.Game.Scenario;

namespace HushPatrol.Tests.Game.Enemies;

/// <summary>Turrets and security cameras.</summary>
public sealed class WatcherTests
{
    private const string Marks = "{name: Near, at: [0, 9]}, {name: Far, at: [0, 18]}";
    /// <summary>
    /// Reusable, so stepping on it a second time switches the turret back on. It lies 0.5 from
    /// Near, so a hero who stands on it is also in a zone placed there.
    /// </summary>
    private const string Pedal = "{name: Pedal, template: Mechanisms/Switch, at: [0, 9.5], with: {reusable: true}}";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATurretFiresOnlyWhileTheHeroIsInItsZoneEvenIfHeLeavesInSmoke(bool inSmoke)
    {
        // At 60 seconds for the path the zone creeps, so the hero can meet it near its start. With
        // 1 damage a shot, the loss of 7 to 9 in two seconds means about four shots a second.
        using var scenario = new Scenario($"{Marks}, {Watcher("Turret", "path: [Near, Far], seconds: 60, damage: 1")}");
        var turret = scenario.Game.Get<TurretEntity>();
        scenario.WalkTo(0, 9);
        var (health, zone) = (scenario.HeroHealth, turret.Zone.Transform.Position);
        scenario.Game.Run(2);
        Assert.InRange(health - scenario.HeroHealth, 7, 9);
        // The zone stands still while it has a target and moves again once he has left, as the
        // last assertion requires.
        Assert.Equal(zone, turret.Zone.Transform.Position);

        if (inSmoke)
        {
            scenario.HideHero();
        }

        scenario.WalkTo(0, 6);
        health = scenario.HeroHealth;
        ServiceLocator.PauseService.Pause();
        ServiceLocator.PauseService.Continue();
        scenario.Game.Run(2);

        Assert.Equal(health, scenario.HeroHealth);
        Assert.IsType<TurretSearchingState>(turret.CurrentBehaviorState);
        Assert.NotEqual(zone, turret.Zone.Transform.Position);
    }

    [Fact]
    public void ASwitchedOffTurretForgetsItsTargetAndStaysOffThroughAPause()
    {
        using var scenario = new Scenario($"{Marks}, {Pedal}, {Watcher("Turret", "path: [Near], damage: 1, switch: Pedal")}");
        var turret = scenario.Game.Get<TurretEntity>();
        scenario.WalkTo(0, 9.5f);
        var health = scenario.HeroHealth;
        ServiceLocator.PauseService.Pause();
        ServiceLocator.PauseService.Continue();
        scenario.Game.Run(1);
        Assert.Equal((false, health), (turret.IsWorking, scenario.HeroHealth));
        Assert.Null(turret.CurrentTargetData);

        // Stepping off and on again works the pedal a second time. The hero is back in the zone as
        // well, so damage must follow within half a second.
        scenario.WalkTo(0, 12);
        scenario.WalkTo(0, 9.5f);
        scenario.Game.RunUntil(() => scenario.HeroHealth < health, 0.5);
    }

    [Fact]
    public void ACameraReportsEachEntryUntilItIsSwitchedOff()
    {
        using var scenario = new Scenario($$"""
            {{Marks}}, {{Area(Guard(5, 19, "up", "damage: 0.01"))}}, {name: Pedal, template: Mechanisms/Switch, at: [-4, 6]},
            {{Watcher("Camera", "path: [Near], switch: Pedal")}}
            """);
        var reports = 0;
        ServiceLocator.StageNotifier.PlayerSpottedByCamera += (_, _, _, _) => reports++;

        // The guard stands far off at (5, 19) and becomes anxious within 0.1 seconds, so he learns
        // of the hero from the camera. Leaving and coming back makes a second entry and a second
        // report; after the pedal a third entry adds none.
        scenario.WalkTo(0, 9);
        scenario.WaitForState<EnemyAnxietyState>(seconds: 0.1);
        scenario.WalkTo(0, 7);
        scenario.WalkTo(0, 9);
        Assert.Equal(2, reports);

        scenario.WalkTo(-4, 6);
        scenario.WalkTo(0, 9);
        Assert.Equal(2, reports);
    }

    [Fact]
    public void ACameraLetsGoOfABodyThoughTheHeroPassedMeanwhile()
    {
        using var scenario = new Scenario($"{Marks}, {Area(Guard(0, 9, "up"))}, {Watcher("Camera", "path: [Near], radius: 2")}");
        var camera = scenario.Game.Get<CameraEntity>();
        scenario.Guards[0].Kill();
        scenario.Game.RunUntil(() => camera.IsAlarmed, 2);
        Assert.False(scenario.Game.Get<CorpEntity>().CanInteract);

        // With a radius of 2 the hero at 1.5 is inside together with the body, so there are two
        // targets. When he leaves, the body alone must keep the alarm up, and must later be
        // dropped although he came and went.
        scenario.WalkTo(0, 7.5f);
        Assert.Equal(2, camera.Zone.CurrentTargets.Count);
        scenario.WalkTo(0, 5);
        Assert.True(camera.IsAlarmed);

        scenario.Game.RunUntil(() => !camera.IsAlarmed, 5);
    }

    [Theory]
    [InlineData("STRAIGHT_PATH", 0.1f, 18)]
    [InlineData("NONE", 0, 12)]
    public void AZoneGoesStraightToItsFarEndAndBackOrStaysWhereItWasPut(string mode, float height, float farZ)
    {
        // Two dollar signs make doubled braces the insertions, so the single ones stay part of the
        // scene text.
        using var scenario = new Scenario($$"""
            {{Marks}}, {template: Mechanisms/Camera, at: [4, 12], with: {path: [], seconds: 2, pause: 1},
            overrides: {Zone: {at: [0, 12], MovingTriggerArea: {triggerAreaMode: {{mode}}, manualMovementTargetPoint: Far} } } }
            """);
        var camera = scenario.Game.Get<CameraEntity>();
        var zone = camera.Zone.Transform;
        void AssertAt(float z) => Assert.InRange(Vector3.Distance(zone.Position, new Vector3(0, height, z)), 0, 0.01f);

        // Two seconds out, one of pause and two back: at 2.2 the zone waits at the far end, and at
        // 5.2 it is home again and waits there until 6. In mode NONE it stays at z 12 for both
        // checks.
        scenario.Game.Run(2.2);
        AssertAt(farZ);
        scenario.Game.Run(3);
        AssertAt(12);

        scenario.WalkTo(0, 12, until: () => camera.IsAlarmed);
        // Six seconds are one full round of the moving zone, so it is bound to pass the hero again
        // even if it had just left when he arrived.
        scenario.Game.RunUntil(() => camera.IsAlarmed, 6);
    }

    private static string Watcher(string kind, string with) => Thing($"Mechanisms/{kind}", 4, 12, with: with);
}
