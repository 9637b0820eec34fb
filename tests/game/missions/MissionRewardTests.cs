using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Tests.Game.Meta.Chests;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Missions;

public sealed class MissionRewardTests
{
    private static long Tokens => ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.POLICE_TOKENS);

    [Theory]
    [InlineData(false, 0.3)]
    [InlineData(true, 0.3)]
    [InlineData(true, 4)]
    public void AQuitAfterTheChestKeepsTheWinPaysTheRewardOnceAndOpensTheShop(bool continues, double secondsUntilQuit)
    {
        using var yard = new Scenario(
            Scenario.Area(Scenario.Thing("Enemies/Target", 0, 17, "up", "model: QELVA, route: [{face: 60, over: 1, wait: 5}]")),
            rig: "Target",
            at: new RoadmapPlace(1, 0, 3));
        var game = yard.Game;
        var mission = ServiceLocator.ProgressServices.MissionProgressService.ActualMissionData.CurrentMissionConfig.MissionConfig;
        yard.Guards[0].Kill();
        ChestItemTests.Claim(game);
        game.TapChestButton("Skip");
        var win = game.WaitForDialog<FinishLevelDialog>();
        game.Run(6);
        var tokens = Tokens + mission.GetTargetsConfig().TargetRewardResourceCount;

        if (continues)
        {
            game.Finger.Tap(win.ButtonNamed("Continue"));
        }

        game.Run(secondsUntilQuit);
        game.Dispose();

        using var relaunched = HeadlessGame.WithServicesOnly(game.Options);
        Assert.Equal(tokens, Tokens);
        Assert.Equal(1, ServiceLocator.ProgressServices.MissionProgressService.GetCurrentMissionConfigIndex());
        Assert.True(ServiceLocator.GameExtensionService.IsAvailable(GameExtensionType.PREMSHOP));
    }
}
