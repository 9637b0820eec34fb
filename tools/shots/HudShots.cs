/*
 * Builds the interface states that need a loaded stage behind them. Each entry pairs a place on
 * the roadmap with an action, and Of wraps the pair so that Launch prepares the game and the
 * action then brings up what is to be seen. The actions rely on the services, canvas and scene
 * that Launch leaves ready, so they can't run before it. Those that open or animate something let
 * the game run on afterwards, because the picture is taken as soon as the action returns.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Interface.Hud;
using HushPatrol.Game.Interface.Settings;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The HUD and the dialogs that it and the stage loop open, each over a real stage.</summary>
public static class HudShots
{
    private const string Backdrop = "Stages/Academy/2";

    private static readonly RoadmapPlace NewMission = new(1, 0, 0);
    private static readonly RoadmapPlace MidMission = new(1, 1, 1);

    public static IEnumerable<InterfaceState> States =>
    [
        Of("hud/academy", new RoadmapPlace(0), _ => { }),
        Of("hud/mid-mission", MidMission, _ => { }),
        Of("hud/flying-reward", NewMission, game =>
        {
            ServiceLocator.UiAnimationsCreator.Animate(ResourceType.GEMS, 5, Vector3.Zero);
            // The moment of the picture: it shows the animation as it stands 1.1 seconds after its
            // start.
            game.Run(1.1);
        }),
        Of("hud/streak", MidMission, ShowStreak),
        Of("hud/new-mission", NewMission, _ => { }),
        Of("dialogs/settings", NewMission, ShowSettings),
        Of("dialogs/finish-lose", MidMission, game => ShowFinish(game, isWin: false)),
        Of("dialogs/finish-win", MidMission, game => ShowFinish(game, isWin: true)),
    ];

    private static InterfaceState Of(string name, RoadmapPlace place, Action<HeadlessGame> play) =>
        new(name, options => Launch(options, place), play);

    private static HeadlessGame Launch(HeadlessOptions options, RoadmapPlace place)
    {
        // Comes before the game is created, so that the place is already in the save when the
        // services start.
        options.Files.PrepareSave(place.ToModel());
        var game = HeadlessGame.WithServicesOnly(options);
        // Fixed amounts keep the counters the same from one run to the next.
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.MONEY, 1240);
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.GEMS, 45);
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.POLICE_TOKENS, 120);
        ServiceLocator.GameExtensionService.OpenGameExtension(GameExtensionType.PREMSHOP);
        ServiceLocator.GameExtensionService.OpenGameExtension(GameExtensionType.CHARACTER_CHANGING);
        SceneLoader.Current.Load(Backdrop);
        // Waits for the canvas to report that it can be started; ShowFinish calls StartGame and
        // depends on this.
        game.RunUntil(() => game.Get<MainCanvasController>().IsAwaitingStart);
        game.Run(2);
        return game;
    }

    private static void ShowStreak(HeadlessGame game)
    {
        // The finger is pressed and dragged but not lifted, so the touch is still held when the
        // picture is taken.
        game.Finger.Press(new Vector2(0, -380));
        game.Finger.DragBy(new Vector2(-10, 22));
        // Both signals are sent with no game time between them, so they count from the same
        // moment.
        KillStreakHandler.SpawnKillingSignal();
        KillStreakHandler.SpawnKillingSignal();
        game.Run(2.4);
    }

    private static void ShowSettings(HeadlessGame game)
    {
        game.Finger.Tap(game.Get<MainCanvasController>().ButtonNamed("Settings"));
        // Toggles the setting once, so the picture shows the opposite of its starting value. The
        // search starts at the Vibration row because a button called Toggle may not be unique in
        // the dialog.
        game.Finger.Tap(game.WaitForDialog<SettingsDialog>().Transform.FindDescendant("Vibration")!.ButtonNamed("Toggle"));
        game.Run(0.5);
    }

    private static void ShowFinish(HeadlessGame game, bool isWin)
    {
        game.Get<MainCanvasController>().StartGame();
        Core.Instance.DialogService.CallDialog(typeof(FinishLevelDialog), new FinishLevelDialogArgs { IsWin = isWin });
        game.Run(2.8);
    }
}
