/*
 * Supplies the roulette dialogs as interface states and, separately, a shot of each seller stage.
 * The dialog states go through Of, which launches the game at a place and sets the money before
 * the state's own action opens the roulette. The seller shots start the stage themselves and
 * dispose of their game once captured.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>Both roulettes in their states, and each seller stage as its visit begins.</summary>
public sealed class RouletteShots : IShotSource
{
    private static readonly RoadmapPlace FirstMission = new(1);
    private static readonly int[] SellerLocations = [1, 2, 4, 5, 6];

    public static IEnumerable<InterfaceState> States =>
    [
        Of("dialogs/roulette-spinning", FirstMission, game => game.OpenRoulette()),
        Of("dialogs/roulette-weapons", FirstMission, ShowOffers),
        Of("dialogs/roulette-free", SellerOf(1), game =>
        {
            // Set before the roulette is opened, so that the level is in place when the offers are
            // made.
            ServiceLocator.ProgressServices.CharacterProgressService.SetCharacterCurrentLevel(CharacterType.POLICEMAN, 4);
            ShowOffers(game);
        }),
        Of("dialogs/roulette-trader", SellerOf(2), game =>
        {
            game.OpenRoulette();
            // Waits until there are offers, then takes the first; an empty list would fail the
            // state.
            game.Finger.Tap(game.AwaitOffers()[0]);
            game.Run(1);
        }),
    ];

    public IEnumerable<Shot> List(ShotRequest request) =>
        SellerLocations.Select(location => new Shot($"sellers/{location}", studio =>
        {
            using var game = HeadlessGame.LaunchAt(SellerOf(location), studio.HostOptions).StartStage();
            game.Run(1.45);
            return studio.Capture(game);
        }));

    private static RoadmapPlace SellerOf(int location) => new(location, Stage: 2);

    private static void ShowOffers(HeadlessGame game)
    {
        game.OpenRoulette();
        // Called only for its wait: the offers it returns aren't needed here.
        game.AwaitOffers();
        game.Run(0.3);
    }

    private static InterfaceState Of(string name, RoadmapPlace place, Action<HeadlessGame> play) =>
        new(name, options => HeadlessGame.LaunchAt(place, options), game =>
        {
            // Done in the play step because the services exist only after the launch.
            ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.MONEY, 120);
            play(game);
        });
}
