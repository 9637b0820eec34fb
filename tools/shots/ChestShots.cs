/*
 * Supplies two kinds of pictures: interface states of the chest dialog, and shots of targets taken
 * in a running stage. A chest state launches at one fixed place, opens a chest of its kind and
 * then plays up to the moment wanted. A target shot starts a stage, lets it run for some seconds
 * and captures it. The moments are chosen by game time, so a change in an animation's timing can
 * shift what a picture shows.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The chest dialog in its states, and each target as he is introduced.</summary>
public sealed class ChestShots : IShotSource
{
    private static readonly RoadmapPlace Station = new(3);
    private static readonly int[] TargetLocations = [1, 2, 4, 5, 6];

    public static IEnumerable<InterfaceState> States =>
    [
        Of("closed", ChestType.BASIC, game => game.AwaitChestButton("Open")),
        Of("contents", ChestType.GOLD, game =>
        {
            game.AwaitChestButton("Open");
            game.Run(0.6);
        }),
        Of("drop", ChestType.EPIC, game =>
        {
            game.TapChestButton("Open");
            game.Run(2.6);
        }),
        Of("burst", ChestType.GOLD, game =>
        {
            game.TapChestButton("Open");
            game.Run(0.85);
        }),
        Of("total", ChestType.GOLD, Empty),
        Of("better", ChestType.BASIC, game =>
        {
            Empty(game);
            game.TapChestButton("Continue");
            game.AwaitChestButton("Skip");
        }),
    ];

    public IEnumerable<Shot> List(ShotRequest request)
    {
        // Gives 11 shots in all: this one, and two for each of the five locations.
        yield return OfTarget("health-bar", new RoadmapPlace(1, Stage: 3), seconds: 4.2);
        foreach (var location in TargetLocations)
        {
            yield return OfTarget($"{location}-0", new RoadmapPlace(location, Mission: 0, Stage: 3));
            yield return OfTarget($"{location}-1", new RoadmapPlace(location, Mission: 1, Stage: 4));
        }
    }

    /// <summary>
    /// Returns when the Continue button has come, which is why "better" can tap it at once.
    /// </summary>
    private static void Empty(HeadlessGame game)
    {
        game.TapChestButton("Open");
        game.EmptyChest();
        game.AwaitChestButton("Continue");
    }

    private static Shot OfTarget(string name, RoadmapPlace place, double seconds = 2) => new($"targets/{name}", studio =>
    {
        // The game is launched when the shot is taken, not when it is listed, and is disposed
        // after the capture.
        using var game = HeadlessGame.LaunchAt(place, studio.HostOptions).StartStage();
        game.Run(seconds);
        return studio.Capture(game);
    });

    private static InterfaceState Of(string state, ChestType kind, Action<HeadlessGame> play) =>
        new($"dialogs/chest-{state}", options => HeadlessGame.LaunchAt(Station, options), game =>
        {
            // A BASIC chest is opened as improvable and without its potential rewards; the other
            // kinds the other way round.
            var improves = kind == ChestType.BASIC;
            ServiceLocator.ChestOpener.Open(
                new OpenChestDialogArgs { ChestType = kind, CanBeImprovement = improves, DisplayPotentialRewards = !improves });
            play(game);
        });
}
