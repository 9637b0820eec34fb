/*
 * Follows a target stage from the target's introduction, through the last kill and its slow
 * motion, to the chests and the win. The yard is a field because the test framework builds a new
 * instance of the class for each test, so each begins at the introduction, and Dispose closes it.
 * Guards[0] is the target and Guards[1] an ordinary guard, which lets the tests tell the target's
 * death from the end of the stage. Timing matters: the introduction is under way at 2 seconds and
 * over by 3.6.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Actors.Vitals;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Tests.Game.Meta.Chests;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Missions;

public sealed class TargetStageTests : IDisposable
{
    private readonly Scenario _yard = new(
        Scenario.Area(
            Scenario.Thing("Enemies/Target", 0, 17, "up", "model: QELVA, route: [{face: 60, over: 1, wait: 5}]"),
            Scenario.Guard(5, 19, "up")),
        rig: "Target",
        at: new RoadmapPlace(2, 0, 3));

    private HeadlessGame Game => _yard.Game;

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void TheTargetIsIntroducedAndTheLastKillLeadsThroughHisChestsToTheWin()
    {
        Game.Run(2);
        // During the introduction the hero's control is taken away and the target has no behaviour
        // yet; both are reversed once it ends.
        Assert.True(_yard.Hero.Movement.IsControlDispatched);
        Assert.Equal(Localization.Translate("TARGET_DOCKS_1"), Game.Get<EnemyTitle>().SceneObject.FindInChildren<Label>()?.Text);
        Assert.Null(_yard.Guards[0].CurrentBehaviorState);

        Game.Run(1.6);
        Assert.False(_yard.Hero.Movement.IsControlDispatched);
        Assert.True(_yard.Guards[0].IsDefaultBehaviorActive);
        Assert.NotNull(Game.Find<HudTargetHealthView>());

        _yard.Guards[0].Kill();
        // The target's death removes his health bar but opens no chest, because a guard is still
        // alive.
        Game.Run(3);
        Assert.Null(Game.Find<HudTargetHealthView>());
        Assert.Null(Game.Find<OpenChestDialog>());

        _yard.Guards[1].Kill();
        ChestItemTests.Claim(Game);
        Assert.True(_yard.Hero.Health.IsImmortal);
        Game.TapChestButton("Skip");
        var win = Game.WaitForDialog<FinishLevelDialog>();
        // The stage still counts as being played while the win dialog is open, so the phase does
        // not tell whether the stage is won.
        Assert.Equal(StagePhase.Playing, _yard.Stage.Phase);

        Game.Run(6);
        Game.Finger.Tap(win.ButtonNamed("Continue"));
        Game.RunUntil(() => ServiceLocator.ProgressServices.MissionProgressService.GetCurrentMissionConfigIndex() == 1);
    }

    [Fact]
    public void TheSlowMotionShowsTheLastOneToFallAndThenReturnsToTheHero()
    {
        Game.Run(4);
        _yard.Guards[0].Kill();
        Game.Run(1);
        var last = _yard.Guards[1].Transform;
        _yard.Guards[1].Kill();

        Game.Run(0.8);
        var framed = _yard.Stage.CameraFraming.Target;
        // The camera may follow a part of the guard's body, so this climbs the parents until it
        // meets the guard or runs out and leaves null, which fails the assertion.
        while (framed is not null && framed != last)
        {
            framed = framed.Parent;
        }

        Assert.Equal(last, framed);
        Game.RunUntil(() => GameTime.Scale == 1, 2);
        Assert.Equal(_yard.Hero.Transform, _yard.Stage.CameraFraming.Target);
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(1.5)]
    [InlineData(3.2)]
    public void ATargetKilledDuringHisIntroductionDoesNotKeepTheHeroStill(double seconds)
    {
        Game.Run(seconds);
        _yard.Guards[0].Kill();
        // Each case reaches the same 3.6 seconds in total, for example 1.5 before the kill and 2.1
        // after it, when the introduction would have ended anyway.
        Game.Run(3.6 - seconds);

        _yard.WalkTo(0, 6);
        Assert.Null(Game.Find<HudTargetHealthView>());
    }
}
