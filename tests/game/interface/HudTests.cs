/*
 * Checks the main canvas around the start of a stage, the strip of mission marks and the kill
 * streak banner. The start tests launch at a chosen place, wait at the start gate and push the
 * stick or tap the play button. The other two need only the services: they complete stages or
 * report kills directly and read what is drawn.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Game.Interface.Hud;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Interface;

public sealed class HudTests
{
    private static MainCanvasController Hud => ServiceLocator.CanvasesHolder.MainCanvasController;

    [Fact]
    public void ANewMissionWaitsForThePlayButtonAndStartsOnceHoweverFastTheClicks()
    {
        using var game = AtStartGate(new RoadmapPlace(1, 0, 0));
        var starts = 0;
        Hud.GameStarted += () => starts++;
        PushStick(game);
        // The stick must not start a new mission, which is the play button's task.
        Assert.Equal(StagePhase.AtStartGate, game.Get<MissionHandler>().Phase);

        var play = Hud.ButtonNamed("Play");
        game.Finger.Tap(play);
        // The second tap goes to the place on the screen where the button was, as a fast double
        // click would. The direct call and the second push are further attempts that must not
        // raise the event again.
        game.Finger.Tap(play.Transform.Position.AsVector2());
        Hud.StartGame();
        PushStick(game);

        Assert.Equal((1, StagePhase.Playing), (starts, game.Get<MissionHandler>().Phase));
    }

    /// <summary>
    /// The movement hint shows in both cases. Settings and the strip are missing at the very first
    /// place, and present at location 1, stage 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 1, true, true)]
    public void OtherStagesShowTheHintAndStartOnTheFirstMove(int location, int stage, bool hasSettings, bool hasStrip)
    {
        using var game = AtStartGate(new RoadmapPlace(location, 0, stage));
        (bool, bool, bool) OnShow() => (
            game.Finger.CanReach(Hud.ButtonNamed("Settings")),
            game.Find<MissionProgressView>() is not null,
            game.Find<MovementHelp>() is not null);
        Assert.Equal((hasSettings, hasStrip, true), OnShow());

        PushStick(game);
        game.Run(0.6);

        Assert.Equal(StagePhase.Playing, game.Get<MissionHandler>().Phase);
        // Asked again after the start, the same three questions must all give no.
        Assert.Equal((false, false, false), OnShow());
    }

    [Fact]
    public void TheStripFollowsTheMissionAndPointsAtEveryStageButTheLast()
    {
        var options = new HeadlessOptions();
        options.Files.PrepareSave(new RoadmapPlace(1, 0, 1).ToModel());
        using var game = HeadlessGame.WithServicesOnly(options);
        var (strip, progress) = (Hud.GetMissionProgressView(), ServiceLocator.ProgressServices.MissionProgressService);
        // The pointer is tested first, so a mark that is both pointed at and completed would read
        // as '^'.
        string Marks() => string.Concat(strip.SceneObject.FindAllInChildren<MissionProgressElementView>()
            .Select(view => view.IsPointerEnabled ? '^' : view.IsCompleted ? 'x' : '.'));
        strip.Init(progress);
        strip.Show(instant: false, withBounce: true);

        // The save stands on stage 1 of four, and the last stage has no mark of its own. The marks
        // therefore go "x^.", "xx^", then "xxx" during the last stage, and completing that brings
        // the next mission's four marks with the pointer on the first.
        foreach (var expected in new[] { "x^.", "xx^", "xxx", "^..." })
        {
            Assert.Equal(expected, Marks());
            progress.CompleteCurrentSubMission();
        }

        game.Run(1.2);
        Assert.Equal(1.5f, strip.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "STREAK_DOUBLE")]
    [InlineData(4, "STREAK_QUADRUPLE")]
    [InlineData(7, "STREAK_RAMPAGE")]
    public void AStreakIsCheeredWhenTheWindowOfItsFirstKillCloses(int kills, string? key)
    {
        using var game = HeadlessGame.WithServicesOnly();
        string? Banner() => game.Get<KillStreakHandler>().SceneObject.FindInChildren<Label>()?.Text;
        KillStreakHandler.SpawnKillingSignal();
        // The later kills come 1.8 s after the first. The banner must still appear between 1.9 and
        // 2.1 s, which shows that they do not prolong the window; counted from them it would stay
        // open until about 3.8 s.
        game.Run(1.8);
        for (var i = 1; i < kills; i++)
        {
            KillStreakHandler.SpawnKillingSignal();
        }

        game.Run(0.1);
        Assert.Null(Banner());
        game.Run(0.2);
        // A single kill is no streak, so it has no key and no banner.
        Assert.Equal(key is null ? null : Localization.Translate(key), Banner());
        game.Run(2.1);
        Assert.Null(Banner());
    }

    private static HeadlessGame AtStartGate(RoadmapPlace place)
    {
        var game = HeadlessGame.LaunchAt(place);
        game.RunUntil(() => Hud.IsAwaitingStart);
        // The gate may be reached while the hud is still moving into place, so a little more time
        // passes before a test uses it.
        game.Run(1.2);
        return game;
    }

    private static void PushStick(HeadlessGame game)
    {
        // Presses in the lower half of the screen and drags 40 units up over three frames, which
        // makes a move and not a tap.
        game.Finger.Press(new Vector2(0, -250));
        game.Finger.DragBy(new Vector2(0, 40), frames: 3);
        game.Finger.Release();
    }
}
