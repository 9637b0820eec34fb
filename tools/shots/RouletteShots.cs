using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>Both roulettes in their states, and each seller stage as its visit begins.</summary>
public sealed class RouletteShots : IShotSource
{
    private static readonly RoadmapPlace FirstMission = new(1);
    private static readonly int[] SellerLocations = [1, 2, 4, 5, 6];

    public IEnumerable<Shot> List(ShotRequest request)
    {
        yield return Of("dialogs/roulette-spinning", FirstMission, "en", game => game.OpenRoulette());
        yield return Of("dialogs/roulette-weapons", FirstMission, "en", ShowOffers);
        yield return Of("dialogs/roulette-free", SellerOf(1), "de", game =>
        {
            ServiceLocator.ProgressServices.CharacterProgressService.SetCharacterCurrentLevel(CharacterType.POLICEMAN, 4);
            ShowOffers(game);
        });
        yield return Of("dialogs/roulette-trader", SellerOf(2), "fr", game =>
        {
            game.OpenRoulette();
            game.Finger.Tap(game.AwaitOffers()[0]);
            game.Run(1);
        });
        foreach (var location in SellerLocations)
        {
            yield return Of($"sellers/{location}", SellerOf(location), "en", game =>
            {
                var hud = ServiceLocator.CanvasesHolder.MainCanvasController;
                game.RunUntil(() => hud.IsAwaitingStart);
                hud.StartGame();
                game.Run(1.45);
            });
        }
    }

    private static RoadmapPlace SellerOf(int location) => new(location, Stage: 2);

    private static void ShowOffers(HeadlessGame game)
    {
        game.OpenRoulette();
        game.AwaitOffers();
        game.Run(0.3);
    }

    private static Shot Of(string name, RoadmapPlace place, string language, Action<HeadlessGame> play) => new(name, studio =>
    {
        using var game = HeadlessGame.LaunchAt(place, studio.HostOptions with { Device = new VirtualDevice { Language = language } });
        ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.MONEY, 120);
        play(game);
        return studio.Capture(game);
    });
}
