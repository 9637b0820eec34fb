using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Interface.Hud;
using HushPatrol.Game.Interface.Settings;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The HUD and the dialogs that it and the stage loop open, each over a real stage.</summary>
public sealed class HudShots : IShotSource
{
    private const string Backdrop = "Stages/Academy/2";

    private static readonly string[] Languages = ["en", "de", "fr"];
    private static readonly RoadmapPlace NewMission = new(1, 0, 0);
    private static readonly RoadmapPlace MidMission = new(1, 1, 1);

    public IEnumerable<Shot> List(ShotRequest request)
    {
        yield return Of("hud/academy", "en", new RoadmapPlace(0), _ => { });
        yield return Of("hud/mid-mission", "en", MidMission, _ => { });
        yield return Of("hud/flying-reward", "en", NewMission, game =>
        {
            ServiceLocator.UiAnimationsCreator.Animate(ResourceType.GEMS, 5, Vector3.Zero);
            game.Run(1.1);
        });
        yield return Of("hud/streak", "en", MidMission, ShowStreak);
        foreach (var language in Languages)
        {
            yield return Of($"hud/new-mission-{language}", language, NewMission, _ => { });
            yield return Of($"dialogs/settings-{language}", language, NewMission, ShowSettings);
            yield return Of($"dialogs/finish-lose-{language}", language, MidMission, game => ShowFinish(game, isWin: false));
            yield return Of($"dialogs/finish-win-{language}", language, MidMission, game => ShowFinish(game, isWin: true));
        }
    }

    private static Shot Of(string name, string language, RoadmapPlace place, Action<HeadlessGame> play) => new(name, studio =>
    {
        var options = studio.HostOptions with { Device = new VirtualDevice { Language = language } };
        options.Files.PrepareSave(place.ToModel());
        using var game = HeadlessGame.WithServicesOnly(options);
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.MONEY, 1240);
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.GEMS, 45);
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.POLICE_TOKENS, 120);
        ServiceLocator.GameExtensionService.OpenGameExtension(GameExtensionType.PREMSHOP);
        ServiceLocator.GameExtensionService.OpenGameExtension(GameExtensionType.CHARACTER_CHANGING);
        SceneLoader.Current.Load(Backdrop);
        game.RunUntil(() => game.Get<MainCanvasController>().IsAwaitingStart);
        game.Run(2);
        play(game);
        return studio.Capture(game);
    });

    private static void ShowStreak(HeadlessGame game)
    {
        game.Finger.Press(new Vector2(0, -380));
        game.Finger.DragBy(new Vector2(-10, 22));
        KillStreakHandler.SpawnKillingSignal();
        KillStreakHandler.SpawnKillingSignal();
        game.Run(2.4);
    }

    private static void ShowSettings(HeadlessGame game)
    {
        game.Finger.Tap(game.Get<MainCanvasController>().ButtonNamed("Settings"));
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
