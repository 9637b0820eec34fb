/*
 * Plays a stage to each of its endings, by exit, death, extra life, last kill or quitting, and
 * checks the reported reason, the stage that follows and what the hero keeps. The tests subscribe
 * to StageFinish before they cause the end, so the recorded list also shows an ending reported
 * twice or too early. Scenario.Start then leads on to the next attempt or stage, after which
 * progress and the hero are read again. Damage of 999 stands for a hit that kills at once.
 */
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Missions.Items;
using HushPatrol.Game.Missions.Kinds;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using static HushPatrol.Tests.Game.Scenario;

namespace HushPatrol.Tests.Game.Missions;

/// <summary>The ways in which a stage ends, each of them once.</summary>
public sealed class StageEndTests
{
    private static MissionProgressService Progress => ServiceLocator.ProgressServices.MissionProgressService;

    [Fact]
    public void TheExitWinsWithGuardsAliveAndTheHeroCarriesHisWoundsOn()
    {
        using var scenario = new Scenario(Area(Guard(5, 18, "right")));
        var reasons = RecordFinishes();
        scenario.Hero.MakeDamage(50, DamageSender.ENEMY);
        // This hit is still on its way when the hero sets off. Neither it nor the one after the
        // exit may undo the win or follow him into the next stage.
        scenario.Hero.MakeDamage(999, DamageSender.ENEMY, delayTime: 4.5f);

        scenario.WalkToExit();
        scenario.Hero.MakeDamage(999, DamageSender.ENEMY);
        scenario.Start();

        Assert.Equal(["win"], reasons);
        // The 50 damage taken at the start is all that counts, so he begins stage 1 at half
        // health.
        Assert.Equal((1, 0.5f), (Progress.GetCurrentSubMissionIndex(), scenario.Hero.Health.Health.HealthPercent));
    }

    /// <summary>
    /// Both cases start in stage 1: a rebirth stays there, while giving up goes back to stage 0.
    /// </summary>
    [Theory]
    [InlineData("Rebirth", "rebirth", 1)]
    [InlineData("GiveUp", "lose", 0)]
    public void DeathLeadsToTheSameStageOrTheMissionsFirstAtFullHealth(string button, string reason, int stage)
    {
        using var scenario = new Scenario(at: new RoadmapPlace(0, 0, 1));
        var reasons = RecordFinishes();

        scenario.Hero.MakeDamage(999, DamageSender.ENEMY);
        // Crossing the exit after death must not count as a win, which the single reason checked
        // at the end confirms.
        scenario.Stage.SubMission.SceneObject.FindInChildren<SubMissionExitTrigger>()!.OnTriggerEnter(StandInForTheHero());
        var choice = scenario.Game.WaitForDialog<FinishLevelDialog>().ButtonNamed(button);

        // The offer waits for the hero to have fallen; until it shows, a press does nothing.
        scenario.Game.Finger.Tap(choice);
        Assert.Empty(reasons);
        scenario.Game.RunUntil(() => choice.CanBeClicked, seconds: 2);
        scenario.Game.Finger.Tap(choice);
        scenario.Start();

        Assert.Equal([reason], reasons);
        Assert.Equal((stage, 1f), (Progress.GetCurrentSubMissionIndex(), scenario.Hero.Health.Health.HealthPercent));
    }

    [Fact]
    public void AnExtraLifeIsSpentWithoutAskingAndKeepsTheBoughtWeaponAndEachAttemptIsTimedFromItsStart()
    {
        using var scenario = new Scenario();
        List<(string, double)> finishes = [];
        // Play time arrives in ticks and is rounded to whole seconds, so a few frames more or less
        // do not matter.
        Core.Instance.SignalBusService.Subscribe<StageFinish>(finish =>
            finishes.Add((finish.FinishReason, Math.Round(TimeSpan.FromTicks(finish.SubMissionGameplayTime).TotalSeconds))));
        Progress.SetExtraLifeStatus(true);
        Progress.SetNewMissionStatus(false);
        ServiceLocator.ProgressServices.CharacterProgressService.SetCurrentWeaponName(WeaponName.AK_47);

        scenario.Game.Run(2);
        scenario.Hero.MakeDamage(999, DamageSender.ENEMY);
        scenario.Start();
        Assert.Equal(
            (false, WeaponName.AK_47), (Progress.HaveExtraLife(), scenario.Hero.Weapons.WeaponEntity!.WeaponStats.WeaponName));
        scenario.Game.Run(1);
        scenario.Game.Application.Quit();

        // The second time is 1 and not 3, because the clock starts again with the new attempt.
        Assert.Equal([("rebirth", 2), ("game_closed", 1)], finishes);
    }

    /// <summary>
    /// After the last kill the hero can still die in an ordinary stage, but no longer in a boss
    /// stage.
    /// </summary>
    [Theory]
    [InlineData("Level", false)]
    [InlineData("Boss", true)]
    public void TheLastKillSlowsTimeForAMomentAndEndsTheDangerOfABossStage(string rig, bool isSafe)
    {
        using var scenario = new Scenario(Area(Guard(0, 8, "up")), rig: rig);

        scenario.WalkTo(0, 6.5f);
        // Time must drop to 0.4 and be back at 1 before the blow is dealt, so the boss stage's
        // protection has to outlast the slow motion.
        scenario.Game.RunUntil(() => GameTime.Scale == 0.4f, 2);
        scenario.Game.RunUntil(() => GameTime.Scale == 1, 1.5);
        scenario.Hero.MakeDamage(999, DamageSender.ENEMY);

        Assert.Equal(isSafe, scenario.Hero.IsAlive);
    }

    [Fact]
    public void LeavingEndsTheSlowMotionAndCreditsLootThatIsStillInTheAir()
    {
        using var scenario = new Scenario(Area(Guard(5, 8, "right", "money: 33, drops: {itemType: KEY, lockedDoorType: GREEN}")));
        // Held in a local because the wait below is for this very stage to be gone.
        var stage = scenario.Stage;
        scenario.WalkToExit();
        // The delay puts the kill late in the departure, so the stage goes while its slow motion
        // and loot are still under way.
        scenario.Game.Run(1.75);

        scenario.Guards[0].Kill();
        scenario.Game.RunUntil(() => !stage.Exists(), 1);

        // All 33 must be in the wallet although the stage has gone, and time must run at full
        // speed again.
        Assert.Equal((1, 33), (GameTime.Scale, ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.MONEY)));
        Assert.Empty(scenario.Game.Application.World.FindAll<StageItem>());
    }

    /// <summary>
    /// The returned list goes on filling while the game runs, so call this before the action that
    /// ends the stage.
    /// </summary>
    private static List<string> RecordFinishes()
    {
        var reasons = new List<string>();
        Core.Instance.SignalBusService.Subscribe<StageFinish>(finish => reasons.Add(finish.FinishReason));
        return reasons;
    }

    // A hero who dies in smoke keeps his stealth tag, so his body could still count as crossing the line.
    private static Collider StandInForTheHero()
    {
        var body = SceneObject.Create("Body");
        body.Add<TagHolder>().Tags.Add(TagType.STEALTH_PLAYER);
        // The collider is added to the object that carries the tag, so the trigger can find the
        // tag from the collider it is given.
        return body.Add<SphereCollider>();
    }
}
