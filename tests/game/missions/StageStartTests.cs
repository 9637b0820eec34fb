/*
 * Checks how a stage begins: what holds it paused, which input releases it, which starts are
 * announced and when the roulette, movement hint and enemy counter appear. The gate tests launch a
 * game at a place on the road-map, subscribe to the start signals and wait in AwaitGate until the
 * HUD expects input. The signals must be recorded before that input, or the announcements are
 * missed. The counter test uses a Scenario with two guards instead.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Game.Interface.Hud;
using HushPatrol.Game.Meta.Roulette.Views;
using HushPatrol.Game.Missions.Kinds;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Missions;

public sealed class StageStartTests
{
    private static bool IsPaused => ServiceLocator.PauseService.IsPaused;

    [Fact]
    public void AMissionStartsOnItsButtonAndItsRouletteFollowsTheAnnouncements()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(1));
        var started = RecordStarts();
        var hud = AwaitGate(game);
        // Waiting alone must not start the mission; the pause holds until the button is pressed.
        game.Run(0.6);
        Assert.True(IsPaused);

        game.Finger.Tap(hud.ButtonNamed("Play"));
        Assert.Equal(["location 1", "mission 0", "stage 0"], started);
        // The roulette has to be absent after 0.2 seconds and present within the next 0.1. The
        // game stays paused throughout, so these delays cannot depend on the pause ending.
        game.Run(0.2);
        Assert.True(IsPaused && game.Find<RouletteStoreDialog>() is null);
        game.WaitForDialog<RouletteStoreDialog>(0.1);
        Assert.True(IsPaused);
    }

    [Fact]
    public void ALaterStageStartsOnTheStickAfterAHintAndAnnouncesOnlyItself()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(1, 0, 1));
        var started = RecordStarts();
        AwaitGate(game);
        // Together with the next run this places the hint between 0.65 and 0.85 seconds after the
        // gate opens.
        game.Run(0.65);
        Assert.Null(game.Find<MovementHelp>());
        game.Run(0.2);
        Assert.NotNull(game.Find<MovementHelp>());

        // A press, a drag of 80 over three frames and a release work the stick; no button is
        // tapped here.
        game.Finger.Press(new Vector2(0, -300));
        game.Finger.DragBy(new Vector2(0, 80), frames: 3);
        game.Finger.Release();
        game.Run(0.5);

        Assert.Equal(["stage 1"], started);
        // All three conditions must be false: the game runs, no roulette opens and the hint is
        // gone.
        Assert.False(IsPaused || game.Find<RouletteStoreDialog>() is not null || game.Find<MovementHelp>() is not null);
    }

    [Fact]
    public void TheEnemyCounterStartsAtTheLivingAndFlashesGreenAtEachKill()
    {
        using var scenario = new Scenario(Scenario.Area(Scenario.Guard(-3, 16, "up"), Scenario.Guard(3, 16, "up")));
        var game = scenario.Game;
        var count = game.Get<SubMissionEnemiesCounter>().Transform.FindDescendant("Count")!.SceneObject.Get<Label>();
        game.Run(0.6);
        Assert.Equal("2", count.Text);

        scenario.Guards[0].Kill();
        game.Run(0.25);
        Assert.Equal("1", count.Text);
        // Red close to zero a quarter of a second after the kill shows the flash; by 0.55 seconds
        // the text is white again.
        Assert.InRange(count.Color.R, 0, 0.1f);
        game.Run(0.3);
        Assert.Equal(Color.White, count.Color);
    }

    private static List<string> RecordStarts()
    {
        List<string> started = [];
        var bus = Core.Instance.SignalBusService;
        bus.Subscribe<LocationStarted>(signal => started.Add($"location {signal.LocationIndex}"));
        bus.Subscribe<LevelStarted>(signal => started.Add($"mission {signal.LevelIndex}"));
        bus.Subscribe<StageStarted>(signal => started.Add($"stage {signal.StageIndex}"));
        return started;
    }

    /// <summary>
    /// Gives the HUD up to ten seconds to ask for a start, and returns it so that a test can press
    /// its button.
    /// </summary>
    private static MainCanvasController AwaitGate(HeadlessGame game)
    {
        var hud = ServiceLocator.CanvasesHolder.MainCanvasController;
        game.RunUntil(() => hud.IsAwaitingStart, 10);
        return hud;
    }
}
